namespace Dramalight.Tests.Home.House;

/// <summary>What a saved name the house no longer lists, an empty slot, and a quick change of mind must not do.</summary>
public sealed class HouseFaultTests
{
    static HouseStage InTheLivingRoom(string name) => HouseStage.Start(name, p =>
    {
        p.starCount = 5;
        p.isDecoratStart = true;
        foreach (var room in new[] { RoomType.infrastructure, RoomType.foyer, RoomType.livingRoom })
        {
            var record = p.GetDecoratHouse(room);
            record.isUnlock = record.isExternal = true;
        }
        var living = p.GetDecoratHouse(RoomType.livingRoom);
        living.SetDecoValue("Wall_1", "livingRoom_Wall_Peach");
        living.SetDecoValue("Floor_2", "livingRoom_Floor_Pine");
    });

    [Theory]
    [InlineData("livingRoom_Sofa_Worn")]    // a variant that is never listed
    [InlineData("livingRoom_Sofa_Leather")] // a variant the house no longer has
    public void A_saved_name_the_list_does_not_show_never_buys_the_previous_slot_s_choice(string saved)
    {
        using var s = InTheLivingRoom(nameof(A_saved_name_the_list_does_not_show_never_buys_the_previous_slot_s_choice) + saved);
        HouseStage.Player.SetDecoratHouse(RoomType.livingRoom, "Sofa_3", saved);
        s.OpenRoom(RoomType.livingRoom);
        // The table's walnut is chosen and left unbought...
        s.OpenSlot("Table_4");
        s.H.Click(HouseStage.Variants + "livingRoom_Table_Walnut");
        s.H.Click(HouseStage.VariantsBack);
        s.WaitOpen(s.SlotList);
        // ...then the sofa, whose saved name is not in its list, offers its own basic look.
        s.OpenSlot("Sofa_3");
        Assert.Equal("livingRoom_Sofa_Plain", s.VariantList.selectData!.Name);
        Assert.True(s.H.Exists(HouseStage.Use));
        s.H.Click(HouseStage.Use);

        var record = HouseStage.StoredPlayer.GetDecoratHouse(RoomType.livingRoom);
        Assert.Equal("livingRoom_Sofa_Plain", record.GetDecoValue("Sofa_3"));
        Assert.Null(record.GetDecoValue("Table_4"));
        Assert.DoesNotContain(record.houseItems, i => i.value.StartsWith("livingRoom_Table", StringComparison.Ordinal));
        Assert.Equal(5, HouseStage.Player.starCount);
    }

    [Fact]
    public void A_slot_without_variants_lists_nothing_sells_nothing_and_scrolls_nowhere()
    {
        using var s = InTheLivingRoom(nameof(A_slot_without_variants_lists_nothing_sells_nothing_and_scrolls_nowhere));
        var lamp = (DecoratHouseRoomItemActive)HouseStage.House.GetDecoratHouseRoom(RoomType.livingRoom)!.GetRoomItem("Lamp_5")!;
        lamp.roomItems = Array.Empty<RoomItemDataActive>();
        s.OpenRoom(RoomType.livingRoom);
        s.OpenSlot("Lamp_5");

        Assert.Empty(s.VariantList.items);
        Assert.Null(s.VariantList.selectData);
        Assert.False(s.H.Exists(HouseStage.Buy));
        Assert.False(s.H.Exists(HouseStage.Use));
        // The room list is long enough to scroll: an item 0 of 0 leaves it where it is.
        var scroll = s.RoomList.scrollRect!;
        scroll.horizontalNormalizedPosition = 0.5f;
        s.RoomList.ScrollToItem(0, 0);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition);
        s.VariantList.StarButton();
        Assert.Null(HouseStage.Player.GetDecoratHouse(RoomType.livingRoom).GetDecoValue("Lamp_5"));
        Assert.Equal(5, HouseStage.Player.starCount);
        Assert.Empty(s.H.Errors);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0.5)]
    [InlineData(8, 1)]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    public void Scrolling_to_an_item_of_ten_puts_the_ends_at_the_edges(int index, float position)
    {
        using var s = InTheLivingRoom(nameof(Scrolling_to_an_item_of_ten_puts_the_ends_at_the_edges) + index);
        // The room list's nine rooms are wider than the screen, so every position can be reached.
        s.RoomList.ScrollToItem(index, 10);
        Assert.Equal(position, s.RoomList.scrollRect!.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_list_or_the_reward_bar_opened_again_while_it_closes_stays_open()
    {
        using var s = InTheLivingRoom(nameof(A_list_or_the_reward_bar_opened_again_while_it_closes_stays_open));
        s.OpenRoom(RoomType.livingRoom);
        var panel = HouseStage.DecoPanel;
        var slots = s.SlotList;
        var list = slots.showItemPanel!;

        // Slid away towards the variant list, and back at once: the late arrival opens nothing and the slot list stays up.
        slots.Close(s.VariantList);
        s.H.Frames(3);
        slots.Open();
        s.H.Seconds(1.5f);
        Assert.True(slots.IsOpen);
        Assert.False(s.VariantList.IsOpen);
        Assert.Equal(slots.showItemToPosition, list.anchoredPosition);

        // The reward bar hidden and shown again before its fade ends stays shown.
        s.H.Seconds(1f);
        Assert.True(panel.rewardGroup!.gameObject.activeSelf);
        panel.RewardHidePanel();
        s.H.Frames(3);
        panel.RewardShowPanel(RoomType.livingRoom, true);
        s.H.Seconds(1.5f);
        Assert.True(panel.rewardGroup.gameObject.activeSelf);
        Assert.Equal(1f, panel.rewardGroup.alpha);
    }
}
