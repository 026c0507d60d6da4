using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Ads;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests;

/// <summary>The one way back to a fresh process, as the window, the headless runs and the tests take it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ProcessStateTests
{
    [Fact]
    public void A_fresh_start_forgets_the_last_run_and_reads_the_new_store()
    {
        var host = new RecordingHost();
        ProcessState.StartFresh(new Services { Preferences = new MemoryPreferences(), Log = new MemoryLog() });
        GameState.Instance.AddCoins(40);
        LvlBtnHandler.activeStage = 2;
        Challenges.mountSpecial[3] = true;
        HostBridge.Bind(host);

        var preferences = new MemoryPreferences();
        var log = new MemoryLog();
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = log });
        HostBridge.Call(HostMethods.ExitGame);

        Assert.Equal(0, LvlBtnHandler.activeStage);
        Assert.False(Challenges.mountSpecial[3]);
        Assert.Empty(host.Calls);
        Assert.Same(preferences, GamePlatform.Preferences);
        Assert.Same(log, GamePlatform.Log);
        Assert.Equal(0, GameState.Instance.GetCoins());
    }
}
