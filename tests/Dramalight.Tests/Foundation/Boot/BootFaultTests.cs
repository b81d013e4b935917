/*
 * Boots the fixture content with chosen wrappers and checks that a faulty service delays the
 * loading bar but neither stops it nor moves it too far. The Boot helper starts a harness, writes
 * the service settings if there are any and starts the game; the tests then advance the harness
 * clock and read what RecordingLoadingPanel, TestWrapper and TestContentController have recorded
 * in static lists. Wrappers share the stretch from 10 to 30 equally, so the list of targets shows
 * how many were counted and when. The harness has to be started first, because the data directory
 * and the clock come from it.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;
using Mode = Dramalight.Tests.Foundation.Boot.TestWrapper.Mode;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>Services that answer late, never, twice or from another thread do not stop the boot or skew its count.</summary>
public sealed class BootFaultTests
{
    /// <summary>
    /// The settings file goes into the harness's data directory before content.Boot, so that the
    /// boot finds it; null writes no file and leaves the default time-out. The caller owns both
    /// returned objects. They are disposed in reverse order of their using lines, the content
    /// before the harness.
    /// </summary>
    static (Harness, BootContent) Boot(string name, string? serviceSettings, params TestWrapper.Spec[] wrappers)
    {
        var h = Harness.Start(name);
        var content = new BootContent(h, wrappers);
        if (serviceSettings != null) File.WriteAllText(Path.Combine(h.DataDir, ServiceSettings.FileName), serviceSettings);
        content.Boot(h);
        return (h, content);
    }

    /// <summary>
    /// Rounding is left out here, unlike in BootRoad.TargetValues, so exact comparison suits only
    /// values such as 20. Throws while no target has been recorded.
    /// </summary>
    static float LastTarget => RecordingLoadingPanel.Targets[^1].Value;

    [Theory]
    [InlineData(null, 10f)]
    [InlineData("{\"readyTimeoutSeconds\": 3}", 3f)]
    public void A_wrapper_that_never_reports_is_counted_after_the_time_out_with_an_error(string? settings, float timeout)
    {
        // The time-out is added to the name so that the two rows run under different harness
        // names.
        var (h, content) = Boot(nameof(A_wrapper_that_never_reports_is_counted_after_the_time_out_with_an_error) + timeout, settings,
            new("Social", Mode.AtOnce), new("Silent", Mode.Never));
        using var _ = h;
        using var __ = content;

        // The wrappers start 0.5 s in; until the time-out only one of two has been counted.
        h.Seconds(0.5f + timeout - 0.2f);
        // One of two wrappers counted: 10 + 20 / 2 = 20. Counting the silent one too early would
        // give 30.
        Assert.Equal(20f, LastTarget);
        Assert.Empty(TestContentController.Created);
        Assert.DoesNotContain(h.Errors, e => e.Contains("did not report ready", StringComparison.Ordinal));

        h.UntilContentPlays();
        Assert.Contains($"GameManager: wrapper \"Silent\" (TestWrapper) did not report ready within {timeout} s; the boot goes on without it", h.Errors);
        // Here 20 comes from Social and 30 from the time-out of Silent; from 45 on the road is the
        // same as in a boot without faults.
        Assert.Equal(new[] { 5f, 10f, 20f, 30f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
        Assert.Single(h.UnexpectedErrors());
    }

    [Fact]
    public void An_empty_wrapper_list_goes_straight_on_to_the_preload()
    {
        var (h, content) = Boot(nameof(An_empty_wrapper_list_goes_straight_on_to_the_preload), null);
        using var _ = h;
        using var __ = content;

        h.UntilContentPlays();
        // With no wrappers there are no shares to add, so the target goes from 10 to 45 and 30 is
        // never reported.
        Assert.Equal(new[] { 5f, 10f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
        Assert.Empty(TestWrapper.Starts);
        Assert.Empty(h.UnexpectedErrors());
    }

    [Fact]
    public void An_advertising_service_that_never_answers_is_given_up_on_after_the_time_out()
    {
        var (h, content) = Boot(nameof(An_advertising_service_that_never_answers_is_given_up_on_after_the_time_out),
            "{\"readyTimeoutSeconds\": 2}", new TestWrapper.Spec("Social", Mode.AtOnce));
        using var _ = h;
        using var __ = content;
        // Without a key the advertising service stays off and never reports ready.
        ServiceSettings.Current.AdSdkKey = "";

        // Still inside the 2 s wait for the advertising service, so even a wrapper that would
        // answer at once must not have been started.
        h.Seconds(2.3f);
        Assert.Empty(TestWrapper.Starts);
        h.UntilContentPlays();

        Assert.Contains("GameManager: the advertising service did not report ready within 2 s; starting the other services without it", h.Errors);
        // The flag is false because Social was started without a ready advertising service; in a
        // boot where that service answers, it is true.
        Assert.Equal(new[] { ("Social", false) }, TestWrapper.Starts);
        // The advertising service has no share of its own: the single wrapper takes the target
        // from 10 straight to 30.
        Assert.Equal(new[] { 5f, 10f, 30f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
    }

    [Fact]
    public void A_wrapper_that_reports_twice_is_counted_once_and_does_not_stand_in_for_a_silent_one()
    {
        var (h, content) = Boot(nameof(A_wrapper_that_reports_twice_is_counted_once_and_does_not_stand_in_for_a_silent_one),
            "{\"readyTimeoutSeconds\": 2}", new("Social", Mode.Twice), new("Silent", Mode.Never));
        using var _ = h;
        using var __ = content;

        // The wrappers start at 0.5 s and time out 2 s later, so 2.3 s is after both reports of
        // Social and before Silent is given up on.
        h.Seconds(2.3f);
        // Counting the second report would have made two of two, a target of 30, and the boot
        // would have gone on without waiting for Silent.
        Assert.Equal(20f, LastTarget);
        Assert.Empty(TestContentController.Created);
        Assert.Contains(h.Log, e => e.Level == LogLevel.Warning && e.Message == "GameManager: \"Social\" reported ready again; it was counted already");

        h.UntilContentPlays();
        Assert.Equal(new[] { 5f, 10f, 20f, 30f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
    }

    [Fact]
    public void Wrappers_reporting_from_worker_threads_are_counted_on_the_main_thread_once_each()
    {
        var (h, content) = Boot(nameof(Wrappers_reporting_from_worker_threads_are_counted_on_the_main_thread_once_each), null,
            new("One", Mode.FromWorkerThread), new("Two", Mode.FromWorkerThread), new("Three", Mode.FromWorkerThread));
        using var _ = h;
        using var __ = content;

        h.UntilContentPlays();
        // Three wrappers add 20 / 3 each: 10, 16.67, 23.33, 30. A lost or doubled report from a
        // worker thread would change this list.
        Assert.Equal(new[] { 5f, 10f, 16.67f, 23.33f, 30f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
        Assert.All(RecordingLoadingPanel.Targets, t => Assert.True(t.OnMainThread));
        Assert.Equal(3, EngineObject.FindObjectOfType<GameManager>()!.sdkInitCount);
        Assert.Empty(h.UnexpectedErrors());
    }
}
