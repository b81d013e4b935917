/*
 * Checks PlayerPrefs, the static front to the key-value store. Its state is shared by the whole
 * process: Open points it at a file, and before Open or after Close and Runtime.Reset it works on
 * a store in memory. The tests show which store a call reaches, and that a damaged file or a null
 * key is logged without stopping the game.
 */
namespace Dramalight.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : StorageTest
{
    [Fact]
    public void Before_open_a_memory_store_stands_in_and_reset_empties_it()
    {
        PlayerPrefs.SetInt("gems", 5);
        Assert.Equal(5, PlayerPrefs.GetInt("gems"));

        Runtime.Reset();
        Assert.False(PlayerPrefs.HasKey("gems"));
        Assert.Null(PlayerPrefs.OpenProblem);
    }

    [Fact]
    public void Settings_survive_closing_and_reopening_the_file()
    {
        string path = InFolder("data/store.db");
        PlayerPrefs.Open(path);
        Assert.Null(PlayerPrefs.OpenProblem);
        PlayerPrefs.SetString("GameData", "{\"isVibrate\":false}");
        PlayerPrefs.SetFloat("volume", 0.3f);
        PlayerPrefs.Save();
        PlayerPrefs.Close();
        // Reads no longer reach the file after Close, so the values found after reopening must
        // come from disk.
        Assert.False(PlayerPrefs.HasKey("GameData"));

        PlayerPrefs.Open(path);
        Assert.Equal("{\"isVibrate\":false}", PlayerPrefs.GetString("GameData"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("volume"));
        PlayerPrefs.DeleteAll();
        Assert.Equal("none", PlayerPrefs.GetString("GameData", "none"));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_the_game_carries_on()
    {
        string path = InFolder("store.db");
        File.WriteAllText(path, "this is not a database, it is a note");

        PlayerPrefs.Open(path);
        PlayerPrefs.SetInt("gems", 1);

        Assert.Contains("damaged", PlayerPrefs.OpenProblem, StringComparison.Ordinal);
        Assert.Equal(1, PlayerPrefs.GetInt("gems"));
        // The time in the name isn't fixed in this test, so the file is found by pattern.
        Assert.Single(Directory.GetFiles(Folder, "store.db.corrupt-*"));
    }

    [Fact]
    public void A_null_key_is_logged_and_falls_back()
    {
        Assert.Equal(4, PlayerPrefs.GetInt(null!, 4));
        PlayerPrefs.SetString(null!, "x");
        // One error each for the read and the write.
        Assert.Equal(2, Debug.CountErrors("null key"));
    }

    [Fact]
    public void A_closed_store_is_not_written_through_after_reset()
    {
        PlayerPrefs.Open(InFolder("store.db"));
        Runtime.Reset();
        PlayerPrefs.SetInt("gems", 9);

        // Reads the file directly, because PlayerPrefs itself would answer from memory and show
        // the 9.
        using var file = KeyValueStore.Open(InFolder("store.db"), out _);
        Assert.False(file.HasKey("gems"));
    }
}
