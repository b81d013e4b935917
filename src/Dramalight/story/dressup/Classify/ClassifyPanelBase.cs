namespace Dramalight.ChangeClothes;

/// <summary>
/// One category tab of the dress-up panel: it owns a catalogue list's goods cells, sorts them, knows
/// which the player owns, applies the story's requirement to them and turns a tap on a cell into a
/// choice (or a purchase, then the choice). Each kind of tab supplies its category's specifics.
/// </summary>
public abstract partial class ClassifyPanelBase : MonoBehaviour
{
    /// <summary>The stage of a purchase in its analytics event.</summary>
    public enum BuyType { Click = 0, Success = 1, Fail = 2 }

    public const float TintTime = 0.25f;
    public const float WarningTime = 0.35f;

    public Button? classifyButton;
    public Image? classifyButtonImage;
    public Image? iconImage;
    /// <summary>The badge that draws the player to a tab not yet opened.</summary>
    public Transform? warning;
    public string classifyText = "";
    public ChangeClothesPanel? changeClothesPanel;
    public int id;
    [NonSerialized] RectTransform? _rectTransform;
    [NonSerialized] public Action<int>? nextButtonEvent;
    public bool _isOpenClassifyPanel;
    /// <summary>The cell template of this kind.</summary>
    public GameObject? itemPrefab;
    [NonSerialized] public List<ClassifyDataBase> items = new();
    public bool _isRequirement;
    public bool isShowWarning = true;
    public bool warningStateShow;

    public RectTransform? GetRectTransform => _rectTransform ??= transform as RectTransform;
    public bool IsOpenClassifyPanel => _isOpenClassifyPanel;
    public bool IsRequirement => _isRequirement;
    public bool WarningActiveSelf => warningStateShow;

    protected IChangeClothesStage? Stage => changeClothesPanel?.main;
    protected static MakeupSculptData Saved => DataManager._playerData.makeupSculpt;
    protected static ClothChangingData Catalogue => DataManager._allConfig.clothChangingData;

    public void Init(ChangeClothesPanel tagPanel, int id, Action<int>? nextButtonEvent)
    {
        changeClothesPanel = tagPanel;
        this.id = id;
        this.nextButtonEvent = nextButtonEvent;
        if (classifyButton != null)
        {
            classifyButton.onClick.AddListener(tagPanel.ClickButton);
            classifyButton.onClick.AddListener(ClassifyButton);
        }
        CreadeItem();
        Sort();
    }

    /// <summary>Every showing of the panel: shown, closed, badge up, nothing highlighted; each kind then picks the saved item.</summary>
    public virtual void Show()
    {
        SetIsRequirement = true;
        foreach (var entry in items) entry.item?.GetItemPriceGroup?.SelectGoodsItem(false);
        CloseClassifyPanel();
        isShowWarning = true;
        warningStateShow = false;
        ShowWarning();
    }

    public virtual void Hide() { }

    /// <summary>The stage's reaction when the tab opens.</summary>
    public abstract void ClickClassifyPanel();
    /// <summary>Builds one cell and entry per catalogue item of the kind.</summary>
    public abstract void CreadeItem();
    public virtual Type SelfType() => GetType();
    /// <summary>The kind's choice of <paramref name="data"/> (null: its "nothing" or fallback).</summary>
    public abstract void SelectGoodsItem(ClassifyDataBase? data, bool isPlayer);
    /// <summary>Asks for the tab's camera and gives the index of the category's current choice (-1 for none).</summary>
    public int ShowSelectGoodsItem()
    {
        if (ChangeClothesEvent.RefreshCameraEvent != null) ChangeClothesEvent.RefreshCameraEvent(CameraType);
        return ChosenIndex();
    }

    protected abstract RefreshCameraType CameraType { get; }
    /// <summary>The panel's index of this category's current choice, or -1.</summary>
    protected abstract int ChosenIndex();
    public abstract void SetRequirementData(ClothChangingRequirement? requirement);
    public abstract bool GetWarningState();
    public abstract bool IsActiveNextButton(ClassifyDataBase? data);
    public virtual bool isSelectGoods() => true;

    /// <summary>
    /// A tap on the item already worn changes nothing, yet it is the player's pick: framed again, and the
    /// tutorial moves on, so a player who owns only what she wears is never held on a tab.
    /// </summary>
    protected void Kept(ClassifyDataBase? data, bool isPlayer)
    {
        if (isPlayer && data != null) changeClothesPanel?.SelectGoodsItem(data, IsActiveNextButton(data), true);
    }

    public bool SetIsRequirement
    {
        set
        {
            _isRequirement = value;
            gameObject.SetActive(value);
        }
    }

