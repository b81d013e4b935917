using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Story.Dressup;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// Larkspire's episode 9 stops for a dress-up break with a requirement: the shipped episode and panel on
/// the real game, the stage of the break played by <see cref="BreakStageStandIn"/>.
/// </summary>
public sealed class LarkspireDressUpBreakTests
{
    const int Patience = 40_000;
    const string Panel = "UI Manager/Layer 1 Main/ChangeClothesPanel";
    /// <summary>
    /// Ends in a slash, so a cell is named by its section and item, such as "Buy/Shoe_04".
    /// </summary>
    const string Goods = Panel + "/Sheet/Goods/Viewport/Content/";

    [Fact]
    public void Episode_nine_waits_for_an_outfit_for_the_cliff_path_and_goes_on_in_it()
    {
        // Filled by the callback below, since the copy needs the harness that Harness.Start hands
        // to it.
        ContentCopy? copy = null;
        using var h = Harness.Start(nameof(Episode_nine_waits_for_an_outfit_for_the_cliff_path_and_goes_on_in_it), h =>
        {
            copy = new ContentCopy(h);
            BreakStageStandIn.Install(copy);
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        });
        // Declared after h, so it is disposed before the harness it was made from.
        using var content = copy!;
        // Each driver step runs one frame and yields to worker threads. With dressUp off, the
        // outfit is chosen by the clicks in this test.
        var driver = new RoadDriver(() => { h.Frames(1); Thread.Yield(); }, b => h.Click(b.transform.GetPath()), star => h.Click(star.GetPath())) { dressUp = false };
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        Assert.True(SceneLoading.SetSceneNode("Episode_09", null, PlotBranch.A));
        // Enough for both purchases below, which cost 1100 and 950 and leave 950.
        Player.cashCount = 3000;
        // The dress-up tutorial is done, so no spotlight holds the taps to its steps.
        Player.ClothChangingGuide = true;
        DataManager.SaveData();
        UIManager.Open(PanelName.LoadingPanel);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_09", Patience, "episode 9");
        var episode = RoadDriver.Playing!;

        // The panel can be open while a caption is still up, so the wait covers both conditions.
        driver.Until(() => UIManager.PanelIsOpen(PanelName.ChangeClothesPanel) && !UIManager.PanelIsOpen(PanelName.PlotPromptPanel), Patience, "the dress-up break");
        var panel = (ChangeClothesPanel)UIManager.GetPanel(PanelName.ChangeClothesPanel)!;
        Assert.True(episode.IsInDressUp);
        Assert.Equal("Dress for the cliff path", panel.requirementText!.text);
        // Sequence equality also fixes the order of the visible tabs, not just which ones are
        // shown.
        Assert.Equal(["Outfits", "Bottoms", "Shoes"], panel.classifyPanels.Where(t => t.gameObject.activeSelf).Select(t => t.classifyText));
        // Only Submit leads on while the story asks for a look.
        Assert.False(panel.closeButton!.gameObject.activeSelf);

        // Nothing has been picked yet, so this Submit must be refused: three seconds later the
        // panel is still open, the episode still waits and the outro has not been switched on.
        h.Click(Panel + "/Sheet/Submit");
        h.Seconds(3f);
        Assert.True(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));
        Assert.True(episode.IsInDressUp);
        Assert.False(episode.transform.Find("Timelines/Outro")!.gameObject.activeSelf);

        // The top comes from the Owned section and costs nothing; the bottoms and shoes come from
        // Buy and are charged as they are tapped.
        Tap(h, "Owned/" + MakeupSculptData.DefaultTop);
        h.Click(Panel + "/Sheet/Tabs/Tab Bottoms");
        Tap(h, "Buy/Clothes_Unders_04");
        h.Click(Panel + "/Sheet/Tabs/Tab Shoes");
        Tap(h, "Buy/Shoe_04");
        Assert.Equal(3000 - 1100 - 950, Player.cashCount);
        h.Click(Panel + "/Sheet/Submit");

