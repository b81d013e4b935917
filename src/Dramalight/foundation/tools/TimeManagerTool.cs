using System.Globalization;

namespace Dramalight;

/// <summary>
/// One stored moment per <see cref="TimeDataType"/>: a decimal 64-bit number, the UTC ticks in bits
/// 0-61 and bit 63 marking local time ("0" is unset). Read back in the device's current zone.
/// </summary>
public static class TimeManagerTool
{
    const long LocalKindFlag = unchecked((long)0x8000_0000_0000_0000UL);
    const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    static readonly Dictionary<TimeDataType, DateTime> timePools = new();

    public static void AddStartDays(TimeDataType key, int days) => AddTime(key, Clock.Today.AddDays(days));

    public static void AddTime(TimeDataType key, DateTime moment)
    {
        WriteTimestamp(key, moment);
        timePools[key] = moment;
    }

    public static void AddTimeDays(TimeDataType key, int n) => AddTime(key, Clock.Now.AddDays(n));
    public static void AddTimeHours(TimeDataType key, int n) => AddTime(key, Clock.Now.AddHours(n));
    public static void AddTimeMinute(TimeDataType key, int n) => AddTime(key, Clock.Now.AddMinutes(n));
    public static void AddTimeSeconds(TimeDataType key, int n) => AddTime(key, Clock.Now.AddSeconds(n));

    public static DateTime GetDateTime(TimeDataType key, DateTime fallback)
    {
        if (timePools.TryGetValue(key, out var cached)) return cached;
        var moment = ReadTimestamp(key, fallback);
        timePools[key] = moment;
        return moment;
    }

    /// <summary>Countdown to the stamp as "h:mm:ss" (days dropped); "END" and true once it has passed.</summary>
    public static bool GetTimeDown(TimeDataType key, out string text)
    {
        var now = Clock.Now;
        var span = GetDateTime(key, now) - now;
        if (span.TotalSeconds > 0)
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
            return false;
        }
        text = "END";
        return true;
    }

    public static void WriteTimestamp(TimeDataType key, DateTime moment) =>
        PlayerPrefs.SetString(key.ToString(), Pack(moment).ToString(CultureInfo.InvariantCulture));

    public static DateTime ReadTimestamp(TimeDataType key, DateTime fallback)
    {
        string text = PlayerPrefs.GetString(key.ToString(), "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed))
        {
            // Not a number: treat as unset rather than refusing the feature for good.
            Debug.LogError($"Date stamp '{key}' holds '{text}', not a number; it is reset");
            packed = 0;
        }
        if (packed != 0 && TryUnpack(packed, out var moment)) return moment;
        WriteTimestamp(key, fallback);
        return fallback;
    }

    /// <summary>A local wall-clock moment of the player's zone to the stored number.</summary>
    internal static long Pack(DateTime localMoment)
    {
        var unspecified = DateTime.SpecifyKind(localMoment, DateTimeKind.Unspecified);
        var utc = TimeZoneInfo.ConvertTimeToUtc(AdjustInvalid(unspecified), Clock.Zone);
        return (utc.Ticks & TicksMask) | LocalKindFlag;
    }

    internal static bool TryUnpack(long packed, out DateTime localMoment)
    {
        long ticks = packed & TicksMask;
        localMoment = default;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        var utc = new DateTime(ticks, DateTimeKind.Utc);
        localMoment = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Zone), DateTimeKind.Unspecified);
        return true;
    }

    // A wall-clock time skipped by a spring-forward change has no UTC moment; move it past the gap.
    static DateTime AdjustInvalid(DateTime t)
    {
        while (Clock.Zone.IsInvalidTime(t)) t = t.AddMinutes(30);
        return t;
    }

    internal static void Reset() => timePools.Clear();
}
