using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Play;

/// <summary>
/// The pool plays attempts side by side, each worker in its own copy of the game: what comes back is what the same
/// attempt gives played alone, in the order asked, and the caller's own game state is left as it was.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BotPoolTests
{
    private static readonly BotRequest[] Requests =
    [
        new(1, 1, 0, "1:down,1.40:up,1.65:down,2.39:up"),
        new(2, 1, 0, "1:down,1.40:up,1.65:down,1.89:up"),
        new(1, 3, 1, "1:down,1.2:up,1.6:down,1.82:up"),
        new(2, 7, 0, "1:down,1.40:up,1.65:down,2.43:up") { FirstSpawn = 6 },
        new(1, 1, 0, "1:down,1.1:up"),
        new(2, 2, 1, "1:down,1.40:up,1.65:down,2.39:up"),
    ];

    [Fact]
    public void Attempts_played_side_by_side_come_back_in_order_as_each_plays_alone()
    {
        // each attempt alone, one after another on a single worker; the test's own copy of the game plays none
        var single = new BotPool(1);
        var alone = Requests.Select(r => single.Reports([r])[0]).ToList();
        LvlBtnHandler.activeStage = 4;
        Stages.stance = 1;

        var pooled = new BotPool(3).Reports([.. Requests, .. Requests]);

        Assert.Equal(alone.Concat(alone).Select(Lines), pooled.Select(Lines));
        // the workers' copies of the game keep their state to themselves
        Assert.Equal((4, 1), (LvlBtnHandler.activeStage, Stages.stance));
    }

    [Fact]
    public void A_request_the_game_refuses_comes_back_with_its_reason_and_the_others_are_played()
    {
        var replies = new BotPool(2).Play([Requests[0], new BotRequest(1, 1, 0, "1:down,1.5:down"), new BotRequest(12, 1, 0, "1:down,1.4:up"), Requests[1]]);

        Assert.Null(replies[0].Error);
        Assert.Contains("downs and ups must alternate", replies[1].Error);
        Assert.Contains("No such stage", replies[2].Error);
        Assert.Throws<InvalidOperationException>(() => replies[2].ToReport());
        Assert.Equal(Lines(new BotPool(1).Reports([Requests[1]])[0]), Lines(replies[3].ToReport()));
    }

    private static string Lines(AttemptReport report) => string.Join('\n', report.ToJsonLines());
}
