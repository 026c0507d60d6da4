namespace Somersault.Engine.Platform;

public interface IBrowser
{
    /// <summary>
    /// Opens an absolute http or https address in the default browser. Anything else is refused
    /// and returns false; no shell ever sees the address.
    /// </summary>
    bool OpenUrl(string address);
}
