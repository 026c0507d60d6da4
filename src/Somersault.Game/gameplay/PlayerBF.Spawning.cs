using Somersault.Game.LevelFlow;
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

    /// <summary>
    /// Each new rig's attempt starts as its scene is set up: counting, or not in a free-play scene. The scene's
    /// setting is read here rather than copied once at scene start, since every rig starts after the scene.
    /// </summary>
    private bool SceneIsFreePlay() => World.Find(LevelObjects.Main)?.GetComponent<Main>() is { freeplay: true };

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
