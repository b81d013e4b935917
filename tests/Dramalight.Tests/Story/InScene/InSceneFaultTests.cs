/*
 * Plays the in-scene dress-up into situations where a purchase could go wrong, then checks money,
 * ownership, analytics and the open tab. The tests that need the game write a wallet into the
 * save, boot at episode 10, jump to the dress-up and walk to a tab with GoTo; the discount test
 * needs only a bare panel. Charges are counted from an analytics position taken just before the
 * tap, so a second charge shows up as a second entry in the list from Sinks.
 */
using Dramalight.Tests.Story.Dialogue;
using static Dramalight.Tests.Story.Episode.EpisodeStage;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>What the in-scene dress-up must never do: charge twice, give less than was paid for, stop the way on, swap hair tones.</summary>
public sealed class InSceneFaultTests
{
    /// <summary>
    /// Runs on the player record before it is saved and the game boots. The sums would cover the
    /// double-tap purchases twice (2 x 700 of 3000 cash, 2 x 13 of 60 gems), so a repeated charge
    /// could not be hidden by an empty wallet.
    /// </summary>
    static void Wallet(PlayerData player)
    {
        (player.cashCount, player.gemCount, player.isGiftGem) = (3000, 60, true);
        // With the free outfit still open, the outfit tab would offer Free and there would be no
        // Cash button to tap.
        player.makeupSculpt.isBuyOutfitFree = false;
    }

    /// <summary>
    /// Keeps only the spending events from the given position on; what was logged while walking to
    /// the tab is left out.
    /// </summary>
    static List<string> Sinks(int from) => AnswerStage.Events(from).Where(e => e.StartsWith("resource Sink", StringComparison.Ordinal)).ToList();

