/*
 * Checks how the heroine's look follows the saved data and the events of ChangeClothesEvent. Each
 * test starts a HeroineStage, which can edit the saved look first, and places her in it; she takes
 * the saved look as she starts and then listens to the bus. The tests raise events directly, with
 * no panel, and read the colours, switches and textures off her materials. Place has to come
 * before any event, since the delegates are called without a null check. Hair and wearables are
 * read after Settle, face and lenses straight away.
 */
using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>The look model on the real heroine: the saved look, previews on the bus, and what she keeps when a wearable fails.</summary>
public sealed class ClothChangingControllerTests
{
    /// <summary>
    /// Two clearly different colours, so a value that lands in the wrong slot shows up.
    /// </summary>
    static readonly Color Plum = new(0.45f, 0.1f, 0.3f, 1f);
    static readonly Color Honey = new(0.85f, 0.6f, 0.25f, 1f);

    [Fact]
    public void She_takes_the_saved_makeup_and_hair_colours_at_start()
    {
        // The look is edited before she is placed, because this test is about what she reads at
        // her start and raises no event.
        using var h = HeroineStage.Start(nameof(She_takes_the_saved_makeup_and_hair_colours_at_start), look =>
        {
            look.makeupValue = 1;
            // The order is eyebrows, eye shadow, blush.
            look.SelectMakeupColor(Plum, Honey, Plum);
            look.SelectLipstickColor(Honey);
            // Highlight first, main colour second: Honey goes to the ends and Plum to the crown.
            // HairEvent takes the two the other way round.
            look.SelectHaircutColor(Honey, Plum);
        });
        var liora = HeroineStage.Place(h);

        var face = HeroineStage.Face(liora);
        Assert.Equal(1f, face.GetFloat(ClothChangingController.MakeupSwitch));
        Assert.Equal(Plum, face.GetColor(ClothChangingController.EyebrowColor));
        Assert.Equal(Honey, face.GetColor(ClothChangingController.EyeShadowColor));
        Assert.Equal(Plum, face.GetColor(ClothChangingController.BlushColor));
        Assert.Equal(Honey, face.GetColor(ClothChangingController.LipstickColor));
        // Saved main colour is the default colour, at the crown; the highlight at the ends.
        var hair = HeroineStage.Hair(liora);
        Assert.Equal(Plum, hair.GetColor(ClothChangingController.HairTopColor));
        Assert.Equal(Honey, hair.GetColor(ClothChangingController.HairBottomColor));
    }

    [Fact]
    public void Previews_on_the_bus_reach_her_face_and_white_keeps_the_saved_colour()
    {
        using var h = HeroineStage.Start(nameof(Previews_on_the_bus_reach_her_face_and_white_keeps_the_saved_colour));
        var liora = HeroineStage.Place(h);
        var saved = DataManager._playerData.makeupSculpt;
        // Fetched once and read until the end of the test, so previews have to change this
        // material and not replace it.
        var face = HeroineStage.Face(liora);

        // The leading 1 switches the makeup layer on; a 0 switches it off, as the lipstick event
        // further down does.
        ChangeClothesEvent.MakeupEvent!(1, Plum, Honey, Plum);
        ChangeClothesEvent.LipstickEvent!(1, Honey);
        Assert.Equal(1f, face.GetFloat(ClothChangingController.MakeupSwitch));
        Assert.Equal(Honey, face.GetColor(ClothChangingController.LipstickColor));
        Assert.Equal(Plum, face.GetColor(ClothChangingController.EyebrowColor));

        // White stands for no choice, so the saved colours come back instead of white ones. The
        // lipstick has its own event and stays Honey.
        ChangeClothesEvent.MakeupEvent!(1, Color.white, Color.white, Color.white);
        Assert.Equal(saved.makeupColor.eyebrowColor, face.GetColor(ClothChangingController.EyebrowColor));
        Assert.Equal(Honey, face.GetColor(ClothChangingController.LipstickColor));
        ChangeClothesEvent.LipstickEvent!(0, Color.white);
        Assert.Equal(0f, face.GetFloat(ClothChangingController.MakeupSwitch));
        Assert.Equal(saved.lipstickColor, face.GetColor(ClothChangingController.LipstickColor));

        // A white highlight alone keeps the saved highlight and takes the new main colour.
        ChangeClothesEvent.HairEvent!("", Plum, Color.white);
        HeroineStage.Settle(h);
        var hair = HeroineStage.Hair(liora);
        Assert.Equal(Plum, hair.GetColor(ClothChangingController.HairTopColor));
        Assert.Equal(saved.haircutColor.highlightColor, hair.GetColor(ClothChangingController.HairBottomColor));

        // Lenses by name; a name the catalogue lacks shows its first lenses.
        var lenses = DataManager._allConfig.clothChangingData.makeupData.eyeList;
        var eyes = HeroineStage.Eyes(liora);
        ChangeClothesEvent.EyeEvent!("Eyes_Violet");
        Assert.Same(lenses.Single(l => l.name == "Eyes_Violet").texture, eyes.GetTexture(ClothChangingController.LensTexture));
        ChangeClothesEvent.EyeEvent!("Eyes_Nowhere");
        // An unknown name is no error here, unlike an unknown outfit, shoe or hair: she gets the
        // first entry of the list.
        Assert.Same(lenses[0].texture, eyes.GetTexture(ClothChangingController.LensTexture));

        // The previews changed her materials and not the saved look, so there is still a saved
        // look to return to. The hair is fetched anew after Settle.
        ChangeClothesEvent.RestoreEvent!();
        HeroineStage.Settle(h);
        Assert.Equal(saved.makeupColor.eyebrowColor, face.GetColor(ClothChangingController.EyebrowColor));
        Assert.Equal(saved.haircutColor.defaultColor, HeroineStage.Hair(liora).GetColor(ClothChangingController.HairTopColor));
    }

