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
        Assert.All(panel.classifyPanels, t => Assert.True(t.gameObject.activeSelf, t.name));
        Assert.Same(panel.classifyPanels[0], panel.selectClassifyPanel);
        Assert.False(panel.selectData.IsOutfitComplete);
        Assert.Equal(panel.buttonNotSelectColor, panel.submitImage!.color);
        Assert.Equal("", s.Liora.topSMRKey);
        Assert.Equal("", s.Liora.bottomSMRKey);

        s.Click("Sheet/Submit");
        Assert.Equal(0, s.Stage.exits);
        Assert.False(DataManager._playerData.ClothChangingGuide);
        Assert.True(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));

        s.ClickCell(MakeupSculptData.DefaultTop);
        s.ClickTab("Bottoms");
        s.ClickCell(MakeupSculptData.DefaultBottom);
        Assert.True(panel.selectData.IsOutfitComplete);
        Assert.Equal(panel.buttonSelectColor, panel.submitImage.color);

        s.Click("Sheet/Submit");
        Assert.Equal(1, s.Stage.exits);
        Assert.False(UIManager.PanelIsOpen(PanelName.ChangeClothesPanel));
        Assert.True(DataManager._playerData.ClothChangingGuide);
        Assert.Equal(0f, DressUpStage.Look.makeupValue);
    }
}
