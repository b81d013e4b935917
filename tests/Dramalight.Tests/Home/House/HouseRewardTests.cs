namespace Dramalight.Tests.Home.House;

/// <summary>Finishing a room: its second cut-scene after the outside work, the reward paid once, the next room unlocked with its own cut-scene.</summary>
public sealed class HouseRewardTests
{
    static int Gems(string itemId) => AnalyticsService.Events
        .Where(e => e.Kind == "resource" && e.Text("currency") == "Gem" && e.Text("itemId") == itemId)
        .Sum(e => int.Parse(e.Text("amount")!, System.Globalization.CultureInfo.InvariantCulture));

    static TimelinePlayer Cut(RoomType room, int at) => HouseStage.Controller.GetDecoRoomTimeline(room)!.timelinePlayers[at];

    [Theory]
    [InlineData(HouseStage.Collect, 10)]
    [InlineData(HouseStage.Video, 30)]
    public void A_finished_room_pays_its_reward_once_and_opens_the_next_room_with_its_cut_scene(string button, int gems)
    {
        using var s = HouseStage.Start(nameof(A_finished_room_pays_its_reward_once_and_opens_the_next_room_with_its_cut_scene) + gems, p =>
        {
            p.starCount = 10;
            p.isUnlockStar = true;
        });
        DataManager._adData.isNoRewardedAd = true;
        var panel = HouseStage.DecoPanel;
        s.OpenRoom(RoomType.infrastructure);
        Assert.Equal("0<#b3bedb>/3", panel.rewardSliderText!.text);

        // The roof and the walls; the garden waits for the second cut-scene.
        s.OpenSlot("Roof_1");
        s.Take("infrastructure_Roof_Slate");
        s.WaitOpen(s.SlotList);
        Assert.True(s.H.Exists(HouseStage.Slots + "Garden_3/Lock"));
        s.OpenSlot("Facade_2");
        s.Take("infrastructure_Facade_Rose");
        s.H.Seconds(0.5f);
        Assert.Equal(PlayState.Playing, Cut(RoomType.infrastructure, 1).state);
        Assert.True(HouseStage.StoredPlayer.GetDecoratHouse(RoomType.infrastructure).isInternal);
        Assert.False(s.SlotList.IsOpen);
        s.WaitOpen(s.SlotList);
        s.H.Seconds(0.7f);
        Assert.True(panel.rewardGroup!.gameObject.activeSelf);
        Assert.False(s.H.Exists(HouseStage.Slots + "Garden_3/Lock"));
        Assert.False(HouseStage.Player.GetDecoratHouse(RoomType.foyer).isUnlock);

        s.OpenSlot("Garden_3");
        s.Take("infrastructure_Garden_Picket");
        s.WaitOpen(s.SlotList);
        s.H.Seconds(0.3f);
        Assert.Equal(3f, panel.rewardSlider!.value);
        Assert.Equal("3<#b3bedb>/3", panel.rewardSliderText.text);
        Assert.True(s.H.Exists(HouseStage.Claim + "/Glow"));
        Assert.True(HouseStage.Player.GetDecoratHouse(RoomType.foyer).isUnlock);
        Assert.Equal(7, HouseStage.Player.starCount);

        s.H.Click(HouseStage.Claim);
        s.H.Seconds(0.5f);
        s.H.Click(button);
        s.H.Click(button);
        Assert.Equal(gems, Gems("RewardGem_infrastructure"));
        Assert.Equal(gems, HouseStage.Player.gemCount);
        var stored = HouseStage.StoredPlayer.GetDecoratHouse(RoomType.infrastructure);
        Assert.True(stored.isGainRewards);
        // A late answer by the other way (a video ending, a second press) pays nothing more.
        panel.RewardPanelADButton();
        panel.RewardPanelCloseButton();
        s.H.Seconds(1f);
        Assert.Equal(gems, HouseStage.Player.gemCount);

        // Back at the room list through the hallway's first cut-scene; the house's red flag is gone.
        Assert.Equal(PlayState.Playing, Cut(RoomType.foyer, 0).state);
        Assert.True(HouseStage.StoredPlayer.GetDecoratHouse(RoomType.foyer).isExternal);
        s.WaitOpen(s.RoomList);
        Assert.False(s.H.Exists(HouseStage.Rooms + "infrastructure/Red Flag"));
        Assert.False(s.H.Exists(HouseStage.Rooms + "foyer/Lock"));
        Assert.False(panel.rewardPanel!.activeSelf);
        Assert.False(panel.rewardGroup.gameObject.activeSelf);
        // A paid room shows no bar again.
        s.H.Click(HouseStage.Rooms + "infrastructure");
        s.WaitOpen(s.SlotList);
        Assert.False(panel.rewardGroup.gameObject.activeSelf);
        Assert.Equal(gems, HouseStage.Player.gemCount);
    }
}
