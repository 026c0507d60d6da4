/*
 * Plays the teacher's demonstration on a headless lesson and checks the lesson component's state
 * at chosen game times, then at the moment the student takes over. The main test makes one run
 * through a table of moments, advancing frame by frame to each and comparing destinations, flags
 * and the rig's state. The other tests each open their own lesson to look at the filmed picture,
 * the handover to the student and input made too early. The rig's flags are reduced to a single
 * word by a helper, so that table rows and assertions can name a pose.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Game.Gameplay;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>The teacher demonstration, walked through in one run: what holds at moments between its steps.</summary>
public sealed class DemonstrationTests
{
    private static readonly Vector2 Away = Tutorial1.HandAway;
    private static readonly Vector2 Hover = new(300f, -164f);
    private static readonly Vector2 Press = Tutorial1.PressPoint;

    /// <summary>
    /// Game seconds from the scene's start; where the hand is heading and at what angle and rate; whether the press
    /// effect shows; the rig's move; whether the game's picture is on the filmed surface and the home button works;
    /// how far right of its start the teacher camera is heading.
    /// </summary>
    private sealed record Moment(float At, Vector2 Hand, float Angle, float Rate, bool Pressing, string Rig, bool Filmed, bool Home, float Pan);

    /// <summary>
    /// Rows must stay in ascending time, because one lesson plays through them all and cannot go
    /// back. Neighbouring rows bracket a change: at 2.45 s the hand already heads for the press
    /// point with no effect showing, and by 2.6 s the effect is on and the rig squats. Hand and pan
    /// are destinations, not positions reached.
    /// </summary>
    private static readonly Moment[] Timeline =
    [
        new(0.5f, Away, 30f, 5f, false, "standing", false, true, 0f),
        new(0.85f, Away, 30f, 5f, false, "standing", true, true, 0f),
        new(1.5f, Hover, 30f, 5f, false, "standing", true, false, 1.4f),
        new(2.45f, Press, 40f, 24f, false, "standing", true, false, 1.4f),
        new(2.6f, Press, 40f, 24f, true, "squatting", true, false, 1.4f),
        new(3.45f, Hover, 30f, 24f, false, "airborne", true, false, 1.4f),
        new(4.1f, Press, 40f, 24f, false, "airborne", true, false, 1.4f),
        new(4.2f, Press, 40f, 24f, true, "tucked", true, false, 1.4f),
        new(5.0f, Hover, 30f, 24f, false, "opened", true, false, 1.4f),
        new(6.5f, Away, 30f, 8f, false, "opened", true, false, 1.4f),
        new(6.6f, Away, 30f, 8f, false, "opened", true, false, -0.01f),
        new(7.6f, Away, 30f, 0f, false, "opened", false, true, -0.01f),
        new(8.0f, Away, 30f, 0f, false, "standing", false, true, -0.01f),
    ];

    [Fact]
    public void The_hand_presses_in_time_with_the_rigs_own_moves_while_the_teacher_camera_films_the_game()
    {
        var lesson = new LessonFixture();
        var tutorial = lesson.Lesson;
        // Read before the loop advances the lesson, since the pan column is measured as an offset
        // from this value.
        var startX = tutorial.teacherStartX;
        foreach (var moment in Timeline)
        {
            // Stops at the first frame at or past the moment, so the state checked can be up to
            // one frame later than the time in the row.
            lesson.Until(() => lesson.GameSeconds >= moment.At, $"{moment.At} s");
            var at = $"at {moment.At} s";
            Assert.True(Vector3.Distance(new Vector3(moment.Hand, 0f), tutorial.handDest) < 1e-3f, $"{at}: hand heading to {tutorial.handDest}");
            // Compares the rotations by the angle between them, in degrees, so rounding in the
            // quaternions does not matter.
            Assert.True(MathF.Abs(MathUtil.Angle(MathUtil.AngleAxis(moment.Angle, MathUtil.Forward), tutorial.handRot)) < 0.1f, $"{at}: hand angle");
            Assert.True(moment.Rate == tutorial.handSpeed, $"{at}: hand rate {tutorial.handSpeed}");
            Assert.True(moment.Pressing == tutorial.press.ActiveSelf, $"{at}: press effect");
            Assert.True(moment.Rig == Move(lesson.Rig), $"{at}: the rig is {Move(lesson.Rig)}");
            Assert.True(moment.Filmed == (tutorial.gameCam.Target is not null && tutorial.teacherCam.Enabled), $"{at}: filmed");
            Assert.True(moment.Home == tutorial.homeUIButton.Interactable, $"{at}: home button");
            Assert.True(MathF.Abs(tutorial.teacherDest.X - startX - moment.Pan) < 1e-4f, $"{at}: teacher heading {tutorial.teacherDest.X - startX}");
            Assert.False(lesson.JumpButtonShown, $"{at}: the jump button is hidden");
            Assert.Equal(1f, lesson.TimeScale);
        }
    }

    [Fact]
    public void The_picture_on_the_filmed_surface_is_the_game_cameras_of_the_screens_size()
    {
        // A size other than the fixture's default of 1280 by 720 shows that the picture follows
        // the screen rather than a constant.
        var lesson = new LessonFixture(1600, 900);
        lesson.Until(() => lesson.Lesson.teacherCam.Enabled, "the teacher camera");

        var picture = lesson.Lesson.gameCam.Target!;
        Assert.Same(picture, lesson.Lesson.camMat.Texture);
        Assert.Equal((1600, 900), (picture.Width, picture.Height));
    }

    [Fact]
    public void The_students_turn_begins_with_a_fresh_rig_the_jump_button_and_the_squat_prompt()
    {
        var lesson = new LessonFixture();
        // Kept from before the handover, because the fixture looks the rig up by name on each
        // access and would later return the new one.
        var teachersRig = lesson.Rig;
        lesson.UntilStudentsTurn();

        Assert.NotSame(teachersRig, lesson.Rig);
        Assert.Equal("standing", Move(lesson.Rig));
        Assert.True(lesson.JumpButtonShown);
        Assert.True(Tutorial1.trying);
        Assert.True(lesson.Lesson.canJump);
        Assert.Equal(0, lesson.Lesson.jumpCounter);
        Assert.InRange(lesson.GameSeconds, 8.5, 8.8);
    }

    [Fact]
    public void Touches_during_the_demonstration_do_nothing()
    {
        var lesson = new LessonFixture();
        // Six turns of 15 frames cover 90 frames, or 1.5 s, well before the student's turn at
        // about 8.5 s. Even turns press and odd ones let go, so the key and pointer end released.
        for (var i = 0; i < 6; i++)
        {
            lesson.Key(i % 2 == 0);
            lesson.Pointer(i % 2 == 0);
            lesson.Ticks(15);
        }

        Assert.Equal("standing", Move(lesson.Rig));
        Assert.Equal(0, lesson.Lesson.jumpCounter);
        Assert.Equal("", lesson.Lesson.continueText.Text);
        Assert.Equal(1f, lesson.TimeScale);
    }

    /// <summary>
    /// The order of the arms decides the word. A tucked rig is also in the air, so spinning is
    /// tested first, and the narrower "opened" pattern comes before plain "airborne". A rig with
    /// nailedIt set counts as opened even when it is no longer jumping. The crash flag is static,
    /// so it is consulted only when no pose flag of this rig matched.
    /// </summary>
    private static string Move(PlayerBF rig) => rig switch
    {
        { spinning: true } => "tucked",
        { jumping: true, spinSpeed: 5f } or { nailedIt: true } => "opened",
        { jumping: true } => "airborne",
        { squatting: true } => "squatting",
        _ when PlayerBF.fallen => "crashed",
        _ => "standing",
    };
}
