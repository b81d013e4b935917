/*
 * Checks where the hub's buttons lead and when its makeover block appears. StageRun.ToHub boots
 * the stage with the player data a case needs; ToHubPanel then closes the makeover cards and waits
 * for the hub to settle. The first test taps one button twice and follows it to its destination,
 * in some cases back again or on to the story. The second varies the three makeover flags, which
 * also decide whether cards come before the hub at all.
 */
using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Stage;

/// <summary>The hub over the stage: where each of its buttons leads, locked or not, tapped twice.</summary>
public sealed class HubTests
{
    /// <summary>From the cards, Later leads to the hub; runs until its blocks have come in.</summary>
    static MainMenuPanel ToHubPanel(Harness h, RoadDriver driver)
    {
        // Works only while a makeover is left, since otherwise no cards appear and this wait would
        // run out.
        var cards = MakeoverTests.UntilCards(driver);
        h.Click(cards.closeButton!.transform.GetPath());
        driver.Until(() => StageRun.Open(PanelName.MainMenuPanel) && !UIManager.IsLoading(PanelName.MainMenuPanel), 600, "the hub");
        var hub = StageRun.Panel<MainMenuPanel>(PanelName.MainMenuPanel);
        // Panel open and loaded is not enough: its block is still sliding in, and a later check
        // compares its position with the origin.
        driver.Until(() => hub.playPanel!.anchoredPosition.X == hub.playOrigin.X, 600, "the hub's entry");
        Assert.False(StageRun.Open(PanelName.BePrettyCardPanel));
        return hub;
    }

