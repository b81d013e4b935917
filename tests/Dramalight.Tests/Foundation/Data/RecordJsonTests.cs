/*
 * Pins down the JSON text that JsonUtility writes and reads for the saved records, so that a
 * change to a record class that would alter existing saves shows up as a failing test. One theory
 * compares member names and order against a hand-written table, and a fact checks the values a new
 * player starts with. The others go through text in both directions: a full round trip, enum
 * numbers, missing members and unknown members. The tests call JsonUtility directly, with no
 * harness, store or shared mutable state, so they can run in any order.
 */
using System.Text.Json;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>The saved JSON form of the records: member names, order, defaults and tolerant reading.</summary>
public sealed class RecordJsonTests
{
    /// <summary>
    /// Expected top-level members of PlayerData, in the order they must appear in the text. The
    /// comparison is by position, so adding, renaming or moving a field in the class needs the same
    /// edit here.
    /// </summary>
    static readonly string[] PlayerDataMembers =
    [
        "starCount", "cashCount", "gemCount", "dramaName", "dramaSchedule", "buyGemToCashCount", "buyGemToCashCountX3",
        "adToGemCount", "adToGemAllCount", "luckSpinAdCount", "luckSpinFree", "luckSpinAdAllCount", "adToStarCount",
        "cashToStarCount", "makeupSculpt", "isUnlockCloset", "isNeedGems", "needGemsCount", "decoratHouseDatas",
        "isDecoratStart", "isDecoratEnd", "isUnlockDeco", "isUnlockCat", "keepCatData", "isDecoRoomRewardGuide",
        "isKeepCatRewardGuide", "isKeepCatFeedGuide", "isKeepCatMoodGuide", "isDialogueGuide", "isGameCompletedGuide",
        "ClothChangingGuide", "DecoGuide", "KeepCatGuide", "bePrettyGuide", "isUnlockStar", "isUnlockStory",
        "showShopTypeCount", "isEpisodesPanel", "isFirstStartUp", "isGiftGem", "isDayLuckyCard", "luckyCardText",
        "UnlockCrossPromote", "UnlockDailyFortune", "OpenDailyFortune", "UnlockSpinPanel", "UnlockVoteStar", "OpenVoteStar",
        "unpaidRewards",
    ];

