/*
 * Drives the cat panel through its buttons on a furnished stage and checks what the presses leave
 * behind: the tutorial step, gems, stored items, analytics events and reward display. Shopping
 * follows one path: function bar, picker tile, item list, then a pay button. The `WaitFor` calls
 * between presses let the next page appear first. Starting data is set through the callback given
 * to `CatStage.Furnished`, while results are read from static player data, stored data and the
 * live panel.
 */
using Dramalight.KeepCat;
using Dramalight.Tests.Foundation.Currency;

namespace Dramalight.Tests.Home;

public class CatPanelTests
{
    [Fact]
    public void The_tutorial_steps_move_on_only_on_the_presses_they_wait_for_and_each_opening_starts_its_step_again()
    {
        using var s = CatStage.Furnished(nameof(The_tutorial_steps_move_on_only_on_the_presses_they_wait_for_and_each_opening_starts_its_step_again));
        // Set before the function bar is awaited, so that the opening reports the start of step 2.
        CatStage.Player.KeepCatGuide = 2;
        s.WaitForFunctionBar();
        // Builds the id with the game's own tool, so the test does not depend on the id's format.
        string Event(int step, ProgressionStatus status) => AnalyticsTool.TutorialEventId(GA_TutorialType.KeepCat, step, status);
        Assert.Contains(Event(2, ProgressionStatus.Start), CurrencyStage.DesignEvents());
        // Not the press step 2 waits for: the list opens, but the guide stays at 2.
        s.Button("Function/Bar/Interact");
        Assert.Equal(2, CatStage.Player.KeepCatGuide);
        s.WaitForList();
        s.Button("Buy/Buttons/Back");
        s.WaitForFunctionBar();
        // One start from the first opening and one from the return to the bar.
        Assert.Equal(2, CurrencyStage.DesignEvents().Count(e => e == Event(2, ProgressionStatus.Start)));
        // The awaited press: it completes step 2 and moves the guide to 3.
        s.Button("Function/Side/Feed_R");
        Assert.Equal(3, CatStage.Player.KeepCatGuide);
        Assert.Contains(Event(2, ProgressionStatus.Complete), CurrencyStage.DesignEvents());
        s.WaitForList();
        s.Button("Buy/Buttons/Back");
        s.WaitForFunctionBar();
        Assert.Contains(Event(3, ProgressionStatus.Start), CurrencyStage.DesignEvents());
        // Step 3 does not advance on the bar's Feed button, though the earlier side button moved
        // step 2 on.
        s.Button("Function/Bar/Feed");
        Assert.Equal(3, CatStage.Player.KeepCatGuide);
    }

    [Fact]
    public void A_priced_item_is_charged_again_when_it_is_the_one_in_place_and_a_free_one_sends_the_free_event()
    {
        // The gold bowl is already in place, so the list opens with it selected and no entry has
        // to be tapped.
        using var s = CatStage.Furnished(nameof(A_priced_item_is_charged_again_when_it_is_the_one_in_place_and_a_free_one_sends_the_free_event), d => d.bowl = "bowl_gold");
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Prop");
        s.WaitForPicker();
        s.Button("Classify/Tiles/Row/Bowl");
        s.WaitForList();
        var list = s.Panel!.keepCatBuyPanel!;
        Assert.Equal("bowl_gold", list.selectData!.Name);
        Assert.True(list.gemButton!.gameObject.activeSelf);
        Assert.Equal("20", list.gemPriceText!.text);
        int gems = CatStage.Player.gemCount;
        s.Button("Buy/Buttons/Gem");
        // The charge matches the price of 20 shown on the button, even though the bowl was in
        // place already.
        Assert.Equal(gems - 20, CatStage.Player.gemCount);
        Assert.Contains("Sink Gem 20 Cat bowl_gold_Bowl", CurrencyStage.ResourceEvents());
        // Paying leads back to the picker, so the list has to be opened again for the second item.
        s.WaitForPicker();
        s.Button("Classify/Tiles/Row/Bowl");
        s.WaitForList();
        s.Entry("bowl_blue");
        Assert.True(list.saveButton!.gameObject.activeSelf);
        // False for the whole "or" means that the cash, gem and video buttons are all hidden.
        Assert.False(list.cashButton!.gameObject.activeSelf || list.gemButton.gameObject.activeSelf || list.adButton!.gameObject.activeSelf);
        s.Button("Buy/Buttons/Save");
        Assert.Contains("Sink Free 0 Cat bowl_blue_Bowl", CurrencyStage.ResourceEvents());
        Assert.Equal("bowl_blue", CatStage.StoredPlayer.keepCatData.bowl);
    }

