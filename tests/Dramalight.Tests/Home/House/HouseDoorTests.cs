namespace Dramalight.Tests.Home.House;

/// <summary>The doors between the rooms and their halls: shut in the model, opened by the room's first cut-scene.</summary>
public sealed class HouseDoorTests
{
    static Transform Door(RoomType room) =>
        HouseStage.House.GetDecoratHouseRoom(room)!.GetComponent<OpenHouseDoor>()!.doors.Single();

    [Fact]
    public void A_rooms_door_opens_in_its_first_cut_scene_and_stays_open_after_a_restart()
    {
        using var s = HouseStage.Start(nameof(A_rooms_door_opens_in_its_first_cut_scene_and_stays_open_after_a_restart), p =>
        {
            p.isDecoratStart = true;
            foreach (var room in new[] { RoomType.infrastructure, RoomType.foyer })
            {
                var record = p.GetDecoratHouse(room);
                record.isUnlock = record.isExternal = record.isInternal = true;
            }
            p.GetDecoratHouse(RoomType.livingRoom).isUnlock = true;
        });
        var doored = new[] { RoomType.livingRoom, RoomType.kitchen, RoomType.bedroom, RoomType.diningRoom };
        Assert.Equal(doored.Order(), HouseStage.House.rooms.Where(r => r.GetComponent<OpenHouseDoor>() != null).Select(r => r.roomType).Order());
        foreach (var room in doored)
            Assert.True(Door(room).localEulerAngles != Vector3.Zero, $"the {room} door is not shut");

        // Leaving the living room's slot list plays its first cut-scene; the door opens on the wide shot.
        s.OpenRoom(RoomType.livingRoom);
        s.H.Click(HouseStage.SlotsBack);
        s.H.Seconds(0.8f);
        var cut = HouseStage.Controller.GetDecoRoomTimeline(RoomType.livingRoom)!.timelinePlayers[0];
        Assert.Equal(PlayState.Playing, cut.state);
        Assert.True(Door(RoomType.livingRoom).localEulerAngles != Vector3.Zero, "the door opened before the cut-scene showed it");
        s.H.Seconds(1.5f);
        Assert.Equal(Vector3.Zero, Door(RoomType.livingRoom).localEulerAngles);
        Assert.True(Door(RoomType.kitchen).localEulerAngles != Vector3.Zero, "another room's door opened");
        s.WaitOpen(s.RoomList);

        // The model comes back shut; the house's entry opens the doors of the rooms already shown.
        s.Restart();
        s.WaitOpen(s.RoomList);
        Assert.Equal(Vector3.Zero, Door(RoomType.livingRoom).localEulerAngles);
        foreach (var room in doored.Skip(1))
            Assert.True(Door(room).localEulerAngles != Vector3.Zero, $"the {room} door opened without its cut-scene");
        Assert.Equal("", string.Join("\n", s.H.Errors));
    }
}
