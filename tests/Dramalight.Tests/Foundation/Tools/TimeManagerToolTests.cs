/*
 * Checks how time stamps are written to PlayerPrefs, read back and counted down. Each test first
 * fixes the clock to a UTC moment and a zone with At, then works through TimeManagerTool, where
 * the name of the TimeDataType serves as the PlayerPrefs key. Values are cached after the first
 * read, so a test that wants the stored text parsed again has to call Runtime.Reset and write the
 * text back first.
 */
namespace Dramalight.Tests.Foundation.Tools;

public sealed class TimeManagerToolTests : IDisposable
{
    // Each reset leaves the store in memory, empty.
    public TimeManagerToolTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// The source returns the same moment at every read, so time stands still within a test until
    /// At is called again.
    /// </summary>
    static void At(DateTimeOffset utc, TimeZoneInfo zone) => Clock.SetSource(() => utc, zone);

    // A central-European zone built here, so the test does not lean on the machine's zone data.
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone("Test/Berlin", TimeSpan.FromHours(1), "CET", "CET", "CEST",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    [Fact]
    public void The_stored_form_is_utc_ticks_marked_local_and_reads_back_in_the_current_zone()
    {
        // Berlin is two hours ahead of UTC in June, so Clock.Now is 12:00 here while the stored
        // ticks must say 10:00.
        At(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero), Berlin);
        TimeManagerTool.AddTime(TimeDataType.Feed, Clock.Now);
        long stored = long.Parse(PlayerPrefs.GetString("Feed"));
        Assert.True(stored < 0, "bit 63 marks local time");
        // The mask keeps the low 62 bits, which hold the ticks, and drops the two top bits, which
        // hold the kind of the DateTime.
        Assert.Equal(new DateTime(2026, 6, 1, 10, 0, 0).Ticks, stored & 0x3FFF_FFFF_FFFF_FFFFL);

        // Another zone reads the same moment in its own wall-clock time.
        Runtime.Reset();
        // The reset emptied the store, so the text is put back by hand and the read below has to
        // parse it.
        PlayerPrefs.SetString("Feed", stored.ToString(System.Globalization.CultureInfo.InvariantCulture));
        At(new DateTimeOffset(2026, 6, 1, 11, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        Assert.Equal(new DateTime(2026, 6, 1, 10, 0, 0), TimeManagerTool.GetDateTime(TimeDataType.Feed, DateTime.MinValue));
    }

    [Fact]
    public void A_first_read_stores_its_fallback_and_later_reads_come_from_the_cache()
    {
        At(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        var today = Clock.Today;
        Assert.Equal("0", PlayerPrefs.GetString("DailyReward", "0"));
        // The read has a side effect: finding nothing stored, it writes its fallback, which the
        // next assert sees in PlayerPrefs.
        Assert.Equal(today, TimeManagerTool.GetDateTime(TimeDataType.DailyReward, today));
        Assert.NotEqual("0", PlayerPrefs.GetString("DailyReward", "0"));
        // A fallback five days later is ignored, because the first read has already set the value.
        Assert.Equal(today, TimeManagerTool.GetDateTime(TimeDataType.DailyReward, today.AddDays(5)));
    }

    [Fact]
    public void Start_days_land_on_local_midnight_across_a_daylight_saving_change()
    {
        // 23:59 on the night the clocks go forward in Berlin (29 March 2026, 02:00 -> 03:00).
        At(new DateTimeOffset(2026, 3, 28, 22, 59, 0, TimeSpan.Zero), Berlin);
        Assert.Equal(new DateTime(2026, 3, 28, 23, 59, 0), Clock.Now);
        // The target is the next local midnight, one minute away, and not 24 hours from now.
        // Adding 24 hours would give 23:59 plus a day, and one hour more on the clock because of
        // the change.
        TimeManagerTool.AddStartDays(TimeDataType.LuckyCard, 1);
        Assert.Equal(new DateTime(2026, 3, 29), TimeManagerTool.GetDateTime(TimeDataType.LuckyCard, DateTime.MinValue));
        Assert.False(TimeManagerTool.GetTimeDown(TimeDataType.LuckyCard, out var text));
        Assert.Equal("0:01:00", text);
    }

    /// <summary>
    /// 26 h 5 min 9 s is one day and 2:05:09, and the day is not shown. Zero seconds left already
    /// counts as ended.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5 * 60 + 9, "2:05:09", false)]
    [InlineData(-10, "END", true)]
    [InlineData(0, "END", true)]
    public void Countdown_drops_whole_days(int secondsAhead, string expected, bool ended)
    {
        At(new DateTimeOffset(2026, 1, 10, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        TimeManagerTool.AddTime(TimeDataType.LuckyCard, Clock.Now.AddSeconds(secondsAhead));
        Assert.Equal(ended, TimeManagerTool.GetTimeDown(TimeDataType.LuckyCard, out var text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_stamp_that_is_not_a_number_reads_as_unset()
    {
        At(new DateTimeOffset(2026, 1, 10, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        PlayerPrefs.SetString("Mood", "yesterday");
        // The unreadable text gives the caller's fallback and no exception; the logged error names
        // the key.
        Assert.Equal(Clock.Today, TimeManagerTool.ReadTimestamp(TimeDataType.Mood, Clock.Today));
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("Mood"));
    }
}
