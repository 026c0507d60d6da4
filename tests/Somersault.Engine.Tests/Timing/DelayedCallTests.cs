/*
 * Tests calls scheduled with Invoke: when they fire, how they are cancelled, and what a very long
 * frame does to the clock. Host.Create supplies a world and a component whose Ping counts its
 * calls, and world.Run advances whole fixed-step frames.
 */
namespace Somersault.Engine.Tests.Timing;

public class DelayedCallTests
{
    [Theory]
    [InlineData(1f, 0.29f, 0)]
    [InlineData(1f, 0.31f, 1)]
    [InlineData(0f, 3f, 0)]
    public void A_delayed_call_runs_once_after_its_game_time(float timeScale, float wallSeconds, int expectedCalls)
    {
        var (world, host) = Host.Create();
        world.Time.TimeScale = timeScale;
        host.Invoke(host.Ping, 0.3f);
        world.Run(wallSeconds);
        Assert.Equal(expectedCalls, host.Calls);
        // At normal speed one more second covers any delay still left. A frozen call now fires,
        // one that already ran must not repeat, so each row ends at 1.
        world.Time.TimeScale = 1f;
        world.Run(1f);
        Assert.Equal(1, host.Calls);
    }

    [Fact]
    public void A_cancelled_call_is_dropped_by_name_and_the_others_stay()
    {
        var (world, host) = Host.Create();
        var other = 0;
        host.Invoke(host.Ping, 0.1f);
        // Same owner and same delay as Ping, so only the method given to CancelInvoke tells them
        // apart.
        host.Invoke(() => other++, 0.1f);
        Assert.True(host.IsInvoking(host.Ping));
        host.CancelInvoke(host.Ping);
        Assert.False(host.IsInvoking(host.Ping));
        world.Run(0.5f);
        Assert.Equal(0, host.Calls);
        Assert.Equal(1, other);
    }

    [Fact]
    public void A_delayed_call_is_dropped_when_its_component_is_destroyed()
    {
        var (world, host) = Host.Create();
        host.Invoke(host.Ping, 0.1f);
        world.Destroy(host.GameObject);
        world.Run(0.5f);
        Assert.Equal(0, host.Calls);
    }

    [Fact]
    public void A_hitch_is_capped_so_one_long_frame_runs_a_bounded_number_of_fixed_steps()
    {
        var (world, _) = Host.Create();
        var before = world.Time.FixedStepCount;
        world.Tick(5f);
        var steps = world.Time.FixedStepCount - before;
        Assert.InRange(steps, 1, Engine.Timing.GameTime.MaxFixedStepsPerFrame);
        // The 5 second frame is cut to MaxFrameTime, compared to five decimals.
        Assert.Equal(Engine.Timing.GameTime.MaxFrameTime, world.Time.UnscaledDeltaTime, 5);
    }
}
