/*
 * Builds the hand hint beside a panel in a world without scenes and steps that world at the fixed
 * frame length. One test samples the hint at set times, with a fresh world for each row, and
 * compares its counter, movement flag, visible labels, hand angle and press effect. The other
 * feeds it constant input and checks the final resting state. Both rely on a run helper that takes
 * a time since the start, not a duration.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Scenes;
using Somersault.Game.Scenes.Tutorial;
using HandHintLesson = Somersault.Game.Tutorial.Tutorial;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>The hand hint's 19-second timeline beside a panel on a bare canvas.</summary>
public sealed class HandHintTests
{
    private readonly World _world = new(Services.Headless());
    private readonly HandHintLesson _hint;

    public HandHintTests()
    {
        var canvas = Ui.Canvas(_world);
        var panel = Ui.Panel(canvas.GameObject, "Panel", new Vector2(680f, 600f), Color.White).GameObject;
        _hint = HandHint.Build(panel, new Vector2(-520f, 0f));
    }

    /// <summary>Seconds from the start; the current label; whether it moves; how many labels show; the hand's angle; the press effect.</summary>
    public static TheoryData<float, int, bool, int, float, bool> Moments => new()
    {
        { 1.9f, 0, false, 0, 12f, false },
        { 2.1f, 0, false, 1, 12f, false },
        { 3.1f, 0, true, 1, 12f, false },
        { 5.1f, 1, false, 1, 50f, true },
        { 6.1f, 1, false, 2, 50f, true },
        { 7.1f, 1, true, 2, 50f, true },
        { 9.1f, 2, false, 2, 12f, false },
        { 11.1f, 2, false, 3, 12f, false },
        { 12.1f, 2, true, 3, 12f, false },
        { 14.1f, 3, false, 3, 12f, false },
        { 16.1f, 3, false, 4, 12f, false },
        { 17.1f, 3, true, 4, 12f, false },
        { 19.1f, 4, false, 4, 12f, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_timeline_brings_in_one_label_at_a_time_while_the_hand_presses_and_lets_go(float at, int count, bool moving, int shown, float angle, bool pressed)
    {
        Run(at);

        Assert.Equal((count, moving, shown, pressed), (_hint.count, _hint.move, _hint.steps.Count(s => s.GameObject.ActiveSelf), _hint.press.ActiveSelf));
        Assert.True(MathUtil.Angle(MathUtil.AngleAxis(angle, MathUtil.Forward), _hint.hand.LocalRotation) < 0.1f);
    }

    [Fact]
    public void After_19_s_whatever_the_player_does_the_four_labels_rest_in_place_at_their_small_size()
    {
        // Pointer and key alternate in opposition, so one of them is down in each stretch. The
        // targets are absolute, 2 s, 4 s and so on up to 20 s, which carries the input past the
        // end of the timeline.
        for (var i = 0; i < 10; i++)
        {
            _world.Input.SetPointer(i % 2 == 0);
            _world.Input.SetPress(i % 2 == 1);
            Run(2f * (i + 1));
        }
        // The extra five seconds let the last label finish settling before positions and font
        // sizes are measured.
        Run(25f);

        Assert.Equal((4, false), (_hint.count, _hint.move));
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(_hint.destinations[i].Position, _hint.steps[i].Transform.Position) < 0.5f, $"label {i} in place");
            Assert.InRange(_hint.steps[i].FontSize, HandHintLesson.PlacedFontSize - 0.1f, HandHintLesson.PlacedFontSize + 0.1f);
            Assert.Equal(HandHint.Lines[i], _hint.steps[i].Text);
        }
        Assert.False(_hint.press.ActiveSelf);
    }

    /// <summary>
    /// Does nothing if the world's clock has already reached the given time. Input edges are
    /// cleared after each tick, so a press counts as new for one frame only.
    /// </summary>
    private void Run(float seconds)
    {
        while (_world.Time.Time < seconds - 1e-6)
        {
            _world.Tick(GameTime.FixedStep);
            _world.Input.BeginFrame();
        }
    }
}
