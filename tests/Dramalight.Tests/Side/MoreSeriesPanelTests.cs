/*
 * Drives the more-series panel and the game-end panel in a staged game, then checks opened links,
 * design events, the log and the saved position. Start puts the player in Episode_04A, aims the
 * downloader at a dead local address and runs one frame, after which a series list must be there.
 * OpenSeries sets the static isClosePanel before opening: true lets Play only close the panel,
 * false lets it move the story on. The game-end test opens the panel through Explore instead and
 * expects false.
 */
using Dramalight.Tests.Story.Episode;
using GitDownloadAssets;
using MoreSeries;

namespace Dramalight.Tests.Side;

/// <summary>The more-series panel on the shipped lists (the repository out of reach) and the game-end panel.</summary>
public sealed class MoreSeriesPanelTests
{
    const string Series = "UI Manager/Layer 2 Popup/MoreSeriesPanel";
    const string End = "UI Manager/Layer 2 Popup/GameEndPanel/Card";

    /// <summary>The shipped lists, the repository unreachable, the player in an episode of Larkspire.</summary>
    static SideStage Start(string name, Action<string>? cache = null)
    {
        var stage = SideStage.Start(name);
        EpisodeStage.StandIn("Episode_04A");
        // The callback gets the folder's path, not a ready folder. It must run before the first
        // frame, since that is when a list on disk is picked up.
        cache?.Invoke(Path.Combine(stage.H.DataDir, DownloadGitAssets.CacheFolderName));
        // Loopback with a port where no answer is expected, so the list requests fail and no real
        // repository can change the outcome. It is set before the frame that starts them.
        ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
        var load = DownloadGitAssets.Load;
        stage.H.Frames(1);
        Assert.NotNull(load.GetLocalStaticData);
        return stage;
    }

    static MoreSeriesPanel OpenSeries(SideStage stage, bool fromMenu)
    {
        // The flag is static and outlives a panel, so it is set afresh for this opening.
        MoreSeriesPanel.isClosePanel = fromMenu;
        return stage.Open<MoreSeriesPanel>(PanelName.MoreSeriesPanel);
    }

    [Fact]
    public void From_the_menu_the_own_series_comes_first_another_shows_download_once_and_play_only_closes()
    {
        using var stage = Start(nameof(From_the_menu_the_own_series_comes_first_another_shows_download_once_and_play_only_closes));
        var panel = OpenSeries(stage, fromMenu: true);
        Assert.Equal(4, panel.epItems.Count);
        var own = panel.epItems.Single(i => i.epName == "Duskwend");
        Assert.Equal(0, own.transform.GetSiblingIndex());
        Assert.Same(own, panel.selectEpItem);
        Assert.True(panel.playButton!.gameObject.activeSelf);
        Assert.False(panel.downloadButton!.gameObject.activeSelf);
        Assert.Same(own.showImageSprite, panel.showSelectImage!.sprite);
        Assert.DoesNotContain(SideStage.DesignEvents(), e => e.StartsWith("CrossPromote", StringComparison.Ordinal));

        var other = panel.epItems.Single(i => i.epName == "Saltmarsh Vows");
        other.ClickButton();
        other.ClickButton();
        Assert.Same(other.bjSprite, panel.bjImage!.sprite);
        Assert.True(panel.downloadButton.gameObject.activeSelf);
        Assert.False(panel.playButton.gameObject.activeSelf);
        Assert.Single(SideStage.DesignEvents(), e => e == "CrossPromote:CrossPromoteShow:Saltmarsh Vows");
        Assert.Single(stage.H.Log, l => l.Message == "Tracking link requested: https://dramalight.example/track/show/saltmarsh");
        stage.H.Click(Series + "/Download");
        Assert.Equal(new[] { "https://dramalight.example/series/saltmarsh" }, stage.Links.Opened);
        Assert.Contains("CrossPromote:CrossPromoteClick:Saltmarsh Vows", SideStage.DesignEvents());

        own.ClickButton();
        // Read before the click so that the later comparison shows Play left the episode alone.
        // The half second gives a loading panel time to appear if one were started.
        var position = SideStage.Player.GetDramaSchedul()!.sceneData!.episode;
        stage.H.Click(Series + "/Play");
        stage.H.Seconds(0.5f);
        Assert.False(UIManager.PanelIsOpen(PanelName.MoreSeriesPanel));
        Assert.False(UIManager.PanelIsOpen(PanelName.LoadingPanel));
        Assert.Equal(position, SideStage.Player.GetDramaSchedul()!.sceneData!.episode);
    }

