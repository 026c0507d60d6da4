/*
 * Plays the lesson from the demonstration to its end through the same input a player uses, then
 * checks the outcome, saved progress and the scene that follows. A shared helper answers the
 * prompts in order and returns just after the last release, with the rig still to land. From there
 * a test lets the flip finish, spoils it to force a crash, or leaves by a button. Progress and run
 * state are partly static, so the order of resetting them and creating the fixture matters.
 */
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>Whole lessons played headless: a student who follows every prompt, a crash, and ways out of the scene.</summary>
public sealed class LessonRunTests
{
    public static TheoryData<string> Controls => new() { "mouse", "keyboard" };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_student_who_follows_the_prompts_lands_the_flip_and_sees_the_tutorial_completed(string control)
    {
        var lesson = new LessonFixture();
        // Both controls have the same signature, so one script drives either of them.
        Follow(lesson, control == "mouse" ? lesson.Pointer : lesson.Key);
        var rig = lesson.Rig;
        // At 60 frames a second this is 3 s, enough for the landing, both success words and the
        // compliment.
        lesson.Ticks(180);

        Assert.True(rig.nailedIt);
        Assert.False(PlayerBF.fallen);
        // The texts are listed by slot: the success words fill slots 0 and 7, and the slots used
        // for a failure stay empty.
        Assert.Equal([Tutorial1.TutorialWord, "", "", "", "", "", "", Tutorial1.CompletedWord, ""], lesson.Lesson.texts.Select(t => t.Text));
        Assert.True(lesson.Lesson.complimentrans.GameObject.ActiveSelf);
        Assert.Equal(1, lesson.Preferences.GetInt(PrefKeys.KeyTutorialTracked));
        Assert.True(GameState.Instance.HasCompletedTutorial());
        Assert.Equal(1f, lesson.TimeScale);

        lesson.Click("Continue");
        Assert.Equal(LessonExit.LevelSelectScene, lesson.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_crash_brings_the_failure_words_clears_every_word_and_places_a_fresh_rig()
    {
        var lesson = new LessonFixture();
        Follow(lesson, lesson.Pointer);
        // Held so that the replacement can be told apart from the rig that crashed; the fixture's
        // property finds whichever rig is there now.
        var rig = lesson.Rig;
        // thrown over forwards, the figure comes down on its head
        rig.spinSpeed = -20f;
        lesson.Until(() => PlayerBF.fallen, "the crash", 120);
        var crashedAt = lesson.GameSeconds;

        lesson.Until(() => lesson.Lesson.texts[6].Text == Tutorial1.AgainWord, "the failure words", 60);
        Assert.Equal(Tutorial1.AlmostWord, lesson.Lesson.texts[2].Text);
        Assert.Equal(Tutorial1.TryWord, lesson.Lesson.texts[5].Text);
        // The lookup tolerates a moment with no rig in the scene, and the comparison rejects the
        // crashed one.
        lesson.Until(() => lesson.World.Find("Player")?.GetComponent<PlayerBF>() is { } fresh && fresh != rig, "a fresh rig", 150);
        Assert.InRange(lesson.GameSeconds - crashedAt, 1.95, 2.1);
        lesson.Tick();
        Assert.False(PlayerBF.fallen);
        Assert.False(lesson.Rig.jumping);
        Assert.InRange(lesson.Rig.hips_rb!.Position.Z, -0.05f, 0.05f);

        // Two more seconds let the words travel: the destinations show that each was sent back,
        // the positions that each has actually left.
        lesson.Ticks(120);
        Assert.All(Enumerable.Range(0, Tutorial1.WordSlots), i => Assert.Equal(Tutorial1.RestOf(i), lesson.Lesson.textDestinations[i]));
        Assert.True(lesson.Lesson.textTrans.All(t => t.LocalPosition.X > 540f), "every word is off screen");
        Assert.Equal(1f, lesson.TimeScale);
    }

    [Fact]
    public void The_tutorial_counts_as_completed_from_its_start_and_the_home_button_leaves_even_a_frozen_prompt()
    {
        var lesson = new LessonFixture();
        Assert.True(GameState.Instance.HasCompletedTutorial());
        Assert.Contains(PrefKeys.KeyTutorialCompleted, lesson.Preferences.GetString(PrefKeys.KeyGameState));

        lesson.UntilStudentsTurn();
        lesson.Key(true);
        lesson.Tick();
        // This prompt stops game time, yet frames go on, so the click below is still delivered
        // while the time scale is 0.
        lesson.UntilPrompt(Tutorial1.JumpPrompt);
        Assert.Equal(0f, lesson.TimeScale);
        lesson.Click("MenuButton");

        Assert.Equal(LessonExit.LevelSelectScene, lesson.World.Scenes.ActiveName);
        Assert.Equal(1f, lesson.TimeScale);
    }

    [Fact]
    public void The_lesson_again_reloads_the_tutorial_with_time_running()
    {
        var lesson = new LessonFixture();
        Follow(lesson, lesson.Key);
        lesson.Ticks(180);
        // The fixture's property keeps pointing at the component found at the start, so after the
        // reload the new one has to be looked up in the world.
        var before = lesson.Lesson;

        lesson.Click("Again");
        lesson.Tick();

        Assert.Equal(Game.Scenes.TutorialScene.Name, lesson.World.Scenes.ActiveName);
        Assert.NotSame(before, lesson.World.Find("MAIN")!.GetComponent<Tutorial1>());
        Assert.Equal(1f, lesson.TimeScale);
    }

    [Fact]
    public void The_scene_plays_the_tutorial_stage_in_the_regular_stance_whatever_came_before()
    {
        // Stage and stance are given values other than those expected, so the zeros below must
        // come from the scene itself. This has to happen before the fixture loads it.
        RunStateFromAnotherLevel();
        var lesson = new LessonFixture(preserveRunState: true);
        lesson.Ticks(3);

        Assert.Equal(0, LvlBtnHandler.activeStage);
        Assert.Equal(0, Stages.stance);
        Assert.True(lesson.Rig.GetComponent<Flips>()!.backflip);
        Assert.True(lesson.Rig.tutorial);
    }

    private static void RunStateFromAnotherLevel()
    {
        RunState.ResetAll();
        LvlBtnHandler.activeStage = 3;
        LvlBtnHandler.activeLevel = 2;
        Stages.stance = 1;
    }

    /// <summary>Touches the jump button at each prompt as it asks, through <paramref name="touch"/>.</summary>
    private static void Follow(LessonFixture lesson, Action<bool> touch)
    {
        // Touches go down, up, down, up. Each is followed by one frame to deliver it and then a
        // wait for the prompt it leads to: a press at the squat prompt brings the jump prompt, and
        // so on. The final release has no prompt after it, so it stands outside the loop.
        lesson.UntilStudentsTurn();
        foreach (var (down, next) in new[] { (true, Tutorial1.JumpPrompt), (false, Tutorial1.TuckPrompt), (true, Tutorial1.LandingPrompt) })
        {
            touch(down);
            lesson.Tick();
            lesson.UntilPrompt(next);
        }
        touch(false);
        lesson.Tick();
    }
}
