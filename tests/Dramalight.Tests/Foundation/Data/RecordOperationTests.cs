/*
 * Exercises the methods that PlayerData, DramaSchedule and MakeupSculptData offer for changing a
 * save: story progress per drama, favorability, room decoration, and the worn and unlocked looks.
 * Each test builds a fresh record in memory, calls the operations and checks the fields, so no
 * store, catalogue or harness is involved. Two rules recur: entries are created on first use and
 * not duplicated, and names and colours match exactly. Wearing an item and owning it are kept
 * apart.
 */
namespace Dramalight.Tests.Foundation.Data;

/// <summary>The small operations on the saved records.</summary>
public sealed class RecordOperationTests
{
    /// <summary>
    /// Only the episode key is set, because that is the value progress records in playDramas.
    /// </summary>
    static SceneData Scene(string episode) => new() { episode = episode };

    /// <summary>
    /// Each call stores the new scene and records the one being left. E01 to E02 records E01, E02
    /// to E01 records E02, and E01 to E02 again finds E01 already listed, so the list ends as E01,
    /// E02. The last call clears the scene but still stores T5, and dramaLevel stays at 1
    /// throughout.
    /// </summary>
    [Fact]
    public void CreateSceneData_adds_one_entry_per_drama_and_records_each_left_scene_once()
    {
        var p = new PlayerData();
        var first = p.CreateSceneData(Scene("E01"), "Larkspire", null);

        var again = p.CreateSceneData(Scene("E02"), "Larkspire", "T2");
        p.CreateSceneData(Scene("E01"), "Larkspire", "T3");
        p.CreateSceneData(Scene("E02"), "Larkspire", "T4");
        p.CreateSceneData(null, "Larkspire", "T5");

        Assert.Same(first, again);
        Assert.Single(p.dramaSchedule);
        Assert.Equal(["E01", "E02"], first.playDramas);
        Assert.Null(first.sceneData);
        Assert.Equal("T5", first.timelineName);
        Assert.Equal(1, first.dramaLevel);
    }

    /// <summary>
    /// The lookup is case-sensitive, so "duskwend" finds nothing. Without an argument it uses the
    /// player's dramaName, which is still the default Larkspire although Duskwend was the last
    /// entry created.
    /// </summary>
    [Fact]
    public void A_second_drama_gets_an_entry_of_its_own_found_by_exact_name()
    {
        var p = new PlayerData();
        p.CreateSceneData(Scene("E01"), "Larkspire", null);
        var dusk = p.CreateSceneData(Scene("D01"), "Duskwend", "T1");

        Assert.Equal(2, p.dramaSchedule.Count);
        Assert.Same(dusk, p.GetDramaSchedul("Duskwend"));
        Assert.Null(p.GetDramaSchedul("duskwend"));
        Assert.Equal("Larkspire", p.GetDramaSchedul()!.dramaName);
    }

    /// <summary>
    /// Passing null clears the position without counting E03 as played, so callers cannot use it to
    /// mark a scene as finished.
    /// </summary>
    [Fact]
    public void Modify_with_no_scene_records_nothing_but_sets_both_fields()
    {
        var s = new DramaSchedule("Larkspire", "T1", Scene("E03"));

        s.Modify("T9", null);

        Assert.Empty(s.playDramas);
        Assert.Null(s.sceneData);
        Assert.Equal("T9", s.timelineName);
    }

    /// <summary>
    /// AddPlayDrama takes the key from the schedule's own current scene. An empty or null key is
    /// skipped, which keeps blank entries out of playDramas.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_scene_without_an_episode_key_is_not_recorded_as_played(string? key)
    {
        var s = new DramaSchedule("Larkspire", null, new SceneData { episode = key! });

        s.AddPlayDrama();

        Assert.Empty(s.playDramas);
    }

