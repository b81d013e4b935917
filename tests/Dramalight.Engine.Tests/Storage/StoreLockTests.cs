/*
 * Checks how saving behaves when SQLite cannot write, because a second connection holds the lock
 * or a small mounted disk is full. Most tests write through the static PlayerPrefs, let harness
 * time run past its retry interval, then look at the values, PendingCount, the logged errors and
 * StorageNotice. Once the lock or the filler is gone they run time again and read the store
 * afresh, through a reopened PlayerPrefs or a separate KeyValueStore, so that a value held only in
 * memory cannot pass for a saved one.
 */
using Dramalight.TestKit;
using Microsoft.Data.Sqlite;

namespace Dramalight.Engine.Tests.Storage;

/// <summary>Another program holding the saved game locked: nothing is replaced, the writes wait, and the player is told.</summary>
public sealed class StoreLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a harness starts and is disposed around each
    /// one.
    /// </summary>
    readonly Harness _h = Harness.Start(nameof(StoreLockTests));

    string StorePath => Path.Combine(_h.DataDir, "store.db");

    public void Dispose() => _h.Dispose();

    /// <summary>A connection of another program holding the store's write lock until it is disposed.</summary>
    static SqliteConnection HoldLocked(string path)
    {
        // Without pooling, disposing the connection closes the file itself, which rolls back the
        // open transaction and frees the lock. A pooled connection could keep the file open.
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var begin = other.CreateCommand();
        // A plain BEGIN takes no lock until a statement touches the database; EXCLUSIVE takes it
        // here. It needs the store to have no write in progress, so the tests finish theirs first.
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
        return other;
    }

    /// <summary>
    /// Leaves a finished store behind, closed again so that the test's next open has to read the
    /// record from the file.
    /// </summary>
    void SaveBefore(string key, string value)
    {
        PlayerPrefs.Open(StorePath);
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Close();
    }

    /// <summary>A small disk holding a store with one saved record, open or closed, then filled; null where no disk can be mounted.</summary>
    FullDisk? SavedThenFull(string saved, bool keepOpen, out string store)
    {
        var folder = Path.Combine(_h.DataDir, "small");
        store = Path.Combine(folder, "store.db");
        // Mounted empty, because the store and its first record need room; Fill takes the rest
        // only after the save.
        var disk = FullDisk.Mount(folder, filled: false, kilobytes: 256);
        // The out path is already set by now. Callers end their test early on null, with
        // PlayerPrefs not yet opened on this path.
        if (disk == null) return null;
        PlayerPrefs.Open(store);
        PlayerPrefs.SetString("PlayerData", saved);
        if (!keepOpen) PlayerPrefs.Close();
        disk.Fill();
        return disk;
    }

    [Fact]
    public void Writes_while_the_disk_is_full_are_kept_shown_and_saved_once_there_is_room()
    {
        using var disk = SavedThenFull("before", keepOpen: true, out var store);
        if (disk == null) return;

        // 64 Ki characters cannot fit in the pages of a store that holds one short record, so the
        // write has to grow the file and meets the full disk.
        string progress = new('p', 64 * 1024);
        PlayerPrefs.SetString("PlayerData", progress);
        PlayerPrefs.SetInt("gems", 3);
        // Two retry intervals, so that a retry comes due and fails while the disk is still full.
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(progress, PlayerPrefs.GetString("PlayerData"));
        Assert.Equal(2, PlayerPrefs.PendingCount);
        Assert.Contains("disk is full", StorageNotice.ShownText, StringComparison.Ordinal);
        // Two failed writes and the retries after them must give one error between them.
        Assert.Single(_h.Errors, e => e.Contains("full", StringComparison.Ordinal));

        disk.Free();
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(0, PlayerPrefs.PendingCount);
        Assert.Null(StorageNotice.ShownText);
        // Reopened so that the values come from the disk and not from memory.
        PlayerPrefs.Close();
        PlayerPrefs.Open(store);
        Assert.Equal(progress, PlayerPrefs.GetString("PlayerData"));
        Assert.Equal(3, PlayerPrefs.GetInt("gems"));
        // Closed by hand, since the using declaration disposes the disk at the end of the method
        // and the store lives on it.
        PlayerPrefs.Close();
    }

    [Fact]
    public void A_group_written_while_the_disk_is_full_is_kept_whole_and_saved_once_there_is_room()
    {
        using var disk = SavedThenFull("before", keepOpen: true, out var store);
        if (disk == null) return;

        string progress = new('p', 64 * 1024);
        PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", progress);
            PlayerPrefs.SetString("DailyReward", "1");
        });
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        // Pending writes are counted by key, not by group: one Together call with two keys gives
        // 2.
        Assert.Equal(2, PlayerPrefs.PendingCount);
        Assert.Equal(progress, PlayerPrefs.GetString("PlayerData"));
        Assert.Contains("disk is full", StorageNotice.ShownText, StringComparison.Ordinal);

        disk.Free();
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);
        PlayerPrefs.Close();
        PlayerPrefs.Open(store);
        Assert.Equal((progress, "1"), (PlayerPrefs.GetString("PlayerData"), PlayerPrefs.GetString("DailyReward")));
        PlayerPrefs.Close();
    }

    [Fact]
    public void A_group_written_while_the_store_is_locked_is_kept_whole_and_saved_once_it_is_free()
    {
        PlayerPrefs.Open(StorePath);
        PlayerPrefs.SetString("PlayerData", "before");
        // Not a using declaration, because the lock has to end in the middle of the test.
        var other = HoldLocked(StorePath);

        PlayerPrefs.Together(() =>
        {
            PlayerPrefs.SetString("PlayerData", "paid");
            PlayerPrefs.SetString("LuckyCard", "2");
        });
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(2, PlayerPrefs.PendingCount);
        Assert.Equal("paid", PlayerPrefs.GetString("PlayerData"));
        Assert.Single(_h.Errors, e => e.Contains("locked by another program", StringComparison.Ordinal));

        other.Dispose();
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(0, PlayerPrefs.PendingCount);
        PlayerPrefs.Close();
        // Read straight from the file, past PlayerPrefs, to show that both halves of the group
        // arrived.
        using var file = KeyValueStore.Open(StorePath, out _);
        Assert.Equal(("paid", "2"), (file.GetText("PlayerData"), file.GetText("LuckyCard")));
    }

    [Fact]
    public void A_saved_game_on_a_disk_already_full_is_played_from_a_copy_and_left_as_it_was()
    {
        // Closed before the disk fills, so the Open below is what meets the full disk, not a later
        // write to a store already open.
        using var disk = SavedThenFull("episode 7", keepOpen: false, out var store);
        if (disk == null) return;

        Assert.True(PlayerPrefs.Open(store));
        _h.Frames(1);

        Assert.Equal("episode 7", PlayerPrefs.GetString("PlayerData"));
        Assert.Contains("nothing you do will be saved", StorageNotice.ShownText, StringComparison.Ordinal);
        // This write lasts only as long as the copy: it can be read until Close, and the reopened
        // store gives episode 7 again although the disk has room by then.
        PlayerPrefs.SetString("PlayerData", "episode 8");
        Assert.Equal("episode 8", PlayerPrefs.GetString("PlayerData"));
        PlayerPrefs.Close();

        disk.Free();
        PlayerPrefs.Open(store);
        Assert.Equal("episode 7", PlayerPrefs.GetString("PlayerData"));
        PlayerPrefs.Close();
    }

    [Fact]
    public void Writes_while_the_store_is_locked_are_kept_shown_and_saved_once_it_is_free()
    {
        PlayerPrefs.Open(StorePath);
        PlayerPrefs.SetString("PlayerData", "before");
        var other = HoldLocked(StorePath);

        PlayerPrefs.SetString("PlayerData", "after");
        PlayerPrefs.SetInt("gems", 3);
        // Deleting a key that was never saved waits like any other write, which makes the pending
        // count 3: two sets and one delete.
        PlayerPrefs.DeleteKey("gone");
        _h.Frames(1);

        Assert.Equal("after", PlayerPrefs.GetString("PlayerData"));
        Assert.Equal(3, PlayerPrefs.GetInt("gems"));
        Assert.Equal(3, PlayerPrefs.PendingCount);
        Assert.NotNull(StorageNotice.ShownText);
        Assert.Contains("in use by another program", StorageNotice.ShownText, StringComparison.Ordinal);
        Assert.Single(_h.Errors, e => e.Contains("locked by another program", StringComparison.Ordinal));

        // Still locked after a try: still kept, nothing lost, no second error.
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);
        Assert.Equal(3, PlayerPrefs.PendingCount);
        Assert.Single(_h.Errors);

        other.Dispose();
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(0, PlayerPrefs.PendingCount);
        Assert.Null(StorageNotice.ShownText);
        PlayerPrefs.Close();
        using var store = KeyValueStore.Open(StorePath, out _);
        Assert.Equal("after", store.GetText("PlayerData"));
        Assert.Equal(3, store.GetInt("gems"));
    }

    [Fact]
    public void A_store_locked_at_the_start_is_waited_for_and_never_replaced_by_a_fresh_one()
    {
        SaveBefore("PlayerData", "{\"gemCount\":77}");
        var other = HoldLocked(StorePath);
        // Counts the callback: 0 through three retry intervals under the lock, then exactly 1
        // after the release, so later frames do not repeat it.
        int opened = 0;

        PlayerPrefs.OpenWhenFree(StorePath, () => opened++);
        _h.Seconds(PlayerPrefs.RetrySeconds * 3);

        Assert.Equal(0, opened);
        Assert.True(PlayerPrefs.IsLocked);
        Assert.Contains("in use by another program", StorageNotice.ShownText, StringComparison.Ordinal);
        Assert.Single(_h.Errors, e => e.Contains("in use by another program", StringComparison.Ordinal));

        other.Dispose();
        _h.Seconds(PlayerPrefs.RetrySeconds * 2);

        Assert.Equal(1, opened);
        Assert.False(PlayerPrefs.IsLocked);
        Assert.Null(StorageNotice.ShownText);
        // A fresh store would not hold this record, so getting the same JSON back shows that the
        // old file was the one opened.
        Assert.Equal("{\"gemCount\":77}", PlayerPrefs.GetString("PlayerData"));
        Assert.Single(Directory.GetFiles(_h.DataDir, "store.db*"), f => f.EndsWith("store.db", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_to_a_locked_store_fails_at_once_as_busy()
    {
        // Opened before the lock is taken, since opening a locked store throws, as the last
        // assertion checks. Disposal runs in reverse order, so the lock goes before the store
        // closes.
        using var store = KeyValueStore.Open(StorePath, out _);
        using var other = HoldLocked(StorePath);

        Assert.Throws<StoreBusyException>(() => store.SetText("k", "v"));
        Assert.Throws<StoreBusyException>(() => KeyValueStore.Open(StorePath, out _));
    }

    [Fact]
    public void A_copy_of_a_folder_that_cannot_be_written_shows_the_saved_game_and_writes_nothing_back()
    {
        SaveBefore("PlayerData", "{\"gemCount\":77}");

        // The folder can be written here; the caller of OpenCopy gives the reason, and that
        // sentence becomes the notice word for word.
        PlayerPrefs.OpenCopy(StorePath, "The data folder cannot be written.");
        PlayerPrefs.SetString("PlayerData", "{\"gemCount\":1}");
        _h.Frames(1);

        Assert.Equal("{\"gemCount\":1}", PlayerPrefs.GetString("PlayerData"));
        Assert.Equal("The data folder cannot be written.", StorageNotice.ShownText);
        PlayerPrefs.Close();
        using var store = KeyValueStore.Open(StorePath, out _);
        Assert.Equal("{\"gemCount\":77}", store.GetText("PlayerData"));

        // The notice needs no answer: it goes after a while.
        _h.Seconds(PlayerPrefs.NoticeSeconds + 1f);
        Assert.Null(StorageNotice.ShownText);
    }
}