    [Theory]
    [InlineData("Play", true, "story")]
    [InlineData("Main", true, "story")]
    [InlineData("Pretty", true, "cards")]
    [InlineData("Ep", true, "dramas")]
    [InlineData("Cloth", true, "closet")]
    [InlineData("Cloth", false, "stays")]
    [InlineData("Deco", false, "stays")]
    [InlineData("Pet", false, "stays")]
    [InlineData("Deco", true, "house")]
    [InlineData("Pet", true, "cat")]
    public void Each_hub_button_leads_where_it_should_and_a_double_tap_acts_once(string button, bool unlocked, string where)
    {
        // Button and lock state are part of the name, so the cases of this theory boot under
        // different names.
        using var h = GameHarness.Boot(nameof(Each_hub_button_leads_where_it_should_and_a_double_tap_acts_once) + button + unlocked);
        var (driver, stage) = StageRun.ToHub(h, () =>
        {
            Player.isUnlockDeco = Player.isUnlockCat = unlocked;
            Player.isDecoratStart = true;
            // One below the value expected after the story starts, which makes the completed step
            // visible as a change from 6 to 7.
            Player.bePrettyGuide = 6;
        });
        var hub = ToHubPanel(h, driver);
        // The closet is locked only after the hub is up, so its button has to be refreshed by hand
        // to show the lock.
        if (button == "Cloth" && !unlocked)
        {
            Player.isUnlockCloset = false;
            hub.clothButton!.RefreshLockStatus(false);
        }
        // The "or" parts form a single pattern after "is", so this reads as locked and one of the
        // three names; an unlocked Pet or Cloth does not enter.
        if (!unlocked && button is "Deco" or "Pet" or "Cloth")
        {
            var lockable = button switch { "Deco" => hub.decoButton!, "Pet" => hub.petButton!, _ => hub.clothButton! };
            Assert.True(lockable.lockObject!.activeSelf);
            Assert.False(lockable.unlockObject!.activeSelf);
            Assert.Equal(hub.lockColor, lockable.buttonImage!.color);
        }
        Component target = button switch
        {
            "Play" => hub.playButton!, "Main" => hub.mainButton!, "Pretty" => hub.prettyButton!, "Ep" => hub.epButton!,
            "Cloth" => hub.clothButton!, "Deco" => hub.decoButton!, _ => hub.petButton!,
        };
        var path = target.transform.GetPath();
        h.Click(path);
        // The second tap must add nothing. In the story cases an action run twice would push the
        // guide past 7.
        h.Click(path);

        switch (where)
        {
            case "story":
                driver.Until(() => RoadDriver.Playing != null, StageRun.Patience, "the story");
                Assert.Equal("Episode_01", RoadDriver.Playing!.epName);
                Assert.True(DataManager._dontSaveData.isGameRestart);
                // The Pretty step the Play button completes, once.
                Assert.Equal(7, Player.bePrettyGuide);
                break;
            case "cards":
                driver.Until(() => StageRun.Open(PanelName.BePrettyCardPanel), 600, "the cards");
                // The hub gives way to the cards, and the model's idle timeline must be playing
                // again behind them.
                Assert.False(StageRun.Open(PanelName.MainMenuPanel));
                Assert.Equal(PlayState.Playing, stage.bePretty!.idleTimeline!.state);
                break;
            case "dramas":
                driver.Until(() => StageRun.Open(PanelName.EpisodesPanel), 600, "the drama list");
                // The drama list opens over the hub, which stays open and is not leaving, unlike
                // for the other destinations.
                Assert.True(StageRun.Open(PanelName.MainMenuPanel));
                Assert.False(hub.IsLeaving);
                break;
            case "cat":
                // The loaded prefab may be unset, destroyed or still the old one during the
                // change, so the wait asks for a live object that carries the cat room's
                // controller.
                driver.Until(() => LoadAssetManager.I.timelinePrefabs is { } room && room.IsAlive()
                    && room.GetComponent<Dramalight.KeepCat.KeepCatController>() != null, StageRun.Patience, "the cat room");
                Assert.False(StageRun.Open(PanelName.MainMenuPanel));
                break;
            case "house":
                driver.Until(() => LoadAssetManager.I.timelinePrefabs is { } house && house.IsAlive()
                    && house.GetComponent<DecoRoomController>() != null, StageRun.Patience, "the house");
                Assert.False(StageRun.Open(PanelName.MainMenuPanel));
                // Leaving the house (its arrival seen on an earlier visit) brings the stage back, greeting with the hub or the makeover cards.
                driver.Until(() => StageRun.Open(PanelName.DecoRoomPanel), StageRun.Patience, "the decoration panel");
                h.Frames(60);
                h.Click(Dramalight.Tests.Home.House.HouseStage.Quit);
                // Either panel counts as a return, because which one greets the player depends on
                // the makeovers left.
                driver.Until(() => StageRun.Open(PanelName.MainMenuPanel) || StageRun.Open(PanelName.BePrettyCardPanel), StageRun.Patience, "the stage again");
                break;
            case "closet":
                driver.Until(() => StageRun.Open(PanelName.ChangeClothesPanel), 600, "the dress-up panel");
                Assert.False(StageRun.Open(PanelName.MainMenuPanel));
                // The live priority on the main camera shows that the view is back on the stage
                // while the closet is open.
                Assert.Equal(MainMenuController.LivePriority, stage.MainCamera!.priority);
                // Leaving the dress-up panel of the main menu loads the story.
                ChangeClothesEvent.ExitEvent!.Invoke();
                driver.Until(() => RoadDriver.Playing != null, StageRun.Patience, "the story");
                Assert.Equal("Episode_01", RoadDriver.Playing!.epName);
                break;
            default:
                // Forty frames give a wrongly accepted tap time to act before the hub is checked
                // to be open, not leaving and unmoved.
                h.Frames(40);
                Assert.True(StageRun.Open(PanelName.MainMenuPanel));
                Assert.False(hub.IsLeaving);
                Assert.Equal(hub.playOrigin.X, hub.playPanel!.anchoredPosition.X);
                break;
        }
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void The_hub_shows_its_makeover_block_only_while_a_makeover_is_left(bool teeth, bool acne, bool glasses, bool shown)
    {
        using var h = GameHarness.Boot(nameof(The_hub_shows_its_makeover_block_only_while_a_makeover_is_left) + teeth + acne + glasses);
        var (driver, _) = StageRun.ToHub(h, () => (Player.makeupSculpt.isTeeth, Player.makeupSculpt.isAcne, Player.makeupSculpt.isGlasses) = (teeth, acne, glasses));
        // Any one flag brings the cards first, so the way to the hub goes through them. With none
        // set the hub opens directly and is awaited below.
        var hub = shown ? ToHubPanel(h, driver) : null;
        if (hub == null)
        {
            driver.Until(() => StageRun.Open(PanelName.MainMenuPanel), 600, "the hub");
            hub = StageRun.Panel<MainMenuPanel>(PanelName.MainMenuPanel);
            // The makeover block's entry can't be awaited when it should stay hidden, so a fixed
            // second gives it the chance to appear by mistake.
            h.Seconds(1f);
        }
        Assert.Equal(shown, hub.prettyPanel!.gameObject.activeSelf);
        // An active block could still be stuck off screen; it must also reach its resting place.
        if (shown) driver.Until(() => hub.prettyPanel.anchoredPosition.X == hub.prettyOrigin.X, 600, "the makeover block's entry");
    }
}
