/*
 * Lists the visible variants of one slot and keeps the current choice in selectData and
 * selectIndex. OpenRefresh fills the list and selects a starting variant; each selection changes
 * only the house on screen, not the player's record. StarButton pays for the choice, writes it to
 * the record and leaves through BackButton. BackButton redraws the slot from the record, which
 * drops an unbought preview, and lets the controller's gate decide whether a cut-scene plays
 * before the slot list opens.
 */
using System.Globalization;

namespace Dramalight;

/// <summary>
/// The variant list of one slot: choosing a variant previews it in the house; the star button (or the
/// select button of a free variant) buys it, saves it and goes back to the slot list.
/// </summary>
public class DecoLayer_3 : DecoLayerPanelBase
{
    public const string ItemType = "Deco";

    public Transform? contentParent;
    public DecoLayer_3_Item? itemObject;
    public Button? backButto;
    public Button? starButton;
    public Button? selectButton;
    public Text? starCountText;
    public GameObject? selectImageObject;
    public GameObject? backButton;
    [NonSerialized] public List<DecoLayer_3_Item> items = new();
    [NonSerialized] public RoomType roomType;
    [NonSerialized] public string decoKey = "";
    [NonSerialized] public int selectIndex;
    [NonSerialized] public RoomItemData? selectData;
    [NonSerialized] public IDecoratHouseRoomItem? roomItem;
    [NonSerialized] public Queue<DecoLayer_3_Item> itemPools = new();

    public override void Init(DecoRoomPanel panel)
    {
        base.Init(panel);
        backButto?.onClick.AddListener(BackButton);
        starButton?.onClick.AddListener(StarButton);
        // Both buttons share one handler: a free variant is a purchase at price 0.
        selectButton?.onClick.AddListener(StarButton);
    }

    public void OpenRefresh(RoomType roomType, string decoKey, IDecoratHouseRoomItem slot)
    {
        ClearLayerItems();
        this.roomType = roomType;
        this.decoKey = decoKey;
        roomItem = slot;
        // Nothing of the previous slot may be bought from this one.
        selectData = null;
        selectIndex = 0;
        starButton?.gameObject.SetActive(false);
        selectButton?.gameObject.SetActive(false);
        if (itemObject == null || contentParent == null) return;

        string saved = DataManager._playerData.GetDecoratHouse(roomType).GetDecoValue(decoKey) ?? "";
        var variants = slot.GetItemData();
        DecoLayer_3_Item? chosen = null, basic = null;
        for (int i = 0; i < variants.Length; i++)
        {
            var variant = variants[i];
            // Hidden variants are skipped but still counted in i, so an entry's index is its
            // position in the slot's whole variant array.
            if (variant == null || variant.isNotShow) continue;
            var item = itemPools.Count > 0 ? itemPools.Dequeue() : Instantiate(itemObject, contentParent);
            item.gameObject.SetActive(true);
            item.gameObject.name = variant.Name;
            item.Init(this, variant, i);
            item.transform.SetSiblingIndex(i);
            items.Add(item);
            // The first match wins, both here and for the basic look. If the saved name belongs to
            // a hidden variant, chosen stays null and the basic one is taken.
            if (chosen == null && saved.Length > 0 && variant.Name == saved) chosen = item;
            if (basic == null && variant.isBasics) basic = item;
        }
        // A saved name that is hidden or no longer listed falls back like an empty one: the basic look, else the first.
        chosen ??= basic ?? (items.Count > 0 ? items[0] : null);
        if (chosen != null) SelectDecoItem(chosen, chosen.data!, chosen.index);
    }

    public void SelectDecoItem(DecoLayer_3_Item item, RoomItemData data, int index)
    {
        selectData = data;
        selectIndex = index;
        if (starCountText != null) starCountText.text = data.price.ToString(CultureInfo.InvariantCulture);
        // The price picks the button: 0 shows the select button, anything else the star button.
        starButton?.gameObject.SetActive(data.price != 0);
        selectButton?.gameObject.SetActive(data.price == 0);
        if (selectImageObject != null)
        {
            // The selection mark becomes a child of the chosen entry and moves with it, so
            // ClearLayerItems must take it back before the entry is pooled.
            selectImageObject.transform.SetParent(item.transform, false);
            selectImageObject.transform.SetAsFirstSibling();
            selectImageObject.transform.localPosition = Vector3.Zero;
            selectImageObject.SetActive(true);
        }
        // Preview only: the house shows the variant while the record keeps its old value.
        decoRoomPanel?.decoratHousePrefab?.Refresh(roomType, decoKey, data.Name);
    }

