using Somersault.Engine.Platform;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// Writes new best ghosts on a thread of its own, so a better jump costs its frame neither the packing nor the disk.
/// The thread keeps the process alive until the last file is written (a game quit a moment after its best jump
/// still keeps it), and a file is written beside the old and then takes its place, so a kill mid-write loses only
/// the new ghost, never the old one. The thread ends once nothing is left to write.
/// </summary>
internal static class GhostWriter
{
    private const int IdleMilliseconds = 300;

    private static readonly Queue<Job> Waiting = new(capacity: 8);
    private static readonly object Gate = new();
    private static bool _running;
    private static int _busy;

    /// <summary>Queues the ghost for <paramref name="path"/>; <paramref name="done"/> hears, on the writer's thread, whether it was written.</summary>
    public static void Write(string path, Ghost ghost, int spawn, ILog log, Action<string, Ghost, bool> done)
    {
        lock (Gate)
        {
            Waiting.Enqueue(new Job(path, ghost, spawn, log, done));
            _busy++;
            if (_running)
            {
                Monitor.PulseAll(Gate);
                return;
            }
            _running = true;
        }
        new Thread(Drain) { IsBackground = false, Name = "Ghost writer" }.Start();
    }

    /// <summary>Waits until every ghost queued so far is on disk (or failed, with its log line).</summary>
    public static void WaitForWrites()
    {
        lock (Gate)
        {
            while (_busy > 0) Monitor.Wait(Gate);
        }
    }

    private static void Drain()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                if (Waiting.Count == 0) Monitor.Wait(Gate, IdleMilliseconds);
                if (Waiting.Count == 0)
                {
                    _running = false;
                    return;
                }
                job = Waiting.Dequeue();
            }
            try
            {
                Run(job);
            }
            finally
            {
                lock (Gate)
                {
                    _busy--;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    private static void Run(Job job)
    {
        try
        {
            job.Done(job.Path, job.Ghost, GhostStore.WriteFile(job.Path, job.Ghost, job.Spawn, job.Log));
        }
        catch (Exception e)
        {
            // on the game's thread a fault was one log line; on this one it must not end the process either
            try
            {
                job.Log.Exception(e, "Writing a ghost");
                job.Done(job.Path, job.Ghost, false);
            }
            catch (Exception)
            {
                // nothing left to tell it to
            }
        }
    }

    private readonly record struct Job(string Path, Ghost Ghost, int Spawn, ILog Log, Action<string, Ghost, bool> Done);
}
