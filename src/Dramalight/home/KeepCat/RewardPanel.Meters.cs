namespace Dramalight.KeepCat;

/// <summary>The feed and mood meters: a saved value and the moment it was raised, falling one point per 2.4 minutes since.</summary>
public partial class RewardPanel
{
    public const double MinutesPerPoint = 2.4;
    public const float MaxMeter = 100f;
    const float RefreshEvery = 0.5f;

    public static float GetFeedValue() => Value(CatData.feedEXP, TimeDataType.Feed);

    public static float GetMoodValue() => Value(CatData.moodEXP, TimeDataType.Mood);

    static float Value(float saved, TimeDataType stamp)
    {
        var now = Clock.Now;
        double minutes = (now - TimeManagerTool.GetDateTime(stamp, now)).TotalMinutes;
        int steps = (int)Math.Floor(minutes / MinutesPerPoint);
        return Math.Max(0f, saved - steps);
    }

    public void FeedDisplayData(float value)
    {
        CatData.feedEXP = Math.Min(MaxMeter, GetFeedValue() + value);
        Stamp(TimeDataType.Feed);
        if (feedSlider != null) feedSlider.value = CatData.feedEXP;
    }

    public void MoodDisplayData(float value)
    {
        CatData.moodEXP = Math.Min(MaxMeter, GetMoodValue() + value);
        Stamp(TimeDataType.Mood);
        if (moodSlider != null) moodSlider.value = CatData.moodEXP;
    }

    /// <summary>
    /// The stamp is stored at once, so the raised value is saved with it: a quit must never pair the new
    /// moment with the old value (the meter would refill or drain a second time on the next visit).
    /// </summary>
    static void Stamp(TimeDataType stamp)
    {
        TimeManagerTool.AddTime(stamp, Clock.Now);
        DataManager.SaveData();
    }

    /// <summary>The mood face: up to 40 the first picture, up to 80 the second, above that the third.</summary>
    public void MoodSliderValue(float value)
    {
        if (moodImage == null || moodSprites.Count < 3) return;
        moodImage.sprite = value <= 40 ? moodSprites[0] : value <= 80 ? moodSprites[1] : moodSprites[2];
    }

    protected override void Update()
    {
        countDown += Time.fixedDeltaTime;
        if (countDown < RefreshEvery) return;
        countDown = 0;
        if (feedSlider != null) feedSlider.value = GetFeedValue();
        if (moodSlider != null) moodSlider.value = GetMoodValue();
    }
}
