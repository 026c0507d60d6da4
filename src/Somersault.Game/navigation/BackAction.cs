using Somersault.Engine.Scene;

namespace Somersault.Game.Navigation;

/// <summary>The back key does what a button of this object does (its close or back button), while the object is shown.</summary>
public sealed class BackAction : Component, IBackHandler
{
    public int priority = BackKey.DialogPriority;
    public Action? action;

    public int BackPriority => priority;

    public bool OnBack()
    {
        if (action is null) return false;
        action();
        return true;
    }
}
