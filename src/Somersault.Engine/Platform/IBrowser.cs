namespace Somersault.Engine.Platform;

public interface IBrowser
{
    /// <summary>
    /// Opens one of the game's own http or https pages in the default browser. Anything else is refused
    /// and returns false; no shell ever sees the address.
    /// </summary>
    bool OpenUrl(string address);
}
