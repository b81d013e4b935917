namespace Dramalight.ChangeClothes;

/// <summary>
/// The price badge on a goods cell: the price in its currency and the stars the purchase pays, or the
/// owned mark once the player has it.
/// </summary>
public class ItemPriceGroup : MonoBehaviour
{
    public static readonly Color NotChosenOwnedImage = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? starGroup;
    public List<GameObject> starImages = new();
    public Text? displayText;
    public GameObject? gemGroup_D;
    public Text? gemText_D;
    public Text? gemOriginText_D;
    public GameObject? gemGroup;
    public Text? gemText;
    public GameObject? moneyGroup;
    public Text? moneyText;
    public GameObject? rvGroup;
    public GameObject? ownedGroup;
    public Image? ownedGroupImage;
    public Image? ownedImage;
    public Color ownedImageColor = Color.white;
    [NonSerialized] RectTransform? _selfRT;

    public RectTransform? SelfRT => _selfRT ??= transform as RectTransform;

    public void SetData(ClassifyDataBase data)
    {
        var currency = data.GetCurrencyType();
        int price = data.GetPrice();
        bool owned = data.IsBuy();
        string display = data.GetDisplay();
        if (SelfRT is { } rt)
        {
            rt.anchoredPosition = Vector2.Zero;
            rt.sizeDelta = Vector2.Zero;
        }
        if (displayText != null)
        {
            displayText.transform.parent?.gameObject.SetActive(!string.IsNullOrEmpty(display));
            displayText.text = display;
        }
        var priceText = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var t in new[] { gemText_D, gemOriginText_D, gemText, moneyText })
            if (t != null) t.text = priceText;
        bool forSale = !owned && (currency != CurrencyType.Money || price != 0);
        ownedGroup?.SetActive(!forSale);
        gemGroup_D?.SetActive(false);
        gemGroup?.SetActive(forSale && currency == CurrencyType.Gem);
        moneyGroup?.SetActive(forSale && currency == CurrencyType.Money);
        rvGroup?.SetActive(forSale && currency == CurrencyType.RV);
        RefreshStarCount(owned, currency);
    }

    /// <summary>Chosen: the owned mark in its colour; otherwise greyed.</summary>
    public void SelectGoodsItem(bool isSelect)
    {
        if (ownedGroupImage != null) ownedGroupImage.color = isSelect ? ownedImageColor : Color.white;
        if (ownedImage != null) ownedImage.color = isSelect ? Color.white : NotChosenOwnedImage;
    }

    /// <summary>The stars the purchase pays: 1 for a video, 2 for gems, none for cash or once owned.</summary>
    public void RefreshStarCount(bool isBuy, CurrencyType currencyType)
    {
        int stars = isBuy ? 0 : currencyType switch { CurrencyType.RV => 1, CurrencyType.Gem => 2, _ => 0 };
        starGroup?.SetActive(stars > 0);
        for (int i = 0; i < starImages.Count; i++)
            starImages[i]?.SetActive(i < stars);
    }
}
