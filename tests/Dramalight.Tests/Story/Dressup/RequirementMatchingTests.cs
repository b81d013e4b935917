/*
 * Exercises the static RequirementMatching rules that decide which wardrobe items satisfy a
 * dress-up requirement. Single matches live in a table of named rows, each a deferred call with
 * its expected result, which one theory looks up by name. The facts below it cover the colour
 * threshold, the tab results (a shown flag plus one offered flag per item, in input order) and the
 * JSON form of a requirement. The small builders at the top make the inputs, and no scene or
 * shared mutable state is involved.
 */
namespace Dramalight.Tests.Story.Dressup;

/// <summary>The rules by which a dress-up requirement picks catalogue items, as one table.</summary>
public sealed class RequirementMatchingTests
{
    /// <summary>
    /// Base colour of the lipstick rows. The near misses change either its red or its alpha and
    /// leave the other channels alone.
    /// </summary>
    static readonly Color Rose = new(0.8f, 0.2f, 0.3f, 1f);

    /// <summary>
    /// Each call passes a new texture that carries the name, so two pictures called Lens_Blue are
    /// not the same object. A match between them therefore has to come from the name and not from
    /// the reference.
    /// </summary>
    static Sprite Picture(string name) => Sprite.Create(new Texture2D(1, 1) { name = name });

    /// <summary>
    /// The shoe entry Shoes_Boots_02 is there whatever tops are given. Outfit() thus means an empty
    /// list of pieces with one shoe, which lets a row show that pieces and shoes are matched
    /// against separate lists.
    /// </summary>
    static RequirementOutfit Outfit(params string[] tops) =>
        new() { topDatas = tops.Select(n => new RequirementOutfit.OutfitData { name = n }).ToList(), shoeDatas = { new() { name = "Shoes_Boots_02" } } };

    static OutfitData Piece(string suitName) => new() { suitName = suitName };

    /// <summary>
    /// The index matters to the position rule alone. The colour rows leave it at 3, while the
    /// position row passes 4 with black to show that the colour plays no part there.
    /// </summary>
    static RequirementLipstick Lipstick(Color color, int index = 3) => new() { itemDatas = { new() { index = index, lipstickColor = color } } };

    /// <summary>
    /// Moves red alone, so the squared distance to the start is d squared: 5e-6 gives 2.5e-11,
    /// under the tolerance of about 1e-10, and 1.2e-5 gives 1.44e-10, over it.
    /// </summary>
    static Color Shift(Color c, float d) => new(c.r + d, c.g, c.b, c.a);

