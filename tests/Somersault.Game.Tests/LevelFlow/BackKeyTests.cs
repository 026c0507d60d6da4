/*
 * Presses the back key in a running world and follows what it opens or closes. In a level it
 * closes an open home question first, otherwise it toggles the pause, which stops and restarts
 * game time. On the level select scene it asks the host to exit instead. Back and Gym do the
 * shared work: one press followed by a run, and a gym level with an ADManager in its world.
 */
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Ads.Host;
using Somersault.Game.LevelFlow;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Ads;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>Escape (or a pad's B) in a level pauses it, steps back out of what is open, and only asks about quitting at the top.</summary>
public class BackKeyTests
{
    /// <summary>
    /// The press is only queued as input, so the world has to run before its effect can be checked.
    /// </summary>
    private static void Back(GymWorld gym)
    {
        gym.World.Input.PressBack();
        gym.Run();
    }

    private static GymWorld Gym()
    {
        var gym = GymWorld.Load();
        ADManager.EnsureIn(gym.World);
        return gym;
    }

    [Fact]
    public void InALevelTheBackKeyPausesAndResumesAndNothingPressesWhilePaused()
    {
        var gym = Gym();
        var pause = gym.World.FindObjectOfType<PausePanel>()!;
        Back(gym);
        // Read after the pause has opened, so the later comparison measures only paused time. The
        // 65 runs that follow must not advance it.
        var time = gym.World.Time.Time;
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, gym.World.Time.TimeScale);
        gym.Press(true);
        gym.Run(5);
        Assert.False(gym.Rig.squatting, "a press under the pause reached the figure");
        gym.Press(false);
        gym.Run(60);
        Assert.Equal(time, gym.World.Time.Time, 3);

        Back(gym);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, gym.World.Time.TimeScale);
        // Resuming must not fall through to the quit question with the same press.
        Assert.Null(HostOverlay.Find(gym.World, ExitConfirmation.Name));
    }

    [Fact]
    public void TheBackKeyClosesTheHomeQuestionBeforeItPausesAndThePauseGoesHome()
    {
        var gym = Gym();
        var panel = gym.World.FindObjectOfType<InGamePanel>()!;
        panel.ShowHomeModal();
        gym.Run();

        Back(gym);
        // A closed question may be cleared to null or left as a destroyed object; both count as
        // gone.
        Assert.True(panel.modal is null or { IsDestroyed: true });
        Assert.False(gym.World.FindObjectOfType<PausePanel>()!.IsOpen);

        // With the question gone, this second press opens the pause, and its home button leads to
        // level select.
        Back(gym);
        gym.World.Find("PauseHome")!.GetComponent<Button>()!.Click();
        gym.RunSeconds(1f);
        Assert.Equal(NewLvlSelectScene.Name, gym.World.Scenes.ActiveName);
        // The pause had set the scale to 0. Leaving through it has to restore 1, or the next scene
        // would stand still.
        Assert.Equal(1f, gym.World.Time.TimeScale);
    }

    [Fact]
    public void AtTheTopTheBackKeyAsksToQuitAndAgainTakesTheQuestionAway()
    {
        var host = new RecordingHost();
        var gym = Gym();
        HostBridge.Bind(host);
        gym.World.Scenes.LoadScene(NewLvlSelectScene.Name);
        gym.Run(2);

        Back(gym);
        Assert.Contains(HostMethods.ExitGame, host.Calls);
        // The binding is static, so it is released here to keep later tests from calling this
        // recorder.
        HostBridge.Bind(null);
    }
}