    /// <summary>
    /// The flag lives on the current drama's schedule entry. With no entry the write is dropped and
    /// does not create one, so it has to be made again once CreateSceneData has added the drama.
    /// </summary>
    [Fact]
    public void IsRepeat_follows_the_current_drama_and_ignores_writes_without_progress()
    {
        var p = new PlayerData();
        p.IsRepeat = true;
        Assert.False(p.IsRepeat);
        Assert.Empty(p.dramaSchedule);

        p.CreateSceneData(Scene("E01"), "Larkspire", null);
        p.IsRepeat = true;

        Assert.True(p.IsRepeat);
        Assert.True(p.dramaSchedule[0].isRepeat);
    }

    /// <summary>
    /// Rowan goes to 1, Selene to 1, then Rowan to 2. The list keeps the order of first appearance,
    /// and the second Rowan updates the existing entry.
    /// </summary>
    [Fact]
    public void PlusFavorability_creates_a_character_at_one_then_counts_up()
    {
        var s = new DramaSchedule("Larkspire", null, null);

        s.PlusFavorability("Rowan");
        s.PlusFavorability("Selene");
        s.PlusFavorability("Rowan");

        Assert.Equal([("Rowan", 2), ("Selene", 1)], s.favorabilities.Select(f => (f.name, f.value)));
    }

    /// <summary>
    /// Both setting a slot and merely asking for a room create the room, so GetDecoratHouse changes
    /// the save. Kitchen gets three writes to two slots: Marble replaces Oak, leaving two items,
    /// and a slot that was never set reads as null.
    /// </summary>
    [Fact]
    public void Rooms_are_created_on_first_use_and_slots_overwrite_their_variant()
    {
        var p = new PlayerData();

        p.SetDecoratHouse(RoomType.kitchen, "kitchen_1", "Oak");
        p.SetDecoratHouse(RoomType.kitchen, "kitchen_1", "Marble");
        p.SetDecoratHouse(RoomType.kitchen, "kitchen_2", "Copper");
        var bedroom = p.GetDecoratHouse(RoomType.bedroom);

        Assert.Equal([RoomType.kitchen, RoomType.bedroom], p.decoratHouseDatas.Select(d => d.roomType));
        Assert.Same(bedroom, p.GetDecoratHouse(RoomType.bedroom));
        var kitchen = p.GetDecoratHouse(RoomType.kitchen);
        Assert.Equal("Marble", kitchen.GetDecoValue("kitchen_1"));
        Assert.Equal("Copper", kitchen.GetDecoValue("kitchen_2"));
        Assert.Null(kitchen.GetDecoValue("kitchen_3"));
        Assert.Equal(2, kitchen.houseItems.Count);
    }

    /// <summary>
    /// An outfit replaces both pieces, so the bottom name passed in is discarded and stored as
    /// empty. Asking for a bottom stores the pair under SuitType.Top, so code reading the worn suit
    /// must look at both names and not expect Bottom there.
    /// </summary>
    [Theory]
    [InlineData(SuitType.Outfit, "Clothes_Dress_02", "Clothes_Unders_06", SuitType.Outfit, "")]
    [InlineData(SuitType.Top, "Clothes_Tops_01", "Clothes_Unders_06", SuitType.Top, "Clothes_Unders_06")]
    [InlineData(SuitType.Bottom, "Clothes_Tops_05", "Clothes_Unders_02", SuitType.Top, "Clothes_Unders_02")]
    public void SelectSuit_stores_a_one_piece_or_a_top_and_bottom_pair(SuitType asked, string top, string bottom, SuitType stored, string storedBottom)
    {
        var look = new MakeupSculptData();

        look.SelectSuit(asked, top, bottom);

        Assert.Equal(stored, look.suit.suitType);
        Assert.Equal(top, look.suit.topName);
        Assert.Equal(storedBottom, look.suit.bottomName);
    }

    [Fact]
    public void Colour_pairs_are_owned_only_when_every_component_matches_exactly()
    {
        var look = new MakeupSculptData();
        var hi = new Color(0.8f, 0.5f, 0.2f, 1);
        var lo = new Color(0.3f, 0.2f, 0.1f, 1);
        look.AddUnlocHaircutColor(hi, lo);

        look.AddUnlocHaircutColor(hi, lo);
        Assert.Single(look.unlockHaircutColors);

        var nudged = lo;
        // Adds one to the bit pattern to get the next float up, about 7.5e-9 above 0.1. A
        // comparison with any tolerance would take the two as equal and leave the count at 1.
        nudged.b = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(lo.b) + 1);
        look.AddUnlocHaircutColor(hi, nudged);

