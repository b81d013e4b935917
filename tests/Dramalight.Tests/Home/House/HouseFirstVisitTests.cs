namespace Dramalight.Tests.Home.House;

/// <summary>The first way into the house: the basic look, the arrival cut-scene and the room list after it.</summary>
public sealed class HouseFirstVisitTests
{
    [Fact]
    public void A_fresh_house_shows_its_basic_variants_and_the_first_visit_plays_the_arrival_before_the_room_list()
    {
        using var s = HouseStage.Start(nameof(A_fresh_house_shows_its_basic_variants_and_the_first_visit_plays_the_arrival_before_the_room_list));
        var house = HouseStage.House;
        Assert.Equal(9, house.rooms.Count);
        Assert.Equal(Enum.GetValues<RoomType>().Order(), house.rooms.Select(r => r.roomType).Order());
        foreach (var room in house.rooms)
            foreach (var slot in room.roomItems)
            {
                var basics = slot.GetItemData().Where(v => v.isBasics).Select(v => v.Name).ToList();
                Assert.NotEmpty(basics);
                // A material slot shows its material, named "<room> <slot> <variant>"; an object slot its shown variants.
                string expected = slot is DecoratHouseRoomItemActive ? string.Join(",", basics) : $"{room.roomType} {slot.name} {basics[^1].Split('_')[^1]}";
                Assert.Equal(expected, HouseStage.Shown(slot));
                Assert.False(slot.isShowObject);
            }

        // The arrival is playing; the room list waits for its end signal.
        var record = HouseStage.Player.GetDecoratHouse(RoomType.infrastructure);
        Assert.True(record.isExternal && record.isUnlock && HouseStage.Player.isDecoratStart);
        Assert.True(HouseStage.StoredPlayer.GetDecoratHouse(RoomType.infrastructure).isExternal);
        var arrival = HouseStage.Controller.GetDecoRoomTimeline(RoomType.infrastructure)!.timelinePlayers[0];
        Assert.Equal(PlayState.Playing, arrival.state);
        Assert.False(s.RoomList.IsOpen);
        Assert.True(s.H.RunUntil(() => DialogueManager.isConversationActive, 120), "the arrival's talk did not start");
        Assert.Equal("Wren", DialogueManager.currentConversationState?.subtitle.speakerInfo?.name);

        s.WaitOpen(s.RoomList);
        Assert.NotEqual(PlayState.Playing, arrival.state);
        Assert.True(s.H.Find(HouseStage.Enter).activeSelf);
        Assert.False(s.H.Exists(HouseStage.Rooms + "infrastructure/Lock"));
        Assert.True(s.H.Find(HouseStage.Rooms + "foyer/Lock").activeSelf);
        // One look camera frames the last unlocked room's first undecorated slot.
        Assert.Equal(new[] { "Roof_1" }, house.lookCameras.Where(c => c.priority == 99).Select(c => c.transform.parent!.name));
        Assert.Equal("", string.Join("\n", s.H.Errors));
    }
}
