namespace Dramalight.Engine;

/// <summary>
/// Wall-clock time for the game (date stamps, daily allowances). Tests replace the source;
/// game code never reads DateTime.Now directly.
/// </summary>
public static class Clock
{
    static Func<DateTimeOffset> _utcNow = () => DateTimeOffset.UtcNow;
    static TimeZoneInfo _zone = TimeZoneInfo.Local;

    public static DateTimeOffset UtcNow => _utcNow();
    public static TimeZoneInfo Zone => _zone;
    /// <summary>Local date and time in the player's time zone.</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTime(_utcNow(), _zone).DateTime;
    public static DateTime Today => Now.Date;

    public static void SetSource(Func<DateTimeOffset> utcNow, TimeZoneInfo? zone = null)
    {
        _utcNow = utcNow;
        _zone = zone ?? TimeZoneInfo.Local;
    }

    internal static void Reset()
    {
        _utcNow = () => DateTimeOffset.UtcNow;
        _zone = TimeZoneInfo.Local;
    }
}
