/*
 * Follows a purchase in the living room from the slot list to a slot's variant list, where a click
 * previews a variant and Buy, Use or the back button ends the visit. InTheLivingRoom prepares a
 * player who may decorate, with the star count each test needs. Results are read from the look
 * shown on the model, the live player, the stored player and the recorded Star spends, so that a
 * preview can be told from a real purchase.
 */
namespace Dramalight.Tests.Home.House;

/// <summary>Choosing a variant previews it; buying it spends its stars once, saves it and keeps it after a restart.</summary>
public sealed class HouseBuyingTests
{
    /// <summary>
    /// No variant is saved here, so the slots start empty and the furniture is locked; a test that
    /// needs the sofa saves a wall and a floor first.
    /// </summary>
    static HouseStage InTheLivingRoom(string name, int stars) => HouseStage.Start(name, p =>
    {
        p.starCount = stars;
        p.isUnlockStar = true;
        p.isDecoratStart = true;
        // The house's own room is done and the living room's first cut-scene has played.
        foreach (var room in new[] { RoomType.infrastructure, RoomType.foyer, RoomType.livingRoom })
        {
            var record = p.GetDecoratHouse(room);
            record.isUnlock = record.isExternal = true;
        }
    });

    /// <summary>
    /// Events with an amount of 0 are included, so a caller that counts real spending has to filter
    /// them out.
    /// </summary>
    static List<ServiceRecord> StarSpends() => AnalyticsService.Events
        .Where(e => e.Kind == "resource" && e.Text("currency") == "Star" && e.Text("flow") == "Sink").ToList();

    [Fact]
    public void A_bought_wall_colour_spends_one_star_once_shows_at_once_and_after_a_restart()
    {
        using var s = InTheLivingRoom(nameof(A_bought_wall_colour_spends_one_star_once_shows_at_once_and_after_a_restart), 3);
        s.OpenRoom(RoomType.livingRoom);
        var wall = HouseStage.House.GetDecoratHouseRoom(RoomType.livingRoom)!.GetRoomItem("Wall_1")!;
        // Walls and floor come first: the furniture waits behind its locks.
        Assert.True(s.H.Exists(HouseStage.Slots + "Sofa_3/Lock"));
        Assert.False(s.H.Exists(HouseStage.Slots + "Wall_1/Lock"));

        s.OpenSlot("Wall_1");
        // Opening the empty slot already previews the free Plain variant, for which the Use button
        // is offered.
        Assert.Equal("livingRoom Wall_1 Plain", HouseStage.Shown(wall));
        Assert.True(s.H.Exists(HouseStage.Use));
        s.H.Click(HouseStage.Variants + "livingRoom_Wall_Sage");
        Assert.Equal("livingRoom Wall_1 Sage", HouseStage.Shown(wall));
        Assert.Equal("1", s.VariantList.starCountText!.text);
        s.H.Click(HouseStage.Buy);
        // A second press while the list slides away buys nothing more.
        s.H.Click(HouseStage.Buy);

        // 3 - 1 = 2; a second purchase would have left 1, and Assert.Single below would also fail
        // on a second spend.
        Assert.Equal(2, HouseStage.Player.starCount);
        Assert.Equal("livingRoom_Wall_Sage", HouseStage.StoredPlayer.GetDecoratHouse(RoomType.livingRoom).GetDecoValue("Wall_1"));
        var spend = Assert.Single(StarSpends());
        Assert.Equal(("Deco", "livingRoom_1", "1"), (spend.Text("itemType"), spend.Text("itemId"), spend.Text("amount")));
        s.WaitOpen(s.SlotList);
        // A slot with a saved variant shows its icon in place of the plus sign.
        Assert.True(s.H.Exists(HouseStage.Slots + "Wall_1/Icon"));
        Assert.False(s.H.Exists(HouseStage.Slots + "Wall_1/Plus"));
        Assert.Equal("livingRoom Wall_1 Sage", HouseStage.Shown(wall));

        s.Restart();
        // The item is looked up again because the restart brings in a new house; the earlier
        // reference belongs to the old one.
        var again = HouseStage.House.GetDecoratHouseRoom(RoomType.livingRoom)!.GetRoomItem("Wall_1")!;
        Assert.Equal("livingRoom Wall_1 Sage", HouseStage.Shown(again));
        Assert.Equal(2, HouseStage.Player.starCount);
    }

