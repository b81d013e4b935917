using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

/// <summary>Waits for panel loads by address, whose files are read on a worker thread.</summary>
public static class Loads
{
    /// <summary>Until no panel template is on its way.</summary>
    public static void Settle(this Harness h) => Assert.True(h.WaitFor(() => UIManager.LoadingCount == 0), "panel loads never finished");

    public static void OpenAndWait(this Harness h, PanelName name)
    {
        UIManager.Open(name);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(name)), $"{name} did not open");
    }
}
