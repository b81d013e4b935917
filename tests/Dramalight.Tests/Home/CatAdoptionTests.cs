/*
 * Checks the way into the cat room: the adoption cut scene, the answer to it, the first furnishing
 * and the entry through the loading panel. CatStage sets up the room on a harness and gives access
 * to the panel, the cat and the saved data, while RoadDriver runs frames and presses the choice
 * buttons. Two saved flags steer what a visit starts with: isAdoptCat is set once the adoption has
 * begun, isOnceMore once the cat has been accepted.
 */
using Dramalight.KeepCat;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Home;

public class CatAdoptionTests
{
    /// <summary>
    /// Runs one frame per step and presses the choice with the given index. The index is capped at
    /// the last button, so answer 1 still works where a single button is shown: Math.Min(1, 0)
    /// gives 0.
    /// </summary>
    static RoadDriver Answering(CatStage s, int answer) =>
        new(() => s.H.Frames(1), button => s.H.Click(button.transform.GetPath())) { choose = buttons => buttons[Math.Min(answer, buttons.Count - 1)] };

    [Fact]
    public void A_first_visit_plays_the_adoption_and_opens_the_panel_only_once_the_cat_is_accepted()
    {
        using var s = CatStage.Start(nameof(A_first_visit_plays_the_adoption_and_opens_the_panel_only_once_the_cat_is_accepted));
        // Already true while the cut scene plays and before an answer is given, which is how a
        // later visit knows that the question was asked before.
        Assert.True(CatStage.Data.isAdoptCat);
        Assert.Equal(PlayState.Playing, s.Cat.adoptTimeline!.state);
        Assert.Null(s.Panel);
        Assert.Equal("Outside", s.State);

        Answering(s, 0).Until(() => s.Panel != null, 1200, "the panel after yes");
        Assert.True(CatStage.Data.isOnceMore);
        // First visit: the bowl is asked for first, without a way back.
        s.WaitForList();
        Assert.Equal(KeepCatType.Bowl, s.Panel!.keepCatBuyPanel!.keepCatType);
        Assert.False(s.Panel.keepCatBuyPanel.backButton!.gameObject.activeSelf);
        Assert.True(!s.H.Errors.Any(), string.Join("\n", s.H.Errors));
    }

    [Fact]
    public void Declining_stops_the_cut_scenes_returns_to_the_hub_and_the_next_visit_asks_again()
    {
        using var s = CatStage.Start(nameof(Declining_stops_the_cut_scenes_returns_to_the_hub_and_the_next_visit_asks_again));
        // The panel may be open or still loading when the condition is checked, so either one
        // counts as being on the way back.
        Answering(s, 1).Until(() => UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel), 1200, "the way back to the hub");
        Assert.Equal(LoadingScene.MainMenu, DataManager._dontSaveData.loadingScene);
        Assert.False(CatStage.Data.isOnceMore);
        Assert.Null(s.Panel);
        // Saved before the restart so that the next visit starts with isAdoptCat true and
        // isOnceMore false, the pair that plays the second timeline.
        DataManager.SaveData();

        s.Restart();
        Assert.True(CatStage.Data.isAdoptCat);
        Assert.Equal(PlayState.Playing, s.Cat.onceMoreTimeline!.state);
        Assert.NotEqual(PlayState.Playing, s.Cat.adoptTimeline!.state);
        Assert.Null(s.Panel);
    }

    [Fact]
    public void The_first_furnishing_asks_for_bowl_nest_and_shelf_in_turn_then_the_cat_walks_in()
    {
        // With both flags set the adoption is skipped, and the visit starts at the furnishing with
        // nothing chosen yet.
        using var s = CatStage.Start(nameof(The_first_furnishing_asks_for_bowl_nest_and_shelf_in_turn_then_the_cat_walks_in), d => d.isAdoptCat = d.isOnceMore = true);
        foreach (var (type, item) in new[] { (KeepCatType.Bowl, "bowl_blue"), (KeepCatType.CatNest, "nest_basket"), (KeepCatType.Shelf, "shelf_wood") })
        {
            s.WaitForList();
            Assert.Equal(type, s.Panel!.keepCatBuyPanel!.keepCatType);
            Assert.False(s.Panel.keepCatBuyPanel.backButton!.gameObject.activeSelf);
            // The item is selected without a tap in the list, so pressing Save alone is enough to
            // go on to the next type.
            Assert.Equal(item, s.Panel.keepCatBuyPanel.selectData!.Name);
            // Checked in all three rounds: the cat stays outside until the last piece has been
            // saved.
            Assert.Equal("Outside", s.State);
            s.Button("Buy/Buttons/Save");
        }
        s.WaitForFunctionBar();
        // Gives the cat time to come in and settle into Idle before its state and position are
        // compared.
        s.H.Seconds(0.7f);
        Assert.Equal("Idle", s.State);
        Assert.Equal(("bowl_blue", "nest_basket", "shelf_wood"), (CatStage.StoredPlayer.keepCatData.bowl, CatStage.StoredPlayer.keepCatData.catNest, CatStage.StoredPlayer.keepCatData.shelf));
        Assert.Equal(s.Room.transform.Find("Markers/CatPoint")!.position, s.Room.transform.Find("Cat")!.position);
        Assert.Equal(1f, s.Panel!.rewardPanel!.panelGroup!.alpha, 3);
        Assert.True(!s.H.Errors.Any(), string.Join("\n", s.H.Errors));
    }

    [Fact]
    public void The_pet_button_s_entry_brings_the_room_in_through_the_loading_panel_and_starts_it()
    {
        using var s = CatStage.ThroughLoading(nameof(The_pet_button_s_entry_brings_the_room_in_through_the_loading_panel_and_starts_it));
        // The room arrives over several frames, so the test waits up to five seconds for the
        // timeline instead of checking at once.
        Assert.True(s.H.WaitFor(() => s.Cat.adoptTimeline!.state == PlayState.Playing, 5), "the adoption did not start");
        Assert.False(UIManager.PanelIsOpen(PanelName.LoadingPanel));
        Assert.True(CatStage.Data.isAdoptCat);
        Assert.NotNull(SceneController.I);
        Assert.False(s.H.Errors.Any(), string.Join("\n", s.H.Errors));
    }

    [Fact]
    public void The_entry_does_nothing_while_cat_care_is_locked()
    {
        using var s = CatStage.Furnished(nameof(The_entry_does_nothing_while_cat_care_is_locked));
        CatStage.Player.isUnlockCat = false;
        // Remembered and compared afterwards, because the field may already hold a scene from the
        // set-up.
        var before = DataManager._dontSaveData.loadingScene;
        KeepCatController.Enter();
        // A load started by mistake would need a frame to show itself, so two are run before the
        // asserts.
        s.H.Frames(2);
        Assert.Equal(before, DataManager._dontSaveData.loadingScene);
        Assert.False(UIManager.PanelIsOpen(PanelName.LoadingPanel) || UIManager.IsLoading(PanelName.LoadingPanel));
    }
}
