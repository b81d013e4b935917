namespace Dramalight;

/// <summary>
/// The stack of open shop panels: a shop panel is never stacked twice, and only the topmost one
/// can be closed through it.
/// </summary>
public static class IAP
{
    /// <summary>Where a shop panel was opened from; carried with its entry.</summary>
    public enum IAPCartType
    {
        shop,
        Makeup,
        DialougeGem,
    }

    public sealed class OpenIAPPanelData
    {
        public IAPCartType iapCartType;
        public PanelName panelName;
    }

    static readonly Stack<OpenIAPPanelData> openPanelData = new();

    public static void OpenIAPPanel(IAPCartType iapCartType, PanelName panelName)
    {
        DropStale();
        if (openPanelData.Any(entry => entry.panelName == panelName)) return;
        openPanelData.Push(new OpenIAPPanelData { iapCartType = iapCartType, panelName = panelName });
        UIManager.Open(panelName);
    }

    public static void CloseIAPPanel(PanelName panelName)
    {
        DropStale();
        if (openPanelData.Count == 0 || openPanelData.Peek().panelName != panelName) return;
        openPanelData.Pop();
        UIManager.Close(panelName);
    }

    // An entry whose panel is neither open nor on its way (closed past the stack, or its load failed)
    // would block that shop for good and keep the panels beneath it from closing.
    static void DropStale()
    {
        if (openPanelData.All(IsLive)) return;
        var live = openPanelData.Where(IsLive).Reverse().ToArray();
        openPanelData.Clear();
        foreach (var entry in live) openPanelData.Push(entry);
    }

    static bool IsLive(OpenIAPPanelData entry) => UIManager.PanelIsOpen(entry.panelName) || UIManager.IsLoading(entry.panelName);

    /// <summary>The stacked entries, topmost first.</summary>
    public static IReadOnlyList<OpenIAPPanelData> OpenPanels => openPanelData.ToArray();

    internal static void Reset() => openPanelData.Clear();
}