    [Fact]
    public void A_video_item_is_worn_once_its_video_pays_and_not_before()
    {
        using var s = CatStage.Furnished(nameof(A_video_item_is_worn_once_its_video_pays_and_not_before));
        // Set before the Video press; the test then expects the reward within a second without
        // handling any video.
        DataManager._adData.isNoRewardedAd = true;
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Dress");
        s.WaitForPicker();
        s.Button("Classify/Tiles/Row/Hat");
        s.WaitForList();
        s.Entry("hat_beret");
        Assert.True(s.Panel!.keepCatBuyPanel!.adButton!.gameObject.activeSelf);
        s.Button("Buy/Buttons/Video");
        s.H.Seconds(1);
        Assert.Equal("hat_beret", CatStage.StoredPlayer.keepCatData.hat);
        Assert.Contains("Sink RV 0 Cat hat_beret_Hat", CurrencyStage.ResourceEvents());
        // The picker's tile now shows the hat in place.
        s.WaitForPicker();
        // `Single` also fails the test if the picker has no hat tile or more than one.
        var tile = s.Panel.keepCatClassifyPanel!.items.Single(t => t.data.keepCatType == KeepCatType.Hat);
        Assert.Equal("hat_beret", tile.iconSprite!.sprite!.name);
        Assert.False(tile.plusImageObject!.activeSelf);
    }

    [Fact]
    public void Hiding_the_panel_closes_the_video_bubble_and_the_countdown()
    {
        using var s = CatStage.Furnished(nameof(Hiding_the_panel_closes_the_video_bubble_and_the_countdown));
        s.WaitForFunctionBar();
        UIManager.Open(PanelName.ADBubblePanel);
        UIManager.Open(PanelName.AdCountDownPanel);
        // Both panels must be seen open first, or the closed checks below would pass without
        // proving anything.
        Assert.True(s.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.ADBubblePanel) && UIManager.PanelIsOpen(PanelName.AdCountDownPanel), 3));
        UIManager.Close(PanelName.KeepCatPanel);
        s.H.Frames(2);
        Assert.False(UIManager.PanelIsOpen(PanelName.ADBubblePanel));
        Assert.False(UIManager.PanelIsOpen(PanelName.AdCountDownPanel));
    }

    /// <summary>
    /// Both limits belong to the lower face: 40 still gives sprite 0 and 80 still gives sprite 1.
    /// The second value is the index into `moodSprites`.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(41, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    public void The_mood_face_changes_above_40_and_above_80(float mood, int face)
    {
        // The mood is added to the name so that each case runs under its own.
        using var s = CatStage.Furnished(nameof(The_mood_face_changes_above_40_and_above_80) + mood, d => d.moodEXP = mood);
        s.WaitForFunctionBar();
        var reward = s.Panel!.rewardPanel!;
        Assert.Same(reward.moodSprites[face], reward.moodImage!.sprite);
    }

    [Fact]
    public void A_bubble_tapped_in_flight_is_credited_once_and_a_claim_over_60_EXP_keeps_the_chest_full()
    {
        using var s = CatStage.Furnished(nameof(A_bubble_tapped_in_flight_is_credited_once_and_a_claim_over_60_EXP_keeps_the_chest_full), d => d.rewardEXP1 = 61);
        s.WaitForFunctionBar();
        var reward = s.Panel!.rewardPanel!;
        RewardPanel.SetBubbleItem!(RewardItemType.EXP, 4);
        var bubble = reward.bubbleItems.Values.Single();
        s.H.Seconds(1);
        // Two taps in the same frame and a third five frames later, all on one bubble. A single
        // credit gives 61 + 4 = 65; a second would give 69.
        bubble.SelectButton();
        bubble.SelectButton();
        s.H.Frames(5);
        bubble.SelectButton();
        s.H.Seconds(1.5f);
        Assert.Equal(65, CatStage.Data.rewardEXP1);
        Assert.Empty(reward.bubbleItems);
        reward.RewardButton();
        reward.RewardCloseButton();
        s.H.Seconds(1);
        // The claim takes 30 from 65 and leaves 35. That still fills the bar, so the chest keeps
        // pulsing and the text stops at 30/30 while the stored EXP is higher.
        Assert.Equal((2, 35f), (CatStage.Data.rewardLevel1, CatStage.Data.rewardEXP1));
        Assert.True(reward.isRewardBoxTween);
        Assert.Equal("30/30", reward.silderValueText!.text);
    }
}
