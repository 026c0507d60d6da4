using Somersault.Game.Navigation;

namespace Somersault.Game.Menus;

/// <summary>The home screen's answer to the back key: it closes the privacy screen, then an open panel; on the bare home screen it leaves the key to the quit question.</summary>
public sealed partial class LevelMain : IBackHandler
{
    public int BackPriority => BackKey.DialogPriority;

    public bool OnBack()
    {
        if (_privacy is { IsDestroyed: false } privacy && privacy.ActiveInHierarchy)
        {
            World.Destroy(privacy);
            _privacy = null;
            return true;
        }
        if (!PanelOpen) return false;
        Back();
        return true;
    }
}
