/*
 * Carries a tab from set-up to sale. ClothChangingPanel calls Init once, then Show at each
 * showing, and after that a tab comes in through Open or OpenPanel. Open slides the parts in and
 * reselects the saved choice through StartFindSelectItem and SelectItem. SelectItem sets
 * selectItem, the state that the buy buttons, the count and the preview work from. The tab knows
 * nothing of its neighbours: it raises four start and end events, which the owning panel ties to
 * the camera and to the next or previous tab.
 */
namespace Dramalight;

/// <summary>
/// One tab of the in-scene dress-up: the items of one category from the catalogue, owned ones marked,
/// the selected one previewed on the heroine, a locked one sold for cash, discounted gems, a video or
/// nothing, the choice written into the look record and the owned count shown. The category classes
/// supply only what differs (the hooks); buying and moving on are in the partial files beside this.
/// </summary>
public abstract partial class ClothChangingPanelBase<T> : MonoBehaviour, IClothChangingPanelBase, IClothChangingTab where T : ClothChangingItemBase
{
    public const float SlideTime = 0.4f;
    /// <summary>
    /// The buttons trail the item list: opening, they arrive after 0.2 + 0.4 = 0.6 seconds;
    /// closing, they are out after 0.1 + 0.4 = 0.5, and only then is the tab deactivated.
    /// </summary>
    public const float ButtonOpenDelay = 0.2f;
    public const float ButtonCloseDelay = 0.1f;
    public const string CountColour = "#22D3EC";

    public float showItemHigh = 800f;
    public float buttonClickHigh = 400f;
    public RectTransform? showItemPanel;
    public RectTransform? buttonClickPanel;
    public Vector2 showItemOriginPosition;
    public Vector2 showItemToPosition;
    public Vector2 buttonClickOriginPosition;
    public Vector2 buttonClickToPosition;
    public ClothChangingPanel? clothChangingPanel;
    public Button? cashButton;
    public Button? gemDButton;
    public Button? rvButton;
    public Button? freeButton;
    public Button? backButton;
    public Button? nextButton;
    public Button? BackControl => backButton;
    public Text? gashText;
    public Text? gemD_originalText;
    public Text? gemD_dText;
    public T? createItem;
    public Transform? itemParent;
    public List<T> items = new();
    /// <summary>
    /// Whether the tab takes part in this showing, not whether it is on screen. Show settles it,
    /// and OpenPanel passes over the tab when it is false.
    /// </summary>
    public bool isOpen;
    public Text? unlockItemCount;
    public string GAItemType = "";
    /// <summary>
    /// Share of the gem price that is charged: 55 gems gives 49.5, truncated to 49, and a price of
    /// 1 stays 1.
    /// </summary>
    public float discountValue = 0.9f;
    /// <summary>
    /// Start events fire at the tap, while the tab is still sliding out; end events fire once it is
    /// out. After a purchase CompletePurchase raises both in a row.
    /// </summary>
    public UIEvent backStartAction { get; } = new();
    public UIEvent nextStartAction { get; } = new();
    public UIEvent backEndAction { get; } = new();
    public UIEvent nextEndAction { get; } = new();
    /// <summary>
    /// Gives away gem and video items only; cash items keep their price unless IsBuyFree says
    /// otherwise.
    /// </summary>
    public bool isGemAndVideoFree;
    public ClothChangingItemBase? selectItem;
    public bool isGuideMask;
    public bool isGuideItem;
    public bool isGuideFreeButton;
    public bool isGuideNextButton;

    protected static MakeupSculptData Saved => DataManager._playerData.makeupSculpt;
    protected static ClothChangingData Catalogue => DataManager._allConfig.clothChangingData;

    public virtual Sprite? GetCurrencySprite(CurrencyType currencyType)
    {
        if (clothChangingPanel == null) return null;
        return currencyType switch
        {
            CurrencyType.Money => clothChangingPanel.cashSprite,
            CurrencyType.Gem => clothChangingPanel.gemSprite,
            CurrencyType.RV => clothChangingPanel.adSprite,
            _ => null,
        };
    }

    public virtual void SelectItem(ClothChangingItemBase item)
    {
        selectItem = item;
        if (clothChangingPanel != null)
        {
            if (clothChangingPanel.selectObject is { } frame)
            {
                // Under the item's picture: the frame is the glow around it.
                frame.SetParent(item.transform, worldPositionStays: false);
                frame.SetAsFirstSibling();
                frame.localPosition = Vector3.Zero;
                frame.gameObject.SetActive(true);
            }
            clothChangingPanel.DisplayName(item.GetDisplayName(), item.transform as RectTransform);
        }
        ButtonRefresh();
        RefreshUnlockItemCount();
        DisplayEffect();
        // A locked item is only previewed here; UnlockEvents writes it once it is bought.
        if (item.IsUnlock()) SetUpSelectData();
        GuideFreeButton();
    }

    // Category hooks.
    protected abstract void Init();
    protected virtual void ItemShow(bool isRequirement, ClothChangingRequirement? requirement) { }
    protected virtual void ItemHide() { }
    /// <summary>
    /// Called when the buttons have arrived, whereas ItemClose is called as soon as the slide out
    /// begins.
    /// </summary>
    protected virtual void ItemOpen() { }
    protected virtual void ItemClose() { }
    protected virtual void ItemRefresh() { }
    protected abstract void ClickBuyButton();
    protected abstract void GetUnlockItemCount(out int count, out int maxCount);
    protected abstract void DisplayEffect();
    /// <summary>
    /// Called when an owned item is selected and after a purchase. In the second case item.Refresh
    /// follows at once and asks IsUnlock again, so ownership has to be recorded by the time this
    /// returns.
    /// </summary>
    protected abstract void SetUpSelectData();
    protected virtual bool GetIsOpen(ClothChangingRequirement requirement) => true;
    /// <summary>
    /// True makes each locked item free whatever its currency, and the cash, gem and video buttons
    /// then sell nothing.
    /// </summary>
    protected abstract bool IsBuyFree();

