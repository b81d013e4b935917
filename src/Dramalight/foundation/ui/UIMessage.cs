namespace Dramalight;

/// <summary>Payloads carried on the message bus.</summary>
public interface IUiMessageData { }

/// <summary>The closed set of messages panels and scene controllers send each other.</summary>
public enum UIMessageName
{
    SettingPaused,
    SettingPlaying,
    RewardItems,
    RefreshOutfit,
    RefreshHaircut,
    RefreshMakeup,
    ClothChangingClose,
    RefreshClothChangingCamera,
    ClothChangingPanelRefresh,
    DailyRewardItems,
    RefreshFacialDecor,
    RefreshShoe,
}

/// <summary>
/// Static bus from a message name to its handlers, run at once in registration order on the
/// caller's thread. A handler that throws stops the rest of that message, as a direct call would.
/// </summary>
public static class UIMessage
{
    static readonly Dictionary<UIMessageName, List<Action<IUiMessageData?>>> eventTable = new();

    public static void Add(UIMessageName eventName, Action<IUiMessageData?> callback)
    {
        if (!eventTable.TryGetValue(eventName, out var list)) eventTable[eventName] = list = new();
        list.Add(callback);
    }

    public static void Remove(UIMessageName eventName, Action<IUiMessageData?> callback)
    {
        if (!eventTable.TryGetValue(eventName, out var list)) return;
        int last = list.LastIndexOf(callback);
        if (last >= 0) list.RemoveAt(last);
        if (list.Count == 0) eventTable.Remove(eventName);
    }

    public static void Remove(UIMessageName eventName) => eventTable.Remove(eventName);

    public static void Invoke(UIMessageName eventName, IUiMessageData? data = null)
    {
        if (!eventTable.TryGetValue(eventName, out var list) || list.Count == 0) return;
        // A handler may remove itself (or others) while the message runs; the registered set at send time runs.
        foreach (var handler in list.ToArray()) handler(data);
    }

    internal static bool HasEntry(UIMessageName eventName) => eventTable.ContainsKey(eventName);

    internal static void Reset() => eventTable.Clear();
}
