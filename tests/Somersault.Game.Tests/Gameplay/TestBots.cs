using Somersault.Game.Play;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// One pool of bot workers for the whole test run, so each worker's copy of the game is loaded and compiled once.
/// One worker per core, at most four: the machines the tests run on are often shared.
/// </summary>
internal static class TestBots
{
    private static readonly Lazy<BotPool> Shared = new(() => new BotPool(BotPool.WorkersFor(4)));

    public static BotPool Pool => Shared.Value;
}