    /// <summary>Stable: cash first, then videos, then gems, each by price, equal ones in catalogue order.</summary>
    public void Sort() => items = items.OrderBy(e => GetCustomOrder(e.GetCurrencyType())).ThenBy(e => e.GetPrice()).ToList();

    public static int GetCustomOrder(CurrencyType cTypr) => cTypr switch
    {
        CurrencyType.Money => 0,
        CurrencyType.RV => 1,
        CurrencyType.Gem => 2,
        _ => 3,
    };

    /// <summary>Opens the tab (its button, the panel's first showing, Next): goods placed, current choice framed.</summary>
    public void ClassifyButton()
    {
        var panel = changeClothesPanel;
        if (panel == null || !panel.SelectTagButton(id, iconImage != null ? iconImage.sprite : null, classifyText)) return;
        isShowWarning = false;
        OpenClassifyPanel();
        panel.ShowGoodsItem(items, GetRectTransform);
        var chosen = GetItemData(ShowSelectGoodsItem());
        panel.SelectGoodsItem(chosen, IsActiveNextButton(chosen), false);
        nextButtonEvent?.Invoke(id);
    }

    public void OpenClassifyPanel()
    {
        _isOpenClassifyPanel = true;
        Tint(changeClothesPanel?.selectColor ?? Color.white);
        ClickClassifyPanel();
    }

    public void CloseClassifyPanel()
    {
        _isOpenClassifyPanel = false;
        Tint(changeClothesPanel?.notSelectColor ?? Color.white);
    }

    void Tint(Color colour)
    {
        if (classifyButtonImage == null) return;
        DOTween.Kill(classifyButtonImage);
        classifyButtonImage.DOColor(colour, TintTime).SetUpdate(true);
    }

    public ClassifyDataBase? GetItemData(int index)
    {
        foreach (var entry in items)
            if (entry.index == index) return entry;
        return null;
    }

    public void ShowWarning()
    {
        if (warningStateShow || warning == null) return;
        warningStateShow = true;
        DOTween.Kill(warning);
        warning.localScale = Vector3.Zero;
        warning.gameObject.SetActive(true);
        warning.DOScale(1f, WarningTime).SetUpdate(true);
    }

    public void HideWarning()
    {
        if (!warningStateShow || warning == null) return;
        warningStateShow = false;
        DOTween.Kill(warning);
        var badge = warning;
        badge.DOScale(0f, WarningTime).SetUpdate(true).OnComplete(() => { if (badge.IsAlive()) badge.gameObject.SetActive(false); });
    }

    public void RefreshWarningState()
    {
        if (GetWarningState()) ShowWarning();
        else HideWarning();
    }

    /// <summary>
    /// One entry and cell per catalogue item (those <paramref name="include"/> keeps), each cell filled
    /// by <paramref name="refresh"/> and given its price badge.
    /// </summary>
    protected void AddEntries<TData, TCell, TEntry>(IList<TData> list, Action<TCell, TData> refresh,
        Func<TData, bool>? include = null, Action<TEntry, TData>? fill = null)
        where TData : class, ClothChangingDataBase where TCell : ClassifyItem where TEntry : ClassifyDataBase, new()
    {
        var panel = changeClothesPanel;
        if (panel == null || itemPrefab == null)
        {
            Debug.LogError($"{GetType().Name} '{name}': no panel or cell template; the tab offers nothing");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var data = list[i];
            if (data == null || (include != null && !include(data))) continue;
            var cell = panel.InstantiateGoodsItem<TCell>(itemPrefab, this, i);
            if (cell == null) continue;
            refresh(cell, data);
            var badge = panel.GetBuyPrice(cell.transform);
            var entry = new TEntry { index = i, item = cell, data = data };
            fill?.Invoke(entry, data);
            items.Add(entry);
            cell.SetData(entry, badge);
        }
    }

    /// <summary>Marks the goods the requirement offers (in the tab's order) and shows or hides the tab.</summary>
    protected void ApplyOffer(RequirementOffer offer)
    {
        for (int k = 0; k < items.Count && k < offer.offered.Length; k++)
            if (items[k].item is { } cell) cell.IsRequirement = offer.offered[k];
        SetIsRequirement = offer.shown;
    }

    /// <summary>The tab's catalogue items, in the tab's order, for the requirement rules.</summary>
    protected List<T> Datas<T>() where T : class => items.Select(e => (e.data as T)!).ToList();

    /// <summary>The first entry the test holds for, or null.</summary>
    protected ClassifyDataBase? Find(Func<ClassifyDataBase, bool> test) => items.FirstOrDefault(test);
}
