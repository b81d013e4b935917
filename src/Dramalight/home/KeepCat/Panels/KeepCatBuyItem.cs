namespace Dramalight.KeepCat;

/// <summary>An entry of the item list: the item's picture and, when it is priced, its currency.</summary>
public class KeepCatBuyItem : MonoBehaviour
{
    public Button? selectButton;
    public Image? iconImage;
    public Image? currencyImage;
    [NonSerialized] public KeepCatBuyPanel? keepCatBuyPanel;
    [NonSerialized] public KeepCatItemData? data;
    [NonSerialized] public int index = -1;

    public void Init(KeepCatBuyPanel panel)
    {
        keepCatBuyPanel = panel;
        selectButton?.onClick.AddListener(() =>
        {
            if (data != null) keepCatBuyPanel?.SelectItem(data, this);
        });
    }

    public void Show(KeepCatItemData item, int at)
    {
        data = item;
        index = at;
        // Named after the item, so an entry can be found by what it sells.
        gameObject.name = item.Name.Length > 0 ? item.Name : $"Item {at}";
        gameObject.SetActive(true);
        if (iconImage != null) iconImage.sprite = item.sprite;
        if (currencyImage == null || keepCatBuyPanel == null) return;
        bool priced = item.price != 0 || item.currencyType == CurrencyType.RV;
        currencyImage.gameObject.SetActive(priced);
        currencyImage.sprite = item.currencyType switch
        {
            CurrencyType.RV => keepCatBuyPanel.adSprite,
            CurrencyType.Gem => keepCatBuyPanel.gemSprite,
            _ => keepCatBuyPanel.moneySprite,
        };
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        data = null;
        index = -1;
    }
}