    public void StarButton()
    {
        var data = selectData;
        var player = DataManager._playerData;
        int step = player.DecoGuide;
        // Close clears IsOpen at once, so a second tap while the list slides away cannot pay
        // again.
        if (data == null || roomItem == null || !IsOpen) return;
        // With 5 stars a price of 5 leaves 0 and buys; with 4 stars the result is -1 and the shop
        // opens, leaving this list and its preview in place.
        if (player.starCount - data.price < 0)
        {
            DataManager._dontSaveData.shopPosition = ShopPosition.Stars;
            IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        }
        else
        {
            CurrencyPanel.MinusStarCount?.Invoke(data.price, ItemType, ItemId(roomType, decoKey));
            // The record must be written before BackButton, which redraws the house from it and
            // has the gate count the filled external slots.
            player.SetDecoratHouse(roomType, decoKey, data.Name);
            decoRoomPanel?.RewardShowPanel(roomType, false);
            BackButton();
            DataManager.SaveData();
        }
        if (step is 4 or 6) DecoGuide.Complete(step);
    }

    /// <summary>"bedroom_3": the room and the first run of digits in the slot's key (nothing after "_" without digits).</summary>
    public static string ItemId(RoomType roomType, string decoKey)
    {
        // For "sofa12_3" start stops at 4 and end at 6, giving "12"; the later 3 is ignored.
        int start = 0;
        while (start < decoKey.Length && !char.IsAsciiDigit(decoKey[start])) start++;
        int end = start;
        while (end < decoKey.Length && char.IsAsciiDigit(decoKey[end])) end++;
        return $"{roomType}_{decoKey[start..end]}";
    }

    public void BackButton()
    {
        Close(null);
        var panel = decoRoomPanel;
        if (panel == null) return;
        // A purchase may have filled the last external slot, so the slot entries reread their
        // locks and icons before they are shown again.
        panel.decoLayer_2?.Refresh();
        // An unbought preview goes back to what is saved.
        panel.decoratHousePrefab?.Refresh(roomType, decoKey, DataManager._playerData.GetDecoratHouse(roomType).GetDecoValue(decoKey));
        var slots = panel.decoLayer_2;
        // The slot list's Open is the continuation: it runs at once, or at the end signal if the
        // room's second cut-scene starts. The reward panel is hidden for that cut-scene and shown
        // again after it.
        panel.decoRoomController?.PlayDecoRoomTimeline(roomType, slots != null ? slots.Open : null, true, panel.RewardHidePanel, panel.RewardShowPanel);
    }

    public override void Close(DecoLayerPanelBase? next)
    {
        base.Close(next);
        // The entries vanish as the slide begins, and OpenRefresh fills the list anew for the next
        // slot.
        ClearLayerItems();
    }

    void ClearLayerItems()
    {
        if (selectImageObject != null)
        {
            selectImageObject.SetActive(false);
            // Back under the layer, so the mark does not stay on a pooled entry that may later
            // show another variant.
            selectImageObject.transform.SetParent(transform, false);
        }
        foreach (var item in items)
        {
            item.gameObject.SetActive(false);
            itemPools.Enqueue(item);
        }
        items.Clear();
    }

    public override void ContentMoveTo() => ScrollToItem(selectIndex, items.Count);

    public override void Open()
    {
        backButton?.SetActive(decoRoomPanel == null || decoRoomPanel.isShowBackButton);
        int step = DecoGuide.Step;
        // Steps 4 and 6 are reported as the slide starts, whereas the other two lists report
        // theirs in OpenEnd.
        if (step is 4 or 6) DecoGuide.Start(step);
        base.Open();
    }
}
