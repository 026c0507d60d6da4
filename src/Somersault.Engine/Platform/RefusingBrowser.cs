namespace Somersault.Engine.Platform;

/// <summary>A browser for headless runs: it records what it was asked to open and opens nothing.</summary>
public sealed class RefusingBrowser : IBrowser
{
    public List<string> Requested { get; } = [];

    public bool OpenUrl(string address)
    {
        Requested.Add(address);
        return false;
    }
}