    [Fact]
    public void Unknown_wearables_are_logged_and_she_keeps_what_she_wears()
    {
        using var h = HeroineStage.Start(nameof(Unknown_wearables_are_logged_and_she_keeps_what_she_wears));
        var liora = HeroineStage.Place(h);
        // Taken before the events, to be compared with what she wears after all of them have
        // failed.
        var (top, bottom, shoes, hair) = (liora.topSMRKey, liora.bottomSMRKey, liora.shoeSMRKey, liora.haircutSMRKey);
        var hairMesh = liora.haircutSMR[hair!];
        // Passing true counts inactive meshes too, so a hidden leftover of a failed change would
        // be noticed.
        var copies = liora.GetComponentsInChildren<SkinnedMeshRenderer>(true).Length;

        ChangeClothesEvent.OutfitEvent!(SuitType.Outfit, "Clothes_Gown_99", null);
        // The top exists and the skirt does not: the failure must name the skirt and leave both
        // halves as they were.
        ChangeClothesEvent.OutfitEvent!(SuitType.Top, MakeupSculptData.DefaultTop, "Clothes_Skirt_99");
        ChangeClothesEvent.ShoeEvent!("Shoe_99");
        ChangeClothesEvent.HairEvent!("hair_999", Color.white, Color.white);
        HeroineStage.Settle(h);
        // A hair template that holds no mesh (here a panel's) and lenses without a picture leave her as she is.
        ChangeClothesEvent.HairEvent!(nameof(PanelName.ChangeClothesPanel), Color.white, Color.white);
        HeroineStage.Settle(h);
        var eyes = HeroineStage.Eyes(liora).GetTexture(ClothChangingController.LensTexture);
        var grey = DataManager._allConfig.clothChangingData.makeupData.eyeList.Single(l => l.name == "Eyes_Grey");
        var picture = grey.texture;
        // The entry belongs to the loaded catalogue, so its picture is taken away for this one
        // event and put back before the checks, where a failure would end the test.
        grey.texture = null;
        ChangeClothesEvent.EyeEvent!("Eyes_Grey");
        grey.texture = picture;

        Assert.Contains(h.Errors, e => e.Contains("Clothes_Gown_99"));
        Assert.Contains(h.Errors, e => e.Contains("Clothes_Skirt_99"));
        Assert.Contains(h.Errors, e => e == "GetShoeSMR is null :Shoe_99");
        Assert.Contains(h.Errors, e => e == "Haircut Object Null:hair_999");
        Assert.Equal((top, bottom, shoes, hair), (liora.topSMRKey, liora.bottomSMRKey, liora.shoeSMRKey, liora.haircutSMRKey));
        // The key alone could stay the same while the mesh was switched off, so the mesh itself is
        // checked too.
        Assert.True(hairMesh.gameObject.activeInHierarchy);
        Assert.Contains(h.Errors, e => e.Contains("holds no skinned mesh"));
        // Without this, two missing textures would count as the same in the next check.
        Assert.NotNull(eyes);
        Assert.Same(eyes, HeroineStage.Eyes(liora).GetTexture(ClothChangingController.LensTexture));
        Assert.Contains(h.Errors, e => e.Contains("no lens picture"));
        // The same number of meshes as before: no failed change left a copy on her or took one
        // away.
        Assert.Equal(copies, liora.GetComponentsInChildren<SkinnedMeshRenderer>(true).Length);
    }
}
