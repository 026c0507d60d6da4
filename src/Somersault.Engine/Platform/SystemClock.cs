namespace Somersault.Engine.Platform;

/// <summary>The machine's clock and time zone database.</summary>
public sealed class SystemClock : ILocalClock
{
    /// <inheritdoc />
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    /// <inheritdoc />
    public DateTimeOffset LocalNow => DateTimeOffset.Now;

    /// <inheritdoc />
    public DateTimeOffset? ConvertToZone(DateTimeOffset instant, string timeZoneId) =>
        TimeZoneConversion.ToZone(instant, timeZoneId);
}
