/*
 * Makes a real jump in the gym, replays it and checks that the replay is faithful and leaves no
 * trace. Jump plays a fixed series of presses, PoseRecorder keeps the poses of that jump, and
 * ReplayTheatre can be opened once its CanOpen turns true. The tests then compare recorded with
 * live poses, compare the saved store and run state before and after, and check speed, pause,
 * stepping, camera and the back key. The theatre must be closed again before the state is
 * compared, as closing restores the clock and the camera.
 */
using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Physics;
using Somersault.Engine.Platform;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Navigation;
using Somersault.Game.Economy;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The instant replay in the gym: what it draws is what was drawn, and it leaves the game as it found it.</summary>
public sealed class ReplayTheatreTests
{
    /// <summary>
    /// The press begins at 1 s, so releasing at 1.4 s gives a squat of 0.4 s. These times count
    /// from the start of Jump.
    /// </summary>
    private const float Release = 1.4f;
    private const float TuckAt = 1.8f;
    private const float OpenAt = 2.6f;

    [Fact]
    public void The_recorded_poses_equal_the_live_poses_step_by_step()
    {
        var gym = GymWorld.Load(level: 2);
        var recorder = gym.World.Find("AfterJump")!.GetComponent<PoseRecorder>()!;
        var bodies = gym.Rig.GetComponentsInChildren<Rigidbody>().Select(b => b.Transform).ToArray();
        var live = new List<(Vector3, Quaternion)[]>();
        Jump(gym, () =>
        {
            // Poses are kept from the first step after which the recorder is active, which makes
            // live[0] the pose that recorded frame 1 has to show.
            if (recorder.IsRecording || recorder.HasJump) live.Add([.. bodies.Select(b => (b.Position, b.Rotation))]);
        });
        // The live list grows only inside Jump. This wait just gives the recorder time to finish
        // and adds no poses to compare.
        gym.RunUntil(() => recorder.HasJump, 5f);

        var track = recorder.track!;
        Assert.True(recorder.HasJump);
        Assert.Equal(bodies.Length, track.Bodies);
        Assert.Equal(bodies, recorder.look.Bodies);
        // a frame is taken at the start of a step: the pose the step before left, the one that was drawn
        Assert.True(track.Count > 100, $"only {track.Count} frames");
        // Frame 0 was taken before the first live pose was stored, so it has no partner and the
        // loop starts at 1. Frame 1 is compared with live[0], frame 2 with live[1], and so on. The
        // equality is exact, with no tolerance.
        for (var frame = 1; frame < track.Count; frame++)
        {
            for (var b = 0; b < track.Bodies; b++)
            {
                Assert.Equal(live[frame - 1][b].Item1, track.Position(frame, b));
                Assert.Equal(live[frame - 1][b].Item2, track.Rotation(frame, b));
            }
        }
    }

    [Fact]
    public void A_replay_leaves_the_store_and_the_run_state_unchanged()
    {
        // A store backed by a real file is used so that the comparison covers the bytes on disk
        // and not just values in memory.
        var directory = Directory.CreateTempSubdirectory("replay-store");
        var path = Path.Combine(directory.FullName, "prefs.txt");
        var store = new FilePreferences(path, new MemoryLog());
        var gym = GymWorld.Load(level: 2, preferences: store);
        var theatre = gym.World.Find("AfterJump")!.GetComponent<ReplayTheatre>()!;
        Jump(gym);
        Assert.True(gym.RunUntil(() => theatre.CanOpen, 10f));
        // the result's coins fly and are paid on the game clock: let the whole sequence play out first
        gym.RunSeconds(8f);
        // Saving here clears pending changes from the jump itself. Without it, the later check for
        // unsaved changes could not tell the jump's writes from the replay's.
        store.Save();
        var before = Snapshot(path);

        gym.World.Input.PressKeyNamed("R");
        gym.Run();
        Assert.True(theatre.IsOpen);
        gym.RunSeconds(1f);
        gym.World.Input.SetKey(Key.Space, true);
        gym.Run();
        gym.World.Input.SetKey(Key.Space, false);
        gym.World.Input.PressKeyNamed("Two");
        gym.Run();
        Assert.Equal(0.5f, theatre.Speed);
        theatre.Turn(40f, 10f);
        gym.World.Input.SetKey(Key.Left, true);
        gym.RunSeconds(1f);
        gym.World.Input.SetKey(Key.Left, false);
        // The press is the same input that makes the figure squat and tuck. Holding it during the
        // replay checks that it does not reach the run state compared at the end.
        gym.World.Input.SetPress(true);
        gym.Run(5);
        gym.World.Input.SetPress(false);
        gym.RunSeconds(2f);
        theatre.Close();
        gym.Run();

        Assert.False(theatre.IsOpen);
        // Checked before the second save, since saving would clear the very flag that shows a
        // write.
        Assert.False(store.HasUnsavedChanges, "the replay changed a preference");
        store.Save();
        Assert.Equal(before, Snapshot(path));
        directory.Delete(recursive: true);
    }

