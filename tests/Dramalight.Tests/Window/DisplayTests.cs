using System.Runtime.InteropServices;
using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Tests.Window;

/// <summary>Windows opened one after another in one process (skipped without a display).</summary>
public sealed class DisplayTests : IDisposable
{
    public DisplayTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [SkippableFact]
    public void The_display_lets_the_next_window_in_straight_after_the_last_one_closed()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        for (int round = 0; round < 3; round++)
        {
            using (var window = new RaylibPlatform())
            {
                window.PollInput();
                window.Present(new DrawList());
            }
            // The window's connection has left the X server; a new client must get in at once, as the
            // next window's does (a refused one crashes the process inside Raylib).
            int refused = 0;
            for (int i = 0; i < 200; i++)
            {
                var display = XOpenDisplay(null);
                if (display == IntPtr.Zero) refused++;
                else XCloseDisplay(display);
            }
            Assert.Equal(0, refused);
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
