using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Content;

/// <summary>
/// The daily gift on the shipped game: a restart on the next local day opens it while episode 1's
/// opening caption still covers the screen; a tap on its OK must take it and the episode must go on.
/// </summary>
public sealed class LarkspireDailyGiftTests
{
    static readonly DateTimeOffset Evening = new(2026, 5, 11, 20, 0, 0, TimeSpan.Zero);
    const int Patience = 20_000;

    static void BootAt(Harness h, DateTimeOffset now)
    {
        Clock.SetSource(() => now, TimeZoneInfo.Utc);
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
    }

    static TimelinePlayer? PlayingGroup() =>
        RoadDriver.Playing?.episodeGroups.FirstOrDefault(g => g.IsAlive() && g.state == PlayState.Playing);

    static bool Open(PanelName name) => UIManager.PanelIsOpen(name);

    // Templates are read on worker threads: give them a breath between frames.
    static bool Until(Harness h, Func<bool> done, int maxFrames = Patience) =>
        h.RunUntil(() => { Thread.Yield(); return done(); }, maxFrames);

    [Fact]
    public void On_the_next_day_the_gift_over_the_opening_caption_is_taken_with_a_tap_and_the_episode_goes_on()
    {
        using var h = Harness.Start(nameof(On_the_next_day_the_gift_over_the_opening_caption_is_taken_with_a_tap_and_the_episode_goes_on),
            h => BootAt(h, Evening));
        // The first day stamps the gift's day and shows none.
        Assert.True(Until(h, () => PlayingGroup() != null), "episode 1 never played on the first day");
        Assert.True(Until(h, () => UIManager.GetPanel(PanelName.CurrencyPanel) is CurrencyPanel { DailyCheckPending: false }), "the bar never checked the gift");
        Assert.False(Open(PanelName.DailyRewardsPanel));

        // The next evening the game starts again on the same folder.
        Runtime.Reset();
        BootAt(h, Evening.AddDays(1));
        Assert.True(Until(h, () => PlayingGroup() != null), "episode 1 never played on the second day");
        int cash = DataManager._playerData.cashCount, gems = DataManager._playerData.gemCount;
        Assert.True(Until(h, () => Open(PanelName.DailyRewardsPanel), 60 * 5), "the gift never opened");
        Assert.True(Open(PanelName.PlotPromptPanel), "the opening caption is no longer up when the gift opens");
        Assert.Equal(0f, Time.timeScale);
        var group = PlayingGroup() ?? RoadDriver.Current!.episodeGroups.First(g => g.IsAlive() && g.state == PlayState.Paused);
        double pausedAt = group.time;

        // Whatever the caption is doing, the gift is on top and takes the tap.
        h.Seconds(1f);
        var gift = (DailyRewardsPanel)UIManager.GetPanel(PanelName.DailyRewardsPanel)!;
        h.Click(gift.okButton!.transform.GetPath());
        Assert.False(Open(PanelName.DailyRewardsPanel));
        Assert.Equal((cash + CurrencyPanel.DailyRewardCash, gems + CurrencyPanel.DailyRewardGems),
            (DataManager._playerData.cashCount, DataManager._playerData.gemCount));
        Assert.Equal(1f, Time.timeScale);

        // The episode goes on: the caption leaves and the timeline moves past it.
        Assert.True(h.RunUntil(() => !Open(PanelName.PlotPromptPanel), 60 * 3), "the caption never left");
        h.Seconds(1f);
        Assert.Equal(PlayState.Playing, group.state);
        Assert.True(group.time > pausedAt + 0.5, $"the timeline stands at {group.time:0.00} s");
    }
}
