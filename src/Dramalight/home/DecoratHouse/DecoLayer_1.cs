/*
 * Builds one entry per live room in Init and keeps them; Refresh only reads their locks and
 * rewards again. Choosing a room, by its entry or by the enter button, goes through SelectRoom,
 * which slides this list away, fills the slot list and turns the camera. The way back starts in
 * DecoLayer_2, which refreshes these entries, asks GetNowRoomType for the furthest open room and
 * hands Open to the cut-scene gate.
 */
namespace Dramalight;

/// <summary>The room list: every room of the house in order, locked ones greyed, the way in and the way out.</summary>
public class DecoLayer_1 : DecoLayerPanelBase
{
    public Transform? contentParent;
    public DecoLayer_1_Item? itemObject;
    public Button? quitButto;
    public Button? enterButton;
    [NonSerialized] public List<DecoLayer_1_Item> items = new();

    public override void Init(DecoRoomPanel panel)
    {
        base.Init(panel);
        quitButto?.onClick.AddListener(QuitButton);
        enterButton?.onClick.AddListener(EnterButton);
        if (itemObject == null || contentParent == null)
        {
            Debug.LogError($"DecoLayer_1 '{name}': no item template or list; the room list is empty");
            return;
        }
        foreach (var room in GetRoomsData)
        {
            if (!room.IsAlive()) continue;
            var item = Instantiate(itemObject, contentParent);
            item.gameObject.name = room.roomType.ToString();
            item.gameObject.SetActive(true);
            item.Init(this, room, panel.IsRewardUnlock(room.roomType));
            items.Add(item);
        }
    }

    public override void Show()
    {
        base.Show();
        Refresh();
        // Refresh can change the records, because an entry unlocks the infrastructure room, so
        // they are saved here.
        DataManager.SaveData();
    }

    public override void Refresh()
    {
        bool anyUnlocked = false;
        foreach (var item in items)
        {
            item.Refresh(decoRoomPanel != null && decoRoomPanel.IsRewardUnlock(item.roomType));
            // isLock is up to date only after the entry's own Refresh.
            anyUnlocked |= !item.isLock;
        }
        enterButton?.gameObject.SetActive(anyUnlocked);
    }

    /// <summary>
    /// The entries stand in house order, so the last open one is the furthest room; -1 when none is
    /// open.
    /// </summary>
    int LastUnlocked() => items.FindLastIndex(i => !i.isLock);

    public void EnterButton()
    {
        int last = LastUnlocked();
        SelectRoom(last >= 0 ? items[last].roomType : RoomType.infrastructure);
    }

    public void SelectRoom(RoomType roomType)
    {
        var panel = decoRoomPanel;
        if (panel == null) return;
        // With a button part, the slot list opens 0.45 s later (0.1 delay, 0.35 slide), after
        // OpenRefresh has filled it.
        Close(panel.decoLayer_2);
        panel.decoLayer_2?.OpenRefresh(roomType);
        panel.RewardShowPanel(roomType, true);
        panel.ShowLookCamera(roomType);
        DecoGuide.Complete(2);
    }

    public void QuitButton()
    {
        Close(null);
        decoRoomPanel?.decoRoomController?.Quit();
        DecoGuide.Complete(8);
    }

    /// <summary>
    /// With 10 rooms, index 5 scrolls to 0.5, while index 8 gives 0.8, above the 0.7 limit, and
    /// scrolls to the end.
    /// </summary>
    public override void ContentMoveTo() => ScrollToItem(Math.Max(0, LastUnlocked()), items.Count);

    /// <summary>The last unlocked room's item (item 0 when none is unlocked).</summary>
    public DecoLayer_1_Item? GetRoomComera()
    {
        int last = LastUnlocked();
        return items.Count == 0 ? null : items[Math.Max(0, last)];
    }

    public RoomType GetNowRoomType() => GetRoomComera()?.roomType ?? RoomType.infrastructure;

    public override void OpenEnd()
    {
        int step = DecoGuide.Step;
        if (step == 2 && items.Exists(i => i.roomType == RoomType.infrastructure)) DecoGuide.Start(2);
        else if (step == 8) DecoGuide.Start(8);
    }
}
