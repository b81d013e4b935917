/*
 * Opens the voting, welcome, more-series, game-end and episode-end panels in a real window and
 * looks for the colours of their main parts in screenshots. Stage boots the game and clears the
 * title's interface; each test then sets the data its panel needs, opens it, waits for it to
 * settle and saves a picture. The pictures are examined by Count after the window has closed. Game
 * data and settings are static, so every test resets the runtime before it creates the platform,
 * and sets its flags before it opens the panel that is to show them.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The side features' panels in the real window (skipped without a display).</summary>
public sealed class SideWindowTests : WindowTest
{
    static readonly Color AndyBlue = Color.FromHex("#3E7BD9");
    static readonly Color Gold = Color.FromHex("#FFC93C");

    /// <summary>Boots to the title, hides its interface and opens the currency bar, as the episode-end panel leaves the screen.</summary>
    static GameLoop Stage(RaylibPlatform platform, string dir)
    {
        GameApp.Boot(new GameOptions { DataDir = dir }, platform, "Title");
        var loop = new GameLoop(platform);
        loop.Run(2);
        // Hiding comes before UIManager.Init and the first panel, so only canvases that exist by
        // now are switched off; those made later stay visible.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        UIManager.Init();
        // The star count is set before the currency bar opens, so the bar has it from the start.
        DataManager._playerData.starCount = 12;
        loop.OpenAndWait(PanelName.CurrencyPanel);
        return loop;
    }

    [SkippableFact]
    public void The_voting_panel_shows_both_characters_the_bar_and_the_ranking()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string closed = Path.Combine(_dir, "voting.png"), open = Path.Combine(_dir, "voting-ranking.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = Stage(platform, _dir);
            // Set before the panel opens, so that it is in place when the boards load.
            DataManager._dontSaveData.RankAmount = 100;
            loop.OpenAndWait(PanelName.LeaderboardsPanel);
            var panel = Assert.IsType<LeaderboardsPanel>(UIManager.GetPanel(PanelName.LeaderboardsPanel));
            // Both signs are needed: the data has finished loading and the loading cover is gone.
            // Otherwise the shot could show the cover in place of the cards.
            Assert.True(loop.RunUntil(() => panel.IsLoadingEnd && !panel.loadingPanel!.activeSelf, 20), "the boards never loaded");
            panel.voteGroup!.AndyVoteButtonDown();
            // A condition that is never true makes RunUntil use up its whole limit, so this is a
            // plain timed wait. The result is false by design and is not checked.
            loop.RunUntil(() => false, 0.4);
            platform.SaveScreenshot(closed);
            WindowShots.Keep(closed);
            // The ranking opens within the same panel, so the first shot must be saved before this
            // call.
            panel.leaderboardGroup!.OpenLeaderboardsGroupButton();
            loop.RunUntil(() => false, 2.5);
            platform.SaveScreenshot(open);
            WindowShots.Keep(open);
        }

        // Every sample stands for a 3 by 3 block, so 300 samples are about 2700 pixels of the
        // button's blue.
        Assert.True(Count(closed, AndyBlue, 0.55, 0.75) > 300, "the Andy card's vote button is not drawn");
        Assert.True(Count(open, Gold, 0.2, 0.5) > 100, "the ranking's podium is not drawn");
    }

    [SkippableFact]
    public void The_welcome_pop_up_shows_its_links_and_the_accept_button()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "welcome.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = Stage(platform, _dir);
            loop.OpenAndWait(PanelName.WelcomePanel);
            // The wait gives the pop-up time to settle before the shot.
            loop.RunUntil(() => false, 1.4);
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        Assert.True(Count(shot, Gold, 0.6, 0.8) > 300, "the accept button is not drawn");
    }

    [SkippableFact]
    public void The_more_series_panel_and_the_game_end_panel_show_the_shipped_series()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string series = Path.Combine(_dir, "more-series.png"), end = Path.Combine(_dir, "game-end.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = Stage(platform, _dir);
            // The remote base address is pointed at this machine, so from here on the series shown
            // do not depend on an outside server.
            ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
            var load = GitDownloadAssets.DownloadGitAssets.Load;
            // Ends as soon as the local series data is there, and at the latest when the limit of
            // 5 has passed.
            loop.RunUntil(() => load.GetLocalStaticData != null, 5);
            loop.OpenAndWait(PanelName.GameEndPanel);
            loop.RunUntil(() => false, 0.6);
            platform.SaveScreenshot(end);
            WindowShots.Keep(end);
            // The first panel is closed so that it does not lie in the picture of the next one.
            UIManager.Close(PanelName.GameEndPanel);
            MoreSeries.MoreSeriesPanel.isClosePanel = true;
            loop.OpenAndWait(PanelName.MoreSeriesPanel);
            var panel = Assert.IsType<MoreSeries.MoreSeriesPanel>(UIManager.GetPanel(PanelName.MoreSeriesPanel));
            // The last entry is chosen; the turquoise download button checked below is looked for
            // in the shot that follows this click.
            panel.epItems[^1].ClickButton();
            loop.RunUntil(() => false, 0.6);
            platform.SaveScreenshot(series);
            WindowShots.Keep(series);
        }
        Assert.True(Count(end, Gold, 0.6, 0.8) > 300, "the explore button is not drawn");
        Assert.True(Count(series, Color.FromHex("#7FE9D9"), 0.55, 0.7) > 300, "the download button is not drawn");
        // The scrollbar is thin, so the band is too: in a picture 1000 high only rows 930 to 942
        // are sampled, five in all, and a low threshold has to do.
        Assert.True(Count(series, Gold, 0.93, 0.945) > 10, "the cards' scrollbar is not drawn");
    }

    [SkippableFact]
    public void The_episode_end_menu_slides_its_five_entries_in_beside_the_rewards()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string cross = Path.Combine(_dir, "end-menu.png"), more = Path.Combine(_dir, "end-menu-more-series.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = Stage(platform, _dir);
            ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
            var load = GitDownloadAssets.DownloadGitAssets.Load;
            // The trends data must be loaded before the menu opens, so a timeout fails here and
            // not later as a missing colour.
            Assert.True(loop.RunUntil(() => load.GetLocalTrendsData != null, 20));
            var data = DataManager._dontSaveData;
            (data.VoteStarON, data.SpinPanel_A, data.DailyFortuneON, data.CrossPromote) = (true, false, true, CrossPromote.CrossPromote_B);
            DataManager._playerData.isGameCompletedGuide = true;
            // No episode is played: a controller is made by hand with 2 stars and 150 cash, and
            // both its object's name and epNumber say 30. It has to exist before the panel opens.
            var controller = new GameObject("Episode_30").AddComponent<EpisodeController>();
            (controller.star, controller.cash, controller.epNumber) = (2, 150, 30);
            loop.OpenAndWait(PanelName.GameCompletedPanel);
            loop.RunUntil(() => false, 2.2);
            platform.SaveScreenshot(cross);
            WindowShots.Keep(cross);
            UIManager.Close(PanelName.GameCompletedPanel);
            // The variant changes while the panel is closed, and the panel is opened again
            // afterwards, so the second shot shows the menu built for the new value.
            data.CrossPromote = CrossPromote.CrossPromote_C;
            loop.RunUntil(() => false, 0.1);
            loop.OpenAndWait(PanelName.GameCompletedPanel);
            loop.RunUntil(() => false, 2.2);
            platform.SaveScreenshot(more);
            WindowShots.Keep(more);
        }
        Assert.True(Count(cross, Color.FromHex("#FF8FA8"), 0.1, 0.25) > 50, "the entries above the card are not drawn");
        Assert.True(Count(more, Color.FromHex("#57B4A8"), 0.05, 0.25) > 20, "the more-series entry is not drawn");
    }

    /// <summary>Samples of the colour between the two heights (fractions of the picture from the top).</summary>
    static int Count(string shot, Color want, double top, double bottom)
    {
        // Pixels are read from the saved file, which needs no window. The result is a number of
        // samples and not a share, so the callers' thresholds depend on the size of the picture.
        var image = Raylib.LoadImage(shot);
        try
        {
            int n = 0;
            for (int y = (int)(image.Height * top); y < image.Height * bottom; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Blue may differ by up to 50 and the others by up to 40. For the gold, 255,
                    // 201, 60, that accepts red from 216, green from about 162 to 240 and blue
                    // from about 11 to 109.
                    if (Math.Abs(c.R - want.r * 255) < 40 && Math.Abs(c.G - want.g * 255) < 40 && Math.Abs(c.B - want.b * 255) < 50) n++;
                }
            return n;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
