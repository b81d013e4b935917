/*
 * Runs purchases through the real dress-up panel on a DressUpStage. Each test sets the wallet in
 * the Start callback, before the heroine is placed, then opens the panel, picks a tab and taps a
 * goods cell. The outcome is read from several sides: the player's wallet and unlocks, the panel's
 * selectData, and the analytics events the shop stage records. ClickCell waits out the double-tap
 * window and lets loads settle, so tests that care about the moment right after a tap call H.Click
 * themselves.
 */
using Dramalight.ChangeClothes;
using Dramalight.Tests.Side;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>Buying goods on the dress-up tabs: charged once through the currency bar, owned across a restart, the shop when short.</summary>
public sealed class DressUpPurchaseTests
{
    // Shoes of the shipped catalogue, one per currency.
    [Theory]
    [InlineData("Shoe_01", CurrencyType.Money, 600, 0)]
    [InlineData("Shoe_02", CurrencyType.Gem, 10, 2)]
    [InlineData("Shoe_03", CurrencyType.RV, 0, 1)]
    public void A_purchase_charges_once_pays_its_stars_and_the_shoes_stay_owned_after_a_restart(string shoe, CurrencyType currency, int price, int stars)
    {
        // The wallet holds exactly one price of each kind: 600 cash for Shoe_01 and 10 gems for
        // Shoe_02. A correct charge therefore leaves 0 in its own currency and the other
        // untouched, and with stars starting at 0 the final count is the award itself.
        using var s = DressUpStage.Start(nameof(A_purchase_charges_once_pays_its_stars_and_the_shoes_stay_owned_after_a_restart), p =>
            (p.cashCount, p.gemCount, p.starCount) = (600, 10, 0));
        // The RV row expects Success straight after the tap although this test never starts ads or
        // plays a video, so the flag has to be set before the tap.
        DataManager._adData.isNoRewardedAd = true;
        var panel = s.Open();
        s.ClickTab("Shoes");
        // ClickCell prefers the Owned section when the cell exists there, so this makes sure the
        // tap below is a purchase and not a change into shoes already owned.
        Assert.True(s.InSection("Buy", shoe));

        s.ClickCell(shoe);

        var player = DataManager._playerData;
        Assert.Equal(currency == CurrencyType.Money ? 0 : 600, player.cashCount);
        Assert.Equal(currency == CurrencyType.Gem ? 0 : 10, player.gemCount);
        Assert.Equal(stars, player.starCount);
        Assert.True(DressUpStage.Look.IsUnlockShoeContain(shoe));
        Assert.Equal(shoe, (panel.selectData.shoeData?.data as ShoeData)?.shoeName);
        string prefix = $"ChangeClothes:ShoeClassifyPanel:{shoe}:{currency}:";
        // Comparing whole sequences fixes the order, Click before Success, and rules out a
        // repeated or extra event. For the first row the pair is
        // ChangeClothes:ShoeClassifyPanel:Shoe_01:Money:Click and the same with Success.
        Assert.Equal(new[] { prefix + "Click", prefix + "Success" }, ShopStage.DesignEvents().Where(e => e.StartsWith("ChangeClothes:")));
        var charges = ShopStage.ResourceEvents().Where(e => e.StartsWith("Sink")).ToList();
        // Resource events call Money "Cash", unlike the design events, which use the enum name:
        // the first row expects "Sink Cash 600 Makeup ShoeClassifyPanel". The RV row has price 0
        // and must record no sink at all.
        Assert.Equal(price > 0 ? new[] { $"Sink {(currency == CurrencyType.Gem ? "Gem" : "Cash")} {price} Makeup ShoeClassifyPanel" } : [], charges);

        // The next save of the game keeps it; a restart finds the shoes owned and the wallet as left.
        DataManager.SaveData();
        // Restart drops whatever was not saved and builds a new stage, so the checks below read
        // DataManager again instead of the earlier player variable.
        s.Restart();
        Assert.True(DressUpStage.Look.IsUnlockShoeContain(shoe));
        Assert.Equal((currency == CurrencyType.Money ? 0 : 600, stars), (DataManager._playerData.cashCount, DataManager._playerData.starCount));
        s.Open();
        s.ClickTab("Shoes");
        Assert.True(s.InSection("Owned", shoe));
    }

