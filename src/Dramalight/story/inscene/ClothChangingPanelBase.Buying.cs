namespace Dramalight;

public abstract partial class ClothChangingPanelBase<T>
{
    public const string RvCurrency = "RV";
    public const string FreeCurrency = "Free";

    // Set from the moment a purchase is paid until the tab opens again: a second tap in between buys nothing.
    bool _bought;

    /// <summary>The gem price after the discount, truncated; a priced item never comes out free.</summary>
    public int DiscountedPrice(int price)
    {
        if (price <= 0) return 0;
        return Math.Max(1, (int)(discountValue * price));
    }

    /// <summary>Shows the one buy button the selected item takes; none for an owned item or no selection.</summary>
    public void ButtonRefresh()
    {
        HideBuyButtons();
        if (selectItem == null || selectItem.IsUnlock()) return;
        if (IsBuyFree())
        {
            SetActive(freeButton, true);
            return;
        }
        int price = selectItem.price;
        string shown = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (gashText != null) gashText.text = shown;
        if (gemD_originalText != null) gemD_originalText.text = shown;
        if (gemD_dText != null) gemD_dText.text = DiscountedPrice(price).ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (selectItem.currencyType)
        {
            case CurrencyType.Money:
                SetActive(cashButton, true);
                break;
            case CurrencyType.Gem:
                SetActive(isGemAndVideoFree ? freeButton : gemDButton, true);
                break;
            case CurrencyType.RV:
                SetActive(isGemAndVideoFree ? freeButton : rvButton, true);
                break;
        }
    }

    public void CashButton()
    {
        if (Purchasable(CurrencyType.Money) is not { } item) return;
        var player = DataManager._playerData;
        if (player.cashCount - item.price < 0)
        {
            OpenShop(ShopPosition.Daoly);
            return;
        }
        if (CurrencyPanel.MinusCashCount is not { } minus)
        {
            Debug.LogError($"{GetType().Name}: the cash wallet is not there; '{item.GetGAItemID()}' is not sold");
            return;
        }
        SetActive(cashButton, false);
        minus(item.price, GAItemType, item.GetGAItemID());
        UnlockEvents(item);
    }

    public void GemDButton()
    {
        if (Purchasable(CurrencyType.Gem) is not { } item) return;
        int price = DiscountedPrice(item.price);
        var player = DataManager._playerData;
        if (player.gemCount - price < 0)
        {
            OpenShop(ShopPosition.GemIAP);
            return;
        }
        if (CurrencyPanel.MinusGemCount is not { } minus)
        {
            Debug.LogError($"{GetType().Name}: the gem wallet is not there; '{item.GetGAItemID()}' is not sold");
            return;
        }
        SetActive(gemDButton, false);
        minus(price, GAItemType, item.GetGAItemID());
        UnlockEvents(item);
    }

    public void RvButton()
    {
        if (Purchasable(CurrencyType.RV) is not { } item) return;
        // The reward pays for the item the video was asked for, whatever is selected when it arrives.
        Sdk_Ads.AD.ShowRewardedAd(GAItemType, () =>
        {
            if (_bought || !this.IsAlive() || item.IsUnlock()) return;
            AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, RvCurrency, 0, GAItemType, item.GetGAItemID());
            UnlockEvents(item);
        });
    }

    public void FreeButton()
    {
        if (selectItem == null || _bought || selectItem.IsUnlock() || !GivenFree(selectItem)) return;
        var item = selectItem;
        AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, FreeCurrency, 0, GAItemType, item.GetGAItemID());
        UnlockEvents(item);
    }

    /// <summary>The purchase is made: the tab hands over to the scene, the item is written and marked owned.</summary>
    public void UnlockEvents(ClothChangingItemBase item)
    {
        _bought = true;
        selectItem = item;
        ClickBuyButton();
        SetUpSelectData();
        item.Refresh();
        ButtonRefresh();
        RefreshUnlockItemCount();
    }

    /// <summary>
    /// Closes the tab and hands the purchase to the scene, whose cut-scene then leads on; with no scene
    /// to play it, the tab leads on at once. Clears the category's first-buy flag.
    /// </summary>
    protected void HandOver()
    {
        // The purchase leads on by itself; back and next on the closing tab would move a second time.
        _leaving = true;
        Close();
        if (ClothChangingScene.playTimeline is { } play) play(Category, CompletePurchase);
        else CompletePurchase(true);
    }

    /// <summary>After a purchase: on to the next tab.</summary>
    public void CompletePurchase(bool isUp)
    {
        nextStartAction.Invoke();
        nextEndAction.Invoke();
    }

    // The selected item when it can be bought for this currency now; null otherwise.
    ClothChangingItemBase? Purchasable(CurrencyType currency)
    {
        if (_bought || selectItem == null || selectItem.IsUnlock() || IsBuyFree()) return null;
        return selectItem.currencyType == currency ? selectItem : null;
    }

    bool GivenFree(ClothChangingItemBase item) =>
        IsBuyFree() || (isGemAndVideoFree && item.currencyType is CurrencyType.Gem or CurrencyType.RV);

    static void OpenShop(ShopPosition position)
    {
        DataManager._dontSaveData.shopPosition = position;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
    }

    void HideBuyButtons()
    {
        SetActive(cashButton, false);
        SetActive(gemDButton, false);
        SetActive(rvButton, false);
        SetActive(freeButton, false);
    }

    static void SetActive(Button? button, bool active)
    {
        if (button != null) button.gameObject.SetActive(active);
    }
}
