using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class SilentAudioDeviceTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_master_volume_stays_between_zero_and_one(float requested, float kept)
    {
        var device = new SilentAudioDevice { MasterVolume = requested };

        Assert.Equal(kept, device.MasterVolume);
        Assert.False(device.IsAvailable);
    }
}
