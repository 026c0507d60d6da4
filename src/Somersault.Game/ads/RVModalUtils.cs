using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Ads;

/// <summary>
/// Whether the rewarded-video offer shows between levels: a silver medal asks for it, and the next move
/// to another level shows the level scene's offer modal, at most once every 90 seconds.
/// </summary>
public static class RVModalUtils
{
    public const int RvmodalIntervalSec = 90;

    /// <summary>When the offer was last shown, on the world's clock.</summary>
    public static DateTimeOffset? RVModalShownAt;

    public static bool RVModalRequested;

    /// <summary>The offer modal now shown, if any.</summary>
    public static GameObject? ActiveRVModal;

    public static void RequestModalOnNextShow() => RVModalRequested = true;

    /// <summary>
    /// Consumes the request and, when one was made and the interval has passed, shows the offer modal that the
    /// level scene holds. True when it is shown: the modal then moves on itself, so the caller must not.
    /// </summary>
    public static bool MaybeShowRVModal()
    {
        var requested = RVModalRequested;
        RVModalRequested = false;
        if (!requested)
        {
            Log("RV modal: Not showing RVModal: not requested");
            return false;
        }
        if (Main.singleton is not { IsDestroyed: false } main) return false;
        var world = main.World;
        var now = world.Services.Clock.LocalNow;
        if (!IsDue(now))
        {
            Log("RV modal: Not showing RVModal: shown less than 90 seconds ago");
            return false;
        }
        if (HiddenModalIn(world) is not { } modal)
        {
            Log("RV modal: Not showing RVModal: this scene has none");
            return false;
        }
        modal.SetActive(true);
        ActiveRVModal = modal;
        RVModalShownAt = now;
        return true;
    }

    /// <summary>Due when it was never shown or more than <see cref="RvmodalIntervalSec"/> seconds ago.</summary>
    public static bool IsDue(DateTimeOffset now) =>
        RVModalShownAt is not { } shown || (now - shown).TotalSeconds > RvmodalIntervalSec;

    public static void ClearActiveModal()
    {
        if (ActiveRVModal is not { IsDestroyed: false, ActiveInHierarchy: true } modal) return;
        modal.World?.Destroy(modal);
        ActiveRVModal = null;
    }

    private static GameObject? HiddenModalIn(World world)
    {
        foreach (var root in world.SceneRoots)
        {
            foreach (var modal in root.GetComponentsInChildren<RVModal>(includeInactive: true))
            {
                if (!modal.GameObject.ActiveSelf) return modal.GameObject;
            }
        }
        return null;
    }

    private static void Log(string line) => GamePlatform.Log.Info(line);
}
