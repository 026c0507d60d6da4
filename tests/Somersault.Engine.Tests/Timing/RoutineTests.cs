/*
 * Tests routines, enumerators that a component starts and the world resumes frame by frame.
 * Host.Run starts one and returns its Routine, then world.Tick or world.Run moves time on, and the
 * bodies record their progress in captured locals. The tests cover the kinds of wait, the reuse of
 * finished records, and what ends a routine: its object, StopAllRoutines or an exception.
 */
using System.Collections;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Timing;

public class RoutineTests
{
    [Theory]
    [InlineData(1f, 0.49f, false)]
    [InlineData(1f, 0.51f, true)]
    [InlineData(0f, 5f, false)]
    public void A_scaled_wait_follows_the_time_scale(float timeScale, float wallSeconds, bool expectDone)
    {
        var (world, host) = Host.Create();
        var done = false;
        host.Run(Body());
        // Set after the routine has begun waiting, so the wait has to follow the scale as it runs.
        // At scale 0 even 5 seconds don't finish it.
        world.Time.TimeScale = timeScale;
        world.Run(wallSeconds);
        Assert.Equal(expectDone, done);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.5f);
            done = true;
        }
    }

    [Fact]
    public void An_unscaled_wait_runs_while_time_is_frozen()
    {
        var (world, host) = Host.Create();
        var done = false;
        world.Time.TimeScale = 0f;
        var stepsBefore = world.Time.FixedStepCount;
        host.Run(Body());
        world.Run(0.6f);
        Assert.True(done);
        // The 0.6 seconds passed the 0.5 second wait, yet no fixed step ran, so the wait doesn't
        // depend on game time.
        Assert.Equal(stepsBefore, world.Time.FixedStepCount);

        IEnumerator Body()
        {
            yield return Wait.UnscaledSeconds(0.5f);
            done = true;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_one_frame_per_null()
    {
        var (world, host) = Host.Create();
        var steps = new List<long>();
        host.Run(Body());
        // One entry before any Tick: starting a routine runs its body up to the first yield.
        Assert.Equal([world.Time.FrameCount], steps);
        world.Tick(GameTime.FixedStep);
        world.Tick(GameTime.FixedStep);
        Assert.Equal(3, steps.Count);
        // Started in frame f, the body notes f, f + 1 and f + 2.
        Assert.Equal(steps[0] + 2, steps[2]);

        IEnumerator Body()
        {
            for (var i = 0; i < 3; i++)
            {
                steps.Add(world.Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_a_nested_enumerator()
    {
        var (world, host) = Host.Create();
        var order = new List<string>();
        var inner = host.Run(Inner());
        // Outer waits for a routine that is already running. Inner ends after about 0.2 seconds
        // and Nested adds 0.1, well within the 1 second run.
        host.Run(Outer(inner));
        world.Run(1f);
        Assert.Equal(["inner done", "nested done", "outer done"], order);

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.2f);
            order.Add("inner done");
        }

        IEnumerator Nested()
        {
            yield return Wait.Seconds(0.1f);
            order.Add("nested done");
        }

        IEnumerator Outer(Routine other)
        {
            yield return other;
            yield return Nested();
            order.Add("outer done");
        }
    }

    [Fact]
    public void A_routine_run_unwatched_takes_over_a_finished_record_for_its_own_owner_and_one_handed_out_stays_finished()
    {
        var (world, first) = Host.Create();
        var second = world.CreateObject("Second").AddComponent<Host>();
        world.Tick(GameTime.FixedStep);
        var ticks = new List<string>();
        // StartRoutine hands out a Routine that the test keeps, while RunRoutine's is unwatched.
        // Both bodies end within the run below, but only the unwatched record may be taken over.
        var held = first.StartRoutine(Count("held", 1));
        first.RunRoutine(Count("first", 1));
        world.Run(0.2f);
        Assert.True(held.IsFinished);

        // the record of the first's finished routine goes on with the second's: the first's end must not stop it
        second.RunRoutine(Count("second", 5));
        first.RunRoutine(Count("again", 5));
        // Must stop "again" after its first tick and leave "second" alone, even if that runs on a
        // record which once belonged to this owner.
        first.StopAllRoutines();
        world.Run(0.2f);
        Assert.Equal(6, ticks.Count(t => t == "second"));
        Assert.Equal(1, ticks.Count(t => t == "again"));
        // Had the kept record been reused, this would now report on someone else's routine.
        Assert.True(held.IsFinished);
        Assert.Equal(0, world.Scheduler.RoutineCount);

        IEnumerator Count(string name, int frames)
        {
            // Counts to frames inclusive but waits only between entries, so 5 gives 6 ticks and
            // the body ends without a last wait.
            for (var i = 0; i <= frames; i++)
            {
                ticks.Add(name);
                if (i < frames) yield return null;
            }
        }
    }

    [Fact]
    public void Routines_stop_with_their_object_and_never_run_on_a_destroyed_one()
    {
        var (world, host) = Host.Create();
        var ticks = 0;
        var routine = host.Run(Forever());
        world.Tick(GameTime.FixedStep);
        host.GameObject.SetActive(false);
        world.Tick(GameTime.FixedStep);
        Assert.True(routine.IsFinished);

        host.GameObject.SetActive(true);
        host.Run(Forever());
        var before = ticks;
        world.Destroy(host.GameObject);
        world.Tick(GameTime.FixedStep);
        world.Tick(GameTime.FixedStep);
        // Starting the routine ticked once before the count was taken. Destroy lets the current
        // frame finish, which gives one more tick, and the second frame gives none. Had the
        // routine stopped by SetActive come back, there would be two.
        Assert.Equal(before + 1, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_survives_its_component_being_disabled()
    {
        var (world, host) = Host.Create();
        var done = false;
        host.Run(Body());
        // Disabling the component leaves its routines running, unlike deactivating its object.
        host.Enabled = false;
        world.Run(0.2f);
        Assert.True(done);

        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            done = true;
        }
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_without_stopping_the_frame()
    {
        var (world, host) = Host.Create();
        var log = (Engine.Platform.MemoryLog)world.Services.Log;
        var other = false;
        host.Run(Failing());
        // Started after Failing and needing two resumes: the first falls in the frame of the
        // exception, the second in the next, so both that frame and the scheduler must carry on.
        host.Run(Other());
        world.Run(0.1f);
        Assert.True(other);
        Assert.Contains(log.Errors, e => e.Contains("broken routine"));

        IEnumerator Failing()
        {
            // Waits first, so that the exception is thrown during a Tick and not inside the call
            // that starts the routine.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        IEnumerator Other()
        {
            yield return null;
            yield return null;
            other = true;
        }
    }
}
