/*
 * Checks the small services around the game: social, notification permission, store, ad network,
 * and the reset they share with analytics and attribution. They are static and take their
 * behaviour from ServiceSettings.Current, so each test sets that first, calls the service and
 * steps the clock for the callbacks. Several services keep a Calls list, which lets a test see
 * what was asked of them.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class SmallServicesTests : ServiceTestBase
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Social_initialisation_completes_either_way_and_says_whether_it_worked(bool fails, bool initialised)
    {
        ServiceSettings.Current.SocialInitFails = fails;

        // IsInitialized is read inside the callback, so it must already be settled when the
        // callback runs.
        SocialService.Initialize(() => Hear($"complete {SocialService.IsInitialized}"), shown => Hear($"shown {shown}"));
        // Lets the initialisation complete first; the expected order has it before both shown
        // events.
        H.Seconds(0.5f);
        SocialService.SetGameShown(false);
        SocialService.SetGameShown(true);
        H.Frames(1);

        Assert.Equal(new[] { $"complete {initialised}", "shown False", "shown True" }, Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_permission_answer_comes_from_the_settings_and_stays(bool granted)
    {
        ServiceSettings.Current.NotificationsGranted = granted;

        NotificationPermissionService.RequestNotificationPermission(g => Hear($"first {g}"));
        // Flipped right after the first request. With granted true, both requests must still hear
        // True, so the first answer is fixed when it is asked for and kept for later requests.
        ServiceSettings.Current.NotificationsGranted = !granted;
        H.Seconds(0.5f);
        NotificationPermissionService.RequestNotificationPermission(g => Hear($"again {g}"));
        H.Frames(1);

        Assert.Equal(new[] { $"first {granted}", $"again {granted}" }, Heard);
        Assert.Equal(granted, NotificationPermissionService.IsGranted);
    }

    [Fact]
    public void The_store_page_opens_at_the_settings_address_with_the_id_escaped()
    {
        var opener = (RecordingLinkOpener)Application.LinkOpener;

        StoreService.OpenStorePage();
        // The slashes become %2F and the space %20, so the whole id stays one segment of the
        // address and can't climb out of the app path.
        StoreService.OpenStorePage("other app/../x");
        StoreService.RequestReview();

        Assert.Equal(new[] { "https://store.example.com/app/dramalight", "https://store.example.com/app/other%20app%2F..%2Fx" }, opener.Opened);
        // Asking for a review is recorded like the others but opens no address.
        Assert.Equal(new[] { "open_store_page", "open_store_page", "request_review" }, StoreService.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void The_ad_network_keeps_its_key_masked_and_its_revenue_reports()
    {
        string key = ServiceSettings.Current.NetworkAppKey;
        AdNetworkService.Initialize(ServiceSettings.Current.NetworkAppId, key);
        AdNetworkService.ReportAdRevenue("LocalAttribution", "user-9", new AdImpression("u1", "REWARDED", "LocalNetwork", "LuckSpin", 0.02));

        // Calls are kept in order: 0 is the initialisation, 1 the revenue report.
        Assert.Equal(ServiceSettings.Mask(key), AdNetworkService.Calls[0].Text("appKey"));
        Assert.DoesNotContain(H.Log, e => e.Message.Contains(key, StringComparison.Ordinal));
        var report = AdNetworkService.Calls[1];
        Assert.Equal(("LocalAttribution", "user-9", "LuckSpin"), (report.Text("attributionService"), report.Text("attributionUserId"), report.Text("placement")));
    }

    [Fact]
    public void The_runtime_reset_forgets_every_service()
    {
        ServiceSettings.Current.Ads.NoReward = true;
        AnalyticsService.Initialize();
        AnalyticsService.NewDesignEvent("x");
        AttributionService.SetLaunchLink("https://example.com/");
        AdNetworkService.Initialize("100001", ServiceSettings.Current.NetworkAppKey);
        SocialService.Initialize();

        Runtime.Reset();
        // Gives work begun before the reset time to finish, so a late completion that set a flag
        // again would be caught below.
        H.Seconds(1f);

        Assert.False(ServiceSettings.Current.Ads.NoReward);
        Assert.False(AnalyticsService.IsInitialized || AnalyticsService.IsRemoteConfigReady || AdNetworkService.IsInitialized || SocialService.IsInitialized);
        Assert.Empty(AnalyticsService.Events);
        Assert.Null(AttributionService.LaunchLink);
    }
}
