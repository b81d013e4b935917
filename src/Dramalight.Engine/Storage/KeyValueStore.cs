using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

/// <summary>
/// Settings as text by key in one SQLite table. Every set is its own committed transaction, so it
/// is on disk (in the write-ahead log) when the call returns and survives the process being killed.
/// Numbers are kept as invariant text that reads back exactly. Methods throw SqliteException when the
/// disk fails, and a write throws <see cref="StoreBusyException"/> at once (without waiting) when
/// another program holds the store locked; <see cref="PlayerPrefs"/> is the game-facing side that
/// logs, keeps the writes and tries again instead.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    const string Table = "player_prefs";

    readonly object _gate = new();
    readonly SqliteConnection _db;
    readonly SqliteCommand _get, _set, _has, _delete, _deleteAll;
    bool _disposed;

    /// <summary>The database file, or null for a store in memory.</summary>
    public string? DatabasePath { get; }

    KeyValueStore(SqliteConnection db, string? path)
    {
        _db = db;
        DatabasePath = path;
        Execute(db, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
        _get = Prepare($"SELECT value FROM {Table} WHERE key = $key", "$key");
        _has = Prepare($"SELECT 1 FROM {Table} WHERE key = $key", "$key");
        _delete = Prepare($"DELETE FROM {Table} WHERE key = $key", "$key");
        _set = Prepare($"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value", "$key", "$value");
        _deleteAll = Prepare($"DELETE FROM {Table}");
    }

    /// <summary>A store that lives only as long as this object: for tools, tests and the time before the host opens the file.</summary>
    public static KeyValueStore InMemory()
    {
        var db = new SqliteConnection("Data Source=:memory:");
        db.Open();
        return new KeyValueStore(db, null);
    }

    /// <summary>The text under the key, or null when there is none.</summary>
    public string? GetText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            _get.Parameters[0].Value = key;
            return _get.ExecuteScalar() as string;
        }
    }

    public void SetText(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            InWriteTransaction(() => SetOne(key, value));
        }
    }

    /// <summary>
    /// Sets (or, for a null value, deletes) several keys in one transaction: all of them or none. With
    /// <paramref name="deleteAllFirst"/> every setting is removed first, in the same transaction.
    /// </summary>
    public void SetMany(IEnumerable<KeyValuePair<string, string?>> entries, bool deleteAllFirst = false)
    {
        ArgumentNullException.ThrowIfNull(entries);
        lock (_gate)
        {
            ThrowIfDisposed();
            InWriteTransaction(() =>
            {
                if (deleteAllFirst) _deleteAll.ExecuteNonQuery();
                foreach (var (key, value) in entries)
                    if (value == null) DeleteOne(key); else SetOne(key, value);
            });
        }
    }

    void SetOne(string key, string? value)
    {
        _set.Parameters[0].Value = key;
        _set.Parameters[1].Value = value ?? "";
        _set.ExecuteNonQuery();
    }

    void DeleteOne(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    public string GetString(string key, string defaultValue = "") => GetText(key) ?? defaultValue;
    public void SetString(string key, string value) => SetText(key, value);

    /// <summary>The whole number under the key; the default when missing or not a whole number.</summary>
    public int GetInt(string key, int defaultValue = 0) => ParseInt(GetText(key), defaultValue);

    public void SetInt(string key, int value) => SetText(key, FormatInt(value));

    /// <summary>The number under the key; the default when missing or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => ParseFloat(GetText(key), defaultValue);

    public void SetFloat(string key, float value) => SetText(key, FormatFloat(value));

    internal static int ParseInt(string? text, int defaultValue) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    internal static float ParseFloat(string? text, float defaultValue) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    internal static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Shortest text that parses back to the same bits (NaN and the infinities included).
    internal static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            _has.Parameters[0].Value = key;
            return _has.ExecuteScalar() != null;
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            InWriteTransaction(() => DeleteOne(key));
        }
    }

    /// <summary>Removes every setting; other tables in the same database are left alone.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            InWriteTransaction(() => _deleteAll.ExecuteNonQuery());
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            foreach (var c in new[] { _get, _set, _has, _delete, _deleteAll }) c.Dispose();
            _db.Dispose();
        }
    }

    /// <summary>A statement compiled once; keys and values only ever go in as parameters.</summary>
    SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _db.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(name, SqliteType.Text);
        command.Prepare();
        return command;
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    // The write lock is taken straight from SQLite, which answers "busy" at once: the driver's own
    // retry would hold the game still for its whole time-out on every write while another program
    // has the store locked. Once the lock is held, the statements inside cannot be kept waiting.
    void InWriteTransaction(Action write)
    {
        Raw("BEGIN IMMEDIATE", busyIsExpected: true);
        try
        {
            write();
            Raw("COMMIT", busyIsExpected: false);
        }
        catch
        {
            SQLitePCL.raw.sqlite3_exec(_db.Handle, "ROLLBACK");
            throw;
        }
    }

    void Raw(string sql, bool busyIsExpected)
    {
        int rc = SQLitePCL.raw.sqlite3_exec(_db.Handle, sql);
        if (rc == SQLitePCL.raw.SQLITE_OK) return;
        string message = SQLitePCL.raw.sqlite3_errmsg(_db.Handle).utf8_to_string();
        if (busyIsExpected && IsBusy(rc)) throw new StoreBusyException($"the settings store is locked by another program ({message})");
        throw new SqliteException($"SQLite Error {rc}: '{message}'.", rc);
    }

    internal static bool IsBusy(int code) => (code & 0xFF) is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    static string? Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
