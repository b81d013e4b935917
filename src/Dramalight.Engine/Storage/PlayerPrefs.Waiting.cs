using Microsoft.Data.Sqlite;

namespace Dramalight.Engine;

/// <summary>Waiting out another program's lock on the file, or a full disk: kept writes, the opening retried, and the notice for the player.</summary>
public static partial class PlayerPrefs
{
    /// <summary>Real seconds between tries while the file is locked.</summary>
    public const float RetrySeconds = 1f;
    /// <summary>How long a notice that needs no answer stays up.</summary>
    public const float NoticeSeconds = 12f;

    const string LockedNotice = "Your saved game is in use by another program. Your progress is kept and will be saved as soon as it is free.";
    const string WaitingNotice = "Your saved game is in use by another program. The game starts as soon as it is free.";
    const string NotSavedNotice = "Your saved game cannot be written. The game plays, but nothing you do will be saved.";
    const string FullNotice = "The disk is full. Your progress is kept and will be saved as soon as there is room.";
    const int SqliteFull = 13;

    static readonly Dictionary<string, string?> Pending = new(StringComparer.Ordinal);
    static bool _pendingDeleteAll;
    static string? _waitingPath;
    static Action? _onOpened;
    static float _nextTry;
    static float _noticeUntil;

    /// <summary>What the player should be told about saving now (shown on screen by <see cref="StorageNotice"/>), or null.</summary>
    public static string? Notice { get; private set; }

    /// <summary>Changes waiting for the file to be free.</summary>
    public static int PendingCount => Pending.Count + (_pendingDeleteAll ? 1 : 0);

    static bool HasPending => Pending.Count > 0 || _pendingDeleteAll;

    /// <summary>
    /// Opens the file now, or, while another program holds it locked, keeps trying each
    /// <see cref="RetrySeconds"/> (with a notice on screen) and runs <paramref name="onOpened"/> once it opened.
    /// Nothing is read before that, so no fresh game ever stands in for the saved one.
    /// </summary>
    public static void OpenWhenFree(string databasePath, Action onOpened)
    {
        ArgumentNullException.ThrowIfNull(onOpened);
        if (Open(databasePath)) { onOpened(); return; }
        _waitingPath = databasePath;
        _onOpened = onOpened;
        _nextTry = Time.unscaledTime + RetrySeconds;
        ShowNotice(WaitingNotice, float.PositiveInfinity);
    }

    /// <summary>Shows a line to the player for a while (real seconds); the watch draws it.</summary>
    public static void ShowNotice(string text, float seconds)
    {
        Notice = text;
        _noticeUntil = Time.unscaledTime + seconds;
        Runtime.RegisterSystem(Watch);
    }

    static bool TryPending(string key, out string? value)
    {
        if (Pending.TryGetValue(key, out value)) return true;
        value = null;
        return _pendingDeleteAll;
    }

    static void Keep(string key, string? value)
    {
        Pending.Remove(key);
        Pending[key] = value;
    }

    static void DropPendingForDeleteAll()
    {
        Pending.Clear();
        _pendingDeleteAll = true;
    }

    static void KeepForLater(StoreBusyException ex)
    {
        if (!HasPending) Debug.LogError($"PlayerPrefs: {ex.Message}; changes are kept and saved when it is free");
        _nextTry = Time.unscaledTime + RetrySeconds;
        ShowNotice(LockedNotice, float.PositiveInfinity);
    }

    static bool IsDiskFull(SqliteException ex) => ex.SqliteErrorCode == SqliteFull;

    static void KeepUntilRoom(SqliteException ex)
    {
        if (!HasPending) Debug.LogError($"PlayerPrefs: the disk is full ({ex.Message}); changes are kept and saved when there is room");
        _nextTry = Time.unscaledTime + RetrySeconds;
        ShowNotice(FullNotice, float.PositiveInfinity);
    }

    /// <summary>One frame of waiting: try again when it is time, and take the notice down when it is over.</summary>
    static void Tick()
    {
        if (_waitingPath != null && Time.unscaledTime >= _nextTry) TryOpenAgain();
        else if (HasPending && Time.unscaledTime >= _nextTry) TryFlush();
        if (Notice != null && Time.unscaledTime >= _noticeUntil) Notice = null;
    }

    static void TryOpenAgain()
    {
        _nextTry = Time.unscaledTime + RetrySeconds;
        string path = _waitingPath!;
        KeyValueStore opened;
        try
        {
            opened = KeyValueStore.Open(path, out var problem);
            OpenProblem = problem;
        }
        catch (StoreBusyException)
        {
            return;
        }
        _store?.Dispose();
        _store = opened;
        IsLocked = false;
        var then = _onOpened;
        _waitingPath = null;
        _onOpened = null;
        Notice = null;
        Debug.Log($"PlayerPrefs: the saved game '{path}' is free; starting");
        then?.Invoke();
    }

    static bool TryFlush()
    {
        _nextTry = Time.unscaledTime + RetrySeconds;
        try
        {
            Store.SetMany(Pending.ToArray(), deleteAllFirst: _pendingDeleteAll);
            _pendingDeleteAll = false;
        }
        catch (StoreBusyException) { return false; }
        catch (SqliteException ex) when (IsDiskFull(ex)) { return false; }
        catch (SqliteException ex)
        {
            Debug.LogError($"PlayerPrefs: the kept changes could not be written: {ex.Message}");
            return false;
        }
        int count = Pending.Count;
        Pending.Clear();
        if (Notice is LockedNotice or FullNotice) Notice = null;
        Debug.Log($"PlayerPrefs: the saved game can be written again; {count} kept change(s) saved");
        return true;
    }

    static void FlushAtClose()
    {
        if (!HasPending || _store == null) return;
        if (!TryFlush()) Debug.LogError($"PlayerPrefs: {PendingCount} change(s) could not be saved: the saved game is still locked by another program, or the disk is still full");
        Pending.Clear();
        _pendingDeleteAll = false;
    }

    static void ResetWaiting()
    {
        Pending.Clear();
        _pendingDeleteAll = false;
        _waitingPath = null;
        _onOpened = null;
        Notice = null;
        _noticeUntil = 0f;
    }

    static readonly StorageWatch Watch = new();

    /// <summary>Runs the waiting each frame and keeps the notice on screen in step with it.</summary>
    sealed class StorageWatch : IEngineSystem
    {
        public void PostUpdate() => Tick();
        public void LateUpdate() => StorageNotice.Sync(Notice);
    }
}
