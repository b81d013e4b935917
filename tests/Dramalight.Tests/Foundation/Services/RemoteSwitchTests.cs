/*
 * Checks how remote configuration values become the switches in the unsaved game data and the
 * analytics dimensions, and how tutorial and achievement events are named. The base constructor
 * starts the harness before this class's constructor adds and initialises the config component, so
 * the component is listening when Deliver sends values. Deliver then runs a frame, after which the
 * switches are read from DataManager. One test skips Deliver and lets the settings file supply the
 * values through the analytics wrapper.
 */
namespace Dramalight.Tests.Foundation.Services;

public sealed class RemoteSwitchTests : WrapperStage
{
    public RemoteSwitchTests() => new GameObject("Game Manager").AddComponent<GA_RemoteConfigs>().Init();

    void Deliver(params (string Key, string Value)[] values)
    {
        AnalyticsService.DeliverRemoteConfig(values.ToDictionary(v => v.Key, v => v.Value));
        H.Frames(1);
    }

    /// <summary>
    /// Reads a switch by field name and compares it as text, so one theory can cover bool, int and
    /// enum fields. A misspelt name gives a null field and fails the test.
    /// </summary>
    static string Field(string name) =>
        typeof(NotSaveData).GetField(name)!.GetValue(DataManager._dontSaveData)!.ToString()!;

    /// <summary>
    /// Matching is case-sensitive: PayChoiceOFF turns its switch on, payChoiceOFF does not, and
    /// rvchoicehide ends at 0 instead of 2. The bare number 1 selects no cross-promotion variant by
    /// position; the result is CrossPromote_A.
    /// </summary>
    [Theory]
    [InlineData("inter", "interOFF", "interValue", "True")]
    [InlineData("inter", "interON", "interValue", "False")]
    [InlineData("PayChoice", "PayChoiceOFF", "payChoiceValue", "True")]
    [InlineData("PayChoice", "payChoiceOFF", "payChoiceValue", "False")]
    [InlineData("InterAfterRV", "NoInterAfterRV", "interAfterRV", "True")]
    [InlineData("RvChoice", "RvChoiceOFF", "rvChoice", "0")]
    [InlineData("RvChoice", "RvChoiceON", "rvChoice", "1")]
    [InlineData("RvChoice", "RvChoiceHide", "rvChoice", "2")]
    [InlineData("RvChoice", "rvchoicehide", "rvChoice", "0")]
    [InlineData("VoteStar", "VoteStarON", "VoteStarON", "True")]
    [InlineData("SpinPanel", "Spin_Panel_A", "SpinPanel_A", "True")]
    [InlineData("SpinPanel", "Spin_Panel_B", "SpinPanel_A", "False")]
    [InlineData("DailyFortune", "DailyFortuneON", "DailyFortuneON", "True")]
    [InlineData("CrossPromote", "CrossPromote_C", "CrossPromote", "CrossPromote_C")]
    [InlineData("CrossPromote", "1", "CrossPromote", "CrossPromote_A")]
    [InlineData("RankAmount", "RankAmountA", "RankAmount", "25")]
    [InlineData("RankAmount", "RankAmountB", "RankAmount", "100")]
    public void A_delivered_value_sets_its_switch(string key, string value, string field, string expected)
    {
        Deliver((key, value));
        Assert.Equal(expected, Field(field));
    }

    [Fact]
    public void Without_remote_values_every_switch_keeps_its_default()
    {
        // Time passes without a delivery, so these are the values the game runs on when no
        // configuration arrives.
        H.Seconds(0.2f);
        var data = DataManager._dontSaveData;
        Assert.False(GA_RemoteConfigs.GetPayChoiceValue());
        Assert.True(data.SpinPanel_A);
        Assert.False(data.VoteStarON || data.DailyFortuneON || data.interValue || data.interAfterRV);
        Assert.Equal(CrossPromote.CrossPromote_A, data.CrossPromote);
        Assert.Equal(25, data.RankAmount);
        Assert.Equal("RvChoiceON", AnalyticsService.CustomDimension02);
        Assert.Equal("RvChoiceOFF", AnalyticsService.CustomDimension03);
    }

    [Fact]
    public void Each_delivery_overwrites_the_switches_and_sets_the_dimensions_as_read()
    {
        Deliver(("CrossPromote", "CrossPromote_B"), ("RvChoice", "RvChoiceHide"), ("PayChoice", "PayChoiceOFF"));
        Assert.True(DialogueAction.payChoiceValue!());
        Assert.Equal("RvChoiceHide", AnalyticsService.CustomDimension02);
        // The delivery has no inter key, yet the dimension is set: a missing value is reported as
        // interON.
        Assert.Equal("interON", AnalyticsService.CustomDimension03);

        // A variant that names no member keeps the last one; the keys after it are still read.
        Deliver(("CrossPromote", "CrossPromote_Z"), ("RankAmount", "RankAmountB"));
        // The second delivery leaves out PayChoice and RvChoice, so those switches fall back to
        // false and 0 instead of keeping true and 2. Only the unreadable CrossPromote variant
        // keeps its earlier B.
        var data = DataManager._dontSaveData;
        Assert.Equal(CrossPromote.CrossPromote_B, data.CrossPromote);
        Assert.Equal(100, data.RankAmount);
        Assert.False(data.payChoiceValue);
        Assert.Equal(0, data.rvChoice);
        Assert.Equal("RvChoiceOFF", AnalyticsService.CustomDimension02);
    }

    [Fact]
    public void The_settings_file_values_arrive_shortly_after_the_analytics_service_starts()
    {
        ServiceSettings.Current.RemoteConfig["VoteStar"] = "VoteStarON";
        string? name = null;
        new GameObject("Analytics").AddComponent<Sdk_Analytics>().Init(n => name = n);
        Assert.Equal(Sdk_Analytics.ServiceName, name);
        Assert.Equal(GuidTool.GetGuid, AnalyticsService.CustomId);
        // Still off right after Init: the values come only after the configured delay, and the 0.1
        // seconds added below carry the clock past it.
        Assert.False(DataManager._dontSaveData.VoteStarON);
        H.Seconds(ServiceSettings.Current.RemoteConfigSeconds + 0.1f);
        Assert.True(DataManager._dontSaveData.VoteStarON);
    }

    /// <summary>
    /// Padding counts digits and not the sign, so 2 gives 02, 12 stays 12 and -1 gives -01.
    /// </summary>
    [Theory]
    [InlineData(GA_TutorialType.Deco, 2, ProgressionStatus.Complete, "Tutorial:Deco:02:Complete")]
    [InlineData(GA_TutorialType.ClothChange, 0, ProgressionStatus.Start, "Tutorial:ClothChange:00:Start")]
    [InlineData(GA_TutorialType.KeepCat, 12, ProgressionStatus.Fail, "Tutorial:KeepCat:12:Fail")]
    [InlineData(GA_TutorialType.Pretty, -1, ProgressionStatus.Start, "Tutorial:Pretty:-01:Start")]
    public void Tutorial_steps_are_sent_with_two_digits(GA_TutorialType tutorial, int step, ProgressionStatus status, string eventId)
    {
        AnalyticsTool.TutorialEvents(tutorial, step, status);
        AnalyticsTool.AchievementEvents("SpinTotal", "03");
        Assert.Equal(new[] { eventId, "Achievement:SpinTotal:03" },
            AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.DesignKind).Select(e => e.Text("eventId")));
    }
}
