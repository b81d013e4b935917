/*
 * Checks the wrappers around the outside services: event logging, social, ad network, attribution
 * links and notification permission. Each test adds a wrapper component to the shared manager
 * object, calls Init with Report, and looks at when and how often the service name comes back.
 * Some wrappers report inside Init, others only after frames or a worker thread have run, so the
 * tests use H.Frames, H.Seconds or FramesUntil to suit. The services themselves are local
 * recorders whose calls, ids and logged errors serve as evidence.
 */
namespace Dramalight.Tests.Foundation.Services;

public sealed class ServiceWrapperTests : WrapperStage
{
    readonly GameObject _manager;
    readonly List<string> _reports = new();

    // Made after the stage's clean start, which would drop an object made in a field initialiser.
    public ServiceWrapperTests() => _manager = new GameObject("Game Manager");

    /// <summary>
    /// A report from the wrong thread gets a suffix, so comparing the list with the plain service
    /// name checks the thread as well.
    /// </summary>
    void Report(string name) => _reports.Add(MainThread.IsMainThread ? name : name + " (off the main thread)");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Event_logging_reports_on_the_main_thread_after_its_check_on_a_worker(bool available)
    {
        ServiceSettings.Current.EventLoggingAvailable = available;
        var wrapper = _manager.AddComponent<Sdk_EventLogging>();
        string? userIdAtReport = null;
        // The user id is copied inside the callback, which shows it was set before the report and
        // not merely by the end of the test.
        wrapper.Init(name => { Report(name); userIdAtReport = EventLoggingService.UserId; });
        H.Frames(1);
        Assert.Empty(_reports);

        Assert.True(FramesUntil(() => _reports.Count > 0));
        Assert.Equal(new[] { Sdk_EventLogging.ServiceName }, _reports);
        Assert.Equal(GuidTool.GetGuid, userIdAtReport);
        // Startup must not hang on a missing dependency: the report arrives either way, but app
        // stays null and one error is logged.
        Assert.Equal(available, wrapper.app != null);
        Assert.Equal(available ? 0 : 1, Debug.CountErrors("dependencies"));
    }

