/*
 * Drives the gym's scored course and its free play through menu clicks and press input, and checks
 * the scene, score, stored records and stars that result. Each test builds a MenuFixture, loads a
 * scene and ticks it; PlayUntilTheStarPanel feeds a press script to each new rig in turn. Stage,
 * level, spawn and free play live in static members such as those of LvlBtnHandler and Stages, so
 * the class joins a collection, within which xUnit runs no two tests in parallel.
 */
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Menus;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>The level chooser's gym runs, reached and played as a player would.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GymCourseTests
{
    // the first jump, without a tuck, crashes on the mat; the two-flip jump lands clean from the next four set pieces
    private const string CourseScript = "1:down,1.4:up;1:down,1.4:up,1.8:down,2.6:up";
    private const string TwoFlips = "1:down,1.4:up,1.8:down,2.6:up";

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 3, 4)]
    [InlineData(true, 0, 0)]
    public void The_chooser_plays_the_gym_by_its_stage_rules_whatever_the_board_last_chose(bool freePlay, int boardStage, int boardLevel)
    {
        var f = new MenuFixture();
        f.State.MarkTutorialCompleted();
        f.Load(LevelSelectScene.Name);
        // Stale board choices are planted here; whatever they are, the start through the chooser
        // must replace them with stage 1, level 0, as asserted below.
        LvlBtnHandler.activeStage = boardStage;
        LvlBtnHandler.activeLevel = boardLevel;
        var chooser = f.Single<LevelSelection>();

        chooser.SelectLevel();
        chooser.Play();
        // The first Play is followed by half a second of frames before the choice between free
        // play and the scored course; a second Play takes the scored one.
        f.Run(0.5f);
        if (freePlay) f.Named("Freeplay").Click();
        else chooser.Play();
        f.Tick();
        f.Tick();

        Assert.Equal(freePlay ? GymStage.Definition.FreePlayScene! : GymCourseScene.Name, f.ActiveScene);
        Assert.Equal((1, 0), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        var rig = f.World.Find("Player")!.GetComponent<PlayerBF>()!;
        Assert.False(rig.IsDestroyed);
        Assert.Equal(0, Stages.activeSpawn);
        Assert.False(PlayerBF.subLevel);
        // the rig's own start keeps the scene's free-play setting
        Assert.Equal(freePlay, PlayerBF.freeplay);
        // the gym's score keeper counts (on the tutorial stage it would stay blank); free play shows no points
        Assert.Equal(freePlay ? null : "0", f.World.Find("Total")?.GetComponent<Label>()!.Text);
        Assert.Null(f.World.Find(LevelObjects.LevelCompleted));
    }

    [Fact]
    public void A_run_of_the_gym_ends_on_the_star_panel_whose_records_the_chooser_shows_and_counts()
    {
        // the same jumps on the stage board's full-stage run of the gym, which books a crash as nothing
        var expected = ScriptedAttempt.Play(1, 7, 0, CourseScript).Run!.Total;
        var goals = StageTargets.For(1);
        var last = StageGoals.LevelCount - 1;
        var stars = new[] { goals.Bronze[last], goals.Silver[last], goals.Gold[last] }.Count(t => expected >= t);
        // With no star, the record and panel checks below would only compare zeros and falses, so
        // the script must earn at least one.
        Assert.True(stars >= 1, $"the script scored {expected}: the rig's tuning has moved, so the script needs new timings");

        var f = new MenuFixture();
        f.State.MarkTutorialCompleted();
        f.Load(GymCourseScene.Name);
        PlayUntilTheStarPanel(f, CourseScript);

        var panel = f.World.Find(LevelObjects.LevelCompleted)!.GetComponent<LevelCompleted>()!;
        Assert.Equal(expected.ToString(), panel.scoreText!.Text);
        Assert.Equal(expected, f.Preferences.GetInt(PrefKeys.KeyGymBest));
        // Stars are stored under keys 1 to 3 and fill from the lowest: two stars give 1, 1, 0
        // here, and true, true, false in the panel's zero-based list below.
        Assert.Equal(Enumerable.Range(1, 3).Select(k => k <= stars ? 1 : 0),
            Enumerable.Range(1, 3).Select(k => f.Preferences.GetInt(PrefKeys.LevelBestStar(PrefKeys.KeyGymBest, k))));
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < stars), panel.stars.Select(s => s.Color == panel.yellow));
        Assert.False(GameState.Instance.HasBronze(1, 7), "the chooser's run wins nothing on the stage board");

        f.Named("BackToChooser").Click();
        f.Tick();
        f.Tick();
        Assert.Equal(LevelSelectScene.Name, f.ActiveScene);
        var shown = f.Single<Stars>();
        Assert.Equal((expected.ToString(), stars), (shown.scoreText.Text, shown.count));
        Assert.Equal(stars < LevelSelectScene.MountainStars, f.Single<LockedLevel>().IsLocked);
    }

    [Fact]
    public void Free_play_counts_no_jump_repeats_a_clean_one_and_ends_on_the_records_as_they_stand()
    {
        var f = new MenuFixture();
        // A best of 900 with one star is planted so that a record changed by free play would show
        // up in the final checks.
        f.Preferences.SetInt(PrefKeys.KeyGymBest, 900);
        f.Preferences.SetInt(PrefKeys.LevelBestStar(PrefKeys.KeyGymBest, 1), 1);
        f.Load(GymStage.Definition.FreePlayScene!);
        var first = f.World.Find("Player")!.GetComponent<PlayerBF>()!;

        var presses = InputScript.Parse(TwoFlips).ForJump(0);
        var next = 0;
        for (var frame = 0; frame < 60 * 8 && !first.IsDestroyed; frame++)
        {
            // Sends each press that has come due, before the tick that should see it. The 1e-5
            // absorbs float rounding: with a 1/60 s step, the 1.4 s release is due at frame 84
            // even if the product falls a hair short.
            for (; next < presses.Count && presses[next].Seconds <= frame * GameTime.FixedStep + 1e-5f; next++) f.World.Input.SetPress(presses[next].Down);
            f.Tick();
        }
        Assert.True(first.IsDestroyed && first.nailedIt, "the two-flip jump lands clean and a fresh rig replaces it");
        Assert.Equal(0, first.flips);
        f.Tick();
        Assert.Equal(0, Stages.activeSpawn);
        Assert.True(PlayerBF.freeplay);

        // Piece 0 is already active, so a gym of five pieces would take four clicks here; the
        // click after the loop, made on the last piece, opens the panel.
        for (var piece = 1; piece < f.Single<Stages>().spawns.Length; piece++)
        {
            f.Named("NextPiece").Click();
            f.Tick();
            Assert.Equal(piece, Stages.activeSpawn);
        }
        Assert.Null(f.World.Find(LevelObjects.LevelCompleted));
        f.Named("NextPiece").Click();
        f.Tick();

        var panel = f.World.Find(LevelObjects.LevelCompleted)!.GetComponent<LevelCompleted>()!;
        Assert.Equal(("", "900"), (panel.scoreText!.Text, panel.bestText!.Text));
        Assert.Equal([true, false, false], panel.stars.Select(s => s.Color == panel.yellow));
        Assert.Equal(900, f.Preferences.GetInt(PrefKeys.KeyGymBest));
        Assert.Null(f.World.Find("NextPiece"));
    }

    /// <summary>Presses the script through the game's press input, each part timed from its own rig's spawn.</summary>
    private static void PlayUntilTheStarPanel(MenuFixture f, string script)
    {
        var presses = InputScript.Parse(script);
        PlayerBF? rig = null;
        long spawned = 0;
        var jump = -1;
        var next = 0;
        // The cap allows 20 seconds of 60 steps for each set piece, so a stuck run fails instead
        // of looping forever.
        for (var frame = 0; frame < 60 * 20 * f.Single<Stages>().spawns.Length; frame++)
        {
            // A different PlayerBF instance means a new jump: the clock and the press index
            // restart, and the next part of the script applies.
            if (f.World.Find("Player")?.GetComponent<PlayerBF>() is { } now && now != rig)
            {
                (rig, spawned, next) = (now, f.World.Time.FrameCount, 0);
                jump++;
            }
            // The jump index is -1 until the first rig is found, so it is held at 0 here; nothing
            // is pressed before then.
            var part = presses.ForJump(Math.Max(jump, 0));
            var t = (f.World.Time.FrameCount - spawned) * GameTime.FixedStep + 1e-5f;
            for (; rig is not null && next < part.Count && part[next].Seconds <= t; next++) f.World.Input.SetPress(part[next].Down);
            f.Tick();
            if (f.World.Find(LevelObjects.LevelCompleted) is not null) return;
        }
        Assert.Fail("the run did not end on the star panel");
    }
}
