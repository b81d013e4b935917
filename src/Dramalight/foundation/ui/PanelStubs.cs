/*
 * Keeps panel state as a bare set of names, which the shop entry point also feeds through Open.
 */
namespace Dramalight;

// TEMPORARY until the panel framework lands; removed at that merge.
public static class UIManager
{
    /// <summary>
    /// Being a set, two opens of one panel still need just one Close.
    /// </summary>
    public static readonly HashSet<PanelName> Opened = new();
    public static void Open(PanelName panelName) => Opened.Add(panelName);
    public static void Close(PanelName panelName) => Opened.Remove(panelName);
    public static bool PanelIsOpen(PanelName panelName) => Opened.Contains(panelName);
}

public static class IAP
{
    public enum IAPCartType { shop, Makeup, DialougeGem }
    public static void OpenIAPPanel(IAPCartType iapCartType, PanelName panelName) => UIManager.Open(panelName);
}
