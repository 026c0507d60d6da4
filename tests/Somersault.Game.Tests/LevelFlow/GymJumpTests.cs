/*
 * Drives a whole World by hand to follow one jump from button presses to coins. The parsed script
 * is fed in frame by frame until SubLevel raises AttemptEnded, then the world runs on while the
 * result is paid, and the saved medals, the preferences and the coin label are compared. The
 * active level and the score are static, so the resets must come before the world is built, and
 * the shared test collection keeps its tests from running side by side.
 */
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>One real jump in the gym scene, pressed from a script as a player would, through to the paid result.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GymJumpTests
{
    // a tucked back flip that lands clean past the zones: about 240 points, silver on the gym's first level
    private const string CleanFlip = "0.5:down,1.0:up,1.4:down,1.6:up";

    [Fact]
    public void A_clean_flip_on_the_first_level_wins_bronze_silver_and_the_clean_landing_and_pays_them()
    {
        RunState.ResetAll();
        HostBridge.Bind(null);
        var preferences = new MemoryPreferences();
        var log = new MemoryLog();
        ProcessState.StartFresh(new Services { Preferences = preferences, Log = log });
        preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        var world = new World(new Services { Preferences = preferences, Log = log }, GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(world.LoadSceneNow(GymStage.Definition.SceneName));
        var presses = InputScript.Parse(CleanFlip).ForJump(0);
        var ended = false;
        world.Find(LevelObjects.Main)!.GetComponent<SubLevel>()!.AttemptEnded += () => ended = true;

        var next = 0;
        for (var frame = 0; frame < 60 * 20 && !ended; frame++)
        {
            // The inner loop lets several presses fall due in one frame. The small margin absorbs
            // float rounding: with a step of 1/60 s, the press at 0.5 s belongs to frame 30 and
            // could otherwise slip to frame 31.
            for (; next < presses.Count && presses[next].Seconds <= frame * GameTime.FixedStep + 1e-5f; next++) world.Input.SetPress(presses[next].Down);
            world.Tick(GameTime.FixedStep);
            world.Input.BeginFrame();
        }
        Assert.True(ended, "the attempt ended");
        Assert.True(Score.score >= StageTargets.For(1).Silver[0], $"the flip scored {Score.score}: the rig's tuning has moved, so the script needs new timings");
        // The attempt ends before its awards are paid out, so the result gets five more seconds to
        // play.
        for (var frame = 0; frame < 60 * 5; frame++) world.Tick(GameTime.FixedStep);

        var state = GameState.Instance;
        Assert.True(state.HasBronze(1, 1) && state.HasSilver(1, 1) && !state.HasGold(1, 1));
        Assert.True(state.HasSpecial(1, 1, 0));
        Assert.True(state.HasLevelAccess(1, 2));
        // The sum covers bronze, silver and the clean landing; the stored amount and the label
        // must both match it.
        var paid = Medal.BronzeCoins + Medal.SilverCoins + SubLevel.SpecialCoins;
        Assert.Equal(paid, preferences.GetInt(PrefKeys.KeyCoinsAdded));
        Assert.Equal(paid.ToString(), world.Find(LevelObjects.Coins)!.GetComponent<Label>()!.Text);
        Assert.Empty(log.Errors);
    }
}
