namespace Somersault.Engine.Platform;

/// <summary>Converts instants into named time zones without ever throwing.</summary>
internal static class TimeZoneConversion
{
    public static DateTimeOffset? ToZone(DateTimeOffset instant, string? timeZoneId)
    {
        if (string.IsNullOrWhiteSpace(timeZoneId)) return null;
        try
        {
            return TimeZoneInfo.ConvertTime(instant, TimeZoneInfo.FindSystemTimeZoneById(timeZoneId));
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException
                                       or ArgumentException or System.Security.SecurityException)
        {
            // ArgumentException: ids the system refuses to look up at all.
            return null;
        }
    }
}
