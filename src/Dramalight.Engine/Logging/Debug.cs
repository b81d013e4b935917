namespace Dramalight.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

/// <summary>The engine's one log: console, a file in the data folder, and an in-memory tail tests read.</summary>
public static class Debug
{
    static readonly object Gate = new();
    static readonly List<LogEntry> Entries = new();
    static StreamWriter? _file;
    static bool _console = true;

    public static IReadOnlyList<LogEntry> History { get { lock (Gate) return Entries.ToArray(); } }

    public static event Action<LogEntry>? Logged;

    public static void Log(string message) => Write(LogLevel.Info, message);
    public static void LogWarning(string message) => Write(LogLevel.Warning, message);
    public static void LogError(string message) => Write(LogLevel.Error, message);
    public static void LogException(Exception ex) => Write(LogLevel.Error, ex.ToString());

    /// <summary>Opens (appends to) the log file; lines before this only reach the console and memory.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void SetConsole(bool enabled) { lock (Gate) _console = enabled; }

    internal static void Reset()
    {
        lock (Gate)
        {
            Entries.Clear();
            _file?.Dispose();
            _file = null;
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
            if (Entries.Count > 20000) Entries.RemoveRange(0, 10000);
            if (_console)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
            }
            _file?.WriteLine(line);
        }
        Logged?.Invoke(entry);
    }
}
