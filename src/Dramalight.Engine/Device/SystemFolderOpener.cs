using System.Diagnostics;

namespace Dramalight.Engine;

/// <summary>
/// Starts the desktop's file browser on the folder: explorer on Windows, open on macOS, xdg-open
/// elsewhere. The path is one argument of a program started directly, never text for a shell.
/// </summary>
public sealed class SystemFolderOpener : IFolderOpener
{
    public void Open(string folder)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start);
    }
}
