/*
 * Raises ChangeClothesEvent directly on a placed heroine, with no panel, and compares what she
 * wears with the meshes on her. Her controller keeps a key for each worn part and dictionaries of
 * the meshes loaded so far; a piece taken off stays there, hidden, and can return without a load.
 * A new piece arrives some frames after its event, so tests call HeroineStage.Settle before
 * looking at it. Where a check follows an event with no Settle between, it shows that the change
 * took place at once.
 */
using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>The look model with the real wearables: what she wears, which meshes show, and loads that overlap.</summary>
public sealed class HeroineWearablesTests
{
    /// <summary>The worn mesh of a registry key is on her and shown; every other copy of that registry is hidden.</summary>
    static void OnlyWorn<TKey>(Dictionary<TKey, SkinnedMeshRenderer> map, TKey worn) where TKey : notnull
    {
        // Keys are strings for clothes and OutfitBody values for body parts, hence the generic
        // comparer. Each mesh's active flag must equal whether its key is the worn one, so a
        // single pass catches both a hidden worn piece and a leftover that still shows.
        foreach (var (key, mesh) in map)
            Assert.True(mesh.gameObject.activeSelf == EqualityComparer<TKey>.Default.Equals(key, worn), $"{key} shown: {mesh.gameObject.activeSelf}");
    }

    static bool Under(Transform t, Transform root)
    {
        // The walk starts at t itself, so the root counts as under itself; it ends when a
        // transform has no parent.
        for (var at = t; at != null; at = at.parent) if (at == root) return true;
        return false;
    }

    /// <summary>
    /// Passing true includes inactive objects, so hidden copies are counted and a duplicate cannot
    /// escape by being switched off.
    /// </summary>
    static int Copies(ClothChangingController c, string name) =>
        c.GetComponentsInChildren<SkinnedMeshRenderer>(true).Count(r => r.gameObject.name == name);

    [Fact]
    public void A_fresh_player_wears_the_catalogue_defaults_bound_to_her_bones_with_their_colours()
    {
        using var h = HeroineStage.Start(nameof(A_fresh_player_wears_the_catalogue_defaults_bound_to_her_bones_with_their_colours));
        var liora = HeroineStage.Place(h);

        Assert.Equal((MakeupSculptData.DefaultTop, MakeupSculptData.DefaultBottom), (liora.topSMRKey, liora.bottomSMRKey));
        Assert.Equal((OutfitBody.Body_Tops_1, OutfitBody.Body_Under_1), (liora.topBodySMRKey, liora.bottomBodySMRKey));
        Assert.Equal((MakeupSculptData.DefaultShoe, MakeupSculptData.DefaultHaircut), (liora.shoeSMRKey, liora.haircutSMRKey));
        // Tops and bottoms share one dictionary, so two of its meshes are shown at once. The worn
        // bottom is taken out first because OnlyWorn allows just one.
        OnlyWorn(liora.outfitSMR.Where(e => e.Key != MakeupSculptData.DefaultBottom).ToDictionary(), MakeupSculptData.DefaultTop);
        OnlyWorn(liora.haircutSMR, MakeupSculptData.DefaultHaircut);
        // Her own underwear halves: the upper one gave way to the top's body, the lower one is worn.
        Assert.False(liora.bodySMR[OutfitBody.Body_Under_2].gameObject.activeSelf);
        Assert.True(liora.bodySMR[OutfitBody.Body_Tops_1].gameObject.activeSelf && liora.bodySMR[OutfitBody.Body_Under_1].gameObject.activeSelf);

        // Every copy follows her own skeleton, not the template's.
        var skeleton = liora.replacementDress!.charArmature!;
        foreach (var mesh in liora.outfitSMR.Values.Concat(liora.shoeSMR.Values).Append(liora.haircutSMR[MakeupSculptData.DefaultHaircut]))
        {
            // A skinned mesh follows the bones it refers to, so a copy still bound to the
            // template's bones would not move with her.
            Assert.All(mesh.bones, b => Assert.True(Under(b, skeleton), $"{mesh.name}: {b.name} is not hers"));
            Assert.Same(liora.replacementDress.charRootBone, mesh.rootBone);
        }
        var saved = DataManager._playerData.makeupSculpt;
        var hair = HeroineStage.Hair(liora);
        // The default colour goes to the shader's top tone and the highlight to its bottom tone.
        Assert.Equal((saved.haircutColor.defaultColor, saved.haircutColor.highlightColor),
            (hair.GetColor(ClothChangingController.HairTopColor), hair.GetColor(ClothChangingController.HairBottomColor)));
        var aqua = DataManager._allConfig.clothChangingData.makeupData.eyeList.Single(e => e.name == MakeupSculptData.DefaultEye).texture;
        // Compares the texture by reference with the catalogue's own, not by name or content.
        Assert.Same(aqua, HeroineStage.Eyes(liora).GetTexture(ClothChangingController.LensTexture));
        // The makeup switch is at 0, so a fresh player has the makeup layer off.
        Assert.Equal(0f, HeroineStage.Face(liora).GetFloat(ClothChangingController.MakeupSwitch));
        Assert.DoesNotContain(h.Errors, e => e.Contains("ClothChangingController") || e.Contains("is null"));
    }