    /// <summary>
    /// One row per record type, with the names it must write. Only the top level of each record is
    /// compared, which is why nested types such as UnlockSuit and Favorability have rows of their
    /// own; a new nested record is not covered until it gets one.
    /// </summary>
    public static TheoryData<Type, string[]> MemberTables => new()
    {
        { typeof(PlayerData), PlayerDataMembers },
        { typeof(AdData), ["RewardedAdCount", "isNoRewardedAd"] },
        { typeof(GameData), ["isVibrate", "isAudible", "isOpenTermsOfService", "isOpenTrackingUser"] },
        { typeof(DramaSchedule), ["dramaName", "timelineName", "dramaLevel", "rewardIndex", "sceneData", "playDramas", "favorabilities", "isRepeat", "unpaidReward"] },
        { typeof(UnpaidEpisodeReward), ["star", "cash", "gem", "levels"] },
        { typeof(SceneData), ["plotBranch", "episode", "episodeNumber", "dependPrefabs", "timelinePrefabs", "isStartClothChanging", "requirement"] },
        {
            typeof(MakeupSculptData),
            [
                "isBuyOutfitFree", "isBuyHaircutFree", "isBuyHaircutColorFree", "isBuyMakeupFree", "isBuyLipstickFree",
                "isBuyContactLenseFree", "suit", "unlockSuit", "shoeName", "unlockShoe", "haircutName", "haircutNames",
                "haircutColor", "unlockHaircutColors", "makeupValue", "makeupColor", "unlockMakeupColors", "eyeName",
                "unlockEyeNames", "lipstickColor", "unlockLipstickColors", "isAcne", "isTeeth", "isGlasses",
            ]
        },
        { typeof(UnlockSuit), ["suitType", "topName", "bottomName"] },
        { typeof(DecoratHouseData), ["roomType", "isUnlock", "isGainRewards", "houseItems", "isExternal", "isInternal"] },
        { typeof(DecoratHouseItemData), ["key", "value"] },
        { typeof(Favorability), ["name", "value"] },
        {
            typeof(KeepCatData),
            ["interactArray", "chocker", "glasses", "hat", "bowl", "catNest", "shelf", "isAdoptCat", "isOnceMore", "rewardLevel1", "rewardEXP1", "feedEXP", "moodEXP"]
        },
        {
            typeof(NotSaveData),
            [
                "isRequirement", "requirement", "loadingScene", "isEndSceneNode", "shopPosition", "isTutorialStop", "interValue",
                "payChoiceValue", "isGameRestart", "interAfterRV", "rvChoice", "VoteStarON", "SpinPanel_A", "DailyFortuneON",
                "CrossPromote", "RankAmount",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(MemberTables))]
    public void Saved_members_are_the_fields_by_name_in_declaration_order(Type recordType, string[] expected)
    {
        // The instance is created without arguments, so a type in the table needs a parameterless
        // constructor, including DramaSchedule and DecoratHouseData, which other tests build with
        // arguments.
        var json = JsonUtility.ToJson(Activator.CreateInstance(recordType)!);

        using var doc = JsonDocument.Parse(json);
        // EnumerateObject yields members in text order and the array comparison respects it. A
        // member dropped because its value is null or default would also fail here.
        Assert.Equal(expected, doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void A_fresh_player_record_saves_its_defaults()
    {
        // Goes through the text rather than the object, so it proves both that the default is set
        // and that it is written out. The document must stay open while its elements are read.
        using var doc = JsonDocument.Parse(JsonUtility.ToJson(new PlayerData()));
        var root = doc.RootElement;

        Assert.Equal("Larkspire", root.GetProperty("dramaName").GetString());
        Assert.Equal(0, root.GetProperty("dramaSchedule").GetArrayLength());
        Assert.Equal(10, root.GetProperty("adToGemCount").GetInt32());
        Assert.Equal(5, root.GetProperty("adToStarCount").GetInt32());
        Assert.Equal(1, root.GetProperty("cashToStarCount").GetInt32());
        Assert.Equal(3, root.GetProperty("needGemsCount").GetInt32());
        Assert.True(root.GetProperty("luckSpinFree").GetBoolean());
        Assert.True(root.GetProperty("isFirstStartUp").GetBoolean());

        // The default look is a nested record, so its defaults must come from its own construction
        // and not from the player's fields.
        var look = root.GetProperty("makeupSculpt");
        Assert.True(look.GetProperty("isBuyOutfitFree").GetBoolean());
        Assert.Equal(1, look.GetProperty("suit").GetProperty("suitType").GetInt32());
        Assert.Equal(["Clothes_Tops_05", "Clothes_Unders_06"], look.GetProperty("unlockSuit").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("Shoe_06", look.GetProperty("shoeName").GetString());
        Assert.Equal("hair_016", look.GetProperty("haircutName").GetString());
        Assert.Equal("Eyes_Aqua", look.GetProperty("eyeName").GetString());
        var highlight = look.GetProperty("haircutColor").GetProperty("highlightColor");
        Assert.Equal(["r", "g", "b", "a"], highlight.EnumerateObject().Select(p => p.Name));
        // Compared with no tolerance: 41 / 255f is about 0.1607843, and the writer must give
        // enough digits for the same float to be parsed back.
        Assert.Equal(41 / 255f, highlight.GetProperty("r").GetSingle());
        Assert.Equal(0.9f, look.GetProperty("makeupColor").GetProperty("eyeShadowColor").GetProperty("g").GetSingle());

        var cat = root.GetProperty("keepCatData");
        Assert.Equal(1, cat.GetProperty("rewardLevel1").GetInt32());
        Assert.Equal(50f, cat.GetProperty("feedEXP").GetSingle());
    }

    /// <summary>
    /// Write, read and write again, using a record with many filled lists so that nested objects,
    /// enums and fractional colours all take part.
    /// </summary>
    [Fact]
    public void A_filled_player_record_reads_back_to_the_same_text()
    {
        var player = SampleRecords.WeeksOfPlay();
        var text = JsonUtility.ToJson(player);

        var back = JsonUtility.FromJson<PlayerData>(text)!;

        // Comparing the two texts covers the written members without needing equality on the
        // records. A member missing from both texts would go unnoticed, so the next two checks
        // compare values on the objects themselves.
        Assert.Equal(text, JsonUtility.ToJson(back));
        Assert.Equal(player.dramaSchedule[0].sceneData!.plotBranch, back.dramaSchedule[0].sceneData!.plotBranch);
        Assert.Equal(player.makeupSculpt.unlockLipstickColors, back.makeupSculpt.unlockLipstickColors);
    }

    /// <summary>
    /// Saves hold the number and not the name, so inserting or reordering enum members would change
    /// what existing saves mean. PlotBranch.C must stay 2 and RoomType.livingRoom must stay 7.
    /// </summary>
    [Fact]
    public void Enumerations_are_saved_as_their_numbers()
    {
        var schedule = new DramaSchedule("Duskwend", "t", new SceneData { plotBranch = PlotBranch.C });
        var room = new DecoratHouseData(RoomType.livingRoom);

        Assert.Contains("\"plotBranch\":2", JsonUtility.ToJson(schedule), StringComparison.Ordinal);
        // StartsWith also relies on roomType being the first member written, as the member table
        // requires.
        Assert.StartsWith("{\"roomType\":7,", JsonUtility.ToJson(room), StringComparison.Ordinal);
    }

    [Fact]
    public void Members_missing_from_an_older_text_keep_their_defaults()
    {
        // The text gives two top-level members and a makeupSculpt holding only shoeName. The
        // nested object must be laid over its defaults: shoeName becomes Shoe_02 while haircutName
        // stays hair_016, and keepCatData, absent altogether, still exists with moodEXP at 50.
        var player = JsonUtility.FromJson<PlayerData>("{\"starCount\":12,\"dramaName\":\"Duskwend\",\"makeupSculpt\":{\"shoeName\":\"Shoe_02\"}}")!;

        Assert.Equal(12, player.starCount);
        Assert.Equal("Duskwend", player.dramaName);
        Assert.False(player.OpenVoteStar);
        Assert.Empty(player.unpaidRewards);
        Assert.Equal(10, player.adToGemCount);
        Assert.True(player.isFirstStartUp);
        Assert.Equal("Shoe_02", player.makeupSculpt.shoeName);
        Assert.Equal("hair_016", player.makeupSculpt.haircutName);
        Assert.Equal(50f, player.keepCatData.moodEXP);
    }

    [Fact]
    public void Members_the_record_does_not_have_are_ignored()
    {
        // One unknown member is a plain value and the other an object, which has to be skipped as
        // a whole. The known isVibrate is still read, and the absent isAudible keeps its default
        // of true.
        var game = JsonUtility.FromJson<GameData>("{\"isVibrate\":false,\"isHapticsStrong\":true,\"volume\":{\"x\":1}}")!;

        Assert.False(game.isVibrate);
        Assert.True(game.isAudible);
    }
}
