using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Scenes.Mountains;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>Every level of the mountains can be won, special challenge and all, by a jump a player can make.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MountainStageTests
{
    public static TheoryData<int, string> ChallengeJumps => new()
    {
        // short of the first line, across the slope
        { 1, "1:down,1.40:up,1.65:down,1.89:up" },
        // two flips
        { 2, "1:down,1.40:up,1.65:down,2.39:up" },
        // three tucks
        { 3, "1:down,1.40:up,1.65:down,1.73:up,1.81:down,1.89:up,1.97:down,2.53:up" },
        // past the last line
        { 4, "1:down,1.40:up,1.80:down,2.48:up" },
        // the tuck only after the two-second countdown
        { 5, "1:down,1.40:up,3.50:down,3.86:up" },
        // on the lookout deck
        { 6, "1:down,1.40:up,1.65:down,2.09:up" },
    };

    [Theory]
    [MemberData(nameof(ChallengeJumps))]
    public void A_clean_jump_wins_each_levels_special_challenge(int level, string script)
    {
        var report = ScriptedAttempt.Play(MountainStage.Id, level, 0, script);

        Assert.True(report.First.IsClean, $"level {level}: {report.First.Landing}");
        Assert.True(report.First.SpecialWon == true, $"level {level}: the special challenge was not won");
    }

    [Fact]
    public void The_full_stage_run_wins_its_three_stage_wide_challenges()
    {
        // two flips in a good zone from the lower spots, three from the cliffs
        const string script = "1:down,1.40:up,1.65:down,2.43:up;1:down,1.40:up,1.65:down,2.39:up;1:down,1.40:up,1.65:down,2.37:up;"
            + "1:down,1.40:up,1.65:down,2.31:up;1:down,1.40:up,1.65:down,2.71:up;1:down,1.40:up,1.80:down,2.90:up;1:down,1.40:up,1.80:down,2.90:up";

        var report = ScriptedAttempt.Play(MountainStage.Id, 7, 0, script);

        Assert.True(report.Run!.Completed);
        Assert.Equal([true, true, true], report.Run.SpecialWon!);
    }

    [Fact]
    public void The_gyms_full_stage_run_leads_on_to_the_first_mountain_level()
    {
        var gym = GymWorld.Load(level: 7);

        gym.Main.NextStage();
        gym.Run(2);

        Assert.Equal(MountainStage.Definition.SceneName, gym.World.Scenes.ActiveName);
        Assert.Equal((2, 1), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.NotNull(gym.World.Find("Player"));
    }

    [Fact]
    public void Free_practice_in_the_mountains_runs_through_its_set_pieces_counting_nothing()
    {
        var mountains = GymWorld.Load(level: 0, stage: 2, scene: MountainStage.Definition.FreePlayScene);

        Assert.Equal((2, 0), (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel));
        Assert.True(Somersault.Game.Gameplay.PlayerBF.freeplay);
        Assert.Null(mountains.World.Find("Total"));
        Assert.NotEqual(GymStage.Definition.FreePlayScene, MountainStage.Definition.FreePlayScene);
    }
}
