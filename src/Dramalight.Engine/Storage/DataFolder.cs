using System.Globalization;

namespace Dramalight.Engine;

public enum DataFolderState
{
    /// <summary>No folder claimed yet.</summary>
    None,
    /// <summary>Claimed by this game: it saves there, and no other copy of the game can use it.</summary>
    Claimed,
    /// <summary>Another copy of the game holds the folder; this one must not start on it.</summary>
    InUse,
    /// <summary>The folder cannot be created or written: the game plays without saving.</summary>
    NotWritable,
}

/// <summary>
/// The game's hold on its data folder: a lock file kept open (and locked) for the life of the game,
/// so two copies of the game never write the same saved game. The operating system drops the lock
/// when the process ends, however it ends, so a crash leaves nothing to clean up.
/// </summary>
public static class DataFolder
{
    public const string LockFileName = "game.lock";

    // EWOULDBLOCK on Unix; sharing and lock violations on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    static FileStream? _lock;

    public static DataFolderState State { get; private set; }
    /// <summary>The folder last claimed (or tried).</summary>
    public static string? Path { get; private set; }
    /// <summary>What the player is told when the folder is in use or cannot be written; null when claimed.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Creates the folder when missing and locks it for this game; a second claim of the same folder is a no-op.</summary>
    public static DataFolderState Claim(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string full = System.IO.Path.GetFullPath(folder);
        if (State == DataFolderState.Claimed && full == Path) return State;
        Release();
        Path = full;
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(full);
            // Unbuffered: a write the disk refuses fails here, not again later when the file is closed.
            held = new FileStream(System.IO.Path.Combine(full, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            WriteProcessId(held);
            _lock = held;
            State = DataFolderState.Claimed;
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation or LockViolation)
        {
            State = DataFolderState.InUse;
            Problem = $"Dramalight is already running with the data folder '{full}'. Close that game first, or start this one with --data-dir and another folder.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Opened but not written (a full disk): let it go, so the folder is not held by a game that cannot save there.
            Close(held);
            State = DataFolderState.NotWritable;
            Problem = $"The data folder '{full}' cannot be written ({ex.Message.TrimEnd('.')}). The game plays, but nothing you do will be saved.";
        }
        return State;
    }

    /// <summary>Lets the folder go (the game ends, or the tests start over).</summary>
    public static void Release()
    {
        Close(_lock);
        _lock = null;
        State = DataFolderState.None;
        Path = null;
        Problem = null;
    }

    static void Close(FileStream? file)
    {
        try { file?.Dispose(); }
        catch (IOException ex) { Debug.LogWarning($"The data folder's lock file did not close cleanly: {ex.Message}"); }
    }

    // Only for whoever looks at the folder: which process holds it.
    static void WriteProcessId(FileStream file)
    {
        file.SetLength(0);
        var bytes = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        file.Write(bytes);
        file.Flush();
    }
}
