using System.Diagnostics;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

/// <summary>
/// Waits for loads by address, whose files are read on a worker thread: frames run until the
/// condition holds, with a breath between frames so the worker gets its turn.
/// </summary>
public static class Loads
{
    public static bool WaitFor(this Harness h, Func<bool> condition, int seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            h.Frames(1);
            if (!condition()) Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Until no panel template is on its way.</summary>
    public static void Settle(this Harness h) => Assert.True(h.WaitFor(() => UIManager.LoadingCount == 0), "panel loads never finished");

    public static void OpenAndWait(this Harness h, PanelName name)
    {
        UIManager.Open(name);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(name)), $"{name} did not open");
    }
}
