/*
 * Checks what DataManager.Init does with saved text that it cannot fully read. Each test starts a
 * harness, puts raw text in PlayerPrefs, runs Init, then looks at the loaded records, the logged
 * errors and the copy kept under the record's name plus ".corrupt". The text must be stored before
 * Init, because that is when it is read. Some tests go on to SaveData or a simulated restart to
 * show that the kept copy survives both.
 */
using System.Text.Json;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>Saved records whose fields do not read: logged by record and field, kept aside, and the rest of the record kept.</summary>
public sealed class RecordRepairTests
{
    /// <summary>
    /// The rows cover text in a number field, numbers too large for an int, a fraction in a
    /// whole-number field and a word in a true/false field. For nested values the third column is
    /// the full path from the record's root, with list positions in brackets.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BadFields => new()
    {
        // record, saved text, the field that does not read, a field that must keep its saved value, that value
        { "PlayerData", """{"starCount":"12","cashCount":40,"gemCount":7}""", "starCount", "gemCount", "7" },
        { "PlayerData", """{"gemCount":99999999999999,"cashCount":40}""", "gemCount", "cashCount", "40" },
        { "PlayerData", """{"cashCount":40,"dramaSchedule":[{"dramaName":"Larkspire","dramaLevel":1099511627776,"rewardIndex":3}]}""",
            "dramaSchedule[0].dramaLevel", "cashCount", "40" },
        { "PlayerData", """{"makeupSculpt":{"shoeName":"Shoe_02","lipstickColor":{"r":"red","g":0.5}},"cashCount":40}""",
            "makeupSculpt.lipstickColor.r", "cashCount", "40" },
        { "GameData", """{"isVibrate":"no","isAudible":false}""", "isVibrate", "isAudible", "false" },
        { "AdData", """{"RewardedAdCount":2.5,"isNoRewardedAd":true}""", "RewardedAdCount", "isNoRewardedAd", "true" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_field_that_does_not_read_is_logged_and_kept_aside_and_the_others_keep_their_values(
        string record, string saved, string badField, string keptField, string keptValue)
    {
        using var h = DataHarness.Start(nameof(A_field_that_does_not_read_is_logged_and_kept_aside_and_the_others_keep_their_values));
        PlayerPrefs.SetString(record, saved);

        DataManager.Init();

        // The path is matched with its quotes, so a shorter or longer path does not count, and
        // Single demands exactly one such error.
        var error = Assert.Single(h.Errors, e => e.Contains($"\"{badField}\"", StringComparison.Ordinal));
        Assert.Contains($"\"{record}\"", error, StringComparison.Ordinal);
        Assert.Contains($"\"{record}.corrupt\"", error, StringComparison.Ordinal);
        Assert.Equal(saved, PlayerPrefs.GetString(record + ".corrupt"));
        // Read from the record in memory first; the check after SaveData then proves that the same
        // value reached the store.
        Assert.Equal(keptValue, Member(LoadedText(record), keptField));

        // The next save writes the mended record; the player's text stays kept.
        DataManager.SaveData();
        Assert.Equal(saved, PlayerPrefs.GetString(record + ".corrupt"));
        Assert.Equal(keptValue, Member(PlayerPrefs.GetString(record), keptField));
    }

    /// <summary>
    /// Repair works at the smallest unit that fails. The oversized dramaLevel falls back to its
    /// default of 1 while rewardIndex keeps 3, and the number 5 is dropped from playDramas while
    /// Episode_01 stays. The error for the list item ends in [1], its position in the saved text.
    /// </summary>
    [Fact]
    public void A_nested_record_keeps_its_other_members_beside_the_one_that_does_not_read()
    {
        using var h = DataHarness.Start(nameof(A_nested_record_keeps_its_other_members_beside_the_one_that_does_not_read));
        PlayerPrefs.SetString("PlayerData", """{"dramaSchedule":[{"dramaName":"Larkspire","dramaLevel":1099511627776,"rewardIndex":3,"playDramas":["Episode_01",5]}]}""");

        DataManager.Init();

        var schedule = Assert.Single(DataManager._playerData.dramaSchedule);
        Assert.Equal(1, schedule.dramaLevel);
        Assert.Equal(3, schedule.rewardIndex);
        Assert.Equal(["Episode_01"], schedule.playDramas);
        Assert.Contains(h.Errors, e => e.Contains("\"dramaSchedule[0].playDramas[1]\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Negative counts are valid numbers, so this rule applies after parsing. The value becomes 0,
    /// the error quotes the old one, and the original text is kept aside just as for unreadable
    /// fields.
    /// </summary>
    [Fact]
    public void Negative_wallet_counts_read_as_zero_with_an_error_each()
    {
        using var h = DataHarness.Start(nameof(Negative_wallet_counts_read_as_zero_with_an_error_each));
        const string saved = """{"starCount":-5,"cashCount":-1,"gemCount":30}""";
        PlayerPrefs.SetString("PlayerData", saved);

        DataManager.Init();

        Assert.Equal(0, DataManager._playerData.starCount);
        Assert.Equal(0, DataManager._playerData.cashCount);
        Assert.Equal(30, DataManager._playerData.gemCount);
        Assert.Single(h.Errors, e => e.Contains("\"starCount\" is -5", StringComparison.Ordinal));
        Assert.Single(h.Errors, e => e.Contains("\"cashCount\" is -1", StringComparison.Ordinal));
        Assert.Equal(saved, PlayerPrefs.GetString("PlayerData.corrupt"));
    }

    /// <summary>
    /// cashCount is 0 on purpose: zero is an accepted count and must not be reported like a
    /// negative one.
    /// </summary>
    [Fact]
    public void A_record_that_reads_cleanly_logs_nothing_and_keeps_no_copy()
    {
        using var h = DataHarness.Start(nameof(A_record_that_reads_cleanly_logs_nothing_and_keeps_no_copy));
        PlayerPrefs.SetString("PlayerData", JsonUtility.ToJson(new PlayerData { gemCount = 12, cashCount = 0 }));

        DataManager.Init();

        Assert.Equal(12, DataManager._playerData.gemCount);
        Assert.Empty(h.Errors);
        Assert.False(PlayerPrefs.HasKey("PlayerData.corrupt"));
    }

    [Fact]
    public void Two_corruptions_keep_two_copies_and_the_same_text_is_kept_once()
    {
        using var h = DataHarness.Start(nameof(Two_corruptions_keep_two_copies_and_the_same_text_is_kept_once));
        // The first text is cut off and is not valid JSON at all; the second is valid but has a
        // word where a number belongs. Both kinds of damage share one numbered series of copies.
        const string first = "{\"starCount\":5,", second = "{\"gemCount\":\"lots\"}";
        PlayerPrefs.SetString("PlayerData", first);
        DataManager.Init();
        DataManager.SaveData();

        Restart(h);
        PlayerPrefs.SetString("PlayerData", second);
        DataManager.Init();
        // Not saved this time: the next start reads the same text again.
        Restart(h);
        // The second text is still stored, so this start meets it again. It must be recognised as
        // already kept under ".corrupt.2", otherwise each launch without a save would add another
        // copy.
        DataManager.Init();

        Assert.Equal(first, PlayerPrefs.GetString("PlayerData.corrupt"));
        Assert.Equal(second, PlayerPrefs.GetString("PlayerData.corrupt.2"));
        Assert.False(PlayerPrefs.HasKey("PlayerData.corrupt.3"));
        Assert.Contains(h.Errors, e => e.Contains("\"PlayerData.corrupt.2\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Imitates quitting and launching again. The statics are reset so that Init loads afresh, and
    /// the store is closed and reopened at the same path so that what was written carries over. The
    /// harness and its error list stay the same, so errors from before the restart are still in it.
    /// </summary>
    static void Restart(Harness h)
    {
        GameStatics.Reset();
        PlayerPrefs.Close();
        PlayerPrefs.Open(DataHarness.StorePath(h));
    }

    /// <summary>
    /// Any name other than the first two falls through to the ad record, so a BadFields row for a
    /// new record type needs an arm here or it would be checked against the wrong data.
    /// </summary>
    static string LoadedText(string record) => record switch
    {
        "PlayerData" => JsonUtility.ToJson(DataManager._playerData),
        "GameData" => JsonUtility.ToJson(DataManager._gameData),
        _ => JsonUtility.ToJson(DataManager._adData),
    };

    /// <summary>
    /// Returns the value as JSON text, so numbers and booleans compare with the plain strings in
    /// the table. It looks only at the top level and throws if the name is missing, so a kept field
    /// cannot be a nested path.
    /// </summary>
    static string Member(string json, string name)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.GetProperty(name).GetRawText();
    }
}