    [Fact]
    public void A_replay_plays_at_its_speeds_pauses_steps_and_gives_the_camera_back()
    {
        var gym = GymWorld.Load(level: 2);
        var theatre = gym.World.Find("AfterJump")!.GetComponent<ReplayTheatre>()!;
        var camera = gym.World.Find(LevelObjects.MainCamera)!.Transform;
        Jump(gym);
        Assert.True(gym.RunUntil(() => theatre.CanOpen, 10f));
        gym.Run();
        var cameraBefore = camera.Position;
        var element = theatre.openButton.GetComponent<UIElement>()!;
        // The button's own position is carried into canvas space and then into screen pixels, so
        // the pointer can be asked what a click there would hit. A child of the button counts as
        // the button.
        var pixel = element.Canvas!.CanvasToScreen(element.ToCanvas(gym.World.Screen).Translation, gym.World.Screen);
        var top = gym.World.Pointer.TopmostAt(pixel);
        Assert.True(top?.Transform.IsChildOf(theatre.openButton.Transform), $"{top?.Name} covers the replay button at {pixel}");

        theatre.Open();
        Assert.True(theatre.IsOpen);
        // The game clock stands still while the replay is open, yet the frames run below still
        // move the replay on, so its progress cannot depend on the scaled time.
        Assert.Equal(0f, gym.World.Time.TimeScale);
        Assert.True(Vector3.Distance(cameraBefore, camera.Position) < 0.05f, "the orbit starts where the camera stood");
        gym.Run(60);
        Assert.InRange(theatre.Moment, 55f, 61f);
        gym.World.Input.PressKeyNamed("Four");
        gym.Run();
        Assert.Equal(0.25f, theatre.Speed);
        var at = theatre.Moment;
        gym.Run(60);
        // At a quarter of the speed 60 frames advance the replay by 60 x 0.25 = 15, give or take
        // one.
        Assert.InRange(theatre.Moment - at, 14f, 16f);

        theatre.TogglePause();
        at = theatre.Moment;
        gym.Run(30);
        Assert.Equal(at, theatre.Moment);
        theatre.StepForward();
        theatre.StepForward();
        theatre.StepBack();
        // Two steps forward and one back leave one step forward, counted from the nearest whole
        // frame. A pause at 74.75 would therefore end at 76.
        Assert.Equal(MathF.Round(at) + 1f, theatre.Moment);
        var standing = camera.Position;
        theatre.Turn(90f, 0f);
        gym.Run();
        Assert.True(Vector3.Distance(standing, camera.Position) > 0.5f, "a paused replay's camera turns about the figure");

        // No frame is run after closing, so the clock, the camera and the visibility have to be
        // restored by Close itself.
        theatre.Close();
        Assert.Equal(1f, gym.World.Time.TimeScale);
        Assert.Equal(cameraBefore, camera.Position);
        Assert.All(gym.Rig.GetComponentsInChildren<Engine.Rendering.ShapeRenderer>(), s => Assert.True(s.Enabled));
        // The replay's own canvas is left out because only the game's canvases have to be visible
        // again.
        Assert.All(gym.World.FindObjectsOfType<Canvas>().Where(c => c.Name != "ReplayStage"), c => Assert.True(c.Enabled, c.Name));
    }

    [Fact]
    public void The_back_key_closes_an_open_replay_before_anything_else_hears_it()
    {
        var gym = GymWorld.Load(level: 2);
        var theatre = gym.World.Find("AfterJump")!.GetComponent<ReplayTheatre>()!;
        Jump(gym);
        Assert.True(gym.RunUntil(() => theatre.CanOpen, 10f));
        theatre.Open();

        // Offer returns true because the open replay takes the key. Once closed, OnBack returns
        // false, which leaves the key to others.
        Assert.True(BackKey.Offer(gym.World));
        Assert.False(theatre.IsOpen);
        Assert.False(theatre.OnBack());
    }

    /// <summary>Squat, jump, one tuck for 0.8 s: two flips onto the mat.</summary>
    private static void Jump(GymWorld gym, Action? afterEachStep = null)
    {
        var presses = new (float At, bool Down)[] { (1f, true), (Release, false), (TuckAt, true), (OpenAt, false) };
        var t = 0f;
        // The time t runs on from one press to the next, so each entry waits only for the
        // difference: 1 s, then 0.4 s, 0.4 s and 0.8 s. The press changes after the last step
        // before its time.
        foreach (var (at, down) in presses)
        {
            for (; t < at; t += GymWorld.Step)
            {
                gym.Run();
                afterEachStep?.Invoke();
            }
            gym.Press(down);
        }
        // These further steps let the figure open, land and come to rest, with the callback still
        // seeing each one.
        for (var i = 0; i < 200; i++)
        {
            gym.Run();
            afterEachStep?.Invoke();
        }
    }

    /// <summary>The saved store byte for byte, and the run state a replay could touch.</summary>
    private static string Snapshot(string path) =>
        Convert.ToHexString(File.ReadAllBytes(path))
        + $"\ncrash={SubLevel.crashCount};fallen={PlayerBF.fallen};free={PlayerBF.freeplay};score={Score.score};final={Score.finalScore}"
        + $";flags={string.Join("", Challenges.gymSpecial.Select(f => f ? 1 : 0))};coins={Currency.coinAmount}";
}
