/*
 * Shows the progress of the stage in view and the goals of the chosen level. Start collects the
 * parts of the level buttons into flat arrays, reorders the authored data and places the medal
 * ticks. After that LvlButtons calls LevelSelected on a press and LvlModels calls ChangeStage when
 * the carousel moves, while Update eases the play button to its destination. The static
 * activeStage and activeLevel tie these together, and per-level arrays are indexed by (stage − 1)
 * * LevelsPerStage + level − 1, which leaves the tutorial, stage 0, without entries.
 */
using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The stage board on "MAIN": medal marks on the level buttons of the stage in view, the challenge list of
/// the chosen level with ticks for what is won, its best score, and the play button that slides in.
/// It only reads progress.
/// </summary>
public sealed partial class LvlBtnHandler : Component
{
    public const string BoardObject = "MAIN";
    public const string CheckResource = "Prefabs/Check";
    public const string CheckUIResource = "Prefabs/CheckUI";
    public const string CheckUITag = "CheckUI";
    public const string SpecialCaption = "特殊挑战";
    public const int LevelsPerStage = StageGoals.LevelCount;
    public const int TextsPerStage = StageGoals.ChallengeCount;

    /// <summary>
    /// Also serves as the mark that nothing is chosen: PlayButtonShown compares against it, so both
    /// selected destinations must differ from it.
    /// </summary>
    public static readonly Vector3 ParkedDestination = new(443, -390, 0);
    public static readonly Vector3 SelectedDestination = new(443, -210, 0);
    public static readonly Vector3 SelectedTabletDestination = new(310, -210, 0);

    private static readonly Vector3 TabletListShift = new Vector3(-0.15f, -0.03f, 0) * MenuUnits.PerWorldUnit;
    private static readonly Vector3 TallTextShift = new Vector3(0.05f, 0, 0) * MenuUnits.PerWorldUnit;

    public GameObject[] uis = [];
    /// <summary>
    /// Setup replaces this array; an entry stays null where no button claims that stage and level,
    /// which is why readers check for null.
    /// </summary>
    public GameObject?[] gymOutlines = [];
    public GameObject tutorialOutline = null!;
    public Transform playButton = null!;
    public Vector3 playBtnDestination = ParkedDestination;
    public GameObject tutorialText = null!;
    public GameObject challengeTexts = null!;
    public Label bronzeText = null!;
    public Label silverText = null!;
    public Label goldText = null!;
    public Label specialText = null!;
    public Label[] stageSpecialTexts = [];
    public int[] bronzeScores = [];
    public int[] silverScores = [];
    public int[] goldScores = [];
    public string[] specialChallenges = [];
    public GameObject[] stageSpecials = [];
    public GameObject[] bronzeDots = [];
    public GameObject[] silverDots = [];
    public GameObject[] goldDots = [];
    public GameObject[] specialDots = [];
    public GameObject[] specialDots1 = [];
    public GameObject[] specialDots2 = [];
    public GameObject?[] bronzeFills = [];
    public GameObject?[] silverFills = [];
    public GameObject?[] goldFills = [];
    public GameObject?[] specialFills = [];
    /// <summary>
    /// Two entries for each stage, for the second and third special challenge of its last level.
    /// </summary>
    public GameObject[] stageSpecialFills = [];
    public Label hiScoreText = null!;
    public GameObject[] overlays = [];

    /// <summary>A level or the tutorial is chosen and the play button is in view.</summary>
    public bool PlayButtonShown => playBtnDestination != ParkedDestination;

    /// <summary>
    /// The order matters: Setup creates the fill arrays and the rotation settles stageSpecialFills
    /// before SetupFills reads them.
    /// </summary>
    protected override void Start()
    {
        Setup();
        // The second argument is the number of entries per stage and has to match the index
        // arithmetic used for that array. The arrays built by Setup are not rotated, since they
        // follow the order of uis.
        StageBlocks.RotateStages3To5(bronzeScores, LevelsPerStage);
        StageBlocks.RotateStages3To5(silverScores, LevelsPerStage);
        StageBlocks.RotateStages3To5(goldScores, LevelsPerStage);
        StageBlocks.RotateStages3To5(specialChallenges, TextsPerStage);
        StageBlocks.RotateStages3To5(stageSpecialFills, 2);
        CorrectStuff();
        SetupFills();
        SetupOverlays();
        // Placed directly, so the button does not slide across the screen when the scene opens.
        playButton.LocalPosition = playBtnDestination;
    }

    protected override void Update() =>
        playButton.LocalPosition = Approach.Toward(playButton.LocalPosition, playBtnDestination, 15f, Time.DeltaTime);