    [Theory]
    // A second tap of the pointer, and two taps that reach the button in the same frame.
    [InlineData("Outfit", "Clothes_Unders_01", "Cash", "pointer", "resource Sink Cash 700")]
    [InlineData("HaircutColor", "Honey", "Gem", "same frame", "resource Sink Gem 13")]
    [InlineData("Lipstick", "Berry", "Video", "same frame", "resource Sink RV 0")]
    public void A_double_tap_on_a_buy_button_buys_once(string tab, string id, string button, string how, string sink)
    {
        using var h = BootAtEpisode(nameof(A_double_tap_on_a_buy_button_buys_once) + button, Wallet);
        ServiceSettings.Current.Ads.Seconds = 1f;
        var scene = PlayToDressUp(h);
        GoTo(h, tab);
        Click(h, ItemOf(scene, tab, id));
        // Read after the item is selected and before the tap, so the difference at the end is the
        // purchase alone.
        var wallet = (Player.cashCount, Player.gemCount);
        int from = AnalyticsService.Events.Count;
        if (how == "pointer")
        {
            DoubleTap(h, Button(tab, button));
        }
        else
        {
            var control = h.Find(Button(tab, button)).GetComponent<Button>()!;
            // Both calls run with no frame between them, so a guard that relies on the next update
            // to hide or disable the button would come too late. The pointer case does let frames
            // pass between its taps.
            control.onClick.Invoke();
            control.onClick.Invoke();
            h.Frames(1);
        }
        // A video pays only when its reward arrives, so the checks have to wait for the unlock;
        // cash and gems need no such wait.
        if (button == "Video") Assert.True(h.WaitFor(() => ItemOf(scene, tab, id).IsUnlock(), 20), "no reward");
        // Leaves time for a late second charge or a second step to another tab to show before
        // anything is compared.
        h.Seconds(3f);
        Assert.Equal([sink], Sinks(from));
        // The price is the last word of the expected event: "resource Sink Cash 700" gives 700, so
        // cash goes from 3000 to 2300 and gems stay at 60. The video's 0 leaves both as they were.
        int price = int.Parse(sink.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(button == "Cash" ? (wallet.cashCount - price, wallet.gemCount) : (wallet.cashCount, wallet.gemCount - (button == "Gem" ? price : 0)),
            (Player.cashCount, Player.gemCount));
        // One purchase leads on one tab.
        Assert.Equal(TabNames[Array.IndexOf(TabNames, tab) + 1], OpenTab());
    }

    [Fact]
    public void A_purchase_gives_what_was_paid_for_the_lenses_by_name_and_the_video_its_own_item_whatever_is_selected_when_it_pays()
    {
        using var h = BootAtEpisode(nameof(A_purchase_gives_what_was_paid_for_the_lenses_by_name_and_the_video_its_own_item_whatever_is_selected_when_it_pays), Wallet);
        ServiceSettings.Current.Ads.Seconds = 1f;
        var scene = PlayToDressUp(h);

        GoTo(h, "Lipstick");
        var berry = ItemOf(scene, "Lipstick", "Berry");
        var coral = ItemOf(scene, "Lipstick", "Coral");
        Click(h, berry);
        h.Click(Button("Lipstick", "Video"));
        // The player's finger moves on to another lipstick before the reward arrives.
        ((LipstickPanel)TabOf(scene, "Lipstick")).SelectItem(coral);
        // The reward has to find the item that was on sale when the video started. If it went by
        // the current selection, coral would unlock and this wait would time out.
        Assert.True(h.WaitFor(() => berry.IsUnlock(), 20), "no reward");
        Assert.False(coral.IsUnlock());
        var berryColour = DataManager._allConfig.clothChangingData.makeupData.lipstickColorDatas.Single(l => l.displayName == "Berry").lipstickColor;
        Assert.Equal(berryColour, Player.makeupSculpt.lipstickColor);

        // Nobody clicks Next here: the purchase itself brings the lenses tab. The pause after it
        // lets the tab slide in before an item is clicked.
        Assert.True(h.RunUntil(() => OpenTab() == "ContactLenses", 600));
        h.Seconds(0.7f);
        var grey = ItemOf(scene, "ContactLenses", "Grey");
        Click(h, grey);
        h.Click(Button("ContactLenses", "Gem"));
        // The item is listed as "Grey" but stored as "Eyes_Grey", so both the worn name and the
        // ownership check use the stored form.
        Assert.Equal(("Eyes_Grey", true), (Player.makeupSculpt.eyeName, Player.makeupSculpt.IsUnlockEyeName("Eyes_Grey")));
        Assert.True(grey.IsUnlock());
        Assert.Equal(1f, Player.makeupSculpt.makeupValue);
    }

    [Fact]
    public void Without_a_scene_to_play_its_cut_scene_a_purchase_leads_on_at_once()
    {
        using var h = BootAtEpisode(nameof(Without_a_scene_to_play_its_cut_scene_a_purchase_leads_on_at_once), Wallet);
        var scene = PlayToDressUp(h);
        GoTo(h, "Makeup");
        // Cleared only after the dress-up is reached and the tab is open, so the purchase is what
        // meets the missing callback.
        ClothChangingScene.playTimeline = null;
        Click(h, ItemOf(scene, "Makeup", "Rosewood"));
        h.Click(Button("Makeup", "Cash"));
        Assert.Equal(PlayState.Stopped, scene.makeupTimeline!.state);
        // Sixty frames is a tight limit on purpose: the purchase test allows 600 where a cut-scene
        // plays first.
        Assert.True(h.RunUntil(() => OpenTab() == "Lipstick", 60), $"{OpenTab() ?? "no tab"} after the purchase");
        Assert.Equal(3000 - 600, Player.cashCount);
    }

    [Fact]
    public void The_hair_tabs_preview_the_main_tone_first_as_the_dress_up_panel_does()
    {
        using var h = BootAtEpisode(nameof(The_hair_tabs_preview_the_main_tone_first_as_the_dress_up_panel_does), player =>
        {
            Wallet(player);
            // A two-tone saved colour, so a swap shows.
            player.makeupSculpt.SelectHaircutColor(new Color(0.9f, 0.7f, 0.3f, 1), new Color(0.3f, 0.15f, 0.1f, 1));
        });
        var scene = PlayToDressUp(h);
        var sent = new List<RefreshHaircut>();
        // Messages sent while the tabs open are caught too, which is why only the last two are
        // compared below.
        UIMessage.Add(UIMessageName.RefreshHaircut, data => sent.Add((RefreshHaircut)data!));

        GoTo(h, "Haircut");
        Click(h, ItemOf(scene, "Haircut", "hair_011"));
        var colour = DataManager._allConfig.clothChangingData.haircutData.hairColors.Single(c => c.displayName == "Chestnut");
        GoTo(h, "HaircutColor");
        Click(h, ItemOf(scene, "HaircutColor", "Chestnut"));

        // SelectHaircutColor was given the light tone first and the dark one second, and the
        // message must carry the dark one as main and the light one as highlight. The first entry
        // is the tried style in the saved colour, the second the saved style in Chestnut.
        Assert.Equal(
            [("hair_011", new Color(0.3f, 0.15f, 0.1f, 1), new Color(0.9f, 0.7f, 0.3f, 1)), (Player.makeupSculpt.haircutName, colour.defaultColor, colour.highlightColor)],
            sent.Select(s => (s.haircutName, s.mainColor, s.highlightColor)).TakeLast(2));
        // On her hair (the saved style again: hair_011 was only tried on), the main tone at the crown.
        var look = scene.changingController!;
        string style = Player.makeupSculpt.haircutName;
        // The style's key and its renderer must both be there before the materials are read, or
        // the lookup by style would throw.
        Assert.True(h.WaitFor(() => look.haircutSMRKey == style && look.haircutSMR.ContainsKey(style), 10), $"the style is {look.haircutSMRKey}");
        h.Frames(2);
        // Material slots may be null, hence the null check; First throws if no material has the
        // hair shader.
        var hair = look.haircutSMR[style].sharedMaterials.First(m => m?.shader == "haircolor")!;
        Assert.Equal((colour.defaultColor, colour.highlightColor), (hair.GetColor("_TOPColor"), hair.GetColor("_BottomColor")));
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }

    [Theory]
    [InlineData("Haircut", "hair_011", "Cash", ShopPosition.Daoly)]
    [InlineData("HaircutColor", "Honey", "Gem", ShopPosition.GemIAP)]
    public void Too_little_to_pay_opens_the_shop_at_its_section_and_buys_nothing(string tab, string id, string button, ShopPosition section)
    {
        using var h = BootAtEpisode(nameof(Too_little_to_pay_opens_the_shop_at_its_section_and_buys_nothing) + button, player =>
        {
            // Wallet sets the flags, then both balances are replaced by sums one short of the
            // price: 799 against 800 for hair_011, 12 against 13 for Honey after the discount.
            Wallet(player);
            (player.cashCount, player.gemCount) = (799, 12);
        });
        var scene = PlayToDressUp(h);
        GoTo(h, tab);
        var item = ItemOf(scene, tab, id);
        Click(h, item);
        int from = AnalyticsService.Events.Count;
        h.Click(Button(tab, button));
        Assert.Contains(IAP.OpenPanels, p => p.panelName == PanelName.ShopPanel && p.iapCartType == IAP.IAPCartType.shop);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.ShopPanel)), "the shop did not open");
        // It stands where an opening at that section puts it.
        var shop = (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;
        // The scroll position is read only after the shop has had time to settle.
        h.Seconds(2f);
        float shown = shop.scrollRect!.content!.anchoredPosition.Y;
        IAP.CloseIAPPanel(PanelName.ShopPanel);
        h.Seconds(1f);
        // The reference: the same shop opened directly at the expected section. Its scroll
        // position must match the one the failed purchase gave, within one unit.
        DataManager._dontSaveData.shopPosition = section;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        h.Seconds(2f);
        Assert.Equal(shop.scrollRect!.content!.anchoredPosition.Y, shown, 1f);
        IAP.CloseIAPPanel(PanelName.ShopPanel);
        h.Seconds(1f);
        Assert.Equal((799, 12, false), (Player.cashCount, Player.gemCount, item.IsUnlock()));
        Assert.Empty(Sinks(from));
        Assert.True(Shows(Button(tab, button)));
        // Only the two hair tabs occur in the cases, so whatever is not a HaircutPanel is cast to
        // HaircutColorPanel; a case for another tab would need its own branch.
        Assert.Same(item, TabOf(scene, tab) is HaircutPanel hair ? hair.selectItem : ((HaircutColorPanel)TabOf(scene, tab)).selectItem);
    }

    /// <summary>
    /// The cases fit nine tenths of the price, rounded down: 12 gives 10.8 and sells at 10, where
    /// rounding to nearest would give 11. A price of 1 would drop to 0 and is held at 1, while an
    /// item priced 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(15, 13)]
    [InlineData(25, 22)]
    [InlineData(12, 10)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_gem_discount_truncates_but_never_gives_a_priced_item_away(int price, int sold)
    {
        var tab = new GameObject("Tab").AddComponent<MakeupPanel>();
        Assert.Equal(sold, tab.DiscountedPrice(price));
    }
}
