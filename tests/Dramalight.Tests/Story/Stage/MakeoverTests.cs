using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Stage;

/// <summary>
/// The makeovers on the stage as the main menu: the cards, each cut-scene once, the flaw gone from
/// the heroine for good, and the hub once none is left.
/// </summary>
public sealed class MakeoverTests
{
    static MakeupSculptData Look => Player.makeupSculpt;

    internal static BePrettyCardPanel UntilCards(RoadDriver driver)
    {
        driver.Until(() => StageRun.Open(PanelName.BePrettyCardPanel) && !UIManager.IsLoading(PanelName.BePrettyCardPanel), StageRun.Patience, "the cards");
        var cards = StageRun.Panel<BePrettyCardPanel>(PanelName.BePrettyCardPanel);
        // Grown in and the close button in place.
        driver.Until(() => cards.closeButtonRt!.anchoredPosition.X >= BePrettyCardPanel.CloseIn - 0.01f, 600, "the cards' entry");
        return cards;
    }

    [Fact]
    public void Each_makeover_clears_its_flag_once_keeps_her_new_look_and_the_last_leads_to_the_hub_without_its_block()
    {
        using var h = GameHarness.Boot(nameof(Each_makeover_clears_its_flag_once_keeps_her_new_look_and_the_last_leads_to_the_hub_without_its_block));
        var (driver, stage) = StageRun.ToHub(h);
        var flaws = StageRun.Look(stage);
        var bePretty = stage.bePretty!;
        Assert.True(Look.isTeeth && Look.isAcne && Look.isGlasses);
        Assert.True(flaws.teeth!.activeInHierarchy && flaws.acne!.activeInHierarchy && flaws.glasses!.activeInHierarchy);
        // On her head, so they follow it.
        Assert.Equal("Head", flaws.glasses.transform.parent!.gameObject.name);

        var steps = new (Func<BePrettyCardPanel, Button> Card, Func<GameObject> Flaw, Func<bool> Flag, TimelinePlayer Cut)[]
        {
            (c => c.acneCard!, () => flaws.acne, () => Look.isAcne, bePretty.acneTimeline!),
            (c => c.teethCard!, () => flaws.teeth, () => Look.isTeeth, bePretty.teethTimeline!),
            (c => c.glassesCard!, () => flaws.glasses, () => Look.isGlasses, bePretty.glassesTimeline!),
        };
        int left = 3;
        foreach (var (card, flaw, flag, cut) in steps)
        {
            var cards = UntilCards(driver);
            Assert.Equal(left, new[] { cards.teethCardBase, cards.acneCardBase, cards.glassesCardBase }.Count(b => b!.activeSelf));
            int ends = 0;
            cut.stopped += _ => ends++;
            // A second tap while the panel tidies away does nothing: on the same card (a double tap), or,
            // the first time, on another card.
            var path = card(cards).transform.GetPath();
            h.Click(path);
            h.Click(left == 3 ? cards.teethCard!.transform.GetPath() : path);
            driver.Until(() => cut.state == PlayState.Playing, 600, "the cut-scene");
            Assert.False(flag());
            Assert.Equal(left - 1, new[] { Look.isTeeth, Look.isAcne, Look.isGlasses }.Count(f => f));
            Assert.False(StageRun.Open(PanelName.BePrettyCardPanel));
            // Until the moment of the change she still shows the flaw.
            Assert.True(flaw().activeInHierarchy);
            driver.Until(() => !flaw().activeInHierarchy, 600, "the change");
            Assert.Equal(PlayState.Playing, cut.state);
            driver.Until(() => cut.state != PlayState.Playing, 900, "the end of the cut-scene");
            Assert.Equal(1, ends);
            left--;
            h.Frames(30);
            Assert.False(flaw().activeInHierarchy);
        }
        Assert.Equal(3, steps.Length);
        Assert.False(Look.isTeeth || Look.isAcne || Look.isGlasses);

        // None left: the hub, without its makeover block.
        driver.Until(() => StageRun.Open(PanelName.MainMenuPanel), 600, "the hub");
        Assert.False(StageRun.Open(PanelName.BePrettyCardPanel));
        var hub = StageRun.Panel<MainMenuPanel>(PanelName.MainMenuPanel);
        Assert.False(hub.prettyPanel!.gameObject.activeSelf);
        Assert.True(hub.playPanel!.gameObject.activeSelf);

        // Her new look is saved with the next save and stays on her in the next game.
        DataManager.SaveData();
        Runtime.Reset();
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        var again = StageRun.ToHub(h);
        Assert.False(Look.isTeeth || Look.isAcne || Look.isGlasses);
        var after = StageRun.Look(again.Stage);
        h.Frames(2);
        Assert.False(after.teeth!.activeInHierarchy || after.acne!.activeInHierarchy || after.glasses!.activeInHierarchy);
        // With nothing left to do the stage greets with the hub.
        again.Driver.Until(() => StageRun.Open(PanelName.MainMenuPanel), 600, "the hub");
        Assert.False(StageRun.Open(PanelName.BePrettyCardPanel));
        Assert.Empty(h.Errors);
    }
}
