/*
 * Runs DataManager against a real store file and the real catalogue. Tests put text in
 * PlayerPrefs, call Init to load it, change the static records, save, and read the store back.
 * Stored text must be planted before Init, since that is when it is read. The records are static,
 * so a restart is imitated by resetting them and reopening the file. RecordLogLines turns the log
 * into a list of record keys, which shows what was loaded or saved and in what order.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>Loading and saving the records through the real key-value store and the real catalogue.</summary>
public sealed class DataManagerTests
{
    // The load and save lines, "Key--> text", by key in the order they were logged.
    static string[] RecordLogLines(Harness h) => h.Log
        .Where(e => e.Level == LogLevel.Info)
        .Select(e => e.Message)
        .Where(m => m.StartsWith("AdData--> ", StringComparison.Ordinal) || m.StartsWith("GameData--> ", StringComparison.Ordinal)
                    || m.StartsWith("PlayerData--> ", StringComparison.Ordinal) || m.StartsWith("NotSaveData--> ", StringComparison.Ordinal))
        .Select(m => m[..m.IndexOf("--> ", StringComparison.Ordinal)])
        .ToArray();

    [Fact]
    public void First_start_gives_fresh_records_in_the_default_drama()
    {
        using var h = DataHarness.Start(nameof(First_start_gives_fresh_records_in_the_default_drama));

        DataManager.Init();

        Assert.Equal("Larkspire", DataManager._playerData.dramaName);
        Assert.Empty(DataManager._playerData.dramaSchedule);
        Assert.True(DataManager._gameData.isAudible);
        Assert.Equal(0, DataManager._adData.RewardedAdCount);
        // The filter would also let NotSaveData through, so its absence shows that the run-time
        // record is not loaded.
        Assert.Equal(["AdData", "GameData", "PlayerData"], RecordLogLines(h));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void SaveData_writes_the_three_records_in_order_and_never_the_run_time_record()
    {
        using var h = DataHarness.Start(nameof(SaveData_writes_the_three_records_in_order_and_never_the_run_time_record));
        DataManager.Init();
        // Init has already logged its own lines. Slicing from this count leaves just those written
        // by the save.
        int before = RecordLogLines(h).Length;

        DataManager._dontSaveData.isEndSceneNode = true;
        DataManager.SaveData();

        Assert.Equal(["AdData", "GameData", "PlayerData"], RecordLogLines(h)[before..]);
        Assert.True(PlayerPrefs.HasKey("AdData"));
        Assert.True(PlayerPrefs.HasKey("GameData"));
        Assert.True(PlayerPrefs.HasKey("PlayerData"));
        Assert.False(PlayerPrefs.HasKey("NotSaveData"));
        // The stored text must equal the JSON of the live record, character for character.
        Assert.Equal(JsonUtility.ToJson(DataManager._playerData), PlayerPrefs.GetString("PlayerData"));
    }

    [Fact]
    public void Saved_progress_survives_a_restart()
    {
        using var h = DataHarness.Start(nameof(Saved_progress_survives_a_restart));
        DataManager.Init();
        // The gem count, drama and ad count differ from their fresh values, so a record that
        // failed to load can't pass by chance.
        DataManager._playerData.gemCount = 75;
        DataManager._playerData.dramaName = "Duskwend";
        DataManager._gameData.isVibrate = false;
        DataManager._adData.RewardedAdCount = 4;
        DataManager.SaveData();

        // A new run: fresh statics and the store file opened again.
        GameStatics.Reset();
        PlayerPrefs.Close();
        // Proves that memory is empty again, so the 75 found later can come only from the file.
        Assert.Equal(0, DataManager._playerData.gemCount);
        PlayerPrefs.Open(DataHarness.StorePath(h));
        DataManager.Init();

        Assert.Equal(75, DataManager._playerData.gemCount);
        Assert.Equal("Duskwend", DataManager._playerData.dramaName);
        Assert.False(DataManager._gameData.isVibrate);
        Assert.Equal(4, DataManager._adData.RewardedAdCount);
    }

    [Fact]
    public void ToJsonAndSave_alone_writes_only_its_record()
    {
        using var h = DataHarness.Start(nameof(ToJsonAndSave_alone_writes_only_its_record));
        DataManager.Init();
        DataManager._gameData.isAudible = false;

        DataManager.ToJsonAndSave<GameData>(DataManager._gameData);

        // Also shows that Init writes nothing for a fresh player record; its key appears only
        // after a save.
        Assert.False(PlayerPrefs.HasKey("PlayerData"));
        Assert.False(JsonUtility.FromJson<GameData>(PlayerPrefs.GetString("GameData"))!.isAudible);
    }

    /// <summary>
    /// Three ways to be unreadable: JSON cut off in the middle, text that is no JSON, and valid
    /// JSON that is an array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData("{\"starCount\":5,")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_record_is_kept_aside_and_starts_fresh_while_the_others_load(string badText)
    {
        using var h = DataHarness.Start(nameof(An_unreadable_record_is_kept_aside_and_starts_fresh_while_the_others_load));
        // The other two records hold good text with marked values, so the checks can tell that one
        // bad record does not stop them from loading.
        PlayerPrefs.SetString("GameData", "{\"isVibrate\":false}");
        PlayerPrefs.SetString("AdData", "{\"RewardedAdCount\":9}");
        PlayerPrefs.SetString("PlayerData", badText);

        DataManager.Init();

        // For the cut-off row the text had already given 5 stars. Expecting 0 means nothing
        // half-read is kept.
        Assert.Equal(0, DataManager._playerData.starCount);
        Assert.Equal("Larkspire", DataManager._playerData.dramaName);
        Assert.False(DataManager._gameData.isVibrate);
        Assert.Equal(9, DataManager._adData.RewardedAdCount);
        Assert.Equal(badText, PlayerPrefs.GetString("PlayerData.corrupt"));
        // Exactly one error may match, and it must name both the record and the key of the kept
        // copy, so the text can be found again.
        Assert.Single(h.Errors, e => e.Contains("\"PlayerData\"", StringComparison.Ordinal) && e.Contains("PlayerData.corrupt", StringComparison.Ordinal));

        // The next save replaces the bad text; the kept copy stays.
        DataManager.SaveData();
        Assert.Equal(badText, PlayerPrefs.GetString("PlayerData.corrupt"));
        Assert.NotNull(JsonUtility.FromJson<PlayerData>(PlayerPrefs.GetString("PlayerData")));
    }

    [Fact]
    public void An_empty_saved_text_starts_fresh_without_an_error()
    {
        using var h = DataHarness.Start(nameof(An_empty_saved_text_starts_fresh_without_an_error));
        PlayerPrefs.SetString("PlayerData", "");

        DataManager.Init();

        // 10 is the value of a fresh record. Empty text counts as no record and not as a damaged
        // one, hence no copy and no error.
        Assert.Equal(10, DataManager._playerData.adToGemCount);
        Assert.False(PlayerPrefs.HasKey("PlayerData.corrupt"));
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Covers an unknown name, a known name in the wrong case and an empty one. Names match
    /// exactly, so all three miss.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("larkspire")]
    [InlineData("")]
    public void A_saved_drama_the_catalogue_lacks_falls_back_to_the_default_and_start_up_goes_on(string savedDrama)
    {
        using var h = DataHarness.Start(nameof(A_saved_drama_the_catalogue_lacks_falls_back_to_the_default_and_start_up_goes_on));
        // The 33 gems show that only the drama name is replaced and the rest of the saved record
        // survives.
        PlayerPrefs.SetString("PlayerData", JsonUtility.ToJson(new PlayerData { dramaName = savedDrama, gemCount = 33 }));

        DataManager.Init();
        // Must follow DataManager.Init, because the story position is found from the drama name
        // that call has just repaired.
        SceneLoading.Init();

        Assert.Equal("Larkspire", DataManager._playerData.dramaName);
        Assert.Equal(33, DataManager._playerData.gemCount);
        // One error over both calls: the fallback is reported once, and the scene loading that
        // follows finds its drama without complaint.
        Assert.Single(h.Errors);
        Assert.Contains($"\"{savedDrama}\"", h.Errors.Single(), StringComparison.Ordinal);
        Assert.NotNull(SceneLoading.GetCurrentlyScene);
        Assert.Equal(1, SceneLoading.GetCurrentlyScene!.sceneData.episodeNumber);
    }

    [Fact]
    public void The_reset_entry_point_clears_the_hub_and_the_story_position()
    {
        using var h = DataHarness.Start(nameof(The_reset_entry_point_clears_the_hub_and_the_story_position));
        DataManager.Init();
        SceneLoading.Init();
        DataManager._playerData.gemCount = 8;
        DataManager._dontSaveData.isRequirement = true;

        // One call must clear the records, the run-time flags, the story position and the
        // catalogue together.
        Runtime.Reset();

        Assert.Equal(0, DataManager._playerData.gemCount);
        Assert.False(DataManager._dontSaveData.isRequirement);
        Assert.False(SceneLoading.IsInit);
        Assert.Null(SceneLoading.GetCurrentlyScene);
        // The catalogue is left empty but not null, so code that runs before the next Init can
        // still read it.
        Assert.Empty(DataManager._allConfig.dramaObjectArray.deamaObjectArray);
    }
}
