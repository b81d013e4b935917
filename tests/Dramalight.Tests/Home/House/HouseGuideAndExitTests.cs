/*
 * Enters the house through HouseStage, drives the decoration panel by clicks and reads back what
 * they left behind. One test follows the tutorial counter together with its analytics events, the
 * other checks cameras, panels and the scene to load after leaving. The Start callback changes the
 * player record before the house is entered, so the panel already opens in that state.
 */
namespace Dramalight.Tests.Home.House;

/// <summary>The decoration tutorial's steps through the panel, and the way out of the house.</summary>
public sealed class HouseGuideAndExitTests
{
    /// <summary>
    /// Keeps the log's order, and the tests compare the whole list, so an extra, missing or swapped
    /// step event fails them.
    /// </summary>
    static List<string> Tutorial() => AnalyticsService.Events.Where(e => e.Kind == "design")
        .Select(e => e.Text("eventId")!).Where(id => id.StartsWith("Tutorial:Deco:", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_tutorial_steps_follow_the_player_and_a_shop_opened_for_stars_still_completes_its_step()
    {
        using var s = HouseStage.Start(nameof(The_tutorial_steps_follow_the_player_and_a_shop_opened_for_stars_still_completes_its_step), p => p.DecoGuide = 2);
        s.WaitOpen(s.RoomList);
        Assert.Equal(new[] { "Tutorial:Deco:02:Start" }, Tutorial());
        s.H.Click(HouseStage.Enter);
        s.WaitOpen(s.SlotList);
        // At step 3 the variant list opens without its back button, so a choice has to be taken.
        Assert.False(HouseStage.DecoPanel.isShowBackButton);
        s.OpenSlot("Roof_1");
        Assert.False(s.H.Exists(HouseStage.VariantsBack));
        s.Take("infrastructure_Roof_Slate");

        // One purchase attempt closes steps 3 and 4, taking the counter from 2 to 5, although the
        // press opened the shop and Roof_1 stays undecorated.
        Assert.Equal(5, HouseStage.Player.DecoGuide);
        Assert.Equal(new[] { "Tutorial:Deco:02:Start", "Tutorial:Deco:02:Complete", "Tutorial:Deco:03:Start", "Tutorial:Deco:03:Complete",
            "Tutorial:Deco:04:Start", "Tutorial:Deco:04:Complete" }, Tutorial());
        Assert.Contains(IAP.OpenPanels, p => p.panelName == PanelName.ShopPanel);
        Assert.Null(HouseStage.Player.GetDecoratHouse(RoomType.infrastructure).GetDecoValue("Roof_1"));
    }

    [Fact]
    public void Quitting_sets_every_look_camera_idle_closes_the_panel_and_loads_the_hub()
    {
        using var s = HouseStage.Start(nameof(Quitting_sets_every_look_camera_idle_closes_the_panel_and_loads_the_hub), p => p.isDecoratStart = true);
        s.WaitOpen(s.RoomList);
        var cameras = HouseStage.House.lookCameras;
        Assert.Contains(cameras, c => c.priority == DecoratHousePrefab.LookPriority);
        s.H.Click(HouseStage.Quit);
        Assert.All(cameras, c => Assert.Equal(DecoratHousePrefab.IdlePriority, c.priority));
        s.H.Frames(2);
        Assert.False(UIManager.PanelIsOpen(PanelName.DecoRoomPanel));
        Assert.Equal(LoadingScene.MainMenu, DataManager._dontSaveData.loadingScene);
        // After two frames the loading panel may be open or still loading, so either state passes.
        Assert.True(UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel));
    }
}