    [Theory]
    [InlineData("Shoe_02", CurrencyType.Gem, ShopPosition.GemIAP)]
    [InlineData("Shoe_04", CurrencyType.Money, ShopPosition.Daoly)]
    public void Short_of_the_price_nothing_is_bought_and_the_shop_opens_at_its_section(string shoe, CurrencyType currency, ShopPosition section)
    {
        // 9 gems is one short of the 10 that Shoe_02 costs in the purchase test, and 949 cash has
        // to stay below the price of Shoe_04 for its row to hold.
        using var s = DressUpStage.Start(nameof(Short_of_the_price_nothing_is_bought_and_the_shop_opens_at_its_section), p =>
            (p.cashCount, p.gemCount) = (949, 9));
        var panel = s.Open();
        s.ClickTab("Shoes");
        s.ClickCell(shoe);

        var shop = s.Shop.WaitForShop();
        // Single also fails when no shop panel, or more than one, was opened by the tap.
        Assert.Equal(IAP.IAPCartType.Makeup, IAP.OpenPanels.Single().iapCartType);
        Assert.Equal((949, 9), (DataManager._playerData.cashCount, DataManager._playerData.gemCount));
        Assert.False(DressUpStage.Look.IsUnlockShoeContain(shoe));
        Assert.Equal(MakeupSculptData.DefaultShoe, (panel.selectData.shoeData?.data as ShoeData)?.shoeName);
        Assert.Equal($"ChangeClothes:ShoeClassifyPanel:{shoe}:{currency}:Fail", ShopStage.DesignEvents().Last(e => e.StartsWith("ChangeClothes:")));

        // The shop stands where an opening at that section puts it.
        s.H.Seconds(2f);
        // The offset is taken before the shop closes, because the same shop is then opened
        // directly at the expected section to supply the reference value. Both readings come after
        // two seconds, so that neither is taken while the list may still be moving.
        float shown = shop.scrollRect!.content!.anchoredPosition.Y;
        IAP.CloseIAPPanel(PanelName.ShopPanel);
        s.H.Seconds(1f);
        var again = s.Shop.OpenShop(section);
        s.H.Seconds(2f);
        // The last argument is a tolerance: the two offsets may differ by up to one unit.
        Assert.Equal(again.scrollRect!.content!.anchoredPosition.Y, shown, 1f);
    }

    [Fact]
    public void A_double_tap_on_a_lipstick_for_sale_buys_it_once_and_leaves_it_chosen()
    {
        // 25 gems would cover two purchases at 10 each, so a double charge would go through and
        // show as 5 left instead of 15.
        using var s = DressUpStage.Start(nameof(A_double_tap_on_a_lipstick_for_sale_buys_it_once_and_leaves_it_chosen), p => p.gemCount = 25);
        var panel = s.Open();
        s.ClickTab("Lipstick");
        string cell = s.GoodsPath + "Buy/Crimson";

        // ClickCell would wait past the double-tap window after the first tap, so both taps go
        // straight to the harness.
        s.H.Click(cell);
        s.H.Click(cell);
        s.H.Seconds(1f);

        Assert.Equal(15, DataManager._playerData.gemCount);
        Assert.Equal(1, ShopStage.DesignEvents().Count(e => e == "ChangeClothes:LipstickClassifyPanel:Crimson:Gem:Success"));
        // A separate second tap would take the lipstick off, as the steps below show, so finding
        // it still chosen means the quick second tap was not counted as one.
        Assert.Equal("Crimson", (panel.selectData.lipstickData?.data as LipstickColorData)?.displayName);

        // Taps apart from each other are two: the second takes the lipstick off, the third puts it back.
        s.ClickCell("Crimson");
        Assert.Null(panel.selectData.lipstickData);
        s.ClickCell("Crimson");
        Assert.Equal("Crimson", (panel.selectData.lipstickData?.data as LipstickColorData)?.displayName);
        Assert.Equal(15, DataManager._playerData.gemCount);
    }

