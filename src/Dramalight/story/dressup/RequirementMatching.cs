namespace Dramalight;

/// <summary>
/// The rules by which a dress-up requirement picks catalogue items. An item matches a list when some
/// entry matches it (walked from the front, stopping at the first). Texts compare ordinally and colours
/// with <see cref="ClothColor.Same"/>. The dress-up panel matches by names, display names, colours and
/// sprite names; the in-scene flow matches colours, makeup and lipsticks by catalogue position.
/// </summary>
public static class RequirementMatching
{
    // The starting top and bottom count as offered by every entry of an outfit list.
    static bool IsStartingPiece(string suitName) =>
        suitName == MakeupSculptData.DefaultTop || suitName == MakeupSculptData.DefaultBottom;

    public static bool Matches(RequirementOutfit outfit, OutfitData item) =>
        outfit.topDatas.Any(e => e != null && (Same(item.suitName, e.name) || IsStartingPiece(item.suitName)));

    public static bool Matches(RequirementOutfit outfit, ShoeData item) =>
        outfit.shoeDatas.Any(e => e != null && Same(item.shoeName, e.name));

    public static bool Matches(RequirementHaircut haircut, HairStyleData item) =>
        haircut.itemDatas.Any(e => e != null && Same(item.name, e.name));

    public static bool Matches(RequirementHaircutColor haircutColor, HairColorData item) =>
        haircutColor.itemDatas.Any(e => e != null && Same(item.displayName, e.name));

    public static bool Matches(RequirementMakeup makeup, MakeupColorData item) =>
        makeup.itemDatas.Any(e => e != null && Same(item.displayName, e.name));

    public static bool Matches(RequirementLipstick lipstick, LipstickColorData item) =>
        lipstick.itemDatas.Any(e => e != null && ClothColor.Same(item.lipstickColor, e.lipstickColor));

    /// <summary>Lenses match by the object names of their sprites; an entry or item without a sprite matches nothing.</summary>
    public static bool Matches(RequirementEye eye, EyeData item) =>
        item.sprite != null && eye.itemDatas.Any(e => e?.sprite != null && Same(item.sprite.name, e.sprite.name));

    /// <summary>In-scene flow: the hair colour at catalogue position <paramref name="position"/>.</summary>
    public static bool MatchesPosition(RequirementHaircutColor haircutColor, int position) =>
        haircutColor.itemDatas.Any(e => e != null && e.index == position);

    public static bool MatchesPosition(RequirementMakeup makeup, int position) =>
        makeup.itemDatas.Any(e => e != null && e.index == position);

    public static bool MatchesPosition(RequirementLipstick lipstick, int position) =>
        lipstick.itemDatas.Any(e => e != null && e.index == position);

    /// <summary>
    /// An outfit tab (outfits and tops, or bottoms): shown only when it offers something, so an outfit
    /// requirement with an empty list hides it.
    /// </summary>
    public static RequirementOffer OfferOutfits(ClothChangingRequirement? requirement, IReadOnlyList<OutfitData> items) =>
        Offer(requirement, r => r.isOutfit, items, (r, item) => Matches(r.outfit, item), hideWhenEmpty: true);

    public static RequirementOffer OfferShoes(ClothChangingRequirement? requirement, IReadOnlyList<ShoeData> items) =>
        Offer(requirement, r => r.isOutfit, items, (r, item) => Matches(r.outfit, item), hideWhenEmpty: false);

    public static RequirementOffer OfferHairStyles(ClothChangingRequirement? requirement, IReadOnlyList<HairStyleData> items) =>
        Offer(requirement, r => r.isHaircut, items, (r, item) => Matches(r.haircut, item), hideWhenEmpty: false);

    public static RequirementOffer OfferHairColors(ClothChangingRequirement? requirement, IReadOnlyList<HairColorData> items) =>
        Offer(requirement, r => r.isHaircutColor, items, (r, item) => Matches(r.haircutColor, item), hideWhenEmpty: false);

    public static RequirementOffer OfferMakeups(ClothChangingRequirement? requirement, IReadOnlyList<MakeupColorData> items) =>
        Offer(requirement, r => r.isMakeup, items, (r, item) => Matches(r.makeup, item), hideWhenEmpty: false);

    public static RequirementOffer OfferLipsticks(ClothChangingRequirement? requirement, IReadOnlyList<LipstickColorData> items) =>
        Offer(requirement, r => r.isLipstick, items, (r, item) => Matches(r.lipstick, item), hideWhenEmpty: false);

    public static RequirementOffer OfferEyes(ClothChangingRequirement? requirement, IReadOnlyList<EyeData> items) =>
        Offer(requirement, r => r.isEye, items, (r, item) => Matches(r.eye, item), hideWhenEmpty: false);

    // No requirement: everything, shown. Flag off: nothing, hidden. Otherwise the matches, shown
    // (an outfit tab only when one of its items is offered).
    static RequirementOffer Offer<T>(ClothChangingRequirement? requirement, Func<ClothChangingRequirement, bool> flag,
        IReadOnlyList<T> items, Func<ClothChangingRequirement, T, bool> matches, bool hideWhenEmpty)
    {
        var offered = new bool[items.Count];
        if (requirement == null)
        {
            Array.Fill(offered, true);
            return new RequirementOffer(true, offered);
        }
        if (!flag(requirement)) return new RequirementOffer(false, offered);
        bool any = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            offered[i] = item != null && matches(requirement, item);
            any |= offered[i];
        }
        return new RequirementOffer(!hideWhenEmpty || any, offered);
    }

    static bool Same(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
