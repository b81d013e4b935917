/*
 * Shows a reusable list of items and takes one from preview to purchase. SetItemsData stores the
 * caller's callbacks and refills the list, and SelectItem records the choice in selectData,
 * previews it through selectCallback and has ShowCommit pick the matching button. Each button
 * handler works on selectData, settles the cost its own way, then goes through Commit, which hands
 * the item to buyCallback and saves. Entries are pooled between lists, so Take is the one place
 * where they are created and initialised.
 */
using System.Globalization;

namespace Dramalight.KeepCat;

/// <summary>
/// The item list: one list of items, the tapped item previewed on the cat or in the room, and the
/// choice committed for free, for cash, for gems or after a rewarded video. Committing a priced item
/// always charges it, also when it is the item in place.
/// </summary>
public class KeepCatBuyPanel : KeepCatUIBase
{
    public const string ItemType = "Cat";

    public GameObject? selectObject;
    public Transform? itemParent;
    public Transform? poolsParent;
    public GameObject? itemObject;
    public GameObject? saveButtonText;
    public GameObject? startButtonText;
    public Button? backButton;
    public Button? saveButton;
    public Button? cashButton;
    public Button? gemButton;
    public Button? adButton;
    public Text? cashPriceText;
    public Text? gemPriceText;
    [NonSerialized] public List<KeepCatBuyItem> items = new();
    [NonSerialized] public Action<KeepCatItemData, Action?>? buyCallback;
    [NonSerialized] public Action? backCallback;
    [NonSerialized] public Action<KeepCatItemData>? selectCallback;
    [NonSerialized] public KeepCatType keepCatType;
    [NonSerialized] public KeepCatItemData? selectData;
    [NonSerialized] public Queue<KeepCatBuyItem> itemPools = new();
    public Sprite? moneySprite;
    public Sprite? gemSprite;
    public Sprite? adSprite;

    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(KeepCatBuyPanel));

    public override void Init(KeepCatPanel panel)
    {
        base.Init(panel);
        panel.Wire(backButton, BackButton);
        panel.Wire(saveButton, SaveButton);
        panel.Wire(cashButton, GashButton);
        panel.Wire(gemButton, GemButton);
        panel.Wire(adButton, AdButton);
    }

    public void SetItemsData(List<KeepCatItemData> data, bool isShowSelect, KeepCatType type, Action<KeepCatItemData, Action?>? buy,
        Action<KeepCatItemData>? select, Action? back, string? selectKey, bool isShowSaveButton)
    {
        saveButtonText?.SetActive(isShowSaveButton);
        startButtonText?.SetActive(!isShowSaveButton);
        keepCatType = type;
        // The callbacks are replaced before the list is filled, because selecting an entry below
        // already calls selectCallback.
        buyCallback = buy;
        selectCallback = select;
        backCallback = back;
        // A reward armed for the previous list is cancelled: its action would pass an item of that
        // list to the new buyCallback.
        _videoReward.Cancel();
        backButton?.gameObject.SetActive(back != null);
        keepCatPanel?.KeepCatTypeCamera(type);

        // Old entries go back to the pool before new ones are taken. Going from five items to
        // three pools five and takes three, leaving two hidden under poolsParent.
        foreach (var item in items)
        {
            item.Hide();
            item.transform.SetParent(poolsParent, false);
            itemPools.Enqueue(item);
        }
        items.Clear();
        bool selected = false;
        for (int i = 0; i < data.Count; i++)
        {
            var entry = Take();
            // Take fails only when the pool is empty and the template is unusable, so later items
            // would fail too and the list ends here.
            if (entry == null) break;
            entry.Show(data[i], i);
            items.Add(entry);
            // The first item whose name equals the key is selected; later duplicates are ignored.
            if (!selected && !string.IsNullOrEmpty(selectKey) && data[i].Name == selectKey)
            {
                SelectItem(data[i], entry);
                selected = true;
            }
        }
        if (selected || !string.IsNullOrEmpty(selectKey)) return;
        // With no key given, either the first entry is selected or the selection is cleared, which
        // hides all commit buttons and parks the highlight under poolsParent. The entry's data is
        // not null here, since Show has just set it.
        if (isShowSelect && items.Count > 0) SelectItem(items[0].data!, items[0]);
        else
        {
            selectData = null;
            ShowCommit(null);
            if (selectObject != null) selectObject.transform.SetParent(poolsParent, false);
        }
    }

    public void SelectItem(KeepCatItemData data, KeepCatBuyItem item)
    {
        selectData = data;
        selectCallback?.Invoke(data);
        if (selectObject != null)
        {
            selectObject.transform.SetParent(item.transform, false);
            // The highlight is a single object moved from entry to entry; as first child it comes
            // before the entry's own graphics in drawing order.
            selectObject.transform.SetAsFirstSibling();
            if (selectObject.transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
            else selectObject.transform.localPosition = Vector3.Zero;
        }
        ShowCommit(data);
    }

    /// <summary>Exactly one commit button for the item; none without one.</summary>
    void ShowCommit(KeepCatItemData? data)
    {
        // The video currency wins whatever the price. Otherwise a non-zero price picks cash or
        // gems, and the rest is free: gems at 30 show the gem button with "30", cash at 0 shows
        // the save button.
        bool video = data != null && data.currencyType == CurrencyType.RV;
        bool cash = data != null && !video && data.price != 0 && data.currencyType == CurrencyType.Money;
        bool gem = data != null && !video && data.price != 0 && data.currencyType == CurrencyType.Gem;
        bool free = data != null && !video && !cash && !gem;
        saveButton?.gameObject.SetActive(free);
        cashButton?.gameObject.SetActive(cash);
        gemButton?.gameObject.SetActive(gem);
        adButton?.gameObject.SetActive(video);
        string price = data?.price.ToString(CultureInfo.InvariantCulture) ?? "";
        if (cash && cashPriceText != null) cashPriceText.text = price;
        if (gem && gemPriceText != null) gemPriceText.text = price;
    }

    public void BackButton()
    {
        // Follows the same condition by which SetItemsData hides the back button.
        if (backCallback == null) return;
        Close(backCallback);
        keepCatPanel?.OriginCamera();
        keepCatPanel?.Restore();
        DataManager.SaveData();
    }

    /// <summary>
    /// Joins item name and category for analytics, so equal names in different lists stay apart:
    /// "3" in the bowl list becomes "3_Bowl".
    /// </summary>
    string ItemId(KeepCatItemData data) => data.Name + "_" + keepCatType;

    public void SaveButton()
    {
        if (selectData == null) return;
        AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, "Free", 0, ItemType, ItemId(selectData));
        Commit(selectData);
    }

    public void GashButton()
    {
        if (selectData == null) return;
        // The exact amount is enough: with 100 cash a price of 100 passes and 101 opens the shop.
        // The purchase is not resumed afterwards; the button has to be pressed again.
        if (DataManager._playerData.cashCount - selectData.price < 0) { OpenShop(ShopPosition.Daoly); return; }
        // The charge comes before Commit, so the save at the end of Commit follows both the
        // payment and the purchase.
        CurrencyPanel.MinusCashCount?.Invoke(selectData.price, ItemType, ItemId(selectData));
        Commit(selectData);
    }

    public void GemButton()
    {
        if (selectData == null) return;
        if (DataManager._playerData.gemCount - selectData.price < 0) { OpenShop(ShopPosition.GemIAP); return; }
        CurrencyPanel.MinusGemCount?.Invoke(selectData.price, ItemType, ItemId(selectData));
        Commit(selectData);
    }

    public void AdButton()
    {
        // The item is captured when the video is requested, so selecting another one meanwhile
        // does not change what is granted.
        var data = selectData;
        if (data == null) return;
        Sdk_Ads.AD.ShowRewardedAd("Cat_" + keepCatType, _videoReward.Arm(() =>
        {
            AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, "RV", 0, ItemType, ItemId(data));
            Commit(data);
        }));
    }

    void Commit(KeepCatItemData data)
    {
        buyCallback?.Invoke(data, null);
        DataManager.SaveData();
    }

    static void OpenShop(ShopPosition position)
    {
        // Set before the shop opens, so the position is already there while the panel starts up.
        DataManager._dontSaveData.shopPosition = position;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
    }

    KeepCatBuyItem? Take()
    {
        if (itemPools.Count > 0)
        {
            // A pooled entry was initialised when made; calling Init again would add a second
            // click listener. Moving it to the end keeps the display in data order.
            var pooled = itemPools.Dequeue();
            pooled.transform.SetParent(itemParent, false);
            pooled.transform.SetAsLastSibling();
            return pooled;
        }
        if (itemObject == null) { Debug.LogError("KeepCatBuyPanel: no entry template"); return null; }
        var made = Instantiate(itemObject, itemParent);
        var entry = made.GetComponent<KeepCatBuyItem>();
        // The useless copy is destroyed, so it does not linger in the list.
        if (entry == null) { Debug.LogError("KeepCatBuyPanel: the entry template has no KeepCatBuyItem"); Destroy(made); return null; }
        entry.Init(this);
        return entry;
    }
}
