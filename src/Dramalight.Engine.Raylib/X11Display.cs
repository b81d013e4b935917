using System.Runtime.InteropServices;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The X display a window needs on Linux. Raylib carries on into its GL set-up when its window finds
/// no display and crashes the process there, so the display is tried here first. The first connection
/// that gets through is then held for the life of the process: an X server resets when its last
/// client leaves (Xvfb does by default) and refuses connections while it resets, so the next window,
/// opened just after the last one closed, would otherwise find no display on a busy machine.
/// </summary>
internal static class X11Display
{
    const int Attempts = 10;
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);
    static readonly Lock Gate = new();
    static IntPtr _held;

    /// <summary>Whether the display can be reached now; the reason when it cannot.</summary>
    public static bool TryReach(out string reason)
    {
        reason = "";
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "No display: DISPLAY is not set (run under a desktop session or xvfb-run)";
            return false;
        }
        try
        {
            lock (Gate)
            {
                for (int attempt = 0; attempt < Attempts; attempt++)
                {
                    var handle = XOpenDisplay(null);
                    if (handle != IntPtr.Zero)
                    {
                        if (_held == IntPtr.Zero) _held = handle;
                        else XCloseDisplay(handle);
                        return true;
                    }
                    // A server busy resetting (one this process did not hold) refuses for a moment.
                    Thread.Sleep(Pause);
                }
            }
            reason = $"The display '{display}' cannot be reached";
            return false;
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
