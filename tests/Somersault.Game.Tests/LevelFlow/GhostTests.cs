/*
 * Checks ghosts at two levels: the file format and GhostStore on made-up tracks from Flight, and
 * GhostRunner inside a gym world driven by Jump. A restart is played by loading a second GymWorld
 * over the same data directory, so only what reached the disk can carry over. Background saves
 * finish on another thread, so a test calls GhostStore.WaitForSaves, directly or through Written,
 * before it looks for their files.
 */
using System.Numerics;
using Somersault.Engine.Platform;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>The ghost of a level's best clean jump: its file, its survival of a restart, and a damaged file.</summary>
public sealed class GhostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, each Damage row included, so every case
    /// starts with an empty folder of its own.
    /// </summary>
    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("ghosts");

    public void Dispose()
    {
        // A background save may still be writing under the folder; waiting first keeps the
        // recursive delete from racing with it.
        GhostStore.WaitForSaves();
        _directory.Delete(recursive: true);
    }

    [Fact]
    public void A_ghost_file_round_trips_to_the_millimetre_and_stays_small()
    {
        var track = Flight(bodies: 10, frames: 400);
        var ghost = new Ghost(1, 2, 1, 537, GhostFile.StepsPerFrame, GhostFile.Decimate(track));

        var bytes = GhostFile.Encode(ghost);
        var back = GhostFile.Decode(bytes, out var problem);

        Assert.Null(problem);
        Assert.Equal((1, 2, 1, 537, 2), (back!.Stage, back.Level, back.Stance, back.Score, back.StepsPerFrame));
        Assert.Equal(200, back.Track.Count);
        // Decimation keeps every second frame, so 400 frames become 200 and decoded frame f is
        // compared with source frame 2f: frame 10 with frame 20.
        for (var f = 0; f < back.Track.Count; f++)
        {
            for (var b = 0; b < 10; b++)
            {
                Assert.True(Vector3.Distance(track.Position(f * 2, b), back.Track.Position(f, b)) < 0.001f);
                // A quaternion and its negative are the same rotation, so the sign of the dot
                // product is dropped. A value of 0.99999 corresponds to about half a degree
                // between the two.
                Assert.True(MathF.Abs(Quaternion.Dot(track.Rotation(f * 2, b), back.Track.Rotation(f, b))) > 0.99999f);
            }
        }
        // Seven plain floats per pose would take 200 × 10 × 28 = 56,000 bytes, so the limit holds
        // only if the poses are packed tighter than that.
        Assert.True(bytes.Length < 40_000, $"{bytes.Length} bytes");
    }

    /// <summary>
    /// Each row pairs a label with a function from the valid file's bytes to the bytes written
    /// back. The two flips keep the length and change one bit, so a length check alone would not
    /// catch them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a flipped bit in the poses", b => { b[b.Length / 2] ^= 0x10; return b; } },
        { "a flipped bit in the header", b => { b[17] ^= 0x01; return b; } },
        { "cut short", b => b[..(b.Length - 30)] },
        { "empty", _ => [] },
        { "another file", _ => "stage=1\nlevel=2\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_ghost_file_is_ignored_with_one_log_line(string damage, Func<byte[], byte[]> spoil)
    {
        var log = new MemoryLog();
        var store = new GhostStore(_directory.FullName, log);
        // Save has written the file by the time it returns, so it can be read and spoiled at once
        // without WaitForSaves.
        Assert.True(store.Save(new Ghost(1, 3, 0, 400, 2, GhostFile.Decimate(Flight(10, 120)))));
        var path = store.PathOf(1, 3)!;
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.Null(store.Load(1, 3));
        Assert.Single(log.Lines);
        Assert.Contains("damaged", log.Lines[0]);
        Assert.True(log.Lines.Count == 1, damage);
    }

    [Fact]
    public void A_ghost_saved_in_the_background_is_handed_out_at_once_and_one_that_cannot_be_written_is_one_log_line()
    {
        var log = new MemoryLog();
        var store = new GhostStore(_directory.FullName, log);
        var ghost = new Ghost(1, 4, 0, 300, 2, GhostFile.Decimate(Flight(10, 120)));
        store.SaveInBackground(ghost);
        // Load hands back the very instance that was queued, not a decoded copy, whether or not
        // the write has finished.
        Assert.Same(ghost, store.Load(1, 4));
        GhostStore.WaitForSaves();
        // Decodes the file directly, because Load would answer with the instance in memory and
        // prove nothing about the disk.
        Assert.Equal(300, GhostFile.Decode(File.ReadAllBytes(store.PathOf(1, 4)!), out _)!.Score);
        Assert.Same(ghost, store.Load(1, 4));

        // the ghosts folder is a file: nothing can be written under it
        var blocked = Directory.CreateTempSubdirectory("ghosts-blocked");
        try
        {
            File.WriteAllText(Path.Combine(blocked.FullName, GhostStore.FolderName), "");
            var failing = new GhostStore(blocked.FullName, log);
            failing.SaveInBackground(ghost);
            GhostStore.WaitForSaves();
            Assert.Single(log.Lines, line => line.Contains("could not be saved"));
            // A failed write also drops the ghost from memory: Load gives null here, where the
            // store above still returned its instance.
            Assert.Null(failing.Load(1, 4));
        }
        finally
        {
            blocked.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_best_clean_jump_survives_a_restart_and_runs_beside_the_next_attempt_from_the_press()
    {
        var first = GymWorld.Load(level: 2, dataDirectory: _directory.FullName);
        var runner = first.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        Assert.Null(runner.Best);
        Jump(first);
        Assert.True(first.RunUntil(() => runner.Best is not null, 10f), "a clean jump leaves a ghost");
        // the file follows on the writer's thread
        GhostStore.WaitForSaves();
        var score = runner.Best!.Score;
        var file = new FileInfo(Path.Combine(_directory.FullName, GhostStore.FolderName, "ghost-1-2.bin"));
        Assert.True(file.Exists);
        Assert.InRange(file.Length, 1_000, 40_000);

        // a new process: fresh run state, the same data directory
        var next = GymWorld.Load(level: 2, dataDirectory: _directory.FullName);
        var again = next.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        next.Run();
        Assert.Equal(score, again.Best?.Score);
        // The world idles before the press to show that a loaded ghost waits for the player and
        // does not start with the scene.
        next.RunSeconds(0.9f);
        Assert.False(again.IsRunning);
        next.Press(true);
        next.Run(3);
        Assert.True(again.IsRunning, "the ghost starts with the press");
        var figure = next.World.Find("GhostFigure")!;
        var hips = next.Rig.hips_rb!.Position;
        var ghostHips = figure.Transform.GetChild(0).Position;
        // The ghost runs beside the jumper, not inside it: shortly after the press the hips must
        // be at least 0.5 and at most 1.5 apart. The figure's first child is taken as its hips.
        Assert.InRange(Vector3.Distance(hips, ghostHips), 0.5f, 1.5f);
    }

    [Fact]
    public void With_ghosts_switched_off_none_runs_but_the_best_is_still_kept()
    {
        var first = GymWorld.Load(level: 2, dataDirectory: _directory.FullName);
        Jump(first);
        var runner = first.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        Assert.True(first.RunUntil(() => runner.Best is not null, 10f));

        var next = GymWorld.Load(level: 2, dataDirectory: _directory.FullName);
        // The switch is set after the world has loaded and must still take effect, so the
        // preference cannot be read only while the scene is built.
        GamePlatform.Preferences.SetInt(PrefKeys.KeyGhostsOff, 1);
        var again = next.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        next.RunSeconds(1f);
        next.Press(true);
        next.Run(3);
        Assert.NotNull(again.Best);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void A_full_stage_run_keeps_a_ghost_for_each_spawn_point_and_runs_it_at_that_spawn()
    {
        var first = GymWorld.Load(level: 7, dataDirectory: _directory.FullName);
        var runner = first.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        Jump(first);
        var file = Path.Combine(_directory.FullName, GhostStore.FolderName, "ghost-1-7-1.bin");
        Assert.True(first.RunUntil(() => Written(file), 10f), "the first spawn's clean jump leaves its ghost");

        var next = GymWorld.Load(level: 7, dataDirectory: _directory.FullName);
        var again = next.World.Find("AfterJump")!.GetComponent<GhostRunner>()!;
        next.RunSeconds(1f);
        Assert.NotNull(again.Best);
        next.Press(true);
        next.Run(3);
        Assert.True(again.IsRunning);
        // In a full-stage level the spawn number is part of the file name, and no file without it
        // may appear beside it.
        Assert.False(File.Exists(Path.Combine(_directory.FullName, GhostStore.FolderName, "ghost-1-7.bin")));
    }

    private static bool Written(string file)
    {
        // RunUntil polls this, so each call first waits for the queued saves and the answer does
        // not depend on the writer's timing.
        GhostStore.WaitForSaves();
        return File.Exists(file);
    }

    /// <summary>
    /// Presses at 1.0 s and 1.8 s and releases at 1.4 s and 2.6 s. It does not wait for the
    /// landing, so callers run on until the ghost appears; the timings must give a clean jump, or
    /// there is none to find.
    /// </summary>
    private static void Jump(GymWorld gym)
    {
        gym.RunSeconds(1f);
        gym.Press(true);
        gym.RunSeconds(0.4f);
        gym.Press(false);
        gym.RunSeconds(0.4f);
        gym.Press(true);
        gym.RunSeconds(0.8f);
        gym.Press(false);
    }

    /// <summary>A made-up jump: bodies bobbing and spinning about x while they travel back along z.</summary>
    private static PoseTrack Flight(int bodies, int frames)
    {
        var track = new PoseTrack(bodies, frames);
        for (var f = 0; f < frames; f++)
        {
            var frame = track.BeginFrame();
            for (var b = 0; b < bodies; b++)
            {
                // For frame 60 and body 2, t is 1: the position is about (0.2, 2.46, 4.5) and the
                // angle 8 radians. The offsets by b give each body its own path, so mixed-up
                // bodies would show.
                var t = f / 60f;
                track.Set(frame, b, new Vector3(0.1f * b, 1f + 1.5f * MathF.Sin(t) + 0.1f * b, 5f - 0.5f * t),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * t + b));
            }
        }
        return track;
    }
}
