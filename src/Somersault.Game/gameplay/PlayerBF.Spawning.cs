using Somersault.Game.Menus;

namespace Somersault.Game.Gameplay;

/// <summary>The rig's way out of its attempt: the next spawn point, or a fresh rig at the same one.</summary>
public sealed partial class PlayerBF
{
    /// <summary>After a full-stage jump: the spawner moves on (the tutorial respawns on its own).</summary>
    public void StageNext()
    {
        if (LvlBtnHandler.activeStage == 0) return;
        World.Find("MAIN")?.GetComponent<Stages>()?.NextStage();
    }

    /// <summary>A fresh rig at the same spawn point; a counting jump's points are booked, then discarded.</summary>
    public void RetryStage()
    {
        World.Find("MAIN")?.GetComponent<Stages>()?.RetryStage();
        if (freeplay) return;
        if (World.Find("Score")?.GetComponent<Score>() is not { } score) return;
        score.SetTotalScore();
        score.LandedOutside();
    }
}