    /// <summary>
    /// The key is both the case name and the lookup key, so it must be unique: with this
    /// initializer a repeated key silently replaces the earlier row and a case is lost. The rule is
    /// a delegate, so nothing is matched while the table is built and a throwing rule fails its own
    /// case. Note the starting pieces Clothes_Tops_05 and Clothes_Unders_06: they match a list that
    /// names just Clothes_Dress_02, but Clothes_Tops_05 fails once that list is empty.
    /// </summary>
    static readonly Dictionary<string, (Func<bool> Rule, bool Expected)> Rules = new()
    {
        ["outfit piece named by an entry"] = (() => RequirementMatching.Matches(Outfit("Clothes_Dress_02"), Piece("Clothes_Dress_02")), true),
        ["outfit piece named by no entry"] = (() => RequirementMatching.Matches(Outfit("Clothes_Dress_02"), Piece("Clothes_Dress_03")), false),
        ["outfit names compare ordinally"] = (() => RequirementMatching.Matches(Outfit("Clothes_Dress_02"), Piece("clothes_dress_02")), false),
        ["starting top with any entry"] = (() => RequirementMatching.Matches(Outfit("Clothes_Dress_02"), Piece("Clothes_Tops_05")), true),
        ["starting bottom with any entry"] = (() => RequirementMatching.Matches(Outfit("Clothes_Dress_02"), Piece("Clothes_Unders_06")), true),
        ["starting top with an empty outfit list"] = (() => RequirementMatching.Matches(Outfit(), Piece("Clothes_Tops_05")), false),
        ["shoe by its shoe name"] = (() => RequirementMatching.Matches(Outfit(), new ShoeData { shoeName = "Shoes_Boots_02" }), true),
        ["shoe named only among the pieces"] = (() => RequirementMatching.Matches(Outfit("Shoes_Flats_01"), new ShoeData { shoeName = "Shoes_Flats_01" }), false),
        ["hair style by its name"] = (() => RequirementMatching.Matches(new RequirementHaircut { itemDatas = { new() { name = "Hair_Bob" } } }, new HairStyleData { name = "Hair_Bob" }), true),
        ["hair colour by its display name"] = (() => RequirementMatching.Matches(new RequirementHaircutColor { itemDatas = { new() { name = "Auburn", index = 9 } } }, new HairColorData { displayName = "Auburn" }), true),
        ["hair colour whose display name differs"] = (() => RequirementMatching.Matches(new RequirementHaircutColor { itemDatas = { new() { name = "Auburn" } } }, new HairColorData { displayName = "Copper" }), false),
        ["makeup set by its display name"] = (() => RequirementMatching.Matches(new RequirementMakeup { itemDatas = { new() { name = "Evening" } } }, new MakeupColorData { displayName = "Evening" }), true),
        ["lipstick of the same colour"] = (() => RequirementMatching.Matches(Lipstick(Rose), new LipstickColorData { lipstickColor = Rose }), true),
        ["lipstick just inside the colour threshold"] = (() => RequirementMatching.Matches(Lipstick(Rose), new LipstickColorData { lipstickColor = Shift(Rose, 5e-6f) }), true),
        ["lipstick just outside the colour threshold"] = (() => RequirementMatching.Matches(Lipstick(Rose), new LipstickColorData { lipstickColor = Shift(Rose, 1.2e-5f) }), false),
        ["lipstick differing only in alpha"] = (() => RequirementMatching.Matches(Lipstick(Rose), new LipstickColorData { lipstickColor = Rose with { a = 0.9f } }), false),
        ["lenses whose sprites share a name"] = (() => RequirementMatching.Matches(new RequirementEye { itemDatas = { new() { sprite = Picture("Lens_Blue") } } }, new EyeData { sprite = Picture("Lens_Blue") }), true),
        ["lenses whose sprites differ"] = (() => RequirementMatching.Matches(new RequirementEye { itemDatas = { new() { sprite = Picture("Lens_Blue") } } }, new EyeData { sprite = Picture("Lens_Grey") }), false),
        ["lenses entry without a sprite"] = (() => RequirementMatching.Matches(new RequirementEye { itemDatas = { new() } }, new EyeData { sprite = Picture("Lens_Blue") }), false),
        ["in-scene hair colour by catalogue position"] = (() => RequirementMatching.MatchesPosition(new RequirementHaircutColor { itemDatas = { new() { index = 2, name = "Auburn" } } }, 2), true),
        ["in-scene makeup at another position"] = (() => RequirementMatching.MatchesPosition(new RequirementMakeup { itemDatas = { new() { index = 2 } } }, 1), false),
        ["in-scene lipstick by position, whatever its colour"] = (() => RequirementMatching.MatchesPosition(Lipstick(Color.black, 4), 4), true),
    };

    /// <summary>
    /// Hands xUnit plain strings instead of the delegates, which it could not serialize, so each
    /// row can be listed and run as a case of its own.
    /// </summary>
    public static TheoryData<string> RuleNames => new(Rules.Keys);

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void A_catalogue_item_matches_a_requirement_list_by_its_category_rule(string rule)
    {
        var (match, expected) = Rules[rule];
        // The rule runs here, inside the test, and not when the table was initialised.
        Assert.Equal(expected, match());
    }

