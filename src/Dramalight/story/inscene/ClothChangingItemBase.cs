namespace Dramalight;

/// <summary>One listed item of an in-scene dress-up tab: its lock, its price and its selection.</summary>
public abstract class ClothChangingItemBase : MonoBehaviour
{
    public Button? selectButton;
    public GameObject? lockObject;
    /// <summary>The discount badge of a gem-priced item.</summary>
    public GameObject? discountObject;
    public Image? currencyImage;
    /// <summary>The item's name under its picture, for items that have no picture of their own.</summary>
    public Text? nameText;
    public CurrencyType currencyType;
    public int price;
    public ClothChangingDataBase? data;
    /// <summary>Position of the entry in its catalogue list.</summary>
    public int index;
    public IClothChangingPanelBase? panel;

    protected static MakeupSculptData Saved => DataManager._playerData.makeupSculpt;

    public virtual void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        this.panel = panel;
        this.data = data;
        index = i;
        price = data._Prive;
        currencyType = data._CurrencyType;
        if (currencyImage != null) currencyImage.sprite = panel.GetCurrencySprite(currencyType);
        if (selectButton != null) selectButton.onClick.AddListener(SelectButtin);
        Refresh();
    }

    public virtual bool IsUnlock() => false;
    public virtual bool FindSelectItem() => false;
    public virtual string GetGAItemID() => "";
    public virtual string GetDisplayName() => "";

    public void Refresh()
    {
        if (IsUnlock())
        {
            if (lockObject != null) lockObject.SetActive(false);
            return;
        }
        if (lockObject != null) lockObject.SetActive(true);
        if (discountObject != null) discountObject.SetActive(currencyType == CurrencyType.Gem);
    }

    public void SelectButtin() => panel?.SelectItem(this);

    protected void ShowName(string text)
    {
        if (nameText != null) nameText.text = text;
    }
}
