/*
 * Checks which dress-up panel is on screen as the scene is played, closed or finished, and what
 * putting the six tabs away does to the save and the ad panels. Two tests boot the game and reach
 * the dress-up through the stage helpers; the name tag test builds a bare panel by hand and starts
 * only the harness. The stored record is read back as JSON, so that a value held in memory is told
 * apart from one that was saved.
 */
using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>
/// Which dress-up panel the in-scene scene brings: episode 10 shows the scene's six tabs alone; playing
/// the scene (or the end of an entry cut-scene) brings the stage's dress-up panel, and the close
/// message takes it away. Putting the six tabs away saves and takes the ad panels with it.
/// </summary>
public sealed class InScenePanelsTests
{
    [Theory]
    [InlineData("Play")]
    [InlineData("EnterTimelinePlayEnd")]
    public void Playing_the_scene_brings_the_dress_up_panel_and_the_close_message_takes_it_away(string how)
    {
        using var h = BootAtEpisode(nameof(Playing_the_scene_brings_the_dress_up_panel_and_the_close_message_takes_it_away) + how);
        var scene = PlayToDressUp(h);
        // The episode's own way in: the six tabs, and no other dress-up panel over them.
        Assert.True(PanelOf(scene).gameObject.activeSelf);
        // A panel that is still loading would open a moment later, so it must be neither open nor
        // on its way.
        Assert.False(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel) || UIManager.IsLoading(PanelName.ChangeClothesPanel));
        Assert.Equal(PlayState.Playing, scene.idleTimeline!.state);

        // Stopped first, so that its state afterwards shows what the call did: Play starts the
        // idle timeline again, while EnterTimelinePlayEnd leaves it stopped.
        scene.idleTimeline.Stop();
        if (how == "Play") scene.Play();
        else scene.EnterTimelinePlayEnd();
        // Waits until loading is over as well, so that the close message meets a finished panel.
        Assert.True(h.RunUntil(() => UIManager.PanelIsOpen(PanelName.ChangeClothesPanel) && !UIManager.IsLoading(PanelName.ChangeClothesPanel), 600),
            "the dress-up panel never opened");
        Assert.Equal(how == "Play" ? PlayState.Playing : PlayState.Stopped, scene.idleTimeline.state);
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, ClothChangingScene.CameraBlendTime), SceneController.I!.cameraBlend!.defaultBlend);

        UIMessage.Invoke(UIMessageName.ClothChangingClose);
        h.Frames(2);
        // The message comes from outside the scene, yet it has to close the stage's panel and end
        // the scene's own dress-up, after which the outro is on.
        Assert.False(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));
        // The episode's entry takes the close as the end of its dress-up too.
        Assert.Null(OpenScene);
        Assert.True(RoadDriver.Current!.transform.Find("Timelines/Outro")!.gameObject.activeSelf);
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }

    /// <summary>
    /// The second case has no ad panels open: Done must save and leave just the same when there is
    /// nothing to close.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Done_puts_the_six_tabs_away_saving_the_records_and_closing_the_video_bubble_and_countdown(bool adsOpen)
    {
        using var h = BootAtEpisode(nameof(Done_puts_the_six_tabs_away_saving_the_records_and_closing_the_video_bubble_and_countdown) + adsOpen);
        var scene = PlayToDressUp(h);
        // Kept in a variable because the scene can no longer be looked up once it has closed.
        var panel = PanelOf(scene);
        if (adsOpen)
        {
            UIManager.Open(PanelName.ADBubblePanel);
            UIManager.Open(PanelName.AdCountDownPanel);
            // Opening takes some frames, and Done must find both panels really open for their
            // closing to mean anything.
            Assert.True(h.RunUntil(() => UIManager.PanelIsOpen(PanelName.ADBubblePanel) && UIManager.PanelIsOpen(PanelName.AdCountDownPanel), 600));
        }
        // Changed in memory only. The check that the store does not hold 4321 yet proves that it
        // is Done that writes it.
        Player.cashCount = 4321;
        Assert.NotEqual(4321, Stored("cashCount"));

        h.Click(Panel + "/Done");
        // Hiding, saving and closing the ad panels are checked straight after the click, with no
        // wait; only the scene itself gets up to 60 frames to go.
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(4321, Stored("cashCount"));
        Assert.False(UIManager.PanelIsOpen(PanelName.ADBubblePanel) || UIManager.PanelIsOpen(PanelName.AdCountDownPanel));
        Assert.True(h.RunUntil(() => OpenScene == null, 60));
        Assert.True(RoadDriver.Current!.transform.Find("Timelines/Outro")!.gameObject.activeSelf);
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }

    /// <summary>
    /// Parses the stored record anew at each call. A missing field or one that is not a whole
    /// number throws, so it fails the test instead of reading as 0.
    /// </summary>
    static int Stored(string field) => JsonDocument.Parse(StoredPlayer).RootElement.GetProperty(field).GetInt32();

    [Fact]
    public void The_name_tag_shows_over_the_item_named_and_an_empty_name_hides_it()
    {
        using var h = Harness.Start(nameof(The_name_tag_shows_over_the_item_named_and_an_empty_name_hides_it));
        // DisplayName needs just the tag object and its text, so these are set by hand in place of
        // a loaded panel.
        var panel = new GameObject("Panel", typeof(RectTransform)).AddComponent<ClothChangingPanel>();
        var tag = new GameObject("Tag", typeof(RectTransform));
        tag.transform.SetParent(panel.transform, false);
        panel.displayNameObject = tag;
        panel.displayNameText = tag.AddComponent<Text>();
        RectTransform Item(string name)
        {
            var item = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
            item.SetParent(panel.transform, false);
            return item;
        }
        RectTransform raven = Item("Raven"), honey = Item("Honey");

        panel.DisplayName("Raven", raven);
        Assert.Equal((true, "Raven"), (tag.activeSelf, panel.displayNameText.text));
        Assert.Same(raven, tag.transform.parent);
        // The position is local to the item, so the same offset puts the tag over whichever item
        // it hangs on.
        Assert.Equal(ClothChangingPanel.NameTagOffset, tag.transform.localPosition);

        panel.DisplayName("", honey);
        Assert.False(tag.activeSelf);

        // After being hidden the tag must come back, now under the other item, with the offset set
        // again and not carried over from Raven's place.
        panel.DisplayName("Honey", honey);
        Assert.Equal((true, "Honey"), (tag.activeSelf, panel.displayNameText.text));
        Assert.Same(honey, tag.transform.parent);
        Assert.Equal(ClothChangingPanel.NameTagOffset, tag.transform.localPosition);
    }
}