        // The player's record is checked right after Submit, while the character in the scene is
        // given time below to take on the same keys.
        var look = Player.makeupSculpt;
        Assert.Equal((SuitType.Top, MakeupSculptData.DefaultTop, "Clothes_Unders_04", "Shoe_04"), (look.suit.suitType, look.suit.topName, look.suit.bottomName, look.shoeName));
        driver.Until(() => !episode.IsInDressUp, Patience, "the way back into the episode");
        var liora = episode.transform.Find("Cast/Liora")!.GetComponentInChildren<ClothChangingController>()!;
        driver.Until(() => liora.bottomSMRKey == "Clothes_Unders_04" && liora.shoeSMRKey == "Shoe_04", Patience, "her new look in the episode");
        Assert.True(episode.transform.Find("Timelines/Outro")!.GetComponent<TimelinePlayer>()!.state == PlayState.Playing);

        driver.Until(() => RoadDriver.Playing?.epName == "Episode_10", Patience, "episode 10");
        // Episode 10 has a cast of its own, so Liora is looked up again; her outfit there shows
        // that the look carries over between episodes.
        var next = RoadDriver.Playing!.transform.Find("Cast/Liora")!.GetComponentInChildren<ClothChangingController>()!;
        driver.Until(() => next.bottomSMRKey == "Clothes_Unders_04", Patience, "her look in episode 10");
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Autoplay_dresses_episode_nine_s_break_with_what_the_player_owns_and_plays_on()
    {
        ContentCopy? copy = null;
        using var h = Harness.Start(nameof(Autoplay_dresses_episode_nine_s_break_with_what_the_player_owns_and_plays_on), h =>
        {
            copy = new ContentCopy(h);
            BreakStageStandIn.Install(copy);
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true, Autoplay = true }, h.Platform);
        });
        using var content = copy!;
        Assert.True(h.WaitFor(() => RoadDriver.Playing != null, 60), "the boot did not end in an episode");
        Assert.True(SceneLoading.SetSceneNode("Episode_09", null, PlotBranch.A));
        DataManager.SaveData();
        UIManager.Open(PanelName.LoadingPanel);
        // Longer frames let the 20,000-frame limits below span more story time.
        h.Platform.FrameStep = 1f / 10f;

        // Three separate waits, so a failure message tells whether autoplay stopped before episode
        // 9, before the break or after it.
        Assert.True(h.RunUntil(() => RoadDriver.Playing?.epName == "Episode_09", 20_000), "episode 9 never played");
        Assert.True(h.RunUntil(() => BreakStageStandIn.Last != null, 20_000), "the break never came");
        Assert.True(h.RunUntil(() => RoadDriver.Playing?.epName == "Episode_10", 20_000), "episode 10 never played after the break");

        var suit = Player.makeupSculpt.suit;
        // Both names are defaults, so autoplay completed the outfit without anything from the Buy
        // section.
        Assert.Equal((SuitType.Top, MakeupSculptData.DefaultTop, MakeupSculptData.DefaultBottom), (suit.suitType, suit.topName, suit.bottomName));
        // Unlike the test above, this one never sets the flag itself.
        Assert.True(Player.ClothChangingGuide);
        Assert.Empty(h.Errors);
    }

    // Scrolled into view, then tapped; and past the double-tap window before the next tap.
    static void Tap(Harness h, string cell)
    {
        var panel = (ChangeClothesPanel)UIManager.GetPanel(PanelName.ChangeClothesPanel)!;
        var view = panel.scrollRect!.viewport!;
        var target = (RectTransform)h.Find(Goods + cell).transform;
        // The cell's centre must lie more than 120 units inside both edges: in a view from 0 to
        // 600, between 120 and 480. Forty steps of 0.08 add up to 3.2, well over the full scroll
        // range of 1, so the cap only ends a search that cannot succeed.
        for (int i = 0; i < 40 && !(target.CanvasRect.center.Y > view.CanvasRect.yMin + 120 && target.CanvasRect.center.Y < view.CanvasRect.yMax - 120); i++)
        {
            // A cell with a smaller Y than the view's centre lowers the position, for example from
            // 1 to 0.92; otherwise it rises. The clamp keeps it within 0 to 1.
            panel.scrollRect.verticalNormalizedPosition = Math.Clamp(panel.scrollRect.verticalNormalizedPosition + (target.CanvasRect.center.Y < view.CanvasRect.center.Y ? -0.08f : 0.08f), 0f, 1f);
            // Runs a frame so that the loop condition measures the cell after the scroll has been
            // applied.
            h.Frames(1);
        }
        h.Click(Goods + cell);
        h.Seconds(ClassifyItem.DoubleTapWindow + 0.05f);
    }
}
