/*
 * Checks how the attribution service handles links, conversion data and revenue reports. A launch
 * link is set before Initialize, which later reports the conversion data and then gives the link
 * to the registered handler; ActivateLink and ResolveLink take links that arrive at other times.
 * The callbacks come while frames run and not inside the call, so the tests advance time first and
 * then read Heard, which shows their order as well as their content.
 */
namespace Dramalight.Engine.Tests.Services;

public sealed class AttributionServiceTests : ServiceTestBase
{
    /// <summary>
    /// Wraps a delegate as a link handler, so a test can register a lambda and record what it
    /// hears.
    /// </summary>
    sealed class Handler : IAttributionLinkHandler
    {
        readonly Action<string> _heard;
        public Handler(Action<string> heard) => _heard = heard;
        public void OnLinkResolved(string link) => _heard(link);
    }

    public AttributionServiceTests()
    {
        // Subscribed before any test body calls Initialize, so the conversion report can't be
        // missed; tests that never initialise simply don't hear it.
        AttributionService.ConversionDataReceived += d => Hear($"conversion {d["status"]}");
    }

    [Fact]
    public void The_launch_link_is_resolved_after_initialise_on_the_main_thread()
    {
        AttributionService.SetLaunchLink("https://dramalight.example/open?drama=Larkspire");
        AttributionService.RegisterLinkHandler(new Handler(l => Hear($"resolved {l}")));

        AttributionService.Initialize(ServiceSettings.Current.AttributionDevKey);
        Assert.Empty(Heard);
        H.Seconds(1f);

        // The order matters: the conversion data comes before the link. Having a launch link is
        // what makes the status non-organic.
        Assert.Equal(new[] { "conversion non-organic", "resolved https://dramalight.example/open?drama=Larkspire" }, Heard);
        // The call record holds the masked form of the key, not the key as passed in.
        Assert.Equal(ServiceSettings.Mask(ServiceSettings.DefaultAttributionDevKey), AttributionService.Calls[0].Text("devKey"));
    }

    [Fact]
    public void Without_a_link_the_install_is_organic_and_nothing_is_resolved()
    {
        // Registered although there is no link, so that a wrongly resolved one would show up in
        // Heard.
        AttributionService.RegisterLinkHandler(new Handler(l => Hear($"resolved {l}")));

        AttributionService.Initialize(ServiceSettings.Current.AttributionDevKey);
        H.Seconds(1f);

        Assert.Equal(new[] { "conversion organic" }, Heard);
    }

    [Fact]
    public void A_link_resolved_before_a_handler_registers_waits_for_it()
    {
        AttributionService.SetLaunchLink("https://example.com/go");
        AttributionService.Initialize(ServiceSettings.Current.AttributionDevKey);
        H.Seconds(1f);

        // The link was resolved while nobody listened, so the service must hold it and deliver it
        // within a frame of this registration.
        AttributionService.RegisterLinkHandler(new Handler(l => Hear($"resolved {l}")));
        H.Frames(1);

        Assert.Equal("resolved https://example.com/go", Heard.Last());
    }

    [Fact]
    public void An_activating_link_is_reported_without_being_resolved()
    {
        AttributionService.RegisterLinkHandler(new Handler(l => Hear($"resolved {l}")));
        AttributionService.LinkActivated += l => Hear($"activated {l}");

        // ActivateLink raises only LinkActivated and ResolveLink reaches only the handler, so each
        // link is heard once. Neither needs Initialize to have run.
        AttributionService.ActivateLink("https://dramalight.example/home");
        AttributionService.ResolveLink("https://dramalight.example/later");
        H.Frames(1);

        Assert.Equal(new[] { "activated https://dramalight.example/home", "resolved https://dramalight.example/later" }, Heard);
    }

    /// <summary>
    /// The rows cover plain text, a bare path, an https address with a line break inside, and
    /// schemes other than http and https, including the game's own name as a scheme.
    /// </summary>
    [Theory]
    [InlineData("not a link")]
    [InlineData("/etc/passwd")]
    [InlineData("https://example.com/\nSet-Cookie")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,hi")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("dramalight://open")]
    public void A_start_link_that_is_not_an_http_address_is_ignored_and_the_log_says_what_is_taken(string link)
    {
        AttributionService.SetLaunchLink(link);

        Assert.Null(AttributionService.LaunchLink);
        var error = Assert.Single(Debug.History, e => e.Level == LogLevel.Error);
        // The rejected link may hold a line break, which would split the log entry in two if it
        // were copied into the message unchanged.
        Assert.DoesNotContain(error.Message, char.IsControl);
        Assert.Contains("http or https", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Revenue_reports_and_events_are_kept()
    {
        AttributionService.SendEvent("RV_02");
        AttributionService.LogAdRevenue("LocalMediation", "USD", 0.01, new Dictionary<string, string> { ["placement"] = "LuckSpin" });
        // An amount that is not a number is refused with one error and adds no call, which is why
        // only two kinds are listed below.
        AttributionService.LogAdRevenue("LocalMediation", "USD", double.NaN);

        Assert.Equal(new[] { "event", "ad_revenue" }, AttributionService.Calls.Select(c => c.Kind));
        var revenue = AttributionService.Calls[1];
        Assert.Equal(0.01, revenue["revenue"]);
        Assert.Equal("LuckSpin", ((IReadOnlyDictionary<string, string>)revenue["details"]!)["placement"]);
        Assert.Equal(1, Debug.CountErrors("without a valid amount"));
    }
}
