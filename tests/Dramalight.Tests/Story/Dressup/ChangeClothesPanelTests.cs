/*
 * Drives the dress-up panel as a player would and checks what it previews, saves and reports. Each
 * test starts a DressUpStage, opens the panel, with or without a requirement, and taps tabs, cells
 * and buttons by name. A tap on a cell changes the panel's selectData and the heroine's materials
 * at once, while the saved look, read through DressUpStage.Look, changes on Submit. Submit needs a
 * complete outfit; Close leaves without one and puts the saved look back. Both ways out are
 * counted in the stage's exits.
 */
using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>The dress-up panel on the real templates: tabs, choices previewed on the heroine, Submit and Close.</summary>
public sealed class ChangeClothesPanelTests
{
    [Fact]
    public void Without_a_requirement_every_tab_shows_and_the_outfit_must_be_chosen_before_submit()
    {
        using var s = DressUpStage.Start(nameof(Without_a_requirement_every_tab_shows_and_the_outfit_must_be_chosen_before_submit));
        var panel = s.Open();

        Assert.Equal(ChangeClothesPanel.DefaultTitle, panel.requirementText!.text);
        // Opened without a requirement, the panel hides no tab; the test of Next below shows a
        // shorter round under one.
        Assert.All(panel.classifyPanels, t => Assert.True(t.gameObject.activeSelf, t.name));
        Assert.Same(panel.classifyPanels[0], panel.selectClassifyPanel);
        Assert.False(panel.selectData.IsOutfitComplete);
        Assert.Equal(panel.buttonNotSelectColor, panel.submitImage!.color);
        Assert.Equal("", s.Liora.topSMRKey);
        Assert.Equal("", s.Liora.bottomSMRKey);

        // An incomplete outfit saves nothing and reports nothing done.
        s.Click("Sheet/Submit");
        Assert.Equal(0, s.Stage.exits);
        Assert.False(DataManager._playerData.ClothChangingGuide);
        Assert.DoesNotContain(Side.ShopStage.DesignEvents(), e => e.StartsWith("Tutorial:ClothChange:") && e.EndsWith(":Complete"));
        Assert.True(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));

        // The outfits tab is already open, being the first, so only the bottoms need a change of
        // tab.
        s.ClickCell(MakeupSculptData.DefaultTop);
        s.ClickTab("Bottoms");
        s.ClickCell(MakeupSculptData.DefaultBottom);
        // Top and bottom are separate halves here, and the outfit counts as complete once both are
        // chosen.
        Assert.True(panel.selectData.IsOutfitComplete);
        Assert.Equal(panel.buttonSelectColor, panel.submitImage.color);

