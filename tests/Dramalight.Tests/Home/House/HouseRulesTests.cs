/*
 * Checks the house's rules by calling the house, its slots and the controller directly, with
 * hardly any clicking. Each test boots its own stage, writes the player's room records or the
 * variants' fields by hand, then asks for the next room, completeness, prices, shown materials or
 * cut-scenes. The cut-scene tests pass a counting callback: the count shows whether the gate
 * continued at once or waited for the timeline to end.
 */
namespace Dramalight.Tests.Home.House;

/// <summary>The house's bookkeeping on the shipped house: which room unlocks next, when a room and the house are complete, and the cut-scene gate.</summary>
public sealed class HouseRulesTests
{
    /// <summary>
    /// Sets isDecoratStart, the flag a first visit would otherwise leave set, before the house is
    /// entered.
    /// </summary>
    static HouseStage Visited(string name) => HouseStage.Start(name, p => p.isDecoratStart = true);

    /// <summary>
    /// The null rows cover two cases: the foyer is asked while the kitchen is already further on,
    /// and Pets has no room after it.
    /// </summary>
    [Theory]
    // furthest unlocked room, asked room -> next room
    [InlineData(RoomType.infrastructure, RoomType.infrastructure, RoomType.foyer)]
    [InlineData(RoomType.kitchen, RoomType.kitchen, RoomType.diningRoom)]
    [InlineData(RoomType.kitchen, RoomType.foyer, null)]
    [InlineData(RoomType.Pets, RoomType.Pets, null)]
    public void Only_the_furthest_unlocked_room_unlocks_its_successor(RoomType furthest, RoomType asked, RoomType? next)
    {
        using var s = Visited(nameof(Only_the_furthest_unlocked_room_unlocks_its_successor) + furthest + asked);
        var house = HouseStage.House;
        // TakeWhile stops before the furthest room, so Append adds it back. For infrastructure,
        // the first room, TakeWhile yields nothing and only the appended room is unlocked.
        foreach (var room in house.rooms.TakeWhile(r => r.roomType != furthest).Select(r => r.roomType).Append(furthest))
            HouseStage.Player.GetDecoratHouse(room).isUnlock = true;
        Assert.Equal(next, house.GetNextHouse(asked)?.roomType);
    }

    [Fact]
    public void Entries_are_counted_not_matched_and_the_house_needs_a_record_for_every_room()
    {
        using var s = Visited(nameof(Entries_are_counted_not_matched_and_the_house_needs_a_record_for_every_room));
        var house = HouseStage.House;
        var player = HouseStage.Player;
        var foyer = player.GetDecoratHouse(RoomType.foyer);
        foyer.SetDecoValue("Wall_1", "foyer_Wall_Mint");
        // This key belongs to no foyer slot, yet it brings the number of entries up to what
        // IsComplete and IsRewardUnlock ask for.
        foyer.SetDecoValue("Nothing_9", "whatever");
        Assert.True(house.GetDecoratHouseRoom(RoomType.foyer)!.IsComplete(foyer));
        Assert.True(HouseStage.DecoPanel.IsRewardUnlock(RoomType.foyer));

        // Every recorded room complete, but one room without a record: not the whole house.
        player.decoratHouseDatas.Clear();
        // The first room is skipped so that it has no record at all. GetDecoratHouse creates a
        // record when the cleared list has none, so merely asking for that room here would spoil
        // the case.
        foreach (var room in house.rooms.Skip(1))
        {
            var record = player.GetDecoratHouse(room.roomType);
            // The value "x" names no variant; completeness looks only at the entries being there.
            foreach (var slot in room.roomItems) record.SetDecoValue(slot.GetDecoKey, "x");
        }
        Assert.False(HouseStage.Controller.IsHouseComplete());
        // This call creates the missing record, so the negative check has to come before it.
        var first = player.GetDecoratHouse(RoomType.infrastructure);
        foreach (var slot in house.rooms[0].roomItems) first.SetDecoValue(slot.GetDecoKey, "x");
        Assert.True(HouseStage.Controller.IsHouseComplete());
    }

    [Fact]
    public void The_price_tool_raises_every_paid_variant_and_leaves_the_free_ones()
    {
        using var s = Visited(nameof(The_price_tool_raises_every_paid_variant_and_leaves_the_free_ones));
        var house = HouseStage.House;
        var variants = house.rooms.SelectMany(r => r.roomItems).SelectMany(slot => slot.GetItemData()).ToList();
        // Both price kinds must be present, or the check after the price change would prove
        // nothing for one of them.
        Assert.Contains(variants, v => v.price == 0);
        Assert.Contains(variants, v => v.price == 1);
        // The free variants are remembered before the tool runs, because it changes the prices in
        // place: 0 stays 0 and 1 becomes 3.
        var free = variants.Where(v => v.price == 0).ToHashSet();
        house.price = 3;
        house.SetPriceButton();
        Assert.All(variants, v => Assert.Equal(free.Contains(v) ? 0 : 3, v.price));
    }

