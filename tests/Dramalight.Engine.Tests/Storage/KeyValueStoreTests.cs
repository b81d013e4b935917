/*
 * Checks the SQLite store behind the player's settings: typed reads, keys, durability, and
 * recovery from a file it can't use. Open reports through its out value: null when all is well,
 * otherwise a message. A damaged database is moved aside and a fresh one started at the same path,
 * while a path that can't be opened is left untouched and the store works in memory.
 */
namespace Dramalight.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : StorageTest
{
    /// <summary>
    /// Fixes the time, so the name of a file kept aside ends in the known stamp 20240305143009.
    /// </summary>
    public KeyValueStoreTests() =>
        Clock.SetSource(() => new DateTimeOffset(2024, 3, 5, 14, 30, 9, TimeSpan.Zero), TimeZoneInfo.Utc);

    [Fact]
    public void Values_of_each_kind_read_back_and_mismatched_kinds_give_the_default()
    {
        using var store = KeyValueStore.Open(InFolder("store.db"), out var problem);
        Assert.Null(problem);
        store.SetString("name", "Liora é");
        store.SetInt("gems", int.MinValue);
        store.SetFloat("volume", 0.1f);
        // Too large for an int, so a 64-bit number is kept as text and parsed by the caller.
        store.SetString("stamp", "-8584412800000000000");

        Assert.Equal("Liora é", store.GetString("name"));
        Assert.Equal(int.MinValue, store.GetInt("gems"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.Equal(-8584412800000000000L, long.Parse(store.GetString("stamp"), System.Globalization.CultureInfo.InvariantCulture));
        // The key exists but holds a name, not a number. The default comes back and, as the last
        // check shows, no error is logged.
        Assert.Equal(5, store.GetInt("name", 5));
        Assert.Equal(2.5f, store.GetFloat("name", 2.5f));
        Assert.Equal("missing", store.GetString("nothing", "missing"));
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(0, Debug.CountErrors());
    }

    [Theory]
    [InlineData(1e-7f)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_read_back_bit_for_bit(float value)
    {
        using var store = KeyValueStore.InMemory();
        store.SetFloat("f", value);
        // Comparing bits tells -0 from 0, which are otherwise equal, and checks NaN exactly. The
        // default of 7 is no row's value, so a lost entry can't pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("f", 7f)));
    }

    [Fact]
    public void Keys_can_be_asked_for_deleted_one_by_one_or_all_and_are_never_sql()
    {
        using var store = KeyValueStore.InMemory();
        // Closes a quoted string and drops the table if it is ever pasted into SQL text, so it
        // only works as a key when passed as a parameter.
        const string tricky = "x'); DROP TABLE player_prefs; --";
        store.SetString(tricky, "kept");
        store.SetInt("a", 1);
        // A second set of the same key replaces the first value.
        store.SetInt("a", 2);
        Assert.True(store.HasKey(tricky));
        Assert.Equal("kept", store.GetString(tricky));
        Assert.Equal(2, store.GetInt("a"));

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey(tricky));
        store.DeleteAll();
        Assert.False(store.HasKey(tricky));
    }

    [Fact]
    public void A_set_is_on_disk_when_it_returns()
    {
        string path = InFolder("store.db");
        var writer = KeyValueStore.Open(path, out _);
        writer.SetString("PlayerData", "{\"gemCount\":30}");
        writer.SetInt("gems", 30);

        // The writer is still open and never flushed or closed: a second connection sees only what was committed.
        using (var reader = KeyValueStore.Open(path, out var problem))
        {
            Assert.Null(problem);
            Assert.Equal("{\"gemCount\":30}", reader.GetString("PlayerData"));
            Assert.Equal(30, reader.GetInt("gems"));
        }
        // Disposed only after the reader is done, so closing the writer can't be what put the data
        // on disk.
        writer.Dispose();
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_kept_aside_and_a_fresh_store_started()
    {
        string path = InFolder("store.db");
        byte[] junk = Enumerable.Range(0, 3000).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, junk);
        // SQLite's write-ahead log must move along with its database; left behind, it would lie
        // beside the fresh store under the name that store's own log uses.
        File.WriteAllBytes(path + "-wal", [1, 2, 3]);

        using var store = KeyValueStore.Open(path, out var problem);

        Assert.NotNull(problem);
        Assert.Contains("store.db.corrupt-20240305143009", problem, StringComparison.Ordinal);
        Assert.Equal(1, Debug.CountErrors("store.db"));
        Assert.Equal(junk, File.ReadAllBytes(path + ".corrupt-20240305143009"));
        // The stamp goes before -wal, so the log's name still matches the database it belongs to.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".corrupt-20240305143009-wal"));
        Assert.Equal(path, store.DatabasePath);
        store.SetInt("gems", 3);
        // Opens the same path while the fresh store is in use, to show that it is a valid file
        // holding the new value.
        using var again = KeyValueStore.Open(path, out var secondProblem);
        Assert.Null(secondProblem);
        Assert.Equal(3, again.GetInt("gems"));
    }

    [Fact]
    public void A_database_that_fails_its_check_is_kept_aside_under_a_free_name()
    {
        string path = InFolder("store.db");
        // 100 values of 500 characters make about 50,000 bytes, enough to reach well past the spot
        // damaged below. The store is closed before its bytes are read and changed.
        using (var s = KeyValueStore.Open(path, out _))
            for (int i = 0; i < 100; i++) s.SetString($"k{i}", new string('x', 500));
        var bytes = File.ReadAllBytes(path);
        // Overwrites 200 bytes from offset 12,288. The file's header stays intact, so it still
        // looks like a database and only the integrity check finds the damage.
        Array.Fill(bytes, (byte)0xFF, 3 * 4096, 200);
        File.WriteAllBytes(path, bytes);
        // Takes the name the store would choose, so it has to add -1 and must not overwrite the
        // earlier file.
        File.WriteAllText(path + ".corrupt-20240305143009", "an earlier one");

        using var store = KeyValueStore.Open(path, out var problem);

        Assert.Contains("integrity check failed", problem, StringComparison.Ordinal);
        Assert.Equal("an earlier one", File.ReadAllText(path + ".corrupt-20240305143009"));
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt-20240305143009-1"));
        Assert.False(store.HasKey("k0"));
    }

    /// <summary>
    /// The first path is itself a folder, the second lies under a plain file.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("file/store.db")]
    public void An_unopenable_path_is_left_alone_and_the_store_works_in_memory(string relative)
    {
        Directory.CreateDirectory(InFolder("folder"));
        File.WriteAllText(InFolder("file"), "not a folder");
        var before = FolderEntries();

        using var store = KeyValueStore.Open(InFolder(relative), out var problem);

        Assert.Contains("cannot be opened", problem, StringComparison.Ordinal);
        Assert.Equal(1, Debug.CountErrors("cannot be opened"));
        Assert.Null(store.DatabasePath);
        // Nothing was moved aside or created: recovery by renaming is only for damaged files.
        Assert.Equal(before, FolderEntries());
        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
    }
}
