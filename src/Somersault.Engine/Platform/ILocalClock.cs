namespace Somersault.Engine.Platform;

/// <summary>The wall clock and time zones, replaceable in tests.</summary>
public interface ILocalClock
{
    DateTimeOffset UtcNow { get; }
    DateTimeOffset LocalNow { get; }

    /// <summary>Converts an instant into the named time zone; null when the zone is unknown on this machine.</summary>
    DateTimeOffset? ConvertToZone(DateTimeOffset instant, string timeZoneId);
}