    [Fact]
    public void The_later_of_two_basic_materials_shows_and_a_hidden_saved_material_still_applies()
    {
        using var s = Visited(nameof(The_later_of_two_basic_materials_shows_and_a_hidden_saved_material_still_applies));
        var wall = (DecoratHouseRoomItemMaterial)HouseStage.House.GetDecoratHouseRoom(RoomType.kitchen)!.GetRoomItem("Wall_1")!;
        wall.roomItems[1].isBasics = true;
        // With null there is no saved choice, so the basic variants decide, and the second one
        // marked basic wins over the first.
        wall.Refresh(null);
        Assert.Equal("kitchen Wall_1 Lemon", HouseStage.Shown(wall));
        wall.roomItems[2].isNotShow = true;
        wall.Refresh("kitchen_Wall_Tile");
        Assert.Equal("kitchen Wall_1 Tile", HouseStage.Shown(wall));
        Assert.True(wall.isShowObject);
        // Looking up the hidden variant's value gives null, while Refresh with the same name has
        // just applied its material.
        Assert.Null(wall.GetDecoValue("kitchen_Wall_Tile"));
        // A name of no variant leaves the material as it was.
        wall.Refresh("kitchen_Wall_Gone");
        Assert.Equal("kitchen Wall_1 Tile", HouseStage.Shown(wall));
    }

    [Fact]
    public void The_gate_continues_at_once_until_a_room_has_its_first_cut_scene_and_a_one_cut_room_opens_fully_next_time()
    {
        using var s = Visited(nameof(The_gate_continues_at_once_until_a_room_has_its_first_cut_scene_and_a_one_cut_room_opens_fully_next_time));
        var controller = HouseStage.Controller;
        var record = HouseStage.Player.GetDecoratHouse(RoomType.diningRoom);
        int continued = 0;
        void Go() => continued++;

        // With the third argument true the callback runs inside the call, and the room is not
        // marked as having had its first cut-scene.
        controller.PlayDecoRoomTimeline(RoomType.diningRoom, Go, true, null, null);
        Assert.Equal(1, continued);
        Assert.False(record.isExternal);

        // Now the first cut-scene starts. isExternal is set and stored at the start, while the
        // callback waits for the end, so the count stays at 1.
        controller.PlayDecoRoomTimeline(RoomType.diningRoom, Go, false, null, null);
        Assert.Equal(1, continued);
        Assert.True(record.isExternal && HouseStage.StoredPlayer.GetDecoratHouse(RoomType.diningRoom).isExternal);
        Assert.Equal(PlayState.Playing, controller.GetDecoRoomTimeline(RoomType.diningRoom)!.timelinePlayers[0].state);
        // Long enough for the cut-scene to finish and release the waiting callback.
        s.H.Seconds(6.5f);
        Assert.Equal(2, continued);

        // This room has no second cut-scene to play, so the call continues at once and still sets
        // isInternal.
        controller.PlayDecoRoomTimeline(RoomType.diningRoom, Go, false, null, null);
        Assert.Equal(3, continued);
        Assert.True(record.isInternal);
    }

    [Fact]
    public void The_finished_house_plays_its_closing_cut_scene_once()
    {
        using var s = Visited(nameof(The_finished_house_plays_its_closing_cut_scene_once));
        var house = HouseStage.House;
        var player = HouseStage.Player;
        foreach (var room in house.rooms)
        {
            var record = player.GetDecoratHouse(room.roomType);
            // With both cut-scene flags set in each room, no room cut-scene is left to play, and
            // the closing one gets its turn.
            record.isUnlock = record.isExternal = record.isInternal = true;
            foreach (var slot in room.roomItems) record.SetDecoValue(slot.GetDecoKey, slot.GetItemData()[0].Name);
        }
        var controller = HouseStage.Controller;
        int back = 0;
        controller.PlayDecoRoomTimeline(RoomType.Pets, () => back++, false, null, null);
        Assert.Equal(0, back);
        // The end flag is already set while the closing cut-scene plays, before the callback has
        // run.
        Assert.True(player.isDecoratEnd);
        Assert.Equal(PlayState.Playing, controller.decoEnd!.state);
        s.H.Seconds(8f);
        Assert.Equal(1, back);

        // With isDecoratEnd set, the same call goes straight to the callback, taking the count
        // from 1 to 2 without starting the timeline.
        controller.PlayDecoRoomTimeline(RoomType.Pets, () => back++, false, null, null);
        Assert.Equal(2, back);
        Assert.NotEqual(PlayState.Playing, controller.decoEnd.state);
    }
}