    [Fact]
    public void From_the_game_end_explore_works_once_and_play_moves_the_story_on_without_rewards()
    {
        using var stage = Start(nameof(From_the_game_end_explore_works_once_and_play_moves_the_story_on_without_rewards));
        var controller = EpisodeStage.AddController(2, 150, 4);
        (controller.dramaName_GA, controller.epName) = ("Larkspire", "Episode_04A");
        // The same schedule object is read again after Play, so the new episode seen there is a
        // change made in place. Level and wallet are copied beforehand as plain values.
        var schedule = SideStage.Player.GetDramaSchedul()!;
        int level = schedule.dramaLevel;
        var wallet = (SideStage.Player.starCount, SideStage.Player.cashCount, SideStage.Player.gemCount);
        stage.Open<GameEndPanel>(PanelName.GameEndPanel);
        Assert.Contains("EndPanelShow:Show", SideStage.DesignEvents());

        stage.H.Click(End + "/Explore");
        // The end panel is checked as closed only after a further 1.1 seconds. The single event
        // below shows that a repeated click has no effect.
        stage.H.Click(End + "/Explore");
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.MoreSeriesPanel)));
        Assert.False(MoreSeriesPanel.isClosePanel);
        Assert.Single(SideStage.DesignEvents(), e => e == "EndPanelShow:ClickExploreButton");
        stage.H.Seconds(1.1f);
        Assert.False(UIManager.PanelIsOpen(PanelName.GameEndPanel));

        stage.H.Click(Series + "/Play");
        Assert.NotEqual("Episode_04A", schedule.sceneData!.episode);
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.LoadingPanel)));
        Assert.Equal(schedule.sceneData.episode, SideStage.StoredPlayer.GetDramaSchedul()!.sceneData!.episode);
        Assert.Equal(level, schedule.dramaLevel);
        Assert.Equal(wallet, (SideStage.Player.starCount, SideStage.Player.cashCount, SideStage.Player.gemCount));
        // The event names the finished Episode_04A although the schedule already points at another
        // episode.
        Assert.Contains("ProgressionDesign:Larkspire:Episode_04A:EpiodeContent:Complete", SideStage.DesignEvents());
    }

    [Fact]
    public void Links_of_a_list_are_opened_only_as_web_addresses_and_tracked_only_over_https()
    {
        using var stage = Start(nameof(Links_of_a_list_are_opened_only_as_web_addresses_and_tracked_only_over_https), folder =>
        {
            var list = new CorvinURLStaticData();
            // The second argument becomes the picture names, here duskwend_card.png and
            // duskwend_bg.png. This entry keeps the own series in the list, and the loop below
            // leaves it out.
            list.datas.Add(Side.RemoteSeries.RemoteSeriesFixture.Series("Duskwend", "duskwend", "https://dramalight.example/series/duskwend", ""));
            // Both addresses must be refused: the link has a javascript scheme, and the tracker is
            // plain http where https is required. The next entry does the same with file and ftp.
            list.datas.Add(Side.RemoteSeries.RemoteSeriesFixture.Series("Sly", "saltmarsh", "javascript:alert(1)", "http://tracker.example/t"));
            list.datas.Add(Side.RemoteSeries.RemoteSeriesFixture.Series("Files", "quillby", "file:///etc/passwd", "ftp://tracker.example/t"));
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Brackenmoor_Static.json"), list.ToJson());
        });
        var panel = OpenSeries(stage, fromMenu: true);
        foreach (var item in panel.epItems.Where(i => i.epName != "Duskwend"))
        {
            // Selecting the card is what would request tracking, and the download then acts on the
            // selected card, so this call comes first.
            item.ClickButton();
            panel.DownloadButton();
        }
        Assert.Empty(stage.Links.Opened);
        Assert.DoesNotContain(SideStage.DesignEvents(), e => e.StartsWith("CrossPromote:CrossPromoteClick", StringComparison.Ordinal));
        Assert.DoesNotContain(stage.H.Log, l => l.Message.StartsWith("Tracking link requested", StringComparison.Ordinal));
    }

    [Fact]
    public void The_social_buttons_open_the_pages_of_the_settings_and_an_empty_page_does_nothing()
    {
        using var stage = Start(nameof(The_social_buttons_open_the_pages_of_the_settings_and_an_empty_page_does_nothing));
        // With an empty page the TT click adds neither a link nor an event, so two entries remain
        // from three clicks.
        ServiceSettings.Current.SocialPages["tt"] = "";
        stage.Open<GameEndPanel>(PanelName.GameEndPanel);
        stage.H.Click(End + "/FB");
        stage.H.Click(End + "/INS");
        stage.H.Click(End + "/TT");
        Assert.Equal(new[] { ServiceSettings.Current.SocialPages["fb"], ServiceSettings.Current.SocialPages["ins"] }, stage.Links.Opened);
        Assert.Equal(new[] { "EndPanelShow:ClickFB", "EndPanelShow:ClickINS" },
            SideStage.DesignEvents().Where(e => e.StartsWith("EndPanelShow:Click", StringComparison.Ordinal)));
    }
}