    [Fact]
    public void Event_logging_logs_a_push_sender_and_never_the_token()
    {
        _manager.AddComponent<Sdk_EventLogging>().Init(Report);
        Assert.True(FramesUntil(() => _reports.Count > 0));
        EventLoggingService.DeliverMessage("news-sender");
        H.Frames(2);
        Assert.Contains(H.Log, e => e.Message == "Received a new message from: news-sender");
        Assert.Contains(H.Log, e => e.Message.Contains("registration token", StringComparison.Ordinal));
        // The log may say that a token arrived, but the token text itself, recognisable by its
        // prefix, must not appear.
        Assert.DoesNotContain(H.Log, e => e.Message.Contains("local-token-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_social_service_reports_ready_whether_or_not_it_initialises(bool fails)
    {
        ServiceSettings.Current.SocialInitFails = fails;
        var social = _manager.AddComponent<Sdk_Social>();
        social.Init(Report);
        H.Seconds(0.3f);
        Assert.Equal(new[] { Sdk_Social.ServiceName }, _reports);
        // The flag means the attempt is over, not that it succeeded; only the activation call and
        // the error tell the two cases apart.
        Assert.True(social.isInst);
        Assert.Equal(fails ? 0 : 1, SocialService.Calls.Count(c => c.Kind == "activate_app"));
        Assert.Equal(fails ? 1 : 0, Debug.CountErrors("failed to initialise"));
    }

    [Fact]
    public void The_social_screens_stop_time_and_showing_the_game_again_respects_other_pauses()
    {
        _manager.AddComponent<Sdk_Social>().Init(Report);
        H.Seconds(0.3f);

        SocialService.SetGameShown(false);
        H.Frames(1);
        Assert.Equal(0f, Time.timeScale);
        SocialService.SetGameShown(true);
        H.Frames(1);
        Assert.Equal(1f, Time.timeScale);

        // Pauses are held per caller. With the settings pause in place, the return of the game
        // view releases only the social hold, so time stays at 0 until Setting resumes.
        GameSettingsTool.Pause(PauseCaller.Setting);
        SocialService.SetGameShown(false);
        H.Frames(1);
        SocialService.SetGameShown(true);
        H.Frames(1);
        Assert.Equal(0f, Time.timeScale);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Empty fields on the component fall back to the id in the settings, 100001; a filled one
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("", "", "100001")]
    [InlineData("654321", "fedcba9876543210fedcba9876543210", "654321")]
    public void The_ad_network_starts_with_the_id_on_the_component_or_the_settings_and_reports_at_once(string id, string key, string expectedId)
    {
        var network = _manager.AddComponent<Sdk_AdNetwork>();
        network.networkAppId = id;
        network.networkAppKey = key;
        network.Init(Report);
        // No frame has run since Init, so the report was made inside the call.
        Assert.Equal(new[] { Sdk_AdNetwork.ServiceName }, _reports);
        Assert.True(AdNetworkService.IsInitialized);
        Assert.Equal(expectedId, AdNetworkService.Calls.Single().Text("appId"));
    }

    [Fact]
    public void A_resolved_start_link_of_any_content_makes_Duskwend_the_current_drama()
    {
        const string link = "https://dramalight.example/open?drama=Larkspire&x=1";
        // The link has to be in place before Init, which picks it up as the one the game was
        // started with.
        AttributionService.SetLaunchLink(link);
        var attribution = _manager.AddComponent<Sdk_Attribution>();
        attribution.attributionLinkHandler = _manager.AddComponent<Sdk_AttributionLinkHandler>();
        DataManager._playerData.dramaName = "Larkspire";

        attribution.Init(Report);
        Assert.Equal(new[] { Sdk_Attribution.ServiceName }, _reports);
        Assert.Equal(link, Sdk_AttributionLinkHandler.Instance!.deeplinkURL);
        // Init stores the link at once, but the drama changes only when the link has been
        // resolved, within the half second that follows. The link names Larkspire and the result
        // is still the fixed linked drama, so its query is not read.
        Assert.Equal("Larkspire", DataManager._playerData.dramaName);
        H.Seconds(0.5f);
        Assert.Equal(Sdk_AttributionLinkHandler.LinkedDramaName, DataManager._playerData.dramaName);
    }

    [Theory]
    [InlineData("https://dramalight.example/open?x=1", true)]
    [InlineData("http://dramalight.example/open", true)]
    [InlineData("HTTPS://DRAMALIGHT.EXAMPLE/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<b>hi</b>", false)]
    [InlineData("mailto:someone@dramalight.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://dramalight.example/x", false)]
    [InlineData("dramalight://open", false)]
    [InlineData("https://", false)]
    [InlineData("/open?drama=Duskwend", false)]
    public void Only_absolute_web_links_switch_the_drama(string link, bool switches)
    {
        var attribution = _manager.AddComponent<Sdk_Attribution>();
        attribution.attributionLinkHandler = _manager.AddComponent<Sdk_AttributionLinkHandler>();
        attribution.Init(Report);
        DataManager._playerData.dramaName = "Larkspire";

        // The link goes in twice, once straight to the handler and once through the service, so a
        // refused link logs two errors.
        Sdk_AttributionLinkHandler.Instance!.OnLinkResolved(link);
        AttributionService.ResolveLink(link);
        H.Frames(2);

        Assert.Equal(switches ? Sdk_AttributionLinkHandler.LinkedDramaName : "Larkspire", DataManager._playerData.dramaName);
        Assert.Equal(switches ? 0 : 2, Debug.History.Count(e => e.Level == LogLevel.Error && e.Message.Contains("http or https")));
    }

    [Fact]
    public void A_link_that_only_opens_the_running_game_is_remembered_and_changes_nothing_else()
    {
        var attribution = _manager.AddComponent<Sdk_Attribution>();
        attribution.Init(Report);
        // The test places no link handler, so a usable Instance here shows the wrapper provides
        // one itself.
        var handler = Sdk_AttributionLinkHandler.Instance!;
        Assert.Equal(Sdk_AttributionLinkHandler.NoLink, handler.deeplinkURL);
        // Lets the time for a start link pass first, so the change below can come only from the
        // activated link.
        H.Seconds(0.5f);

        AttributionService.ActivateLink("https://dramalight.example/promo");
        H.Frames(1);
        Assert.Equal("https://dramalight.example/promo", handler.deeplinkURL);
        Assert.Equal(PlayerData.DefaultDramaName, DataManager._playerData.dramaName);
    }

    [Fact]
    public void The_notification_permission_is_asked_once_before_the_first_frame()
    {
        _manager.AddComponent<NotificationPermission>();
        H.Frames(3);
        // Three frames have run, so a request repeated per frame would show up as more than one
        // call.
        Assert.Single(NotificationPermissionService.Calls, c => c.Kind == "request");
    }
}
