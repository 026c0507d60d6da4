using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// One level button of a stage panel: decides at start whether its level is playable, opens a stage whose
/// previous stage has silver on its last level, draws a padlock otherwise, and puts the "Prompt" pointer on
/// the next level to play. A press on a playable button selects the level on the board.
/// </summary>
public sealed class LvlButtons : Component
{
    public const string LockResource = "Sprites/Lock";
    public const string FullStageName = "Full Stage";
    public const string PromptName = "Prompt";

    private static readonly Vector3 LockScale = new(0.25f, 0.35f, 1f);
    private const float PromptLift = 0.075f * MenuUnits.PerWorldUnit;

    public int level;
    public int stage;
    public bool unlocked;
    public bool prompting;

    // The parts the board and the padlock use.
    public Image image = null!;
    public Image? face;
    public Label? label;
    public GameObject? caption;
    public GameObject medals = null!;
    public GameObject outline = null!;
    public GameObject bronzeFill = null!;
    public GameObject silverFill = null!;
    public GameObject goldFill = null!;
    public GameObject specialFill = null!;

    protected override void Start()
    {
        GetComponent<Button>()?.AddClick(Pressed);
        var state = GameState.Instance;
        if ((stage == 1 && level == 1) || stage == 0)
        {
            state.SetLevelUnlocked(stage, level);
            state.Syncronize();
        }
        if (state.HasLevelAccess(stage, level)) unlocked = true;
        else LockLevel();
        if (stage != 0) Invoke(SetupPrompt, 0.05f);
    }

    public void LockLevel()
    {
        if (StageModel.IsFirstLevel(stage, level))
        {
            var previous = StageModel.PreviousStageId(stage);
            if (GameState.Instance.HasSilver(previous, StageModel.GetLastLevelId(previous)))
            {
                unlocked = true;
                // written by the next synchronisation of any screen
                GameState.Instance.SetLevelUnlocked(stage, level);
                return;
            }
        }
        DrawPadlock();
    }

    public void SetupPrompt()
    {
        if (!unlocked) return;
        var (nextStage, nextLevel) = StageModel.IsLastLevel(stage, level)
            ? (StageModel.NextStageId(stage), 1)
            : (stage, StageModel.NextLevelId(stage, level));
        if (GameState.Instance.HasLevelAccess(nextStage, nextLevel)) return;

        var prompt = World.Find(PromptName);
        if (prompt is null) return;
        prompt.Transform.Position = Transform.Position + MathUtil.Up * PromptLift;
        prompting = true;
    }

    private void DrawPadlock()
    {
        image.Color = Color.Black;
        if (face is not null) face.Color = Color.Black;
        medals.SetActive(false);
        if (label is not null) label.Enabled = false;
        if (Name == FullStageName) caption?.SetActive(false);

        var template = World.Templates.Load(LockResource);
        if (template is null)
        {
            World.Services.Log.Warning($"'{LockResource}' is missing; level {level} of stage {stage} shows no padlock.");
            return;
        }
        var padlock = World.Instantiate(template, Transform.Position, medals.Transform.Rotation, Transform);
        padlock.Transform.LocalScale = LockScale;
    }

    private void Pressed()
    {
        // the neighbouring panels show at the sides; only the stage in view takes a press
        if (stage != LvlBtnHandler.activeStage) return;
        if (!unlocked && !World.Services.Log.IsDevelopmentBuild) return;

        World.Find(LvlBtnHandler.BoardObject)?.GetComponent<LvlBtnHandler>()?.LevelSelected(level, stage);
        var promptImage = World.Find(PromptName)?.GetComponent<Image>();
        if (promptImage is not null) promptImage.Enabled = !prompting;
    }
}