    [Fact]
    public void A_one_piece_outfit_hides_the_lower_half_and_no_outfit_shows_the_underwear()
    {
        using var h = HeroineStage.Start(nameof(A_one_piece_outfit_hides_the_lower_half_and_no_outfit_shows_the_underwear));
        var liora = HeroineStage.Place(h);

        // A one-piece travels in the top argument. The null bottom ends up as an empty key, and
        // the lower body becomes Nil because the dress brings one body for both halves.
        ChangeClothesEvent.OutfitEvent!(SuitType.Outfit, "Clothes_Dress_01", null);
        HeroineStage.Settle(h);
        Assert.Equal(("Clothes_Dress_01", ""), (liora.topSMRKey, liora.bottomSMRKey));
        Assert.Equal((OutfitBody.Body_Dress_1, OutfitBody.Nil), (liora.topBodySMRKey, liora.bottomBodySMRKey));
        // No filter is needed here: with a one-piece a single mesh is shown, and the earlier top
        // and bottom must both be hidden.
        OnlyWorn(liora.outfitSMR, "Clothes_Dress_01");
        OnlyWorn(liora.bodySMR, OutfitBody.Body_Dress_1);

        // Null for both pieces undresses her: Body_Under_2 is the upper underwear half and
        // Body_Under_1 the lower.
        ChangeClothesEvent.OutfitEvent!(SuitType.Top, null, null);
        HeroineStage.Settle(h);
        Assert.Equal(("", ""), (liora.topSMRKey, liora.bottomSMRKey));
        Assert.Equal((OutfitBody.Body_Under_2, OutfitBody.Body_Under_1), (liora.topBodySMRKey, liora.bottomBodySMRKey));
        Assert.All(liora.outfitSMR.Values, m => Assert.False(m.gameObject.activeSelf));
        Assert.True(liora.bodySMR[OutfitBody.Body_Under_2].gameObject.activeSelf && liora.bodySMR[OutfitBody.Body_Under_1].gameObject.activeSelf);

        // Wearing it again only shows the copy she has.
        ChangeClothesEvent.OutfitEvent!(SuitType.Outfit, "Clothes_Dress_01", null);
        Assert.Equal("Clothes_Dress_01", liora.topSMRKey);
        Assert.True(liora.outfitSMR["Clothes_Dress_01"].gameObject.activeSelf);
        // One copy, counting hidden ones, shows that the dress was not instantiated a second time.
        Assert.Equal(1, Copies(liora, "Clothes_Dress_01"));
    }

