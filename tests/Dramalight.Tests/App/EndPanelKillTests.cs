using Dramalight.TestKit;
using Dramalight.Tests.Content;
using Dramalight.Tests.Foundation.Currency;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.App;

/// <summary>
/// The shipped game on a real data folder, stopped dead (no save, no quit) while an end panel is up,
/// then started again on the same folder: what the episode earned is there once.
/// </summary>
public sealed class EndPanelKillTests
{
    const int Patience = 40_000;

    static (int Stars, int Cash, int Gems) Wallet => (Player.starCount, Player.cashCount, Player.gemCount);

    static RoadDriver Driver(Harness h) => new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));

    /// <summary>Boots on the folder and waits for <paramref name="episode"/> to play.</summary>
    static void BootUntil(Harness h, string episode, bool restart)
    {
        if (restart)
        {
            // Gone as a killed process goes: nothing more is written.
            Runtime.Reset();
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        }
        Driver(h).Until(() => RoadDriver.Playing?.epName == episode, Patience, "the boot");
    }

    static GameCompletedPanel EndEpisode(Harness h)
    {
        RoadDriver.Playing!.LoadingNextEpisodeScene((int)PlotBranch.A);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel)));
        return (GameCompletedPanel)UIManager.GetPanel(PanelName.GameCompletedPanel)!;
    }

    [Theory]
    // When the game dies: right after the panel opened, during the wait after No, after a video paid x3.
    [InlineData("opened", 1)]
    [InlineData("after No", 1)]
    [InlineData("after a video", 3)]
    public void A_game_killed_on_the_end_panel_keeps_the_level_and_the_reward_and_pays_nothing_twice(string when, int multiple)
    {
        using var h = GameHarness.Boot(nameof(A_game_killed_on_the_end_panel_keeps_the_level_and_the_reward_and_pays_nothing_twice) + multiple + when.Length);
        ServiceSettings.Current.Ads.Seconds = 0.5f;
        BootUntil(h, "Episode_01", restart: false);
        var first = LarkspireContent.ControllerOf("Episode_01");
        var panel = EndEpisode(h);
        Assert.True(h.RunUntil(() => !panel.isClackButton));
        if (when == "after No") panel.NoButton();
        if (when == "after a video")
        {
            panel.isPointMove = false;
            panel.clainmSlider!.value = multiple + 0.5f;
            panel.GetADButton();
            Assert.True(h.WaitFor(() => !panel.isNotReceive), "the video never paid");
        }
        h.Seconds(0.5f);

        BootUntil(h, "Episode_02", restart: true);
        Assert.Equal((first.Star * multiple, first.Cash * multiple, 0), Wallet);
        Assert.Equal(2, Schedule.dramaLevel);
        Assert.False(Schedule.unpaidReward.IsOwed);
        // Paid in this run only when the killed one had not paid yet, as its No would have.
        var paidNow = CurrencyStage.ResourceEvents();
        if (when == "opened") Assert.Equal(new[] { $"Source Star {first.Star} FinishEpisode normal", $"Source Cash {first.Cash} FinishEpisode normal" }, paidNow);
        else Assert.Empty(paidNow);

        // The next end panel pays its own episode, once, and a third run finds all of it.
        var second = LarkspireContent.ControllerOf("Episode_02");
        panel = EndEpisode(h);
        Assert.True(h.RunUntil(() => !panel.isClackButton));
        panel.NoButton();
        h.Seconds(1.5f);
        var expected = (first.Star * multiple + second.Star, first.Cash * multiple + second.Cash, 0);
        Assert.Equal(expected, Wallet);
        BootUntil(h, "Episode_03", restart: true);
        Assert.Equal(expected, Wallet);
        Assert.Equal(3, Schedule.dramaLevel);
        Assert.Empty(CurrencyStage.ResourceEvents());
    }
}
