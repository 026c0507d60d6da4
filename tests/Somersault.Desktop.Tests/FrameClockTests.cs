/*
 * Checks the time step FrameClock gives for each frame, by feeding it a list of window states and
 * measured times and comparing the whole list of results.
 */
namespace Somersault.Desktop.Tests;

public class FrameClockTests
{
    // Each step: whether the window is active and the measured frame time; then the seconds ticked (null: paused).
    public static TheoryData<bool, (bool Active, float Measured)[], float?[]> Cases => new()
    {
        { false, [(true, 0.016f), (true, 0.02f)], [0.016f, 0.02f] },
        { false, [(true, 0.016f), (false, 0.016f), (false, 5f), (true, 7f), (true, 0.016f)], [0.016f, null, null, 0f, 0.016f] },
        { false, [(false, 0.016f), (true, 3f)], [null, 0f] },
        { true, [(true, 0.5f), (false, 0.016f), (false, 9f), (true, 0.01f)], [1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TicksPausesAndResumesWithoutCatchingUp(bool automated, (bool Active, float Measured)[] frames, float?[] expected)
    {
        var clock = new FrameClock(automated);

        // One clock takes the frames in order because each answer depends on the one before: after
        // a pause, an active frame measured at 7 s ticks 0, and the next ticks its own 0.016. An
        // automated clock gives 1/60 throughout.
        var ticked = frames.Select(f => clock.Next(f.Active, f.Measured)).ToArray();

        Assert.Equal(expected, ticked);
    }
}
