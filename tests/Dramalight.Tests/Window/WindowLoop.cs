using System.Diagnostics;

namespace Dramalight.Tests.Window;

/// <summary>Waits on the real window's loop: frames run until a condition holds or the real-time limit passes.</summary>
internal static class WindowLoop
{
    public static bool RunUntil(this GameLoop loop, Func<bool> condition, double seconds = 10)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(seconds)) loop.RunFrame();
        return condition();
    }

    public static void OpenAndWait(this GameLoop loop, PanelName name)
    {
        UIManager.Open(name);
        Assert.True(loop.RunUntil(() => UIManager.PanelIsOpen(name)), $"{name} did not open");
    }
}
