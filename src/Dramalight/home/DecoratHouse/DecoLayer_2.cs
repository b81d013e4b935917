/*
 * Shows the slots of the room passed to OpenRefresh, using entries recycled through itemPools. A
 * tapped slot goes through SelectDecoItem, which fills DecoLayer_3 and lets it open once this list
 * has slid away. DecoLayer_3 refreshes these entries on its way back, so locks and icons follow
 * the saved record. BackButton does not open the room list itself: it passes that list's Open to
 * the controller, which may play a cut-scene first.
 */
namespace Dramalight;

/// <summary>The slot list of one room; slots of the internal phase stay locked until every external slot is decorated.</summary>
public class DecoLayer_2 : DecoLayerPanelBase
{
    public Transform? contentParent;
    public DecoLayer_2_Item? itemObject;
    public Button? backButto;
    public Button? decoButton;
    [NonSerialized] public List<DecoLayer_2_Item> items = new();
    [NonSerialized] public RoomType roomType;
    [NonSerialized] public DecoratHouseRoom? room;
    [NonSerialized] public Queue<DecoLayer_2_Item> itemPools = new();

    public override void Init(DecoRoomPanel panel)
    {
        base.Init(panel);
        backButto?.onClick.AddListener(BackButton);
        decoButton?.onClick.AddListener(DecoButton);
    }

    public void OpenRefresh(RoomType roomType)
    {
        // The old entries go to the pool first, so the loop below can reuse them.
        ClearLayerItems();
        this.roomType = roomType;
        // Room and roomType must be set before the loop, because each entry's Init refreshes
        // itself and asks GetLock, which reads the room.
        room = GetRoomData(roomType);
        if (room == null || itemObject == null || contentParent == null) return;
        for (int i = 0; i < room.roomItems.Count; i++)
        {
            var slot = room.roomItems[i];
            if (!slot.IsAlive()) continue;
            var item = itemPools.Count > 0 ? itemPools.Dequeue() : Instantiate(itemObject, contentParent);
            item.gameObject.SetActive(true);
            item.gameObject.name = slot.GetDecoKey;
            item.Init(this, slot);
            // A recycled entry still has its former place among the children, so the slot order is
            // set again.
            item.transform.SetSiblingIndex(i);
            items.Add(item);
        }
    }

    /// <summary>External slots are always open; the others wait until every external slot has a saved value.</summary>
    public bool GetLock(string decoKey, DecoratHouseData record)
    {
        if (room == null) return false;
        var slot = room.GetRoomItem(decoKey);
        if (slot != null && slot.isExternal) return false;
        // With two external slots and one decorated, an internal slot stays locked; saving the
        // second opens it. A key the room does not know is treated as internal.
        foreach (var other in room.roomItems)
            if (other.IsAlive() && other.isExternal && string.IsNullOrEmpty(record.GetDecoValue(other.GetDecoKey))) return true;
        return false;
    }

    public override void Refresh()
    {
        foreach (var item in items) item.Refresh();
        decoButton?.gameObject.SetActive(items.Exists(i => !i.isLock && !i.isShow));
    }

    public void SelectDecoItem(string decoKey, IDecoratHouseRoomItem slot)
    {
        var panel = decoRoomPanel;
        if (panel == null) return;
        Close(panel.decoLayer_3);
        panel.decoLayer_3?.OpenRefresh(roomType, decoKey, slot);
        panel.decoratHousePrefab?.LookCamera(roomType, decoKey);
        DecoGuide.Complete(3);
    }

    public void DecoButton()
    {
        // Step 5 is completed before the variant list opens, because that list's Open reports the
        // start of step 6.
        DecoGuide.Complete(5);
        var next = items.Find(i => !i.isLock && !i.isShow);
        if (next != null) next.SelectButton();
        else if (items.Count > 0) items[0].SelectButton();
    }

    public void BackButton()
    {
        ClearLayerItems();
        Close(null);
        var panel = decoRoomPanel;
        if (panel == null) return;
        var rooms = panel.decoLayer_1;
        // The entries must reread their locks before GetNowRoomType looks for the last open one
        // below.
        rooms?.Refresh();
        panel.RewardHidePanel();
        // The gate is asked about the furthest room the player may enter, which a finished room has just unlocked.
        panel.decoRoomController?.PlayDecoRoomTimeline(rooms?.GetNowRoomType() ?? RoomType.infrastructure, rooms != null ? rooms.Open : null, false, null, null);
        DecoGuide.Complete(7);
    }

    public void ClearLayerItems()
    {
        foreach (var item in items)
        {
            item.gameObject.SetActive(false);
            itemPools.Enqueue(item);
        }
        // Emptying the list keeps a second call from putting the same entry in the pool twice.
        items.Clear();
    }

    public override void ContentMoveTo()
    {
        int first = items.FindIndex(i => !i.isShow);
        ScrollToItem(Math.Max(0, first), items.Count);
    }

    public override void OpenEnd()
    {
        var panel = decoRoomPanel;
        int step = DecoGuide.Step;
        bool showBack = true;
        // During steps 3 and 5 the back button is withheld from the variant list, which reads
        // isShowBackButton when it opens.
        if (step is 3 or 5) { DecoGuide.Start(step); showBack = false; }
        else if (step == 7) DecoGuide.Start(step);
        if (panel != null) panel.isShowBackButton = showBack;
    }
}