        Assert.Equal(2, look.unlockHaircutColors.Count);
        Assert.True(look.IsUnlockHaircutColorContain(hi, nudged));
        // Position matters in the pair: the same two colours swapped are not owned.
        Assert.False(look.IsUnlockHaircutColorContain(lo, hi));
    }

    [Fact]
    public void Makeup_sets_and_lipsticks_are_added_once()
    {
        var look = new MakeupSculptData();
        var (a, b, c) = (new Color(0.1f, 0.2f, 0.3f), new Color(0.4f, 0.5f, 0.6f), new Color(0.7f, 0.8f, 0.9f));

        look.AddUnlockMakeupColor(a, b, c);
        look.AddUnlockMakeupColor(a, b, c);
        // The same three colours with the last two exchanged form a different set, so this call
        // adds a second entry where the repeat above did not.
        look.AddUnlockMakeupColor(a, c, b);
        look.AddUnlockLipstickColor(a);
        look.AddUnlockLipstickColor(a);

        Assert.Equal(2, look.unlockMakeupColors.Count);
        Assert.True(look.IsUnlockMakeupColor(a, c, b));
        Assert.Equal([a], look.unlockLipstickColors);
        Assert.False(look.IsUnlockLipstickColor(b));
    }

    /// <summary>
    /// Shoe_06 and Eyes_Aqua are owned from the start, so adding them again leaves one entry.
    /// "shoe_06" differs only in case and becomes an item of its own.
    /// </summary>
    [Fact]
    public void Named_items_start_with_the_default_wearables_and_are_added_once_by_exact_name()
    {
        var look = new MakeupSculptData();

        look.AddUnlockShoe("Shoe_06");
        look.AddUnlockShoe("shoe_06");
        look.AddUnlocHaircutName("hair_020");
        look.AddUnlockEyeName("Eyes_Aqua");
        look.AddUnlockSuit("Clothes_Dress_01");

        Assert.Equal(["Shoe_06", "shoe_06"], look.unlockShoe);
        Assert.True(look.IsUnlockHaircutContain("hair_016"));
        Assert.True(look.IsUnlockHaircutContain("hair_020"));
        Assert.Equal(["Eyes_Aqua"], look.unlockEyeNames);
        Assert.True(look.IsUnlockSuitContain("Clothes_Tops_05"));
        Assert.True(look.IsUnlockSuitContain("Clothes_Dress_01"));
        Assert.False(look.IsUnlockEyeName("Eyes_Grey"));
    }

    /// <summary>
    /// Selecting does not unlock: Shoe_02 is worn while unlockShoe still holds just Shoe_06. A
    /// caller that grants an item has to call the matching add method as well.
    /// </summary>
    [Fact]
    public void Select_operations_change_only_the_worn_look()
    {
        var look = new MakeupSculptData();
        var red = new Color(0.9f, 0.1f, 0.1f);

        look.SelectShoe("Shoe_02");
        look.SelectHaircutName("hair_021");
        look.SelectEyeName("Eyes_Grey");
        look.SelectHaircutColor(red, Color.black);
        // Different colours are passed for each part, so a mix-up of eyebrow, eye shadow and blush
        // in the argument order would show.
        look.SelectMakeupColor(red, Color.white, Color.black);
        look.SelectLipstickColor(red);

        Assert.Equal(("Shoe_02", "hair_021", "Eyes_Grey"), (look.shoeName, look.haircutName, look.eyeName));
        Assert.Equal((red, Color.black), (look.haircutColor.highlightColor, look.haircutColor.defaultColor));
        Assert.Equal((red, Color.white, Color.black), (look.makeupColor.eyebrowColor, look.makeupColor.eyeShadowColor, look.makeupColor.blushColor));
        Assert.Equal(red, look.lipstickColor);
        Assert.Equal(["Shoe_06"], look.unlockShoe);
        Assert.Empty(look.unlockHaircutColors);
    }
}
