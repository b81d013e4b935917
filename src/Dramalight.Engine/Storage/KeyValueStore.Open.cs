using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

public sealed partial class KeyValueStore
{
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>
    /// Opens (or creates) the store in a file. A file that is not a database or fails its check is
    /// moved aside as "&lt;file&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;" (with its -wal, -shm and -journal files;
    /// never deleted) and a fresh store takes its place. A path that cannot be opened at all gives a
    /// store in memory for this run. Either way the store works; <paramref name="problem"/> says what
    /// happened (null when the file opened cleanly), and it is logged as an error.
    /// A file that another program holds locked is neither replaced nor swapped for a store in memory
    /// (that would start a fresh game that later overwrites the saved one): it throws
    /// <see cref="StoreBusyException"/>, and the caller tries again later.
    /// </summary>
    public static KeyValueStore Open(string databasePath, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        string path;
        try
        {
            path = System.IO.Path.GetFullPath(databasePath);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return InMemoryAfter($"The settings store '{databasePath}' cannot be opened ({ex.Message})", out problem);
        }

        string damage;
        try
        {
            problem = null;
            return OpenFile(path);
        }
        catch (SqliteException ex) when (IsBusy(ex.SqliteErrorCode))
        {
            throw new StoreBusyException($"the settings store '{path}' is locked by another program ({ex.Message})", ex);
        }
        catch (Exception ex) when (IsCorruption(ex))
        {
            damage = $"The settings store '{path}' is damaged ({ex.Message})";
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Locked, unreadable or not a file: nothing to repair, and the file may be fine for its owner.
            // A file that reads but cannot be written (a full disk has no room for the write-ahead log)
            // is still the player's game: it is played from a copy.
            return CopyAfter($"The settings store '{path}' cannot be opened ({ex.Message})", path, out problem);
        }

        string aside;
        try { aside = MoveAside(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return InMemoryAfter($"{damage}, and it could not be moved aside ({ex.Message})", out problem);
        }
        try
        {
            var fresh = OpenFile(path);
            problem = $"{damage}; it was kept as '{aside}' and a fresh store was started";
            Debug.LogError(problem);
            return fresh;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return InMemoryAfter($"{damage}; it was kept as '{aside}', but a fresh store could not be started ({ex.Message})", out problem);
        }
    }

    /// <summary>
    /// A store in memory holding a copy of what the file holds, for a data folder that cannot be
    /// written: the player's progress shows, and nothing is written back. A file that cannot be read
    /// gives an empty copy; <paramref name="problem"/> then says so.
    /// </summary>
    public static KeyValueStore CopyInMemory(string databasePath, out string? problem)
    {
        problem = null;
        var copy = InMemory();
        if (!File.Exists(databasePath)) return copy;
        try
        {
            copy.SetMany(ReadAllRows(databasePath));
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = $"the saved game '{databasePath}' cannot be read either ({ex.Message})";
        }
        return copy;
    }

    // A store in write-ahead mode needs its shared-memory file, which a folder that cannot be written
    // may lack: then it is read as an unchanging file (whatever its log still held is left out).
    static List<KeyValuePair<string, string?>> ReadAllRows(string path)
    {
        try { return ReadAllRows(path, immutable: false); }
        catch (SqliteException) { return ReadAllRows(path, immutable: true); }
    }

    static List<KeyValuePair<string, string?>> ReadAllRows(string path, bool immutable)
    {
        string source = immutable ? new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path;
        using var file = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString());
        file.Open();
        using var read = file.CreateCommand();
        read.CommandText = $"SELECT key, value FROM {Table}";
        var rows = new List<KeyValuePair<string, string?>>();
        using var reader = read.ExecuteReader();
        while (reader.Read()) rows.Add(new(reader.GetString(0), reader.GetString(1)));
        return rows;
    }

    static KeyValueStore CopyAfter(string what, string path, out string problem)
    {
        if (!File.Exists(path)) return InMemoryAfter(what, out problem);
        var copy = CopyInMemory(path, out var unread);
        problem = unread == null
            ? $"{what}; the saved game is played from a copy in memory for this run and will not be saved"
            : $"{what}; settings are kept in memory for this run and will not be saved ({unread})";
        Debug.LogError(problem);
        return copy;
    }

    static KeyValueStore InMemoryAfter(string what, out string problem)
    {
        problem = $"{what}; settings are kept in memory for this run and will not be saved";
        Debug.LogError(problem);
        return InMemory();
    }

    // WAL with synchronous=NORMAL: a commit is a single append to the log (no fsync of its own), so a set
    // costs well under a millisecond and is safe once it returns if the process is killed or crashes.
    // Only an operating-system crash or power cut can lose the last commits, and never corrupts the file.
    static KeyValueStore OpenFile(string path)
    {
        // Checked before SQLite sees the file: on closing a file it cannot read, SQLite deletes the -wal beside it.
        if (!HasDatabaseHeader(path)) throw new InvalidDataException("not a database file");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, closing really closes the file, so a damaged one can be moved aside.
            Pooling = false,
            // Reads still wait on a lock, but never the driver's 30 s.
            DefaultTimeout = 2,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite opens a file it may not write read-only without a word; every save would then fail.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException("the file is read-only");
            ProbeLock(connection, path);
            string? check = Execute(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new KeyValueStore(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Asked straight of SQLite, which answers "busy" at once, where the driver would wait out its time-out.
    static void ProbeLock(SqliteConnection connection, string path)
    {
        int rc = SQLitePCL.raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE");
        if (rc == SQLitePCL.raw.SQLITE_OK)
        {
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            return;
        }
        if (IsBusy(rc)) throw new StoreBusyException($"the settings store '{path}' is locked by another program");
        // Anything else (not a database, unreadable) shows itself in the check that follows.
    }

    static bool HasDatabaseHeader(string path)
    {
        if (!File.Exists(path)) return true;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0) return true;
        Span<byte> head = stackalloc byte[16];
        return file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual("SQLite format 3\0"u8);
    }

    static bool IsCorruption(Exception ex) =>
        ex is InvalidDataException || ex is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Renames the file and its companions; returns the new name of the main file.</summary>
    static string MoveAside(string path)
    {
        string stem = $"{path}.corrupt-{Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 1; File.Exists(aside); n++) aside = $"{stem}-{n}";
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