    [Theory]
    [InlineData("livingRoom_Floor_Pine", 0, 0, true)]   // the free basic floor: the select button, nothing spent
    [InlineData("livingRoom_Floor_Walnut", 1, 0, true)] // exactly as many stars as the price
    [InlineData("livingRoom_Floor_Walnut", 0, 0, false)] // too few: the shop opens on its stars, nothing taken
    public void The_price_decides_between_select_buy_and_the_shop(string variant, int stars, int starsAfter, bool bought)
    {
        // Variant and stars together make the name unique, as Walnut appears in two rows.
        using var s = InTheLivingRoom(nameof(The_price_decides_between_select_buy_and_the_shop) + variant + stars, stars);
        s.OpenRoom(RoomType.livingRoom);
        s.OpenSlot("Floor_2");
        s.Take(variant);

        Assert.Equal(starsAfter, HouseStage.Player.starCount);
        Assert.Equal(bought ? variant : null, HouseStage.StoredPlayer.GetDecoratHouse(RoomType.livingRoom).GetDecoValue("Floor_2"));
        Assert.Equal(!bought, IAP.OpenPanels.Any(p => p.panelName == PanelName.ShopPanel && p.iapCartType == IAP.IAPCartType.shop));
        // The shop opens over the variant list, which stays open behind it.
        if (!bought) Assert.True(s.VariantList.IsOpen);
        // One spend is expected only for Walnut with 1 star. The free floor is bought with 0
        // stars, so it counts as no spend, and a recorded amount of 0 is ignored.
        Assert.Equal(bought && stars > 0 ? 1 : 0, StarSpends().Count(e => e.Text("amount") != "0"));
    }

    [Fact]
    public void Going_back_without_buying_restores_the_saved_look_and_an_empty_slot_previews_its_basic_variant()
    {
        using var s = InTheLivingRoom(nameof(Going_back_without_buying_restores_the_saved_look_and_an_empty_slot_previews_its_basic_variant), 5);
        var record = HouseStage.Player.GetDecoratHouse(RoomType.livingRoom);
        // Wall and floor are written straight into the record to unlock the sofa without spending
        // any of the 5 stars.
        record.SetDecoValue("Wall_1", "livingRoom_Wall_Peach");
        record.SetDecoValue("Floor_2", "livingRoom_Floor_Pine");
        var sofa = HouseStage.House.GetDecoratHouseRoom(RoomType.livingRoom)!.GetRoomItem("Sofa_3")!;
        s.OpenRoom(RoomType.livingRoom);
        s.OpenSlot("Sofa_3");
        Assert.Equal("livingRoom_Sofa_Plain", s.VariantList.selectData!.Name);
        // The hidden variant is never listed.
        Assert.False(s.H.Exists(HouseStage.Variants + "livingRoom_Sofa_Worn"));
        Assert.Equal(3, s.VariantList.items.Count);

        s.H.Click(HouseStage.Variants + "livingRoom_Sofa_Velvet");
        Assert.Equal("livingRoom_Sofa_Velvet", HouseStage.Shown(sofa));
        s.H.Click(HouseStage.VariantsBack);
        // Sofa_3 has nothing saved, so going back returns to the basic variant. The record still
        // holds null for it: neither preview nor default is stored without a purchase.
        Assert.Equal("livingRoom_Sofa_Plain", HouseStage.Shown(sofa));
        Assert.Equal(5, HouseStage.Player.starCount);
        Assert.Null(record.GetDecoValue("Sofa_3"));
    }
}
