using Somersault.Game.Ads;

namespace Somersault.Game.Tests.Ads;

/// <summary>A host application that records every call and answers "checkInitState" with <see cref="Ready"/>.</summary>
public sealed class RecordingHost : IHostActivity
{
    public bool Ready { get; set; } = true;

    /// <summary>Every call by name, "checkInitState" included, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The proxies of each "loadVideo", success first.</summary>
    public List<IReadOnlyList<NativeListenerCallback>> Videos { get; } = [];

    /// <summary>The calls that are not the readiness check.</summary>
    public IEnumerable<string> Requests => Calls.Where(call => call != HostMethods.CheckInitState);

    public void Call(string methodName, IReadOnlyList<NativeListenerCallback> listeners)
    {
        Calls.Add(methodName);
        if (methodName == HostMethods.LoadVideo) Videos.Add(listeners);
    }

    public bool CallBoolean(string methodName)
    {
        Calls.Add(methodName);
        return Ready;
    }
}
