/*
 * Checks how a story's requirement narrows the dress-up panel. DressUpStage.Open puts the
 * requirement on the stage before the panel opens, and the stage's exits counter tells whether a
 * press on Submit was let through. The table of cases feeds one theory that compares tabs, goods
 * and the first Submit; the last test follows a refused Submit through to a stored outfit.
 */
using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>A story's requirement on the real dress-up panel: which tabs show, what they offer, and when Submit may leave.</summary>
public sealed class DressUpRequirementTests
{
    /// <summary>
    /// The nested braces add to collections the requirement already created, so haircut and
    /// itemDatas must not be null after construction. Each call returns a new requirement, so runs
    /// share none.
    /// </summary>
    static ClothChangingRequirement HairOnly() => new() { displayText = "Something for the storm", isHaircut = true, haircut = { itemDatas = { new() { name = "hair_012" } } } };

    /// <summary>
    /// A one-piece dress is listed among the tops, and no bottoms are listed.
    /// </summary>
    static ClothChangingRequirement OneDress() => new() { displayText = "Dress for the gala", isOutfit = true, outfit = { topDatas = { new() { name = "Clothes_Dress_02" } } } };

    /// <summary>
    /// The outfit flag is on but its lists are empty, which is expected to hide Outfits and Bottoms
    /// while Shoes still shows.
    /// </summary>
    static ClothChangingRequirement EmptyOutfitList() => new() { displayText = "Shoes only", isOutfit = true };

    /// <summary>
    /// Requirement is a factory that the test calls once the stage is running. Tabs are in display
    /// order, Offered maps a tab to its goods from both sections, and CompleteAtOnce says whether
    /// Submit leaves without any choice being made.
    /// </summary>
    public sealed record Case(Func<ClothChangingRequirement> Requirement, Action<MakeupSculptData>? Look, string[] Tabs, Dictionary<string, string[]> Offered, bool CompleteAtOnce);

    public static readonly Dictionary<string, Case> Cases = new()
    {
        ["hair only: the saved outfit stays and Submit is free at once"] = new(HairOnly, null, ["Hairstyle"],
            new() { ["Hairstyle"] = ["hair_012"] }, true),
        ["one dress: it and the starting pieces are offered, the outfit is chosen anew"] = new(OneDress, null, ["Outfits", "Bottoms", "Shoes"],
            new() { ["Outfits"] = ["Clothes_Tops_05", "Clothes_Dress_02"], ["Bottoms"] = ["Clothes_Unders_06"], ["Shoes"] = [] }, false),
        ["an empty outfit list hides both outfit tabs and keeps the saved outfit"] = new(EmptyOutfitList, null, ["Shoes"],
            new() { ["Shoes"] = [] }, true),
        ["hair only over a saved one-piece outfit: Submit is still free"] = new(HairOnly,
            look => { look.SelectSuit(SuitType.Outfit, "Clothes_Dress_01", ""); look.AddUnlockSuit("Clothes_Dress_01"); }, ["Hairstyle"],
            new() { ["Hairstyle"] = ["hair_012"] }, true),
    };

    /// <summary>
    /// Only the names go to the test runner, because a Case holds delegates it cannot serialise;
    /// the test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_requirement_shows_only_its_tabs_and_offers_only_its_goods(string name)
    {
        var c = Cases[name];
        using var s = DressUpStage.Start(nameof(A_requirement_shows_only_its_tabs_and_offers_only_its_goods), p => c.Look?.Invoke(p.makeupSculpt));
        var requirement = c.Requirement();
        var panel = s.Open(requirement);

        Assert.Equal(requirement.displayText, panel.requirementText!.text);
        Assert.Equal(c.Tabs, panel.classifyPanels.Where(t => t.gameObject.activeSelf).Select(t => t.classifyText));
        Assert.Equal(c.Tabs[0], panel.selectClassifyPanel!.classifyText);
        foreach (var (tab, offered) in c.Offered)
        {
            s.ClickTab(tab);
            // The two sections hold the goods of the selected tab, hence the click first. They are
            // joined and both sides sorted, so neither display order nor ownership matters here.
            var shown = panel.ownedParent!.Children.Concat(panel.buyParent!.Children).Select(t => t.gameObject.name);
            Assert.Equal(offered.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
        }
        Assert.Equal(c.CompleteAtOnce, panel.selectData.IsOutfitComplete);
        var saved = DressUpStage.Look.suit;
        // The values are copied out before Submit, to give the later check the outfit as it was.
        var before = (saved.suitType, saved.topName, saved.bottomName);

        s.Click("Sheet/Submit");

        Assert.Equal(c.CompleteAtOnce ? 1 : 0, s.Stage.exits);
        if (c.CompleteAtOnce) Assert.Equal(before, (saved.suitType, saved.topName, saved.bottomName));
    }

    [Fact]
    public void Under_an_outfit_requirement_Submit_waits_for_a_whole_outfit_and_then_stores_it()
    {
        // 1800 is the whole price of the dress, so the cash must end at 0.
        using var s = DressUpStage.Start(nameof(Under_an_outfit_requirement_Submit_waits_for_a_whole_outfit_and_then_stores_it), p => p.cashCount = 1800);
        var panel = s.Open(OneDress());
        var outfits = panel.classifyPanels[0];
        Assert.True(outfits.WarningActiveSelf);
        Assert.False(panel.isClickNextButton);

        s.Click("Sheet/Submit");
        Assert.Equal(0, s.Stage.exits);

        // A one-piece completes the outfit by itself, although the Bottoms tab is offered too.
        s.ClickCell("Clothes_Dress_02");
        Assert.True(panel.selectData.IsOutfitComplete);
        Assert.True(panel.isClickNextButton);
        // The warning is given half a second to disappear, while the outfit and the button are
        // checked at once.
        s.H.Seconds(0.5f);
        Assert.False(outfits.WarningActiveSelf);

        s.Click("Sheet/Submit");
        Assert.Equal(1, s.Stage.exits);
        var suit = DressUpStage.Look.suit;
        // A one-piece is stored with an empty string as its bottom, not null.
        Assert.Equal((SuitType.Outfit, "Clothes_Dress_02", ""), (suit.suitType, suit.topName, suit.bottomName));
        Assert.Equal(0, DataManager._playerData.cashCount);
    }
}
