/*
 * Plays the gift panel and the gem offer against stepped time and checks what they pay, how often,
 * and when they hold and release the game clock. The gift is opened straight from the stage, while
 * the offer goes through IAP, which keeps its own list of open panels. Both ignore taps until
 * their intro is over, so the waits before the clicks are part of the scenario. Payments are read
 * twice, from the player's gem count and from the resource events, to catch a gain that is booked
 * without its event or booked twice.
 */
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The one-time gift of gems and the gems-for-a-video offer.</summary>
public sealed class GiftAndNeedGemsTests
{
    const string CollectPath = "UI Manager/Layer 3 Overlay/GiftGemPanel/Card/Collect";
    const string ClosePath = "UI Manager/Layer 2 Popup/NeedGemsPanel/Card/Close";
    const string VideoPath = "UI Manager/Layer 2 Popup/NeedGemsPanel/Card/Video";

    [Fact]
    public void The_gift_comes_in_after_its_delay_pauses_and_a_double_tap_pays_fifteen_gems_once()
    {
        using var stage = Start(nameof(The_gift_comes_in_after_its_delay_pauses_and_a_double_tap_pays_fifteen_gems_once));
        var gift = stage.Open<GiftGemPanel>(PanelName.GiftGemPanel);
        // Brackets the delay: at 1.4 s the gift is still invisible and time runs, at 1.9 s it is
        // fully shown and time is stopped. A change to the delay or the fade has to stay between
        // these two points.
        stage.H.Seconds(1.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, gift.group!.alpha);
        stage.H.Seconds(0.5f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1f, gift.group.alpha, 3);

        stage.H.Click(CollectPath);
        // The second tap lands before the panel has gone, so only the panel's own guard keeps the
        // count at 15 instead of 30 and the event list at one entry.
        stage.H.Click(CollectPath);

        Assert.Equal(15, Player.gemCount);
        Assert.True(Player.isGiftGem);
        Assert.Equal(new[] { "Source Gem 15 gemPack GiftGem" }, ResourceEvents());
        Assert.Equal("", StoredPlayer);
        stage.H.Seconds(1.6f);
        Assert.False(UIManager.PanelIsOpen(PanelName.GiftGemPanel));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_gift_closed_before_its_pause_came_never_pauses_the_game_afterwards()
    {
        using var stage = Start(nameof(A_gift_closed_before_its_pause_came_never_pauses_the_game_afterwards));
        stage.Open<GiftGemPanel>(PanelName.GiftGemPanel);
        // Closes well inside the delay, then waits to 2.5 s in total, past the 1.9 s by which an
        // open gift would have paused. A delayed pause that survived the close would show here.
        stage.H.Seconds(0.5f);
        UIManager.Close(PanelName.GiftGemPanel);
        stage.H.Seconds(2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.GiftGemPanel));
    }

    [Fact]
    public void The_gift_is_not_taken_by_a_tap_before_it_has_faded_in()
    {
        using var stage = Start(nameof(The_gift_is_not_taken_by_a_tap_before_it_has_faded_in));
        stage.Open<GiftGemPanel>(PanelName.GiftGemPanel);
        // Two frames are far less than the delay, so the button is clicked while the card is still
        // invisible.
        stage.H.Frames(2);
        stage.H.Click(CollectPath);
        Assert.Equal(0, Player.gemCount);
        Assert.False(Player.isGiftGem);
    }

    /// <summary>
    /// Opens the offer through IAP and not through the stage, so that closing can be checked
    /// against IAP.OpenPanels. The panel does not have to be there at once, hence the wait before
    /// it is fetched.
    /// </summary>
    static NeedGemsPanel OpenOffer(EpisodeStage stage)
    {
        IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);
        Assert.True(stage.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.NeedGemsPanel)));
        return Assert.IsType<NeedGemsPanel>(UIManager.GetPanel(PanelName.NeedGemsPanel));
    }

    [Fact]
    public void Close_does_nothing_during_the_intro_and_afterwards_closes_through_the_stack_and_counts_down()
    {
        using var stage = Start(nameof(Close_does_nothing_during_the_intro_and_afterwards_closes_through_the_stack_and_counts_down));
        var offer = OpenOffer(stage);
        // Read after opening, so the asserts below are relative: an ignored click leaves the count
        // alone and a real close takes one off.
        int count = Player.needGemsCount;
        Assert.Equal(0f, Time.timeScale);
        stage.H.Seconds(0.5f);
        stage.H.Click(ClosePath);
        Assert.True(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Equal(count, Player.needGemsCount);

        // Brings the total to 0.9 s. The same click that was ignored at 0.5 s now works, so the
        // intro ends somewhere between the two.
        stage.H.Seconds(0.4f);
        stage.H.Click(ClosePath);
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Empty(IAP.OpenPanels);
        Assert.Equal(count - 1, Player.needGemsCount);
        // Closing has two stages: the panel leaves the UI manager and the IAP list at once, but
        // its object stays active and time stays stopped until the outro has played, at most 0.85
        // s later.
        Assert.True(offer.gameObject.activeSelf, "the outro is still playing");
        Assert.Equal(0f, Time.timeScale);
        stage.H.Seconds(0.85f);
        Assert.False(offer.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_watched_video_closes_the_offer_and_pays_thirty_gems()
    {
        using var stage = Start(nameof(A_watched_video_closes_the_offer_and_pays_thirty_gems));
        // With this flag set the click on the video pays without an ad being shown. The next test
        // leaves it unset and gets the "not ready" error instead.
        DataManager._adData.isNoRewardedAd = true;
        OpenOffer(stage);
        stage.H.Seconds(0.9f);
        stage.H.Click(VideoPath);

        Assert.Equal(30, Player.gemCount);
        Assert.True(Player.isNeedGems);
        Assert.Equal(new[] { "Source Gem 30 shopRV needgems" }, ResourceEvents());
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        stage.H.Seconds(0.9f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_leaves_the_offer_open_and_pays_nothing()
    {
        using var stage = Start(nameof(A_video_that_cannot_be_shown_leaves_the_offer_open_and_pays_nothing));
        OpenOffer(stage);
        stage.H.Seconds(0.9f);
        stage.H.Click(VideoPath);
        Assert.Equal(0, Player.gemCount);
        Assert.True(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Contains(Sdk_Ads.NotReadyMessage, stage.H.Errors);
    }

    [Fact]
    public void A_close_from_outside_during_the_intro_is_carried_out_when_the_intro_ends()
    {
        using var stage = Start(nameof(A_close_from_outside_during_the_intro_is_carried_out_when_the_intro_ends));
        var offer = OpenOffer(stage);
        stage.H.Seconds(0.3f);
        // The panel counts as closed at once, although its intro is still running. The 1.5 s below
        // cover the rest: the intro is over by 0.9 s and the outro needs up to 0.85 s, which ends
        // at 1.75 s of the 1.8 s stepped.
        IAP.CloseIAPPanel(PanelName.NeedGemsPanel);
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        stage.H.Seconds(1.5f);
        Assert.False(offer.gameObject.activeSelf, "a closed offer never stays up");
        Assert.Equal(1f, Time.timeScale);
    }
}
