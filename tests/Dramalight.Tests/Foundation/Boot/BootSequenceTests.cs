/*
 * Follows whole start-ups on the fixture content, from launch until the first content plays, and
 * checks the bar's targets, the order of the services, the chosen content and the state left
 * behind. Each test starts a harness, prepares the fixture, boots, and then lets frames run with
 * UntilContentPlays, which fails with the targets and errors seen so far. Anything that should
 * influence the choice of content, such as an edited graph or a switched drama, has to be in place
 * before those frames run. Results are read from static recorders and from DataManager.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;
using Mode = Dramalight.Tests.Foundation.Boot.TestWrapper.Mode;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>Start-up from launch to the first content, on the fixture content and the headless host.</summary>
public sealed class BootSequenceTests
{
    /// <summary>
    /// Returns before the boot has finished: the services, the preload and the bar advance only as
    /// the caller runs frames. The caller disposes both objects.
    /// </summary>
    static (Harness, BootContent) Boot(string name, params TestWrapper.Spec[] wrappers)
    {
        var h = Harness.Start(name);
        var content = new BootContent(h, wrappers);
        content.Boot(h);
        return (h, content);
    }

    [Fact]
    public void Three_wrappers_take_the_bar_through_its_targets_and_the_content_starts_when_it_is_full()
    {
        // The three modes cover a report made at once, one from another thread and one after 0.3
        // s, so the count must cope with reports arriving in different ways.
        var (h, content) = Boot(nameof(Three_wrappers_take_the_bar_through_its_targets_and_the_content_starts_when_it_is_full),
            new("Social", Mode.AtOnce), new("EventLogging", Mode.FromWorkerThread), new("Attribution", Mode.Later, 0.3f));
        using var _ = h;
        using var __ = content;

        Assert.True(h.WaitFor(() => TestContentController.Created.Count == 1), "the content was never created");
        // Created, but the bar is not full yet: the boot screen stays and the content waits.
        Assert.Empty(TestContentController.Played);
        Assert.NotNull(BootRoad.BootPanel);
        // Shows that being created is not enough: the content has to wait for the bar as well as
        // for its own templates.
        Assert.True(BootRoad.BootPanel!.loadingSlider!.value < 100f);
        h.UntilContentPlays();

        Assert.Equal(new[] { 5f, 10f, 16.67f, 23.33f, 30f, 45f, 38f, 60f, 70f, 80f, 100f }, BootRoad.TargetValues);
        var targets = RecordingLoadingPanel.Targets;
        // Compared by position with the eleven targets above: the first moves at 1 a second, the
        // last at 20 and those between at 5.
        Assert.Equal(new[] { 1f, 5, 5, 5, 5, 5, 5, 5, 5, 5, 20 }, targets.Select(t => t.Speed));
        // Creep is expected for every target except 80, where the bar has to stop and wait.
        Assert.Equal(targets.Select(t => t.Value != 80f), targets.Select(t => t.Creep));
        Assert.All(targets, t => Assert.True(t.OnMainThread));

        // The advertising service first; the others in list order once it was ready.
        Assert.Equal("initialize", RewardedVideoService.Calls[0].Kind);
        // The flag tells whether the advertising service was ready when the wrapper started.
        // Starts follow list order even though the reports may come back in another order.
        Assert.Equal(new[] { ("Social", true), ("EventLogging", true), ("Attribution", true) }, TestWrapper.Starts);

        Assert.Equal(new[] { BootContent.ContentName("Larkspire", "Episode_01") }, TestContentController.Played);
        Assert.Equal(GameManager.EpisodeScene, SceneManager.GetActiveScene().name);
        Assert.Null(BootRoad.BootPanel);
        // The boot panel's callbacks must be cleared at the hand-over; otherwise a later report
        // would reach a panel that is gone.
        Assert.Null(LoadingCallback.loadingProgress);
        Assert.Null(LoadingCallback.LoadingEpisodeEnd);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.NetworkDetectionPanel) && UIManager.PanelIsOpen(PanelName.MessageBoxPanel)));
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.False(DataManager._playerData.isFirstStartUp);
        Assert.Empty(h.UnexpectedErrors());
        // Panels without a template must each be logged as missing. When every template exists the
        // list is empty and this passes without checking anything.
        Assert.All(BootRoad.MissingPanels, p => Assert.Contains("没有找到" + p, h.Errors));
        // The ones that exist were preloaded into the pool.
        var preloaded = new[] { PanelName.RewardsPanel, PanelName.PlotPromptPanel, PanelName.DailyRewardsPanel, PanelName.ShopPanel };
        // Panels without a template are filtered out, since they cannot be in the pool and were
        // covered by the error check above.
        Assert.All(preloaded.Where(p => !BootRoad.MissingPanels.Contains(p.ToString())), p => Assert.NotNull(UIManager.GetPanel(p)));
        Assert.Contains(h.Log, e => e.Message == "游戏预加载完成...");
        // Reports are logged in the order they reached the main thread, each once.
        Assert.Equal(new[] { "Attribution", "EventLogging", "Social" },
            h.Log.Select(e => e.Message).Where(m => m.StartsWith("初始换完成：", StringComparison.Ordinal)).Select(m => m["初始换完成：".Length..]).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Both rows set isStartClothChanging, and only the one that also has a requirement loads the
    /// stage. The stage road lacks the target 38, which belongs to loading an episode.
    /// </summary>
    [Theory]
    [InlineData(true, "MainMenuController", new[] { 5f, 10f, 45f, 60f, 70f, 80f, 100f })]
    [InlineData(false, "Episode_01", new[] { 5f, 10f, 45f, 38f, 60f, 70f, 80f, 100f })]
    public void A_first_scene_that_begins_with_a_dress_up_requirement_loads_the_stage_instead(bool withRequirement, string content, float[] targets)
    {
        using var h = Harness.Start(nameof(A_first_scene_that_begins_with_a_dress_up_requirement_loads_the_stage_instead) + withRequirement);
        using var fixture = new BootContent(h);
        // The graph has to be edited before the boot, which reads it to choose the content. Single
        // makes the test fail if the graph does not hold exactly one Episode_01.
        fixture.EditGraph("Larkspire", graph =>
        {
            var sceneData = graph["nodes"]!.AsArray().Single(n => n!["id"]!.GetValue<string>() == "Episode_01")!["fields"]!["sceneData"]!;
            sceneData["isStartClothChanging"] = true;
            if (withRequirement) sceneData["requirement"] = new System.Text.Json.Nodes.JsonObject { ["displayText"] = "Pick a look", ["isHaircut"] = true };
        });
        fixture.Boot(h);

        h.UntilContentPlays();
        Assert.Equal(new[] { BootContent.ContentName("Larkspire", content) }, TestContentController.Played);
        Assert.Equal(targets, BootRoad.TargetValues);
        Assert.Equal(withRequirement, DataManager._dontSaveData.isRequirement);
        // Null without a requirement, so nothing is left over for the stage to pick up.
        Assert.Equal(withRequirement ? "Pick a look" : null, DataManager._dontSaveData.requirement?.displayText);
    }

    [Fact]
    public void A_drama_switched_before_the_preload_gets_its_progress_record_and_starts_from_its_first_scene()
    {
        using var h = Harness.Start(nameof(A_drama_switched_before_the_preload_gets_its_progress_record_and_starts_from_its_first_scene));
        using var fixture = new BootContent(h);
        fixture.Boot(h);
        // Makes sure that the record found at the end was created by this boot and was not part of
        // the fixture.
        Assert.Null(DataManager._playerData.GetDramaSchedul("Duskwend"));

        // The boot has begun but no frames have run since, so the content is not chosen yet and
        // the switch takes effect at once instead of waiting as pending.
        DramaSwitch.SwitchTo("Duskwend");
        Assert.Equal("Duskwend", DataManager._playerData.dramaName);
        h.UntilContentPlays();

        Assert.Equal(new[] { BootContent.ContentName("Duskwend", "Episode_01") }, TestContentController.Played);
        Assert.Equal("Episode_01", DataManager._playerData.GetDramaSchedul("Duskwend")!.sceneData!.episode);
        // Compares instances, not names: the current node must belong to the Duskwend tree that
        // the configuration holds.
        Assert.Same(DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Duskwend"), SceneLoading.GetCurrentlyScene!.graph);
    }

    [Fact]
    public void The_shipped_services_all_report_and_a_start_link_chooses_Duskwend()
    {
        using var h = Harness.Start(nameof(The_shipped_services_all_report_and_a_start_link_chooses_Duskwend));
        using var fixture = new BootContent(h, shippedWrappers: true);
        // The query names Larkspire while the checks below expect Duskwend, so the drama in this
        // test does not come from the link's query.
        fixture.Boot(h, o => o with { Link = "https://dramalight.example/open?drama=Larkspire" });

        h.UntilContentPlays();
        // The names are sorted before they are compared, so this checks that each service reported
        // exactly once and leaves the order of arrival open.
        Assert.Equal(new[] { "AdNetwork", "Analytics", "Attribution", "EventLogging", "Social" },
            h.Log.Select(e => e.Message).Where(m => m.StartsWith("初始换完成：", StringComparison.Ordinal)).Select(m => m["初始换完成：".Length..]).Order(StringComparer.Ordinal));
        // The link resolves a little after the last report: unless it came before the preload, the
        // content already chosen plays on and the switch waits for the next load.
        var first = TestContentController.Played.Single();
        // Either outcome is allowed, depending on timing. If the link came too late, Larkspire is
        // playing and the switch must be pending until the loading panel is opened; if it came in
        // time, Duskwend is already the first content. Both ways meet at the checks below, which
        // look at the last content played.
        if (first == BootContent.ContentName("Larkspire", "Episode_01"))
        {
            Assert.Equal("Larkspire", DataManager._playerData.dramaName);
            Assert.True(h.WaitFor(() => DramaSwitch.Pending == "Duskwend"), "the link never resolved");
            h.OpenAndWait(PanelName.LoadingPanel);
            Assert.True(h.WaitFor(() => TestContentController.Played.Count == 2));
        }
        Assert.Equal(BootContent.ContentName("Duskwend", "Episode_01"), TestContentController.Played[^1]);
        Assert.Equal("Duskwend", DataManager._playerData.dramaName);
        Assert.Empty(h.UnexpectedErrors());
    }
}
