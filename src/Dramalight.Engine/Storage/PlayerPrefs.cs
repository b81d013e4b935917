using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

/// <summary>
/// The game's settings store. The host opens the database file at start (after Runtime.Reset,
/// which closes it); until then, and after Close, a store in memory stands in. Every set is
/// durable when it returns, so <see cref="Save"/> has nothing to do. A disk failure is logged as
/// an error and the call falls back (the default value for a get); it never throws into the game.
/// </summary>
public static class PlayerPrefs
{
    static KeyValueStore? _store;

    /// <summary>What went wrong when the file was last opened (damaged and replaced, or unopenable), or null.</summary>
    public static string? OpenProblem { get; private set; }

    static KeyValueStore Store => _store ??= KeyValueStore.InMemory();

    public static void Open(string databasePath)
    {
        Close();
        _store = KeyValueStore.Open(databasePath, out var problem);
        OpenProblem = problem;
    }

    public static void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    internal static void Reset()
    {
        Close();
        OpenProblem = null;
    }

    public static string GetString(string key, string defaultValue = "") => Read(key, defaultValue, s => s.GetString(key, defaultValue));
    public static void SetString(string key, string value) => Write(key, s => s.SetString(key, value));
    public static int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue, s => s.GetInt(key, defaultValue));
    public static void SetInt(string key, int value) => Write(key, s => s.SetInt(key, value));
    public static float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue, s => s.GetFloat(key, defaultValue));
    public static void SetFloat(string key, float value) => Write(key, s => s.SetFloat(key, value));
    public static bool HasKey(string key) => Read(key, false, s => s.HasKey(key));
    public static void DeleteKey(string key) => Write(key, s => s.DeleteKey(key));
    public static void DeleteAll() => Write("*", s => s.DeleteAll());

    /// <summary>Nothing to do: every set is already on disk.</summary>
    public static void Save() { }

    static T Read<T>(string? key, T fallback, Func<KeyValueStore, T> read)
    {
        if (key == null) { Debug.LogError("PlayerPrefs: a setting was read with a null key"); return fallback; }
        try { return read(Store); }
        catch (SqliteException ex)
        {
            Debug.LogError($"PlayerPrefs: could not read '{key}': {ex.Message}");
            return fallback;
        }
    }

    static void Write(string? key, Action<KeyValueStore> write)
    {
        if (key == null) { Debug.LogError("PlayerPrefs: a setting was written with a null key"); return; }
        try { write(Store); }
        catch (SqliteException ex) { Debug.LogError($"PlayerPrefs: could not write '{key}': {ex.Message}"); }
    }
}
