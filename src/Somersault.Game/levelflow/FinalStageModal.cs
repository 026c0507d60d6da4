using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>The one-time hint on a stage's full-stage level: what finishing every level of the stage unlocks.</summary>
public sealed class FinalStageModal : Component
{
    protected override void Start()
    {
        var stage = LvlBtnHandler.activeStage;
        if (!StageModel.Stages.ContainsKey(stage) || GetComponentInChildren<Label>() is not { } text) return;
        var next = StageModel.IsLastStage(stage) ? null : StageModel.GetStageName(StageModel.NextStageId(stage));
        text.Text = LevelTexts.FinalStageHint(StageModel.GetStageName(stage), next);
    }

    public void GotIt() => World.Destroy(GameObject);
}