        s.Click("Sheet/Submit");
        // One exit in all: the earlier tap on Submit must not have added any.
        Assert.Equal(1, s.Stage.exits);
        Assert.False(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));
        Assert.True(DataManager._playerData.ClothChangingGuide);
        // The step's number comes from the panel and is padded to two digits, so 3 is written as
        // 03.
        Assert.Contains("Tutorial:ClothChange:" + panel.GuideCount.ToString("00") + ":Complete", Side.ShopStage.DesignEvents());
        // The saved makeup was only shown, never chosen: the layer stays off.
        Assert.Equal(0f, DressUpStage.Look.makeupValue);
        Assert.Equal(0f, HeroineStage.Face(s.Liora).GetFloat(ClothChangingController.MakeupSwitch));
    }

    [Fact]
    public void Picking_makeup_turns_the_layer_on_and_taking_both_off_turns_it_off_again()
    {
        using var s = DressUpStage.Start(nameof(Picking_makeup_turns_the_layer_on_and_taking_both_off_turns_it_off_again), p => p.cashCount = 2000);
        var panel = s.Open();
        var face = HeroineStage.Face(s.Liora);
        Assert.Equal(0f, face.GetFloat(ClothChangingController.MakeupSwitch));
        // Must equal the catalogue's colour for the cell named Coral, as it is compared with the
        // face's material.
        var coral = new Color(0.95f, 0.45f, 0.38f, 1f);

        s.ClickTab("Lipstick");
        s.ClickCell("Coral");
        Assert.Equal(1f, face.GetFloat(ClothChangingController.MakeupSwitch));
        Assert.Equal(coral, face.GetColor(ClothChangingController.LipstickColor));

        // Off with a makeup set still on: the layer stays and the lips show the saved colour.
        s.ClickCell("Coral");
        Assert.Equal(1f, face.GetFloat(ClothChangingController.MakeupSwitch));
        Assert.Equal(DressUpStage.Look.lipstickColor, face.GetColor(ClothChangingController.LipstickColor));
        s.ClickTab("Makeup");
        // Natural counts as chosen from the opening, so a single tap removes it. With the lipstick
        // gone too, nothing holds the layer on.
        s.ClickCell("Natural");
        Assert.Null(panel.selectData.makeupData);
        Assert.Equal(0f, face.GetFloat(ClothChangingController.MakeupSwitch));

        s.ClickTab("Lipstick");
        s.ClickCell("Coral");
        Assert.Equal(1f, face.GetFloat(ClothChangingController.MakeupSwitch));
        // Submit does nothing without a complete outfit, so the makeup could not be saved without
        // this step.
        ChooseStartingOutfit(s);
        s.Click("Sheet/Submit");
        // The colour alone is not enough: makeupValue has to be saved as 1 too, or the layer would
        // be off with the right colour stored.
        Assert.Equal((1f, coral), (DressUpStage.Look.makeupValue, DressUpStage.Look.lipstickColor));
        Assert.Equal(1f, HeroineStage.Face(s.Liora).GetFloat(ClothChangingController.MakeupSwitch));
    }

    [Fact]
    public void Close_puts_the_saved_hair_colours_back_and_a_second_tap_goes_back_to_the_saved_colour()
    {
        // The second colour of the pair is the main one, expected at the crown after the tap on
        // Chestnut.
        using var s = DressUpStage.Start(nameof(Close_puts_the_saved_hair_colours_back_and_a_second_tap_goes_back_to_the_saved_colour), p =>
            p.makeupSculpt.AddUnlocHaircutColor(new Color(0.55f, 0.32f, 0.18f, 1f), new Color(0.36f, 0.2f, 0.11f, 1f)));
        var panel = s.Open();
        var saved = DressUpStage.Look.haircutColor;
        s.ClickTab("Hair colour");

        s.ClickCell("Chestnut");
        Assert.Equal(new Color(0.36f, 0.2f, 0.11f, 1f), HeroineStage.Hair(s.Liora).GetColor(ClothChangingController.HairTopColor));
        s.ClickCell("Chestnut");
        // Unlike makeup, hair colour never falls back to nothing: taking Chestnut off selects the
        // saved colour's own cell, Raven.
        Assert.Equal("Raven", (panel.selectData.hairColorData?.data as HairColorData)?.displayName);
        Assert.Equal(saved.defaultColor, HeroineStage.Hair(s.Liora).GetColor(ClothChangingController.HairTopColor));

        // Chosen once more, so that Close has a preview to undo.
        s.ClickCell("Chestnut");
        s.Click("Close");
        Assert.Equal(1, s.Stage.exits);
        Assert.Equal(saved.defaultColor, HeroineStage.Hair(s.Liora).GetColor(ClothChangingController.HairTopColor));
        Assert.Equal(saved.highlightColor, HeroineStage.Hair(s.Liora).GetColor(ClothChangingController.HairBottomColor));
        // Checked against fixed numbers, since a comparison with saved would prove little if both
        // read the same object.
        Assert.Equal(new Color(41 / 255f, 41 / 255f, 41 / 255f, 1), DressUpStage.Look.haircutColor.defaultColor);
    }

    [Fact]
    public void Next_goes_round_the_shown_tabs_and_skips_the_bottoms_under_a_one_piece_outfit()
    {
        using var s = DressUpStage.Start(nameof(Next_goes_round_the_shown_tabs_and_skips_the_bottoms_under_a_one_piece_outfit), p =>
            p.makeupSculpt.AddUnlockSuit("Clothes_Dress_02"));
        // This requirement leaves Outfits, Bottoms and Shoes in the round, as the taps on Next
        // show.
        var panel = s.Open(new ClothChangingRequirement { isOutfit = true, outfit = { topDatas = { new() { name = "Clothes_Dress_02" } } } });
        // Gives the title of the selected tab; s.Open is what opens the panel.
        string Open() => panel.selectClassifyPanel!.classifyText;

        s.ClickCell(MakeupSculptData.DefaultTop);
        s.Click("Sheet/Next");
        Assert.Equal("Bottoms", Open());
        // Next waits for this tab's half of the outfit.
        Assert.False(panel.isClickNextButton);
        // With no bottom chosen this tap must leave the tab as it is.
        s.Click("Sheet/Next");
        Assert.Equal("Bottoms", Open());
        s.ClickCell(MakeupSculptData.DefaultBottom);
        s.Click("Sheet/Next");
        Assert.Equal("Shoes", Open());
        s.Click("Sheet/Next");
        Assert.Equal("Outfits", Open());

        // The one-piece fills both halves, so Next goes from Outfits straight to Shoes, and from
        // there round to Outfits again.
        s.ClickCell("Clothes_Dress_02");
        s.Click("Sheet/Next");
        Assert.Equal("Shoes", Open());
        s.Click("Sheet/Next");
        Assert.Equal("Outfits", Open());
    }

    [Fact]
    public void The_first_time_the_tutorial_counts_its_steps_tab_by_tab_and_Submit_ends_it()
    {
        using var s = DressUpStage.Start(nameof(The_first_time_the_tutorial_counts_its_steps_tab_by_tab_and_Submit_ends_it));
        static List<string> Steps() => Side.ShopStage.DesignEvents().Where(e => e.StartsWith("Tutorial:ClothChange:")).ToList();
        var panel = s.Open();
        Assert.Equal(["Tutorial:ClothChange:01:Start"], Steps());
        Assert.Equal("Choose Liora's outfit.", panel.GetGuideText());

        s.ClickCell(MakeupSculptData.DefaultTop);
        s.Click("Sheet/Next");
        s.ClickCell(MakeupSculptData.DefaultBottom);
        // Comparing the whole list also fixes the order: step 1 is complete before step 2 starts,
        // and no step is counted twice.
        Assert.Equal(["Tutorial:ClothChange:01:Start", "Tutorial:ClothChange:01:Complete", "Tutorial:ClothChange:02:Start", "Tutorial:ClothChange:02:Complete"], Steps());

        s.Click("Sheet/Submit");
        // Outfit and bottoms were steps 1 and 2, so Submit closes step 3.
        Assert.Equal("Tutorial:ClothChange:03:Complete", Steps()[^1]);
        Assert.True(DataManager._playerData.ClothChangingGuide);

        // Done: the next showing spotlights nothing and counts no step but Submit's.
        s.Open();
        // Taken after the reopening, so the comparison covers just the change of tab.
        int before = Steps().Count;
        s.ClickTab("Shoes");
        Assert.Equal(before, Steps().Count);
    }

    static void ChooseStartingOutfit(DressUpStage s)
    {
        // Goes to Outfits first because the caller may be on any tab, and leaves Bottoms open.
        s.ClickTab("Outfits");
        s.ClickCell(MakeupSculptData.DefaultTop);
        s.ClickTab("Bottoms");
        s.ClickCell(MakeupSculptData.DefaultBottom);
    }
}
