/*
 * Checks the challenge overview of a level scene against the targets in StageTargets and the
 * awards in the saved state. Awards are given before the fixture starts, so the rows are already
 * marked when the tests read them. Rows and Marked are the shared way to read the list: the first
 * finds the six row labels, the second looks for a check mark beside one.
 */
using Somersault.Engine.Mathematics;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The challenge overview: its rows, the marks of what is won, and its sliding.</summary>
[Collection(GameStateCollection.Name)]
public sealed class OverviewTests
{
    private static readonly Color WonRow = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void On_a_single_level_it_lists_the_thresholds_and_the_special_challenge_and_marks_what_is_won()
    {
        var f = new LevelFlowFixture(4, 3);
        LevelFlowFixture.State.AwardBronze(4, 3);
        LevelFlowFixture.State.AwardSpecial(4, 3, 0);
        f.Start();

        var rows = Rows(f);
        // Level 3 has index 2 in the zero-based threshold arrays, whereas SpecialText takes the
        // level number itself.
        var goals = StageTargets.For(4);
        Assert.Equal([LevelTexts.Threshold(goals.Bronze[2]), LevelTexts.Threshold(goals.Silver[2]), LevelTexts.Threshold(goals.Gold[2]), goals.SpecialText(3)],
            rows.Take(4).Select(l => l.Text));
        Assert.Equal([true, false, false, true], rows.Take(4).Select(Marked));
        Assert.Equal([true, false, false, true], rows.Take(4).Select(l => l.Color == WonRow));
        // A single level fills four rows. The two left over must be hidden through their parents,
        // which hold the label and its mark together.
        Assert.False(rows[4].Transform.Parent!.GameObject.ActiveSelf || rows[5].Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_the_full_stage_it_lists_the_stage_wide_challenges_with_whole_thresholds()
    {
        var f = new LevelFlowFixture(5, 7);
        // The award index matches the challenge index, so challenge 2 marks the sixth row, after
        // three thresholds and challenges 0 and 1.
        LevelFlowFixture.State.AwardSpecial(5, 7, 2);
        f.Start();

        var rows = Rows(f);
        var goals = StageTargets.For(5);
        Assert.Equal([goals.Bronze[6].ToString(), goals.Silver[6].ToString(), goals.Gold[6].ToString(), goals.StageChallenge(0), goals.StageChallenge(1), goals.StageChallenge(2)],
            rows.Select(l => l.Text));
        Assert.Equal([false, false, false, false, false, true], rows.Select(Marked));
    }

    [Theory]
    [InlineData(2, Modal.ShownY)]
    [InlineData(7, Modal.ShownFullStageY)]
    public void It_slides_up_on_request_and_back_at_any_tap(int level, float shownY)
    {
        var f = new LevelFlowFixture(3, level).Start();
        var overview = f.World.FindObjectOfType<Modal>()!;
        // The resting position is read before the slide, since the tap has to bring the panel back
        // to exactly this height.
        var rest = overview.modal.Transform.LocalPosition;

        f.Click("Challenges");
        f.Run(1f);
        Assert.Equal(shownY, overview.modal.Transform.LocalPosition.Y, 0.5f);

        f.Tap();
        f.Run(1f);
        Assert.Equal(rest.Y, overview.modal.Transform.LocalPosition.Y, 0.5f);
    }

    /// <summary>
    /// Inactive labels are included because unused rows are hidden, not removed. The result relies
    /// on the six row labels coming first among the modal's labels.
    /// </summary>
    private static List<Label> Rows(LevelFlowFixture f) =>
        f.World.FindObjectOfType<Modal>()!.modal.GetComponentsInChildren<Label>(includeInactive: true).Take(6).ToList();

    /// <summary>
    /// The check mark is a sibling of the label, so the search goes through the children of the
    /// label's parent.
    /// </summary>
    private static bool Marked(Label row) => row.Transform.Parent!.Children.Any(c => c.GameObject.CompareTag(LvlBtnHandler.CheckUITag));
}