    [Fact]
    public void The_colour_threshold_is_just_below_ten_to_the_minus_ten_in_single_precision()
    {
        Assert.Equal(9.99999944e-11f, ClothColor.Tolerance);
        // The two literals are neighbouring single-precision values, so this strict comparison
        // fails as soon as the tolerance is rounded up to 1e-10f.
        Assert.True(ClothColor.Tolerance < 1e-10f);
        Assert.True(ClothColor.Same(Color.white, Color.white));
        Assert.False(ClothColor.Same(Color.white, Color.black));
    }

    [Fact]
    public void Tabs_show_everything_without_a_requirement_and_only_the_matches_with_one()
    {
        // The order counts, since the offered flags are compared position by position: one named
        // dress, one other dress, then a starting top and a starting bottom.
        var pieces = new[] { Piece("Clothes_Dress_02"), Piece("Clothes_Dress_03"), Piece("Clothes_Tops_05"), Piece("Clothes_Unders_06") };
        var styles = new[] { new HairStyleData { name = "Hair_Bob" }, new HairStyleData { name = "Hair_Long" } };
        var shoes = new[] { new ShoeData { shoeName = "Shoes_Flats_01" } };

        // A null requirement means free choice, so the tab is shown and each piece is offered.
        var none = RequirementMatching.OfferOutfits(null, pieces);
        Assert.True(none.shown);
        Assert.Equal(new[] { true, true, true, true }, none.offered);

        var dress = new ClothChangingRequirement { isOutfit = true, outfit = Outfit("Clothes_Dress_02") };
        var offered = RequirementMatching.OfferOutfits(dress, pieces);
        Assert.True(offered.shown);
        // Clothes_Dress_02 is named and Clothes_Dress_03 is not. The last two are starting pieces,
        // which pass because the list has at least one entry.
        Assert.Equal(new[] { true, false, true, true }, offered.offered);
        // Outfit asked for, hair not: the hair tab is hidden and offers nothing.
        var hair = RequirementMatching.OfferHairStyles(dress, styles);
        Assert.False(hair.shown);
        Assert.Equal(new[] { false, false }, hair.offered);

        // An empty outfit list hides the outfit tabs; a shoe tab with nothing to offer stays, empty.
        var empty = new ClothChangingRequirement { isOutfit = true };
        Assert.False(RequirementMatching.OfferOutfits(empty, pieces).shown);
        var emptyShoes = RequirementMatching.OfferShoes(empty, shoes);
        Assert.True(emptyShoes.shown);
        Assert.Equal(new[] { false }, emptyShoes.offered);

        // The nested initializer adds to the haircut list the requirement already holds, and
        // isOutfit stays false, so the outfit tab is expected to be hidden.
        var haircutOnly = new ClothChangingRequirement { isHaircut = true, haircut = { itemDatas = { new() { name = "Hair_Long" } } } };
        Assert.False(RequirementMatching.OfferOutfits(haircutOnly, pieces).shown);
        var long_ = RequirementMatching.OfferHairStyles(haircutOnly, styles);
        Assert.True(long_.shown);
        Assert.Equal(new[] { false, true }, long_.offered);
    }

    [Fact]
    public void A_requirement_keeps_its_saved_form()
    {
        // Sets the first field and one late category, leaving those between at their defaults, so
        // the text below also shows how unset flags and empty lists are written.
        var requirement = new ClothChangingRequirement { displayText = "Dress for the ball", isLipstick = true, lipstick = Lipstick(Rose) };
        var json = JsonUtility.ToJson(requirement);
        // Compares the start of the text literally. Renaming or reordering these leading fields,
        // or writing an empty list as null, breaks the test, as it would change how saved
        // requirements read.
        Assert.StartsWith("{\"displayText\":\"Dress for the ball\",\"isOutfit\":false,\"outfit\":{\"topDatas\":[],\"shoeDatas\":[]},\"isHaircut\":false", json);
        var back = JsonUtility.FromJson<ClothChangingRequirement>(json)!;
        // Lipsticks match by colour, so this passes only if the colour survives the round trip
        // through text to within the tolerance.
        Assert.True(RequirementMatching.Matches(back.lipstick, new LipstickColorData { lipstickColor = Rose }));
    }
}
