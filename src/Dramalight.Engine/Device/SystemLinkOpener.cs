using System.Diagnostics;

namespace Dramalight.Engine;

/// <summary>
/// Hands the link to the desktop's opener. The link is one argument of a program started directly,
/// never text for a shell: xdg-open on Linux, open on macOS, the shell's URL handler on Windows.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        using var process = Process.Start(start);
    }
}
