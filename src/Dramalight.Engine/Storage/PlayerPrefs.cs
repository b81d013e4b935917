using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

/// <summary>
/// The game's settings store. The host opens the database file at start (after Runtime.Reset,
/// which closes it); until then, and after Close, a store in memory stands in. Every set is
/// durable when it returns, so <see cref="Save"/> has nothing to do. A disk failure is logged as
/// an error and the call falls back (the default value for a get); it never throws into the game.
/// While another program holds the file locked, writes are kept here (and read back from here),
/// written together once the file is free, and <see cref="Notice"/> tells the player. Writes that
/// must land together go through <see cref="Together"/>.
/// </summary>
public static partial class PlayerPrefs
{
    static KeyValueStore? _store;

    /// <summary>What went wrong when the file was last opened (damaged and replaced, unopenable, locked), or null.</summary>
    public static string? OpenProblem { get; private set; }

    /// <summary>The file is locked by another program and has not been opened yet (see <see cref="OpenWhenFree"/>).</summary>
    public static bool IsLocked { get; private set; }

    static KeyValueStore Store => _store ??= KeyValueStore.InMemory();

    /// <summary>Opens the file; false when another program holds it locked, in which case nothing is open.</summary>
    public static bool Open(string databasePath)
    {
        Close();
        try
        {
            _store = KeyValueStore.Open(databasePath, out var problem);
            OpenProblem = problem;
            IsLocked = false;
            if (problem != null && _store.DatabasePath == null) ShowNotice(NotSavedNotice, NoticeSeconds);
            return true;
        }
        catch (StoreBusyException ex)
        {
            OpenProblem = $"The saved game is in use by another program: {ex.Message}";
            IsLocked = true;
            Debug.LogError($"{OpenProblem}; waiting for it to be free");
            return false;
        }
    }

    /// <summary>
    /// For a data folder that cannot be written: a store in memory holding what the file holds, so the
    /// player's progress shows and nothing is written back. <paramref name="reason"/> is shown to the player.
    /// </summary>
    public static void OpenCopy(string databasePath, string reason)
    {
        Close();
        _store = KeyValueStore.CopyInMemory(databasePath, out var problem);
        OpenProblem = problem == null ? reason : $"{reason} ({problem})";
        if (problem != null) Debug.LogError($"PlayerPrefs: {problem}; the game starts from nothing");
        ShowNotice(reason, NoticeSeconds);
    }

    public static void Close()
    {
        FlushAtClose();
        _store?.Dispose();
        _store = null;
    }

    internal static void Reset()
    {
        _store?.Dispose();
        _store = null;
        OpenProblem = null;
        IsLocked = false;
        ResetWaiting();
        ResetGroup();
        DataFolder.Release();
    }

    public static string GetString(string key, string defaultValue = "") => ReadText(key) ?? defaultValue;
    public static void SetString(string key, string value) => Write(key, value ?? "");
    public static int GetInt(string key, int defaultValue = 0) => KeyValueStore.ParseInt(ReadText(key), defaultValue);
    public static void SetInt(string key, int value) => Write(key, KeyValueStore.FormatInt(value));
    public static float GetFloat(string key, float defaultValue = 0f) => KeyValueStore.ParseFloat(ReadText(key), defaultValue);
    public static void SetFloat(string key, float value) => Write(key, KeyValueStore.FormatFloat(value));
    public static bool HasKey(string key) => ReadText(key) != null;
    public static void DeleteKey(string key) => Write(key, null);

    public static void DeleteAll()
    {
        if (DeleteAllHeldInGroup()) return;
        if (HasPending) { DropPendingForDeleteAll(); return; }
        WriteOrKeep(() => Store.DeleteAll(), DropPendingForDeleteAll, () => "delete every setting");
    }

    /// <summary>Nothing to do: every set is already on disk.</summary>
    public static void Save() { }

    /// <summary>The text under the key: a kept write first, then the file; null when there is none.</summary>
    static string? ReadText(string? key)
    {
        if (key == null) { Debug.LogError("PlayerPrefs: a setting was read with a null key"); return null; }
        if (TryGroup(key, out var held)) return held;
        if (TryPending(key, out var kept)) return kept;
        try { return Store.GetText(key); }
        catch (SqliteException ex)
        {
            Debug.LogError($"PlayerPrefs: could not read '{LogText.Printable(key)}': {ex.Message}");
            return null;
        }
    }

    /// <summary>Sets the text, or deletes the key for null.</summary>
    static void Write(string? key, string? value)
    {
        if (key == null) { Debug.LogError("PlayerPrefs: a setting was written with a null key"); return; }
        if (HeldInGroup(key, value)) return;
        // Behind kept writes: in order, so an older value never lands over a newer one.
        if (HasPending) { Keep(key, value); return; }
        WriteOrKeep(
            () => { if (value == null) Store.DeleteKey(key); else Store.SetText(key, value); },
            () => Keep(key, value),
            () => $"write '{LogText.Printable(key)}'");
    }

    /// <summary>
    /// Runs a write on the file. While another program holds it locked, or the disk is full, the change
    /// is kept (by <paramref name="keep"/>) and tried again later; any other failure is logged.
    /// </summary>
    static void WriteOrKeep(Action write, Action keep, Func<string> what)
    {
        try { write(); }
        catch (StoreBusyException ex)
        {
            KeepForLater(ex);
            keep();
        }
        catch (SqliteException ex) when (IsDiskFull(ex))
        {
            KeepUntilRoom(ex);
            keep();
        }
        catch (SqliteException ex) { Debug.LogError($"PlayerPrefs: could not {what()}: {ex.Message}"); }
    }
}
