/*
 * Shows a level's score thresholds and special challenges on a panel that slides between a resting
 * and a shown position. Start shifts the layout for the device, stores the resting position and
 * fills the rows once, from the full-stage run on a stage's last level or from the per-level
 * arrays otherwise, then marks what the store records as won. After that, ShowModal and Dismiss
 * only set the target, and Update moves the panel toward it each frame.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The challenge overview: a panel that slides up on request and lists the level's thresholds and special
/// challenges, with a check mark and a grey row for what is already won. Any tap slides it back.
/// </summary>
public sealed class Modal : Component
{
    private const float SlideRate = 15f;
    private const float CheckScale = 0.2f;
    private const int Rows = 6;
    private const int FirstSpecialRow = 3;
    private static readonly Color WonRow = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// In the order of the first three labels, since MarkWon indexes both with the same row number.
    /// </summary>
    private static readonly string[] RowKeys = [PrefKeys.KeyBronze, PrefKeys.KeySilver, PrefKeys.KeyGold];

    /// <summary>Where the panel stops, above the bottom of the screen: lower on a single level, higher for six rows.</summary>
    public const float ShownY = 270f;
    public const float ShownFullStageY = 320f;

    /// <summary>The sliding panel.</summary>
    public GameObject modal = null!;
    public Vector3 dest;
    public Vector3 start;
    /// <summary>
    /// Stays true after a dismissal, because Update must keep running to carry the panel back to
    /// its start.
    /// </summary>
    public bool showing;

    protected override void Start()
    {
        var lastLevel = LastLevel();
        var own = Transform;
        if (LvlModels.onIpad)
        {
            own.LocalPosition += new Vector3(-100f, -10f, 0f);
            modal.Transform.LocalPosition += new Vector3(-20f, 0f, 0f);
        }
        else if (TitleMain.oniPhoneX)
        {
            modal.Transform.LocalPosition += new Vector3(10f, 0f, 0f);
        }
        else
        {
            own.LocalPosition += new Vector3(-55f, -5f, 0f);
        }
        // Adds to the shift above: on the last level the net X is -100 + 50 = -50 on iPad, 90 on
        // iPhone X and -55 + 70 = 15 elsewhere.
        if (lastLevel) own.LocalPosition += new Vector3(LvlModels.onIpad ? 50f : TitleMain.oniPhoneX ? 90f : 70f, 0f, 0f);
        // Taken only after the shifts, so that a dismissed panel returns to its adjusted place.
        start = dest = modal.Transform.LocalPosition;
        FillRows(lastLevel);
    }

    protected override void Update()
    {
        if (!showing) return;
        if (World.Input.PointerDown) dest = start;
        modal.Transform.LocalPosition = Approach.Toward(modal.Transform.LocalPosition, dest, SlideRate, Time.DeltaTime);
    }

    public void ShowModal()
    {
        dest = new Vector3(dest.X, LvlBtnHandler.activeLevel == 7 ? ShownFullStageY : ShownY, 0f);
        showing = true;
    }

    public void Dismiss() => dest = start;

    private void FillRows(bool lastLevel)
    {
        var labels = modal.GetComponentsInChildren<Label>();
        if (labels.Count < Rows) return;
        var main = World.Find(LevelObjects.Main);
        if (lastLevel && main?.GetComponent<FullStage>() is { } run)
        {
            // The cast drops any fraction, so 87.5 would show as 87 here, while a single level
            // shows 87.5.
            labels[0].Text = LevelTexts.Whole((int)run.bronzeScore);
            labels[1].Text = LevelTexts.Whole((int)run.silverScore);
            labels[2].Text = LevelTexts.Whole((int)run.goldScore);
            for (var k = 0; k < 3 && k < run.specialTexts.Length; k++) labels[FirstSpecialRow + k].Text = run.specialTexts[k];
        }
        else if (!lastLevel && main?.GetComponent<SubLevel>() is { } level && IsTargetOf(level, LvlBtnHandler.activeLevel))
        {
            var i = LvlBtnHandler.activeLevel - 1;
            labels[0].Text = LevelTexts.Threshold(level.bronzeScore[i]);
            labels[1].Text = LevelTexts.Threshold(level.silverScore[i]);
            labels[2].Text = LevelTexts.Threshold(level.goldScore[i]);
            labels[FirstSpecialRow].Text = level.specialTexts[i];
            // A single level has one special challenge, so the last two rows are hidden whole,
            // through the labels' parents.
            labels[4].Transform.Parent?.GameObject.SetActive(false);
            labels[5].Transform.Parent?.GameObject.SetActive(false);
        }
        else
        {
            return;
        }
        MarkWon(labels, lastLevel ? Rows : FirstSpecialRow + 1);
    }

    private void MarkWon(List<Label> labels, int rows)
    {
        var state = GameState.Instance;
        var template = World.Templates.Load(LevelObjects.CheckResource);
        for (var i = 0; i < rows; i++)
        {
            var key = i < FirstSpecialRow ? RowKeys[i] : PrefKeys.KeySpecial;
            // Medals pass -1; special rows count from 0, so row 4 asks for special 1.
            var special = i < FirstSpecialRow ? -1 : i - FirstSpecialRow;
            if (state.GetInt(key, LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel, special) != 1) continue;
            var row = labels[i].Transform.Parent;
            if (template is not null && row is not null)
            {
                var mark = World.Instantiate(template, row.Position, row.Rotation, row);
                mark.Transform.LocalScale = new Vector3(CheckScale);
                mark.Transform.Rotate(new Vector3(0f, 0f, -90f));
            }
            // Outside the template check, so a won row turns grey even when no check mark could be
            // loaded.
            labels[i].Color = WonRow;
        }
    }

    /// <summary>
    /// Levels count from 1 and the shortest array sets the limit: with lengths 6, 6, 6 and 5, level
    /// 6 is refused and the rows keep their scene texts.
    /// </summary>
    private static bool IsTargetOf(SubLevel level, int activeLevel) =>
        activeLevel >= 1 && activeLevel <= Math.Min(Math.Min(level.bronzeScore.Length, level.silverScore.Length), Math.Min(level.goldScore.Length, level.specialTexts.Length));

    /// <summary>
    /// The catalogue check comes first, so a stage outside it counts as having no last level and
    /// IsLastLevel is not called.
    /// </summary>
    private static bool LastLevel() => StageModel.Stages.ContainsKey(LvlBtnHandler.activeStage) && StageModel.IsLastLevel();
}