    /// <summary>The category this tab sells, as the scene knows it.</summary>
    public abstract ClothChangingScene.SelectPanelItem Category { get; }

    public void Init(ClothChangingPanel owner)
    {
        // Set before the items are made, because each item asks GetCurrencySprite for its icon
        // while it initialises and gets null without an owner.
        clothChangingPanel = owner;
        SlidingPart.ReadPlaces(showItemPanel, showItemHigh, ref showItemToPosition, ref showItemOriginPosition);
        SlidingPart.ReadPlaces(buttonClickPanel, buttonClickHigh, ref buttonClickToPosition, ref buttonClickOriginPosition);
        gameObject.SetActive(false);
        cashButton?.onClick.AddListener(CashButton);
        gemDButton?.onClick.AddListener(GemDButton);
        rvButton?.onClick.AddListener(RvButton);
        freeButton?.onClick.AddListener(FreeButton);
        backButton?.onClick.AddListener(BackButton);
        nextButton?.onClick.AddListener(NextButton);
        HideBuyButtons();
        if (createItem != null) createItem.gameObject.SetActive(false);
        Init();
        // Has to follow the category's Init, since it orders only the items already listed.
        Sort();
    }

    /// <summary>Makes an item of catalogue entry <paramref name="data"/> at list position <paramref name="i"/>.</summary>
    public void CreateItem(ClothChangingDataBase data, int i)
    {
        if (createItem == null || itemParent == null)
        {
            Debug.LogError($"{GetType().Name}: no item template or parent; the catalogue's items are not listed");
            return;
        }
        var item = EngineObject.Instantiate(createItem, itemParent, worldPositionStays: false);
        // The template was switched off in Init, so its copy has to be switched on.
        item.gameObject.SetActive(true);
        item.name = $"Item {i}";
        item.Init(this, data, i);
        items.Add(item);
    }

    public void Show(bool isRequirement, ClothChangingRequirement? requirement)
    {
        // A slide still running would move the parts away from the places set below.
        KillSlides();
        if (showItemPanel != null) showItemPanel.anchoredPosition = showItemOriginPosition;
        if (buttonClickPanel != null) buttonClickPanel.anchoredPosition = buttonClickOriginPosition;
        ItemShow(isRequirement, requirement);
        // No requirement opens the tab without asking the category.
        isOpen = requirement == null || GetIsOpen(requirement);
        RefreshUnlockItemCount();
    }

    public void Hide()
    {
        KillSlides();
        ItemHide();
    }

    public void Refresh()
    {
        ButtonRefresh();
        ItemRefresh();
        RefreshUnlockItemCount();
    }

    public void RefreshUnlockItemCount()
    {
        GetUnlockItemCount(out int count, out int maxCount);
        if (unlockItemCount != null) unlockItemCount.text = $"<color={CountColour}>{count}</color>/{maxCount}";
    }

    /// <summary>Puts the items in price order: cash, then videos, then gems, cheaper first; ties keep catalogue order.</summary>
    public void Sort()
    {
        // Cash 30, gem 5, video 0 and cash 10 become cash 10, cash 30, video 0, gem 5. The result
        // is made a list before items is cleared, as a lazy query would read the emptied list.
        // Each item's index still holds its catalogue position afterwards.
        var ordered = items.Select((item, position) => (item, position))
            .OrderBy(e => GetCustomOrder(e.item.currencyType)).ThenBy(e => e.item.price).ThenBy(e => e.position)
            .Select(e => e.item).ToList();
        items.Clear();
        items.AddRange(ordered);
        for (int i = 0; i < items.Count; i++) items[i].transform.SetSiblingIndex(i);
    }

    public static int GetCustomOrder(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Money => 0,
        CurrencyType.RV => 1,
        CurrencyType.Gem => 2,
        _ => 3,
    };

    /// <summary>Selects the first item, in list order, that is the saved choice.</summary>
    public void StartFindSelectItem()
    {
        foreach (var item in items)
        {
            // Items switched off are passed over even if they are the saved choice.
            if (!item.gameObject.activeSelf || !item.FindSelectItem()) continue;
            SelectItem(item);
            return;
        }
    }

    // Tutorial bookkeeping: noted, read by nothing yet.
    public void GuideItem()
    {
        if (isGuideItem) return;
        if (items.Any(i => i.gameObject.activeSelf && !i.IsUnlock())) isGuideItem = true;
    }

    public void GuideFreeButton()
    {
        if (isGuideItem && !isGuideFreeButton) isGuideFreeButton = true;
    }

    public void GuideNextButton()
    {
        // ButtonsArrived calls this before GuideItem, so the opening that first notes a locked
        // item does not set this flag; a later one does.
        if (isGuideItem && !isGuideNextButton) isGuideNextButton = true;
    }

    public void ShowGuide() { }
    public void HideGuide() { }
    public void GuideHideFreeButton() { }
    public void GuideHideNextButton() { }
    public void RestoreItem() { }
}