    [Fact]
    public void Choices_made_faster_than_their_loads_leave_one_copy_each_and_the_last_choice_worn()
    {
        using var h = HeroineStage.Start(nameof(Choices_made_faster_than_their_loads_leave_one_copy_each_and_the_last_choice_worn));
        var liora = HeroineStage.Place(h);

        // New pieces asked for twice, then the ones she wears chosen back, all before any load arrives.
        ChangeClothesEvent.ShoeEvent!("Shoe_01");
        // The repeat comes while the first load is still pending, when the piece is not yet among
        // her meshes and a second copy could easily be made.
        ChangeClothesEvent.ShoeEvent!("Shoe_01");
        // Shoe_01 arrives after this choice, and its late arrival must not put it on her in place
        // of the default pair.
        ChangeClothesEvent.ShoeEvent!(MakeupSculptData.DefaultShoe);
        ChangeClothesEvent.HairEvent!("hair_011", Color.white, Color.white);
        ChangeClothesEvent.HairEvent!("hair_011", Color.white, Color.white);
        ChangeClothesEvent.HairEvent!(MakeupSculptData.DefaultHaircut, Color.white, Color.white);
        ChangeClothesEvent.OutfitEvent!(SuitType.Top, "Clothes_Tops_01", MakeupSculptData.DefaultBottom);
        ChangeClothesEvent.OutfitEvent!(SuitType.Top, "Clothes_Tops_01", MakeupSculptData.DefaultBottom);
        ChangeClothesEvent.OutfitEvent!(SuitType.Top, MakeupSculptData.DefaultTop, MakeupSculptData.DefaultBottom);
        // No frame has run since the first event, so all these loads overlap and finish only here.
        HeroineStage.Settle(h);

        Assert.Equal((MakeupSculptData.DefaultShoe, MakeupSculptData.DefaultHaircut, MakeupSculptData.DefaultTop), (liora.shoeSMRKey, liora.haircutSMRKey, liora.topSMRKey));
        Assert.Equal(OutfitBody.Body_Tops_1, liora.topBodySMRKey);
        OnlyWorn(liora.shoeSMR, MakeupSculptData.DefaultShoe);
        OnlyWorn(liora.haircutSMR, MakeupSculptData.DefaultHaircut);
        OnlyWorn(liora.outfitSMR.Where(e => e.Key != MakeupSculptData.DefaultBottom).ToDictionary(), MakeupSculptData.DefaultTop);
        // Upper and lower bodies share a dictionary too. The lower one is left out, so Body_Tops_1
        // must be the only other body shown.
        OnlyWorn(liora.bodySMR.Where(e => e.Key != OutfitBody.Body_Under_1).ToDictionary(), OutfitBody.Body_Tops_1);
        // Loads that lost to a later choice still end as hidden copies: 0 would mean the piece was
        // dropped, 2 that the repeated request made another. Body_Tops_2 is counted along with the
        // clothes.
        foreach (var name in new[] { "Shoe_01", "hair_011", "Clothes_Tops_01", "Body_Tops_2" })
            Assert.Equal(1, Copies(liora, name));

        // Chosen again, they come on from the copies she has.
        ChangeClothesEvent.ShoeEvent!("Shoe_01");
        ChangeClothesEvent.HairEvent!("hair_011", Color.white, Color.white);
        // Checked without a Settle, so the keys must have changed inside the events themselves.
        Assert.Equal(("Shoe_01", "hair_011"), (liora.shoeSMRKey, liora.haircutSMRKey));
    }

    [Fact]
    public void Choosing_the_shoes_she_wears_does_nothing_and_earlier_shoes_come_back_without_a_load()
    {
        using var h = HeroineStage.Start(nameof(Choosing_the_shoes_she_wears_does_nothing_and_earlier_shoes_come_back_without_a_load));
        var liora = HeroineStage.Place(h);
        ChangeClothesEvent.ShoeEvent!("Shoe_04");
        HeroineStage.Settle(h);
        // Kept so that the next check can tell the same mesh from a new copy under the same key.
        var shoes = liora.shoeSMR["Shoe_04"];

        ChangeClothesEvent.ShoeEvent!("Shoe_04");
        Assert.Same(shoes, liora.shoeSMR["Shoe_04"]);
        // The earlier pair is on at once, in the same frame: it was kept, hidden.
        ChangeClothesEvent.ShoeEvent!(MakeupSculptData.DefaultShoe);
        Assert.Equal(MakeupSculptData.DefaultShoe, liora.shoeSMRKey);
        OnlyWorn(liora.shoeSMR, MakeupSculptData.DefaultShoe);
    }
}
