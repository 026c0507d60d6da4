/*
 * Checks zone conversion and the fixed clock used in place of the system one; the instant is
 * passed in or set, so no result depends on when the tests run.
 */
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class LocalClockTests
{
    private static readonly DateTimeOffset _noonUtc = new(2024, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public static TheoryData<ILocalClock> Clocks => [new SystemClock(), new FixedClock(_noonUtc, TimeSpan.Zero)];

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_known_zone_gives_its_local_time_and_offset(ILocalClock clock)
    {
        // Tokyo is nine hours ahead with no daylight saving, so 12:00 UTC becomes 21:00.
        var tokyo = clock.ConvertToZone(_noonUtc, "Asia/Tokyo");

        Assert.Equal(new DateTime(2024, 1, 15, 21, 0, 0), tokyo?.DateTime);
        Assert.Equal(TimeSpan.FromHours(9), tokyo?.Offset);
    }

    [Theory]
    [InlineData("Nowhere/Atlantis")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("Asia/")]
    [InlineData("../../../etc/passwd")]
    [InlineData("/etc/hostname")]
    [InlineData("Asia/Tokyo\0")]
    public void Unknown_or_malformed_zones_give_null(string timeZoneId)
    {
        // Empty, path-like and NUL-containing ids must end as null too, not as an exception.
        Assert.Null(new SystemClock().ConvertToZone(_noonUtc, timeZoneId));
    }

    [Fact]
    public void A_fixed_clock_shows_its_instant_in_its_offset()
    {
        var clock = new FixedClock(_noonUtc, TimeSpan.FromHours(-5));
        // 14:30 at +2 is 12:30 UTC, which is 7:30 at -5. The offset given here must not survive in
        // UtcNow or LocalNow.
        clock.UtcNow = new DateTimeOffset(2024, 1, 15, 14, 30, 0, TimeSpan.FromHours(2));

        Assert.Equal(new DateTime(2024, 1, 15, 12, 30, 0), clock.UtcNow.DateTime);
        Assert.Equal(TimeSpan.Zero, clock.UtcNow.Offset);
        Assert.Equal(new DateTime(2024, 1, 15, 7, 30, 0), clock.LocalNow.DateTime);
        Assert.Equal(TimeSpan.FromHours(-5), clock.LocalNow.Offset);
    }
}