    [Fact]
    public void Paying_for_the_worn_lipstick_keeps_it_chosen()
    {
        // The look stores a lipstick as a colour, not a name, so this value has to match the
        // catalogue's Crimson for the panel to recognise it on opening.
        var crimson = new Color(0.72f, 0.08f, 0.14f, 1f);
        using var s = DressUpStage.Start(nameof(Paying_for_the_worn_lipstick_keeps_it_chosen), p =>
        {
            p.gemCount = 10;
            p.makeupSculpt.SelectLipstickColor(crimson);
        });
        var panel = s.Open();
        Assert.Equal("Crimson", (panel.selectData.lipstickData?.data as LipstickColorData)?.displayName);
        s.ClickTab("Lipstick");

        // The lipstick is worn but not yet owned, so this tap has to pay for it (10 gems down to
        // 0) and must not act as the tap that takes a chosen lipstick off.
        s.ClickCell("Crimson");

        Assert.Equal(0, DataManager._playerData.gemCount);
        Assert.True(DressUpStage.Look.IsUnlockLipstickColor(crimson));
        Assert.Equal("Crimson", (panel.selectData.lipstickData?.data as LipstickColorData)?.displayName);
        // Looks at the selection object's place as well as the data: it has to hang under the cell
        // named Crimson after the purchase.
        Assert.Equal("Crimson", panel.selectObject!.parent!.gameObject.name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_item_is_the_player_s_only_when_its_video_is_watched_to_the_end(bool watched)
    {
        using var s = DressUpStage.Start(nameof(A_video_item_is_the_player_s_only_when_its_video_is_watched_to_the_end));
        s.Shop.StartAds();
        var panel = s.Open();
        s.ClickTab("Hairstyle");

        // ClickCell would let time run on after the tap, and the video has to be caught while it
        // is still showing.
        s.H.Click(s.GoodsPath + "Buy/hair_014");
        Assert.True(RewardedVideoService.IsShowing);
        Assert.Contains(RewardedVideoService.Calls, c => c.Kind == "show" && c.Text("placement") == "Makeup_HaircutClassifyPanel");
        // The watched row does nothing here: the two seconds that follow let the video run to its
        // end.
        if (!watched) RewardedVideoService.Overlay!.Close();
        s.H.Seconds(2f);
        HeroineStage.Settle(s.H);

        Assert.False(RewardedVideoService.IsShowing);
        Assert.Equal(watched, DressUpStage.Look.IsUnlockHaircutContain("hair_014"));
        Assert.Equal(watched ? 1 : 0, DataManager._playerData.starCount);
        Assert.Equal(watched ? "hair_014" : MakeupSculptData.DefaultHaircut, (panel.selectData.hairData?.data as HairStyleData)?.name);
        Assert.Equal(watched ? "hair_014" : MakeupSculptData.DefaultHaircut, s.Liora.haircutSMRKey);
        var events = ShopStage.DesignEvents().Where(e => e.StartsWith("ChangeClothes:")).ToList();
        // A video closed early leaves the Click event alone, with neither Success nor Fail after
        // it.
        Assert.Equal(watched ? ["ChangeClothes:HaircutClassifyPanel:hair_014:RV:Click", "ChangeClothes:HaircutClassifyPanel:hair_014:RV:Success"]
            : ["ChangeClothes:HaircutClassifyPanel:hair_014:RV:Click"], events);
    }
}
