/*
 * Checks the local analytics service. An accepted event becomes a record in
 * AnalyticsService.Events and a JSON line in the data folder, stamped with the custom id and
 * dimensions in force at that moment; a malformed one leaves only an error in the log. The last
 * test joins it to the advertising service, whose impressions are added once CollectAdImpressions
 * has been called. That service works across frames, so the test runs frames through H between its
 * steps.
 */
using System.Text.Json;

namespace Dramalight.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : ServiceTestBase
{
    [Fact]
    public void Events_are_kept_in_memory_and_as_json_lines_with_the_id_and_dimensions_of_their_time()
    {
        // The setters are placed between the events on purpose. The first event must keep
        // RvChoiceOFF and no id, the second gets interON and user-7, and a later setter must not
        // rewrite an earlier record.
        AnalyticsService.SetCustomDimension03("RvChoiceOFF");
        AnalyticsService.NewDesignEvent("Tutorial:Deco:02:Complete");
        AnalyticsService.SetCustomId("user-7");
        AnalyticsService.SetCustomDimension03("interON");
        AnalyticsService.NewDesignEvent("CurrencySource:Cash:PrimeAudience:DailyReward:1000", 1000f);
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, "Larkspire", "003", "EpiodeContent", 12);
        AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, "RV", 0f, "Cat", "catfood1_Feeding");
        AnalyticsService.NewAdEvent(AdAction.FailedShow, AdType.RewardedVideo, "localmediation", "DialogueRV");

        var events = AnalyticsService.Events;
        Assert.Equal(new[] { "design", "design", "progression", "resource", "ad" }, events.Select(e => e.Kind));
        Assert.Null(events[0]["customId"]);
        Assert.Equal("RvChoiceOFF", events[0].Text("dimension03"));
        Assert.Equal("interON", events[1].Text("dimension03"));
        // Joining the fields compares all five at once; Text gives the numeric score 12 as the
        // string 12.
        Assert.Equal("Complete|Larkspire|003|EpiodeContent|12", string.Join("|",
            new[] { "status", "progression01", "progression02", "progression03", "score" }.Select(events[2].Text)));
        // An amount of zero is accepted and reads as 0, whereas the bad events below show that -5
        // is refused.
        Assert.Equal("Sink|RV|0|Cat|catfood1_Feeding", string.Join("|",
            new[] { "flow", "currency", "amount", "itemType", "itemId" }.Select(events[3].Text)));
        Assert.Equal("FailedShow|RewardedVideo|localmediation|DialogueRV", string.Join("|",
            new[] { "action", "adType", "network", "placement" }.Select(events[4].Text)));

        var lines = File.ReadAllLines(Path.Combine(H.DataDir, AnalyticsService.FileName));
        // The file has one line per event in sending order, so lines[1] is the second design
        // event.
        Assert.Equal(5, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        var root = second.RootElement;
        Assert.Equal("design", root.GetProperty("kind").GetString());
        Assert.Equal("CurrencySource:Cash:PrimeAudience:DailyReward:1000", root.GetProperty("eventId").GetString());
        // The value must be stored as a JSON number, since GetDouble throws on a string.
        Assert.Equal(1000.0, root.GetProperty("value").GetDouble());
        Assert.Equal("user-7", root.GetProperty("customId").GetString());
        Assert.True(DateTimeOffset.TryParse(root.GetProperty("time").GetString(), out _));
    }

    /// <summary>
    /// Each row pairs a piece of the expected error text with the call that should cause it. The
    /// calls are wrapped in lambdas so that they run inside the test, after its setup, and not
    /// while the rows are gathered.
    /// </summary>
    public static TheoryData<string, Action> BadEvents => new()
    {
        { "no event id", () => AnalyticsService.NewDesignEvent("") },
        { "not a finite number", () => AnalyticsService.NewDesignEvent("Spin", float.NaN) },
        { "no first progression", () => AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "") },
        { "third progression without a second", () => AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "a", null, "c") },
        { "zero or more", () => AnalyticsService.NewResourceEvent(ResourceFlowType.Source, "Gem", -5f, "shop", "x") },
        { "needs a currency", () => AnalyticsService.NewResourceEvent(ResourceFlowType.Source, "", 5f, "shop", "x") },
    };

    [Theory]
    [MemberData(nameof(BadEvents))]
    public void A_malformed_event_is_dropped_with_an_error(string reason, Action send)
    {
        send();

        Assert.Empty(AnalyticsService.Events);
        // The file must not even be created, so the check has to come before anything is written.
        Assert.False(File.Exists(Path.Combine(H.DataDir, AnalyticsService.FileName)));
        Assert.Equal(1, Debug.CountErrors(reason));
    }

    [Fact]
    public void Impressions_are_collected_from_the_advertising_service_once_asked()
    {
        // Asking twice must not collect twice; a second subscription would record two impressions
        // for the one ad and fail Assert.Single.
        AnalyticsService.CollectAdImpressions();
        AnalyticsService.CollectAdImpressions();
        RewardedVideoService.Initialize(ServiceSettings.Current.AdSdkKey, "u");
        // Initialising and loading both finish in later frames, so each is waited for before the
        // step that depends on it.
        H.RunUntil(() => RewardedVideoService.IsInitialized);
        RewardedVideoService.LoadRewardedAd("0123456789abcdef");
        H.RunUntil(() => RewardedVideoService.IsRewardedAdReady("0123456789abcdef"));

        RewardedVideoService.ShowRewardedAd("0123456789abcdef", "AdToGem");
        H.Frames(1);

        var impression = Assert.Single(AnalyticsService.Events);
        Assert.Equal(AnalyticsService.ImpressionKind, impression.Kind);
        Assert.Equal("AdToGem", impression.Text("placement"));
        Assert.Equal(0.01, impression["revenue"]);
    }
}
