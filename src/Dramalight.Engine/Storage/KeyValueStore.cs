using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

/// <summary>
/// Settings as text by key in one SQLite table. Every set is its own committed transaction, so it
/// is on disk (in the write-ahead log) when the call returns and survives the process being killed.
/// Numbers are kept as invariant text that reads back exactly. Methods throw SqliteException when the
/// disk fails; <see cref="PlayerPrefs"/> is the game-facing side that logs instead.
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
            _set.Parameters[0].Value = key;
            _set.Parameters[1].Value = value ?? "";
            _set.ExecuteNonQuery();
        }
    }

    public string GetString(string key, string defaultValue = "") => GetText(key) ?? defaultValue;
    public void SetString(string key, string value) => SetText(key, value);

    /// <summary>The whole number under the key; the default when missing or not a whole number.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The number under the key; the default when missing or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        float.TryParse(GetText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    // Shortest text that parses back to the same bits (NaN and the infinities included).
    public void SetFloat(string key, float value) => SetText(key, value.ToString("R", CultureInfo.InvariantCulture));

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
            _delete.Parameters[0].Value = key;
            _delete.ExecuteNonQuery();
        }
    }

    /// <summary>Removes every setting; other tables in the same database are left alone.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _deleteAll.ExecuteNonQuery();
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

    static string? Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
