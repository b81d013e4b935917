/*
 * Boots the game on data folders that cause trouble and checks what the player is told, what is
 * logged and what gets loaded. The tests start a Harness with a new temporary folder, spoil that
 * folder or its store, and then boot on the harness's platform. Three of the boots are expected to
 * succeed and go through BootIn; the one on a folder held by another process must be refused.
 * Frames are run by hand after the boot, since scene changes and retries happen only while the
 * loop runs.
 */
using Dramalight.TestKit;
using Microsoft.Data.Sqlite;

namespace Dramalight.Tests.App;

/// <summary>The game's start on a data folder it cannot write, or whose saved game another program holds locked.</summary>
public sealed class DataFolderBootTests
{
    const string Title = "Title";

    /// <summary>
    /// Asserts that Boot itself reports success, so even an unusable folder or store must not stop
    /// the game from starting.
    /// </summary>
    static void BootIn(Harness h, string dataDir) =>
        Assert.True(GameApp.Boot(new GameOptions { DataDir = dataDir, Headless = true }, h.Platform, Title));

    /// <summary>
    /// Gives the scene 30 frames to appear and returns false if it doesn't, leaving it to the
    /// caller to assert.
    /// </summary>
    static bool OnTitle(Harness h) => h.RunUntil(() => SceneManager.GetActiveScene().name == Title, 30);

    [Fact]
    public void A_folder_that_cannot_be_written_starts_the_game_with_a_message_and_saves_nothing()
    {
        using var h = Harness.Start(nameof(A_folder_that_cannot_be_written_starts_the_game_with_a_message_and_saves_nothing));
        // Under a plain file: no one, not even root, can create this folder.
        File.WriteAllText(Path.Combine(h.DataDir, "plain"), "");
        string dataDir = Path.Combine(h.DataDir, "plain", "Dramalight");

        BootIn(h, dataDir);

        Assert.True(OnTitle(h));
        // Exactly one error may carry both the message and the folder's path, so a repeated report
        // would fail here.
        Assert.Single(h.Errors, e => e.Contains("cannot be written", StringComparison.Ordinal) && e.Contains(dataDir, StringComparison.Ordinal));
        Assert.Contains("nothing you do will be saved", StorageNotice.ShownText, StringComparison.Ordinal);
        Assert.DoesNotContain(h.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
        DataManager._playerData.gemCount = 5;
        DataManager.SaveData();
        // Saving still works in memory: the value can be read back through PlayerPrefs during this
        // run even though the folder can't exist.
        Assert.Equal(5, JsonUtility.FromJson<PlayerData>(PlayerPrefs.GetString("PlayerData"))!.gemCount);
    }

    [Fact]
    public void A_saved_game_locked_by_another_program_is_waited_for_then_loaded()
    {
        using var h = Harness.Start(nameof(A_saved_game_locked_by_another_program_is_waited_for_then_loaded));
        string storePath = Path.Combine(h.DataDir, GameApp.StoreFileName);
        // The store is closed again before the other connection opens, so that the game's own
        // handle doesn't compete for the lock.
        using (var store = KeyValueStore.Open(storePath, out _))
            store.SetText("PlayerData", JsonUtility.ToJson(new PlayerData { gemCount = 77 }));
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // stay open and keep the game waiting.
        var other = new SqliteConnection($"Data Source={storePath};Pooling=False");
        other.Open();
        // The transaction is never committed, so the lock lasts until the connection is disposed.
        using (var begin = other.CreateCommand()) { begin.CommandText = "BEGIN EXCLUSIVE"; begin.ExecuteNonQuery(); }

        BootIn(h, h.DataDir);
        // Three seconds of the fake clock are 180 frames at 1/60 s, six times what OnTitle allows
        // for a normal start.
        h.Seconds(3f);

        // Nothing was read, so no fresh game stands in for the saved one.
        Assert.NotEqual(Title, SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(h.Log, e => e.Message.StartsWith("PlayerData--> ", StringComparison.Ordinal));
        Assert.Contains("in use by another program", StorageNotice.ShownText, StringComparison.Ordinal);

        // Closing the connection rolls the open transaction back and frees the store. The game
        // must then go on by itself, without a second boot.
        other.Dispose();
        Assert.True(OnTitle(h));

        Assert.Equal(77, DataManager._playerData.gemCount);
        Assert.Null(StorageNotice.ShownText);
    }

    [Fact]
    public void A_store_that_cannot_be_opened_is_logged_once()
    {
        using var h = Harness.Start(nameof(A_store_that_cannot_be_opened_is_logged_once));
        // A directory under the store's file name makes opening the store fail while the data
        // folder itself stays writable.
        Directory.CreateDirectory(Path.Combine(h.DataDir, GameApp.StoreFileName));

        BootIn(h, h.DataDir);
        // The result is ignored on purpose: the frames only give a repeated error the chance to
        // show up in the log.
        OnTitle(h);

        Assert.Single(h.Errors, e => e.Contains("settings store", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_boot_on_a_held_folder_starts_nothing()
    {
        using var h = Harness.Start(nameof(A_second_boot_on_a_held_folder_starts_nothing));
        // FileShare.None keeps the lock file closed to everyone else while this stream lives, just
        // as a running game would.
        using var other = new FileStream(Path.Combine(h.DataDir, DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        Assert.False(GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform, Title));
        h.Frames(10);

        Assert.Single(h.Errors, e => e.Contains("already running", StringComparison.Ordinal));
        // The refused boot must leave the folder alone, so not even an empty store may have been
        // created.
        Assert.False(File.Exists(Path.Combine(h.DataDir, GameApp.StoreFileName)));
    }
}
