using System.Diagnostics;
using System.Text;

namespace Dramalight.Tests.App;

/// <summary>The built game run as its own process, its console gathered line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly StringBuilder _output = new();

    GameProcess(ProcessStartInfo start)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Gather(e.Data);
        _process.ErrorDataReceived += (_, e) => Gather(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's launcher beside the tests; <paramref name="asUser"/> runs it as that user id (and group) through setpriv.</summary>
    public static GameProcess Start(IEnumerable<string> args, int? asUser = null)
    {
        string launcher = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Dramalight.exe" : "Dramalight");
        ProcessStartInfo start;
        if (asUser is { } uid)
        {
            start = new ProcessStartInfo("setpriv") { ArgumentList = { $"--reuid={uid}", $"--regid={uid}", "--clear-groups", "--", launcher } };
            // A home the user cannot write, as for a service account.
            start.Environment["HOME"] = "/nonexistent";
        }
        else start = new ProcessStartInfo(launcher);
        foreach (var a in args) start.ArgumentList.Add(a);
        return new GameProcess(start);
    }

    public static bool LauncherExists => File.Exists(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Dramalight.exe" : "Dramalight"));

    public string Output { get { lock (_output) return _output.ToString(); } }

    public int ExitCode => _process.ExitCode;

    /// <summary>Waits for the process to end; false when it is still running after the time.</summary>
    public bool WaitForExit(TimeSpan time)
    {
        if (!_process.WaitForExit(time)) return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Waits until the console shows a line containing the text.</summary>
    public bool WaitForLine(string text, TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return false;
    }

    void Gather(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    bool _disposed;

    /// <summary>Ends the game if it still runs (as a kill would: no clean quit).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
