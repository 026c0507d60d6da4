namespace Somersault.Game.Ads;

/// <summary>The listener proxy handed to the host; the host answers by calling <see cref="onReceiveScreenData"/>.</summary>
public sealed class NativeListenerCallback(Action? reciveFunc)
{
    public Action? reciveFunc { get; } = reciveFunc;

    /// <summary>Runs on the thread the host calls from; the host must call from the game's main thread.</summary>
    public void onReceiveScreenData() => reciveFunc?.Invoke();
}
