/*
 * Checks the medal rules in two steps: the pure mapping from a score to a medal, and the recording
 * that turns a medal into newly won flags, coins and saved state.
 */
using Somersault.Game.LevelFlow;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

[Collection(GameStateCollection.Name)]
public sealed class MedalTests : GameStateTestBase
{
    public MedalTests() => SkipMigration();

    /// <summary>
    /// Thresholds are inclusive, so 199.9 stays bronze and 200 is silver. NaN fails every
    /// comparison with a threshold and has to end as no medal.
    /// </summary>
    [Theory]
    [InlineData(99.99f, Medal.None)]
    [InlineData(100f, Medal.Bronze)]
    [InlineData(199.9f, Medal.Bronze)]
    [InlineData(200f, Medal.Silver)]
    [InlineData(300f, Medal.Gold)]
    [InlineData(5000f, Medal.Gold)]
    [InlineData(0f, Medal.None)]
    [InlineData(float.NaN, Medal.None)]
    public void A_score_wins_the_best_medal_whose_threshold_it_reaches(float score, int medal) =>
        Assert.Equal(medal, Medal.Of(score, 100f, 200f, 300f));

    [Fact]
    public void Gold_first_brings_bronze_and_silver_and_a_held_medal_is_not_won_again()
    {
        // Bronze is held beforehand, so the gold below may report only silver and gold as new.
        State.AwardBronze(2, 3);

        var won = NewMedals.Record(2, 3, Medal.Gold);

        Assert.Equal(new NewMedals(false, true, true), won);
        Assert.True(State.HasBronze(2, 3) && State.HasSilver(2, 3) && State.HasGold(2, 3));
        Assert.Equal(Medal.SilverCoins + Medal.GoldCoins, won.Coins);
        Assert.Equal(new NewMedals(false, false, false), NewMedals.Record(2, 3, Medal.Gold));
    }

    [Fact]
    public void No_medal_records_nothing() => Assert.False(NewMedals.Record(1, 1, Medal.None).Any || State.HasBronze(1, 1));
}
