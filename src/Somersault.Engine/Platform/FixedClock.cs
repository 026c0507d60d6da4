namespace Somersault.Engine.Platform;

/// <summary>A clock that stands still until a test moves it, in a chosen local offset.</summary>
public sealed class FixedClock : ILocalClock
{
    private DateTimeOffset _utcNow;

    /// <summary>A clock showing <paramref name="utcNow"/>, whose local time is <paramref name="localOffset"/> from UTC.</summary>
    public FixedClock(DateTimeOffset utcNow, TimeSpan localOffset)
    {
        LocalOffset = localOffset;
        UtcNow = utcNow;
    }

    /// <summary>The local time zone's distance from UTC.</summary>
    public TimeSpan LocalOffset { get; }

    /// <summary>The current instant; any offset given is normalised to UTC.</summary>
    public DateTimeOffset UtcNow
    {
        get => _utcNow;
        set => _utcNow = value.ToUniversalTime();
    }

    /// <inheritdoc />
    public DateTimeOffset LocalNow => _utcNow.ToOffset(LocalOffset);

    /// <inheritdoc />
    public DateTimeOffset? ConvertToZone(DateTimeOffset instant, string timeZoneId) =>
        TimeZoneConversion.ToZone(instant, timeZoneId);
}
