using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.Gallery;
using Somersault.Game.Scenes.House;
using Somersault.Game.Scenes.Ship;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the factory can be won, special challenge and all, by a jump a player can make; its catwalk counts as it says.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GalleryStageTests
{
    // the gainer's quick squat, no press in the air: no flip, into the ×2 zone from the crates and the conveyor
    private const string QuickSquat = "1:down,1.10:up";

    public static TheoryData<int, int, string> ChallengeJumps => new()
    {
        // the other way round: one flip, landed
        { 1, 1, "1:down,1.40:up,1.80:down,2.06:up" },
        // the other way round, into zone 0
        { 2, 1, "1:down,1.40:up,1.80:down,2.04:up" },
        // two flips onto the container's roof
        { 3, 0, "1:down,1.4:up,1.8:down,2.52:up" },
        // the tuck only after the two-second countdown
        { 4, 0, "1:down,1.40:up,3.50:down,3.86:up" },
        // the tuck held on to 2.71-2.85 s lands a foot on the catwalk's grating and the body on the floor beyond: a crash
        // on it; three releases across that window, each with a few hundredths to spare
        { 5, 0, "1:down,1.40:up,1.80:down,2.74:up" },
        { 5, 0, "1:down,1.40:up,1.80:down,2.78:up" },
        { 5, 0, "1:down,1.40:up,1.80:down,2.82:up" },
        // two flips, the tuck let go 0.8 s after the take-off, well inside the countdown
        { 6, 0, "1:down,1.4:up,1.8:down,2.24:up" },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_jump_wins_each_levels_special_challenge(int level, int stance, string script)
    {
        var report = ScriptedAttempt.Play(GalleryStage.Id, level, stance, script);

        // level 5 asks for a crash, every other level for a clean landing
        Assert.True(report.First.IsClean == (level != 5), $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won ({report.First.Flips} flips, zone {report.First.Zone})");
    }

    public static TheoryData<int, int, string, bool> NearMisses => new()
    {
        // a clean flip the usual way round
        { 1, 0, "1:down,1.4:up,1.8:down,1.92:up", true },
        // the other way round, but a crash: it lowers the flag the stance raised
        { 1, 1, "1:down,1.40:up,1.80:down,2.50:up", false },
        // a zone hit the usual way round
        { 2, 0, "1:down,1.4:up,1.8:down,1.96:up", true },
        // one flip onto the container is not two
        { 3, 0, "1:down,1.4:up,1.8:down,1.84:up", true },
        // two flips, but the tuck came before the countdown ended
        { 4, 0, "1:down,1.4:up,1.8:down,2.24:up", true },
        // no tuck: the body comes down on the floor past the catwalk, a crash on no obstacle
        { 5, 0, "1:down,2.0:up", false },
        // the tuck let go at 2.64 s: a head-first crash that misses the catwalk
        { 5, 0, "1:down,1.40:up,1.80:down,2.64:up", false },
        // the tuck let go in time, then a tap after the countdown turned green spoils it
        { 6, 0, "1:down,1.4:up,1.8:down,2.20:up,3.45:down,3.50:up", true },
    };

    [Theory]
    [MemberData(nameof(NearMisses))]
    public void A_jump_that_misses_the_levels_point_wins_no_special_challenge(int level, int stance, string script, bool clean)
    {
        var report = ScriptedAttempt.Play(GalleryStage.Id, level, stance, script);

        Assert.True(report.First.IsClean == clean, $"level {level}: {report.First.Landing}");
        Assert.False(report.First.SpecialWon);
    }

    [Fact]
    public void The_full_stage_run_the_other_way_round_wins_all_three_stage_wide_challenges()
    {
        // no flip from the three low spots, one from each tower: four flips in all, every landing in a zone, five in the ×2
        var report = ScriptedAttempt.Play(GalleryStage.Id, 7, 1, FullRun);

        Assert.True(report.Run!.Completed);
        Assert.All(report.Jumps, j => Assert.True(j.IsClean && j.Zone is not null, $"spawn {j.Spawn}: {j.Landing}, zone {j.Zone}"));
        Assert.Equal(4, report.Jumps.Sum(j => j.Flips));
        Assert.Equal([true, true, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void A_full_stage_run_of_two_flips_a_jump_loses_the_flip_limit_but_keeps_the_zones()
    {
        // the same run with two flips from the crates and from the conveyor, both into zone 0: eight flips in all
        const string twoFlips = "1:down,1.40:up,1.80:down,2.70:up";
        var script = twoFlips + ";" + twoFlips + FullRun[(FullRun.IndexOf(';') + 1 + QuickSquat.Length)..];

        var report = ScriptedAttempt.Play(GalleryStage.Id, 7, 1, script);

        Assert.True(report.Run!.Completed);
        Assert.All(report.Jumps, j => Assert.True(j.IsClean && j.Zone is not null, $"spawn {j.Spawn}: {j.Landing}, zone {j.Zone}"));
        Assert.Equal([true, false, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void Two_flips_from_the_low_spots_and_three_from_the_towers_win_the_full_stage_runs_gold_but_not_its_flip_limit()
    {
        const string script = "1:down,1.4:up,1.8:down,2.68:up;1:down,1.4:up,1.8:down,2.64:up;1:down,1.4:up,1.8:down,2.64:up;"
            + "1:down,1.4:up,1.8:down,2.96:up;1:down,1.4:up,1.8:down,2.92:up;1:down,1.4:up,1.8:down,2.92:up;1:down,1.4:up,1.8:down,2.88:up";

        var report = ScriptedAttempt.Play(GalleryStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.All(report.Jumps, j => Assert.True(j.IsClean && j.Zone is not null, $"spawn {j.Spawn}: {j.Landing}, zone {j.Zone}"));
        Assert.True(report.Run.Total >= StageTargets.For(GalleryStage.Id).Gold[6], $"{report.Run.Total} points");
        // nineteen flips, one landing in the ×2 zone: only the zones' challenge
        Assert.Equal([false, false, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void The_last_two_levels_show_their_challenge_in_the_smaller_font()
    {
        var level6 = GymWorld.Load(level: 6, stage: GalleryStage.Id, scene: GalleryStage.Definition.SceneName);
        level6.RunSeconds(1f);
        level6.Press(true);
        level6.RunSeconds(0.4f);
        level6.Press(false);
        level6.RunSeconds(0.4f);
        level6.Press(true);
        level6.RunSeconds(0.44f);
        level6.Press(false);
        Assert.True(level6.RunUntil(() => level6.SubLevel.specialCompleted2 && level6.SubLevel.screen.texts[3].FontSize == 45f, 12f), "level 6's special challenge was not awarded in the small font");
        Assert.Equal(StageTargets.For(GalleryStage.Id).Challenges[5], level6.SubLevel.screen.texts[3].Text);

        var level7 = GymWorld.Load(level: 7, stage: GalleryStage.Id, scene: GalleryStage.Definition.SceneName);
        Score.finalScore = 3200;
        level7.FullStage.CompletedStage();
        Assert.True(level7.RunUntil(() => level7.FullStage.specialCompleted01 && level7.FullStage.screen.texts[4].FontSize == 50f, 6f), "the flip limit was not awarded in the small font");
        Assert.Equal(StageTargets.For(GalleryStage.Id).Challenges[7], level7.FullStage.screen.texts[4].Text);
    }

    [Fact]
    public void The_crates_ride_the_belts_down_the_hall_and_the_presses_stamp_and_come_back_up()
    {
        var gallery = GymWorld.Load(level: 1, stage: GalleryStage.Id, scene: GalleryStage.Definition.SceneName);
        var crates = gallery.World.FindObjectsOfType<Drifter>().Where(d => d.Name == "Crate").ToList();
        var rams = gallery.World.FindObjectsOfType<Shuttle>().Where(s => s.Name == "PressRam").ToList();
        var crateStart = crates.ConvertAll(c => c.Transform.Position);
        var ramTop = rams.ConvertAll(r => r.Transform.Position.Y);

        // a press stamps every 1.6 to 2 s: at 0.8 s the fastest is at the bottom of its stroke, all are on the way
        gallery.RunSeconds(0.8f);

        Assert.NotEmpty(crates);
        Assert.All(crates.Zip(crateStart), c => Assert.True(c.First.Transform.Position.Z < c.Second.Z, "a crate did not move down the hall"));
        Assert.All(crates.Zip(crateStart), c => Assert.Equal(c.Second.X, c.First.Transform.Position.X, 3));
        Assert.Equal(8, rams.Count);
        Assert.All(rams.Zip(ramTop), r => Assert.True(r.First.Transform.Position.Y < r.Second - 0.5f, "a press did not come down"));

        gallery.RunSeconds(1.2f);

        // 2 s in: the 2 s presses are back at the top
        Assert.Contains(rams.Zip(ramTop), r => MathF.Abs(r.First.Transform.Position.Y - r.Second) < 0.01f);
    }

    [Fact]
    public void The_funhouses_full_stage_run_leads_on_to_the_first_factory_level()
    {
        var house = GymWorld.Load(level: 7, stage: HouseStage.Id, scene: HouseStage.Definition.SceneName);

        house.Main.NextStage();
        house.Run(2);

        Assert.Equal(GalleryStage.Definition.SceneName, house.World.Scenes.ActiveName);
        Assert.Equal((GalleryStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(house.World.Find("Player"));
    }

    [Fact]
    public void The_factorys_full_stage_run_leads_on_to_the_first_ship_level()
    {
        var gallery = GymWorld.Load(level: 7, stage: GalleryStage.Id, scene: GalleryStage.Definition.SceneName);

        gallery.Main.NextStage();
        gallery.Run(2);

        Assert.Equal(ShipStage.Definition.SceneName, gallery.World.Scenes.ActiveName);
        Assert.Equal((ShipStage.Id, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(gallery.World.Find("Player"));
    }

    private const string FullRun = QuickSquat + ";" + QuickSquat + ";" + QuickSquat + ";1:down,1.70:up,3.80:down,4.20:up;"
        + "1:down,1.70:up,3.80:down,4.20:up;1:down,1.70:up,3.80:down,4.10:up;1:down,1.70:up,4.00:down,4.30:up";
}
