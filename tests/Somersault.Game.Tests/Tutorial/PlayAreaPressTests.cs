/*
 * Checks that a pointer press away from the jump button drives the lesson as the button and keys
 * do, and that a paused lesson ignores both. Each test waits for the student's turn, sets the
 * input and then ticks, since input reaches the lesson only with a frame. Results are read from
 * the prompt on screen, the time scale and the rig.
 */
using System.Numerics;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>The left button anywhere in the play area is the jump button, as the keys are; not while the lesson is paused.</summary>
public sealed class PlayAreaPressTests
{
    /// <summary>
    /// The point is given as fractions of the screen, so it does not depend on the resolution. The
    /// pointer is moved before the button changes, so the press happens at that place.
    /// </summary>
    private static void PointerAway(LessonFixture lesson, bool down)
    {
        lesson.World.Input.MovePointer(lesson.World.Screen.FromViewport(new Vector2(0.15f, 0.8f)));
        lesson.World.Input.SetPointer(down);
    }

    [Fact]
    public void APressAwayFromTheButtonSquatsAndItsReleaseJumps()
    {
        var lesson = new LessonFixture();
        lesson.UntilStudentsTurn();

        PointerAway(lesson, true);
        lesson.Tick();
        Assert.Equal(1f, lesson.TimeScale);
        lesson.UntilPrompt(Tutorial1.JumpPrompt);
        PointerAway(lesson, false);
        lesson.Tick();
        // The jump prompt had frozen time; the release must set it running again in the very frame
        // that delivers it.
        Assert.Equal(1f, lesson.TimeScale);
        lesson.Until(() => lesson.Rig.jumping, "the jump");
    }

    [Fact]
    public void APressAndReleaseInOneFrameCountAsBothAsATapOfTheKeyDoes()
    {
        var byPointer = new LessonFixture();
        byPointer.UntilStudentsTurn();
        // Both edges are set before the single tick, so neither may be lost although the button is
        // already up when the frame runs.
        PointerAway(byPointer, true);
        PointerAway(byPointer, false);
        byPointer.Tick();
        byPointer.Ticks(30);

        var byKey = new LessonFixture();
        byKey.UntilStudentsTurn();
        byKey.Key(true);
        byKey.Key(false);
        byKey.Tick();
        byKey.Ticks(30);

        // Without this check the comparison below would also pass if both lessons had ignored the
        // tap.
        Assert.NotEqual(Tutorial1.SquatPrompt, byPointer.Lesson.text.Text);
        Assert.Equal(byKey.Lesson.text.Text, byPointer.Lesson.text.Text);
        Assert.Equal(byKey.TimeScale, byPointer.TimeScale);
    }

    [Fact]
    public void WhilePausedNoPressReachesTheLesson()
    {
        var lesson = new LessonFixture();
        Somersault.Game.Ads.ADManager.EnsureIn(lesson.World);
        lesson.UntilStudentsTurn();
        lesson.World.Input.PressBack();
        lesson.Tick();

        // Pointer and key are both held for ten frames. An accepted press would have moved the
        // lesson on from the squat prompt, so the unchanged text shows that neither got through.
        PointerAway(lesson, true);
        lesson.Key(true);
        lesson.Ticks(10);

        Assert.Equal(0f, lesson.TimeScale);
        Assert.Equal(Tutorial1.SquatPrompt, lesson.Lesson.text.Text);
    }
}
