/*
 * Steps a bare World by hand to check two celebration effects. The first test instantiates the
 * confetti template under a canvas and follows its pieces from throw to removal; the second gives
 * ConTarget four misplaced bars and checks how one tick lines them up. Both advance time only
 * through Tick, so results depend on frame counts and not on the clock.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The confetti burst and its pieces, and the frame that keeps its bars symmetric.</summary>
public sealed class CelebrationTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own world. The level flow
    /// templates must be registered here for the confetti resource to load.
    /// </summary>
    private readonly World _world = new(templates: new Engine.Scenes.TemplateLibrary().RegisterLevelFlow());

    [Fact]
    public void A_burst_throws_fifty_pieces_up_that_fall_back_and_are_gone_after_two_seconds()
    {
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var burst = _world.Instantiate(_world.Templates.Load(LevelObjects.ConfettiBoomResource)!, canvas.Transform);
        Tick(1);

        var pieces = burst.GetComponentsInChildren<Confetti>();
        Assert.Equal(ConBoom.Pieces, pieces.Count);
        Assert.All(pieces, p => Assert.Contains(p.GetComponentInChildren<Image>()!.Color, LevelFlowUi.ConfettiColors));
        // thrown at 0.6 to 1.6 times the speed, less one step of its fall
        Assert.All(pieces, p => Assert.InRange(p.dir.Y, 0.6f - 4f * GameTime.FixedStep, 1.6f));

        // Starts at 0, the height of the burst, so a piece that never rises keeps 0 and fails the
        // check below.
        var apex = new float[pieces.Count];
        // With the first tick this makes 117 frames, when the pieces must still exist. The four
        // ticks further down bring it to 121, by which time they must be gone.
        for (var frame = 0; frame < 116; frame++)
        {
            Tick(1);
            for (var i = 0; i < pieces.Count; i++) apex[i] = MathF.Max(apex[i], pieces[i].Transform.LocalPosition.Y);
        }
        Assert.All(pieces, (p, i) => Assert.True(apex[i] > 0f && p.Transform.LocalPosition.Y < apex[i], "up, then back down"));
        Assert.True(pieces.Select(p => p.Transform.LocalPosition.X).Distinct().Count() > 40, "each drifts its own way");

        Tick(4);
        Assert.Empty(burst.GetComponentsInChildren<Confetti>());
    }

    [Fact]
    public void The_frame_mirrors_its_bars_and_sizes_each_pair_to_the_opening()
    {
        var frame = _world.CreateObject("Frame");
        var target = frame.AddComponent(new ConTarget
        {
            midLeft = Bar(frame, "Left", new Vector3(9f, 0f, 1f)),
            midRight = Bar(frame, "Right", new Vector3(-2f, 0f, 1f)),
            midUp = Bar(frame, "Up", new Vector3(0f, 0f, 7f)),
            midDown = Bar(frame, "Down", new Vector3(0f, 0f, -3f)),
            c = 0.2f,
        });

        Tick(1);

        // The right bar's distance from the centre sets the width: x -2 becomes 2 for the left
        // bar, whose own 9 is ignored. Likewise the lower bar at z -3 puts the upper one at 3
        // instead of 7.
        Assert.Equal(new Vector3(2f, 0f, 1f), target.midLeft.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 3f), target.midUp.LocalPosition);
        // Each bar spans the opening plus one thickness c: 2 * 2 + 0.2 = 4.2 for the upper and
        // lower pair, 2 * 3 + 0.2 = 6.2 for the sides.
        Assert.Equal(new Vector3(4.2f, 0.2f, 0.2f), target.midUp.LocalScale);
        Assert.Equal(target.midUp.LocalScale, target.midDown.LocalScale);
        Assert.Equal(new Vector3(6.2f, 0.2f, 0.2f), target.midRight.LocalScale);
        Assert.Equal(target.midRight.LocalScale, target.midLeft.LocalScale);
    }

    private static Transform Bar(GameObject parent, string name, Vector3 position)
    {
        var bar = new GameObject(name, parent);
        bar.Transform.LocalPosition = position;
        return bar.Transform;
    }

    /// <summary>
    /// Uses the fixed step for each frame, so the bounds on fall speed and lifetime stay
    /// repeatable.
    /// </summary>
    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++) _world.Tick(GameTime.FixedStep);
    }
}
