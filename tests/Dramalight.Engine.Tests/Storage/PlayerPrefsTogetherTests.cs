/*
 * Checks PlayerPrefs.Together, which holds back the writes made inside it and commits them as one
 * when the outermost group ends. Each test compares two views: PlayerPrefs, which already sees the
 * held writes, and InFile, which reads the file through a connection of its own. FailWritesOf
 * makes the file itself refuse a key, so that a failure can strike in the middle of a commit.
 */
using Microsoft.Data.Sqlite;

namespace Dramalight.Engine.Tests.Storage;

/// <summary>Writes made together land in the file all at once, or not at all.</summary>
public sealed class PlayerPrefsTogetherTests : StorageTest
{
    string StorePath => InFolder("store.db");

    /// <summary>What the file holds under the key, read as another program (or the next run) would.</summary>
    string? InFile(string key)
    {
        // Pooling is off so that disposing really closes the file and no idle connection lingers
        // beside the store.
        using var file = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var read = file.CreateCommand();
        read.CommandText = "SELECT value FROM player_prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        // Gives null when the key has no row. Numbers are kept as text, so an int set to 2 reads
        // here as "2".
        return read.ExecuteScalar() as string;
    }

    /// <summary>Makes every write of the key fail inside the file, as a write that never happens.</summary>
    void FailWritesOf(string key)
    {
        // The triggers are saved in the database, so they also bind the connection PlayerPrefs
        // already has open. Call this once for each file, since their names are fixed.
        using var file = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        file.Open();
        using var create = file.CreateCommand();
        // Both triggers are needed, as a write may insert a new row or update an old one. A
        // trigger can't take parameters, so the key goes into the text and must hold no quote.
        create.CommandText =
            $"CREATE TRIGGER fail_insert BEFORE INSERT ON player_prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
            $"CREATE TRIGGER fail_update BEFORE UPDATE ON player_prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;";
        create.ExecuteNonQuery();
    }

    /// <summary>
    /// These writes are made outside any group, so each is in the file before the test goes on.
    /// </summary>
    void OpenWith(params (string Key, string Value)[] saved)
    {
        PlayerPrefs.Open(StorePath);
        foreach (var (key, value) in saved) PlayerPrefs.SetString(key, value);
    }

    [Fact]
    public void Nothing_reaches_the_file_before_the_outermost_group_ends_and_reads_inside_see_the_writes()
    {
        OpenWith(("PlayerData", "old"), ("LuckyCard", "1"), ("gone", "x"));

        PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", "new");
            // Ending an inner group commits nothing; its write waits for the outer one.
            PlayerPrefs.Together(() => PlayerPrefs.SetInt("LuckyCard", 2));
            PlayerPrefs.DeleteKey("gone");

            Assert.Equal("new", PlayerPrefs.GetString("PlayerData"));
            Assert.Equal(2, PlayerPrefs.GetInt("LuckyCard"));
            Assert.False(PlayerPrefs.HasKey("gone"));
            // A kill now: the next run finds the file as it was, the inner group included.
            Assert.Equal(("old", "1", "x"), (InFile("PlayerData"), InFile("LuckyCard"), InFile("gone")));
        });

        Assert.Equal(("new", "2", (string?)null), (InFile("PlayerData"), InFile("LuckyCard"), InFile("gone")));
    }

    [Fact]
    public void A_write_that_fails_in_the_file_takes_the_whole_group_with_it_and_is_logged()
    {
        OpenWith(("PlayerData", "old"), ("LuckyCard", "1"));
        FailWritesOf("LuckyCard");

        // The failed commit doesn't throw to the caller; it is only logged.
        PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", "paid");
            PlayerPrefs.SetInt("LuckyCard", 2);
        });

        // The write of PlayerData would have succeeded by itself, but is taken back with the
        // refused one.
        Assert.Equal(("old", "1"), (InFile("PlayerData"), InFile("LuckyCard")));
        Assert.Equal(1, Debug.CountErrors("could not write 2 setting(s) together"));
        // The held writes are dropped after the failure, so they can't slip into a later group.
        Assert.Equal(0, PlayerPrefs.PendingCount);
    }

    [Fact]
    public void A_group_that_throws_writes_none_of_its_writes_and_leaves_later_writes_unheld()
    {
        OpenWith(("PlayerData", "old"));

        // The caller's exception passes out through Together after the writes are dropped.
        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", "half");
            throw new InvalidOperationException("a fault in the caller");
        }));
        // The view in memory goes back too, not only the file.
        Assert.Equal("old", PlayerPrefs.GetString("PlayerData"));
        PlayerPrefs.SetString("gems", "5");
        Assert.Equal(("old", "5"), (InFile("PlayerData"), InFile("gems")));

        // An inner group that throws, caught by the outer one: only the inner group's writes are taken back.
        PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", "outer");
            try
            {
                PlayerPrefs.Together(() =>
                {
                    PlayerPrefs.SetString("PlayerData", "inner");
                    PlayerPrefs.SetString("gems", "6");
                    throw new InvalidOperationException("a fault in the caller");
                });
            }
            catch (InvalidOperationException) { }
        });
        // PlayerData returns to "outer", the value before the inner group began, and not to "old";
        // gems keeps its 5.
        Assert.Equal(("outer", "5"), (InFile("PlayerData"), InFile("gems")));
    }

    [Fact]
    public void Delete_all_in_a_group_lands_with_the_writes_after_it()
    {
        OpenWith(("PlayerData", "old"), ("GameData", "g"));

        PlayerPrefs.Together(() =>
        {
            // The order inside a group is kept: the deletion is applied first, so the later
            // "fresh" survives it. Until the group ends, GameData is gone for PlayerPrefs but
            // still in the file.
            PlayerPrefs.DeleteAll();
            PlayerPrefs.SetString("PlayerData", "fresh");
            Assert.False(PlayerPrefs.HasKey("GameData"));
            Assert.Equal("g", InFile("GameData"));
        });

        Assert.Equal(("fresh", (string?)null), (InFile("PlayerData"), InFile("GameData")));
    }
}
