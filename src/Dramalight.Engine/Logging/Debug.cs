namespace Dramalight.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

/// <summary>
/// The engine's one log: console, a file in the data folder, and an in-memory tail tests read. The
/// file is rotated when it passes <see cref="MaxFileBytes"/>: "game.log" becomes "game.log.1", the
/// older ones move up by one, and only <see cref="KeptFiles"/> old files are kept.
/// </summary>
public static class Debug
{
    public const long DefaultMaxFileBytes = 1 << 20;
    public const int KeptFiles = 3;
    /// <summary>The most entries kept in memory; past it the oldest half goes.</summary>
    public const int MaxEntries = 20000;

    static readonly object Gate = new();
    static readonly List<LogEntry> Entries = new();
    static StreamWriter? _file;
    static string? _filePath;
    static long _fileBytes;
    static bool _console = true;

    /// <summary>The size at which the log file is rotated; tests make it small.</summary>
    public static long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public static IReadOnlyList<LogEntry> History { get { lock (Gate) return Entries.ToArray(); } }

    public static event Action<LogEntry>? Logged;

    public static void Log(string message) => Write(LogLevel.Info, message);
    public static void LogWarning(string message) => Write(LogLevel.Warning, message);
    public static void LogError(string message) => Write(LogLevel.Error, message);
    public static void LogException(Exception ex) => Write(LogLevel.Error, ex.ToString());

    /// <summary>
    /// Opens (appends to) the log file; lines before this only reach the console and memory. A file
    /// that cannot be written is reported (console and memory) and the log goes on without it: false.
    /// </summary>
    public static bool OpenFile(string path)
    {
        string? failure = null;
        lock (Gate)
        {
            CloseFile();
            try
            {
                _filePath = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
                if (File.Exists(_filePath) && new FileInfo(_filePath).Length >= MaxFileBytes) Rotate(_filePath);
                OpenWriter();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                CloseFile();
                failure = $"The log file '{path}' cannot be written ({ex.Message}); the log goes to the console only";
            }
        }
        if (failure == null) return true;
        LogError(failure);
        return false;
    }

    static void OpenWriter()
    {
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    static void CloseFile()
    {
        var file = _file;
        _file = null;
        // Closing writes what is still buffered; on a full disk that fails too, and those lines are lost with it.
        try { file?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Moves "game.log" to "game.log.1" and each older file up by one; the oldest past the kept few goes.</summary>
    static void Rotate(string path)
    {
        File.Delete($"{path}.{KeptFiles}");
        for (int n = KeptFiles - 1; n >= 1; n--)
            if (File.Exists($"{path}.{n}")) File.Move($"{path}.{n}", $"{path}.{n + 1}");
        File.Move(path, $"{path}.1");
    }

    static void WriteToFile(string line)
    {
        if (_file == null) return;
        try
        {
            _file.WriteLine(line);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes < MaxFileBytes) return;
            CloseFile();
            Rotate(_filePath!);
            OpenWriter();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The disk went away: the log carries on in memory and on the console.
            CloseFile();
            Console.Error.WriteLine($"[ERROR] The log file '{_filePath}' cannot be written any more ({ex.Message})");
        }
    }

    public static void SetConsole(bool enabled) { lock (Gate) _console = enabled; }

    internal static void Reset()
    {
        lock (Gate)
        {
            Entries.Clear();
            CloseFile();
            _filePath = null;
            MaxFileBytes = DefaultMaxFileBytes;
        }
        Logged = null;
    }

    public static int CountErrors(string? containing = null)
    {
        lock (Gate)
            return Entries.Count(e => e.Level == LogLevel.Error && (containing == null || e.Message.Contains(containing, StringComparison.Ordinal)));
    }

    static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Time.realtimeSinceStartup);
        string line = $"[{level.ToString().ToUpperInvariant()}] {message}";
        lock (Gate)
        {
            Entries.Add(entry);
            if (Entries.Count > MaxEntries) Entries.RemoveRange(0, MaxEntries / 2);
            if (_console)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
            }
            WriteToFile(line);
        }
        Logged?.Invoke(entry);
    }
}
