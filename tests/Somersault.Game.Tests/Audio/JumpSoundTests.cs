using Somersault.Engine;
using Somersault.Engine.Audio;
using Somersault.Engine.Platform;
using Somersault.Engine.Timing;
using Somersault.Game.Ads;
using Somersault.Game.Audio;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Tests.Progress;
using Xunit.Abstractions;

namespace Somersault.Game.Tests.Audio;

/// <summary>A real jump in the gym, pressed from a script, heard as the list of sounds it played and their frames.</summary>
[Collection(GameStateCollection.Name)]
public sealed class JumpSoundTests(ITestOutputHelper output)
{
    // a tucked back flip that lands clean, as in the level-flow tests
    private const string CleanFlip = "0.5:down,1.0:up,1.4:down,1.6:up";

    // no tuck, and the press held through the take-off: the figure lands on its back
    private const string Crash = "1:down,1.4:up";

    [Fact]
    public void A_clean_flip_plays_squat_push_tuck_opening_flip_landing_and_zone_in_time_then_the_result()
    {
        var sounds = Play(CleanFlip, seconds: 12);

        Assert.Equal(Heard(0.5), sounds.First(s => s.Name == Sounds.Squat).Frame);
        Assert.Equal(Heard(1.0), sounds.First(s => s.Name == Sounds.Push).Frame);
        Assert.Equal(Heard(1.4), sounds.First(s => s.Name == Sounds.Tuck).Frame);
        Assert.Equal(Heard(1.6), sounds.First(s => s.Name == Sounds.Open).Frame);

        var jump = sounds.Where(s => !s.IsAmbience).Select(s => s.Name).TakeWhile(n => n != Sounds.MedalBronze).ToList();
        Assert.Equal([Sounds.Squat, Sounds.Push, Sounds.Tuck, Sounds.Open, Sounds.Flip, Sounds.Land, Sounds.Zone], jump);
        var land = sounds.Single(s => s.Name == Sounds.Land);
        Assert.Equal(land.Frame, sounds.Single(s => s.Name == Sounds.Zone).Frame);
        Assert.InRange(land.Frame - Frame(1.6), 10, 90);

        // the result: bronze, silver and the challenge tick 0.4 s apart, each with its coin, then confetti and the coins landing
        var ticks = sounds.Where(s => s.Name is Sounds.MedalBronze or Sounds.MedalSilver or Sounds.Challenge).ToList();
        Assert.Equal([Sounds.MedalBronze, Sounds.MedalSilver, Sounds.Challenge], ticks.Select(s => s.Name));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.InRange(pair.Second.Frame - pair.First.Frame, Frame(0.4) - 1, Frame(0.4) + 1));
        Assert.Equal(3, sounds.Count(s => s.Name == Sounds.CoinFly));
        Assert.Contains(sounds, s => s.Name == Sounds.Confetti && s.Frame > ticks[^1].Frame);
        Assert.Contains(sounds, s => s.Name == Sounds.CoinLand && s.Frame > ticks[^1].Frame);
        Assert.DoesNotContain(sounds, s => Sounds.Crashes.Contains(s.Name));
        Assert.Equal(new PlayedSound(0, Sounds.GymAmbience, 1f, 1f, IsAmbience: true), sounds[0]);
    }

    [Fact]
    public void A_crash_plays_one_take_of_the_crash_and_no_landing()
    {
        var sounds = Play(Crash, seconds: 6);

        var crash = Assert.Single(sounds, s => Sounds.Crashes.Contains(s.Name));
        Assert.DoesNotContain(sounds, s => s.Name is Sounds.Land or Sounds.Zone or Sounds.Tuck);
        Assert.True(crash.Frame > sounds.Single(s => s.Name == Sounds.Push).Frame);
        Assert.InRange(crash.Volume, 0.35f, 1f);
    }

    private List<PlayedSound> Play(string script, float seconds)
    {
        var services = new Services { Preferences = new MemoryPreferences() };
        ProcessState.StartFresh(services);
        services.Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        var world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        var sounds = new List<PlayedSound>();
        world.Sound.Played += sounds.Add;
        Assert.True(world.LoadSceneNow(GymStage.Definition.SceneName));

        var presses = InputScript.Parse(script).ForJump(0);
        var next = 0;
        for (var frame = 0; frame < Frame(seconds); frame++)
        {
            for (; next < presses.Count && presses[next].Seconds <= frame * GameTime.FixedStep + 1e-5f; next++) world.Input.SetPress(presses[next].Down);
            world.Tick(GameTime.FixedStep);
            world.Input.BeginFrame();
        }
        foreach (var sound in sounds) output.WriteLine(sound.ToString());
        return sounds;
    }

    private static int Frame(double seconds) => (int)Math.Round(seconds / GameTime.FixedStep);

    // The frame counter counts from 1; a press held in a frame takes effect at the next frame's physics step.
    private static int Heard(double pressedAt) => Frame(pressedAt) + 2;
}