    public void LevelSelected(int level, int stage)
    {
        if (stage != 0 && !challengeTexts.ActiveSelf) challengeTexts.SetActive(true);
        if (stage == 0) tutorialText.SetActive(true);
        // Has to come before ChangeChallenges: it stores the new activeLevel, which SetupDots
        // tests before clearing the old ticks.
        ActivateOutline(level, stage);
        // The tutorial has no goal data; stage 0 would give a negative index.
        if (stage != 0) ChangeChallenges(level, stage);
        playBtnDestination = LvlModels.onIpad ? SelectedTabletDestination : SelectedDestination;
        hiScoreText.Text = GameState.Instance.GetHighScore(stage, level).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes 1 or −1 from the carousel and returns the board to its unchosen state.
    /// </summary>
    public void ChangeStage(int direction)
    {
        if (activeLevel == 0)
        {
            tutorialOutline.SetActive(false);
            tutorialText.SetActive(false);
        }
        // Must run while activeStage and activeLevel still name the old choice, otherwise its
        // outline would stay lit.
        if (activeLevel > 0) OutlineAt(activeStage, activeLevel)?.SetActive(false);
        if (challengeTexts.ActiveSelf) challengeTexts.SetActive(false);
        playBtnDestination = ParkedDestination;
        activeStage += direction;
        // Reads activeStage, so it follows the change and ticks the stage coming into view.
        SetupFills();
        activeLevel = 0;
    }

    /// <summary>
    /// The chosen level is not passed along; activeLevel and activeStage are static and keep their
    /// values across the scene load.
    /// </summary>
    public void Play()
    {
        var scene = StageScenes.SceneOf(activeStage);
        World.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Panel j of uis stands for stage j + 1, whatever stage its buttons name. With seven levels
    /// per stage, level 3 of the second panel lands at 1 * 7 + 3 − 1 = 9.
    /// </summary>
    private void Setup()
    {
        var count = LvlModels.lvlNum * LevelsPerStage;
        gymOutlines = new GameObject?[count];
        bronzeFills = new GameObject?[count];
        silverFills = new GameObject?[count];
        goldFills = new GameObject?[count];
        specialFills = new GameObject?[count];
        for (var j = 0; j < Math.Min(uis.Length, LvlModels.lvlNum); j++)
        {
            foreach (var button in uis[j].GetComponentsInChildren<LvlButtons>(includeInactive: true))
            {
                // An out-of-range level would land in a neighbouring stage's entries: level 8 of
                // the first panel would take the place of level 1 of stage 2.
                if (button.level < 1 || button.level > LevelsPerStage)
                {
                    World.Services.Log.Error($"Level button '{button.Name}' of panel {j + 1} has level {button.level}; levels are 1 to {LevelsPerStage}.");
                    continue;
                }
                var i = j * LevelsPerStage + button.level - 1;
                gymOutlines[i] = button.outline;
                bronzeFills[i] = button.bronzeFill;
                silverFills[i] = button.silverFill;
                goldFills[i] = button.goldFill;
                specialFills[i] = button.specialFill;
            }
        }
    }

    /// <summary>
    /// Uses layout flags that LvlModels sets in ApplyLayout; they count here only if set before
    /// this runs. The shifts are relative, so a second call would move everything again.
    /// </summary>
    private void CorrectStuff()
    {
        if (LvlModels.onIpad)
        {
            challengeTexts.Transform.LocalPosition += TabletListShift;
            playButton.LocalScale *= 0.7f;
        }
        if (TitleMain.oniPhoneX)
        {
            challengeTexts.Transform.LocalPosition += TallTextShift;
            tutorialText.Transform.LocalPosition += TallTextShift;
        }
    }

    private void SetupFills()
    {
        var s = activeStage;
        // The tutorial stage has no medals and no place in the arrays.
        if (s <= 0) return;
        var state = GameState.Instance;
        for (var l = 1; l <= LevelsPerStage; l++)
        {
            var i = (s - 1) * LevelsPerStage + (l - 1);
            if (state.HasBronze(s, l)) GetChecked(bronzeFills[i]);
            if (state.HasSilver(s, l)) GetChecked(silverFills[i]);
            if (state.HasGold(s, l)) GetChecked(goldFills[i]);
            if (state.HasSpecial(s, l, 0)) GetChecked(specialFills[i]);
        }
        var last = StageModel.GetLastLevelId(s);
        // With two entries per stage, stage 3 uses indexes 4 and 5.
        if (state.HasSpecial(s, last, 1)) GetChecked(stageSpecialFills[2 * s - 2]);
        if (state.HasSpecial(s, last, 2)) GetChecked(stageSpecialFills[2 * s - 1]);
    }

    private void SetupOverlays()
    {
        for (var i = 0; i < overlays.Length; i++)
        {
            // Overlay 0 covers stage 2, as stage 1 has no overlay; access to a stage's first level
            // uncovers it.
            if (GameState.Instance.HasLevelAccess(i + 2, 1)) overlays[i].SetActive(false);
        }
    }

    private void ActivateOutline(int level, int stage)
    {
        if (stage == 0)
        {
            tutorialOutline.SetActive(true);
        }
        else
        {
            // activeLevel still holds the previous choice here. Switching off before switching on
            // also keeps the outline lit when the same level is pressed again.
            if (activeLevel > 0) OutlineAt(stage, activeLevel)?.SetActive(false);
            OutlineAt(stage, level)?.SetActive(true);
        }
        activeLevel = level;
    }

    private void ChangeChallenges(int level, int stage)
    {
        var last = StageModel.IsLastLevel(stage, level);
        foreach (var row in stageSpecials) row.SetActive(last);

        // Equals the stage argument when the call comes from LvlButtons, which ignores presses on
        // other stages.
        var s = activeStage;
        var i = (s - 1) * LevelsPerStage + (level - 1);
        bronzeText.Text = bronzeScores[i].ToString(CultureInfo.InvariantCulture);
        silverText.Text = silverScores[i].ToString(CultureInfo.InvariantCulture);
        goldText.Text = goldScores[i].ToString(CultureInfo.InvariantCulture);
        // The level texts of a stage come first, one per level; offsets 7 and 8 hold the two extra
        // challenges shown only for its last level.
        var texts = (s - 1) * TextsPerStage;
        specialText.Text = specialChallenges[texts + level - 1];
        if (last)
        {
            stageSpecialTexts[0].Text = specialChallenges[texts + 7];
            stageSpecialTexts[1].Text = specialChallenges[texts + 8];
        }
        stageSpecialTexts[2].Text = SpecialCaption;
        SetupDots(level, stage);
    }

    private void SetupDots(int level, int stage)
    {
        if (activeLevel > 0)
        {
            // Removes the previous level's ticks, which would otherwise remain beside the new
            // ones. They are found by tag, so the CheckUI template has to carry it.
            foreach (var tick in World.FindAllWithTag(CheckUITag)) World.Destroy(tick);
        }
        var state = GameState.Instance;
        if (state.HasBronze(stage, level)) DotCheck(bronzeDots[0]);
        if (state.HasSilver(stage, level)) DotCheck(silverDots[0]);
        if (state.HasGold(stage, level)) DotCheck(goldDots[0]);
        if (state.HasSpecial(stage, level, 0)) DotCheck(specialDots[0]);
        if (StageModel.IsLastLevel(stage, level))
        {
            if (state.HasSpecial(stage, level, 1)) DotCheck(specialDots1[0]);
            if (state.HasSpecial(stage, level, 2)) DotCheck(specialDots2[0]);
        }
    }

    /// <summary>
    /// The range check does not catch a level of 0: with seven levels, stage 2 and level 0 give
    /// index 6, the last level of stage 1. Callers therefore test activeLevel first.
    /// </summary>
    private GameObject? OutlineAt(int stage, int level)
    {
        var i = (stage - 1) * LevelsPerStage + (level - 1);
        return i >= 0 && i < gymOutlines.Length ? gymOutlines[i] : null;
    }

    /// <summary>A list tick, at the place of the dot's row.</summary>
    private void DotCheck(GameObject dot)
    {
        var tick = PlaceTick(CheckUIResource, dot, -90f);
        if (tick is not null) tick.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
    }

    /// <summary>A tick on a medal spot of a level button.</summary>
    private void GetChecked(GameObject? fill)
    {
        if (fill is not null) PlaceTick(CheckResource, fill, 45f);
    }

    /// <summary>
    /// The tick goes to the position of the spot's parent, not of the spot, and turns relative to
    /// that parent. Returns null after a warning when the template or the parent is missing, so a
    /// missing tick does not stop the board.
    /// </summary>
    private GameObject? PlaceTick(string resource, GameObject spot, float turnDegrees)
    {
        var template = World.Templates.Load(resource);
        var parent = spot.Transform.Parent;
        if (template is null || parent is null)
        {
            World.Services.Log.Warning($"'{resource}' is missing; the board shows no tick on '{spot.Name}'.");
            return null;
        }
        var rotation = parent.Rotation * MathUtil.Euler(0, 0, turnDegrees);
        return World.Instantiate(template, parent.Position, rotation, parent);
    }
}
