/*
 * Plays the dress-up tutorial from the hub with real taps, each guided one made only after the
 * spotlight has reached the expected target. Lit waits for the GuideMask, PickWhereLit taps a
 * piece in the goods list, and TapWhereLit taps a button such as Next. The run goes through the
 * clothes tabs, a shoe that is bought or too dear, and the head's tabs to Submit. It ends by
 * checking the guide flag and the logged tutorial events.
 */
using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Stage;

/// <summary>
/// A fresh player's first dress-up from the hub, with the tutorial's spotlight on: every step taken by a
/// tap where the spotlight points, through a shoe for sale, to Submit.
/// </summary>
public sealed class DressUpTutorialTests
{
    const string Panel = "UI Manager/Layer 1 Main/ChangeClothesPanel/";
    const string Goods = Panel + "Sheet/Goods/Viewport/Content/";
    const string Next = Panel + "Sheet/Next";
    const string Submit = Panel + "Sheet/Submit";

    [Theory]
    [InlineData(2000, "bought")]
    [InlineData(0, "short")]
    public void The_tutorial_leads_a_fresh_player_through_a_shoe_for_sale_to_Submit(int cash, string shoe)
    {
        using var h = GameHarness.Boot(nameof(The_tutorial_leads_a_fresh_player_through_a_shoe_for_sale_to_Submit) + shoe);
        var (driver, stage) = StageRun.ToHub(h, () =>
        {
            (Player.makeupSculpt.isTeeth, Player.makeupSculpt.isAcne, Player.makeupSculpt.isGlasses) = (false, false, false);
            Player.cashCount = cash;
        });
        Assert.False(Player.ClothChangingGuide);
        driver.Until(() => StageRun.Open(PanelName.MainMenuPanel) && !UIManager.IsLoading(PanelName.MainMenuPanel), 600, "the hub");
        var hub = StageRun.Panel<MainMenuPanel>(PanelName.MainMenuPanel);
        // The block slides in; the hub is tapped only once it rests exactly at its origin.
        driver.Until(() => hub.playPanel!.anchoredPosition.X == hub.playOrigin.X, 600, "the hub's entry");
        h.Click(hub.clothButton!.transform.GetPath());
        driver.Until(() => StageRun.Open(PanelName.ChangeClothesPanel) && !UIManager.IsLoading(PanelName.ChangeClothesPanel), 600, "the dress-up panel");
        var panel = StageRun.Panel<ChangeClothesPanel>(PanelName.ChangeClothesPanel);
        string Open() => panel.selectClassifyPanel!.classifyText;

        PickWhereLit(h, "Owned/" + MakeupSculptData.DefaultTop);
        TapWhereLit(h, Next);
        Assert.Equal("Bottoms", Open());
        PickWhereLit(h, "Owned/" + MakeupSculptData.DefaultBottom);
        TapWhereLit(h, Next);
        Assert.Equal("Shoes", Open());

        // A shoe for sale: bought and worn, or, short of cash, the shop; shut, then the worn pair will do.
        PickWhereLit(h, "Buy/Shoe_01");
        if (shoe == "bought")
        {
            // The shoe costs 600, so 2000 leaves 1400. With 0 the same tap leads to the shop
            // instead.
            Assert.Equal(cash - 600, Player.cashCount);
            Assert.Equal("Shoe_01", (panel.selectData.shoeData?.data as ShoeData)?.shoeName);
        }
        else
        {
            Assert.True(StageRun.Open(PanelName.ShopPanel));
            Assert.False(GuideMask.Instance!.isOpenGuide);
            var close = UIManager.GetPanel(PanelName.ShopPanel)!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Close");
            h.Click(close.transform.GetPath());
            driver.Until(() => !StageRun.Open(PanelName.ShopPanel), 600, "the shop's close");
            h.Seconds(1f);
            // A plain click, because the wait for the spotlight is skipped here; the tutorial must
            // accept the worn pair and move on to Next, which the following step checks.
            h.Click(Goods + "Owned/" + MakeupSculptData.DefaultShoe);
        }
        TapWhereLit(h, Next);
        Assert.Equal("Hairstyle", Open());

        // The head's tabs: the owned piece of each, then Next; the last step lights Submit.
        foreach (var tab in new[] { "Hair colour", "Makeup", "Lipstick", "Lenses", "" })
        {
            // Looked up again on each pass, because the owned list belongs to the tab now open.
            var owned = panel.ownedParent!.Children.First();
            PickWhereLit(h, "Owned/" + owned.gameObject.name);
            if (tab == "") break;
            TapWhereLit(h, Next);
            Assert.Equal(tab, Open());
        }
        TapWhereLit(h, Submit);
        Assert.True(Player.ClothChangingGuide);
        Assert.True(stage.IsLeaving);
        var steps = Side.ShopStage.DesignEvents().Where(e => e.StartsWith("Tutorial:ClothChange:")).ToList();
        // The sixth event must complete step 03 and the final one step 09, so a skipped or
        // repeated early step shifts the index and fails.
        Assert.Equal("Tutorial:ClothChange:03:Complete", steps[5]);
        Assert.Equal("Tutorial:ClothChange:09:Complete", steps[^1]);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Runs up to 600 frames until the mask accepts clicks and its target has the given name. On
    /// failure the message tells where the spotlight was instead.
    /// </summary>
    static GuideMask Lit(Harness h, string name)
    {
        Assert.True(h.RunUntil(() => GuideMask.Instance is { isClick: true } g && g.target != null && g.target.gameObject.name == name, 600),
            $"the spotlight never came to {name}; it is on {GuideMask.Instance?.target?.gameObject.name}");
        return GuideMask.Instance!;
    }

    /// <summary>The goods lit, a tap on a cell, past the double-tap window.</summary>
    static void PickWhereLit(Harness h, string cell)
    {
        Lit(h, "Goods");
        h.Click(Goods + cell);
        // Waiting out the double-tap window keeps the next tap from pairing with this one.
        h.Seconds(ClassifyItem.DoubleTapWindow + 0.05f);
    }

    static void TapWhereLit(Harness h, string control)
    {
        // The target is matched by object name, so only the last part of the path is used:
        // ".../Sheet/Next" gives "Next".
        Lit(h, control[(control.LastIndexOf('/') + 1)..]);
        h.Click(control);
        h.Frames(2);
    }
}
