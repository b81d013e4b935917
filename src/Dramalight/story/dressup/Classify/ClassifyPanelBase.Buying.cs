namespace Dramalight.ChangeClothes;

public abstract partial class ClassifyPanelBase
{
    /// <summary>The analytics item type of every dress-up purchase's currency change.</summary>
    public const string CurrencyItemType = "Makeup";
    public const string VideoPlacementPrefix = "Makeup_";
    public const int VideoStars = 1;
    public const int GemStars = 2;

    /// <summary>A tap on a cell: an owned item is chosen; any other is sold for its currency, then chosen.</summary>
    public void ClickSelectButton(int index)
    {
        var entry = GetItemData(index);
        if (entry == null) return;
        if (entry.IsBuy())
        {
            SelectGoodsItem(entry, true);
            return;
        }
        string type = SelfType().Name;
        string itemId = entry.item != null ? entry.item.gameObject.name : "";
        var player = DataManager._playerData;
        switch (entry.GetCurrencyType())
        {
            case CurrencyType.RV:
                GADesignEvent(type, itemId, CurrencyType.RV, BuyType.Click);
                Sdk_Ads.AD.ShowRewardedAd(VideoPlacementPrefix + type, () =>
                {
                    // The video may end after the panel has gone; the item is still the player's.
                    GADesignEvent(type, itemId, CurrencyType.RV, BuyType.Success);
                    Bought(entry, VideoStars, type);
                });
                break;
            case CurrencyType.Gem:
                Pay(entry, type, itemId, CurrencyType.Gem, player.gemCount, CurrencyPanel._minusGemCount, GemStars, ShopPosition.GemIAP);
                break;
            case CurrencyType.Money:
                Pay(entry, type, itemId, CurrencyType.Money, player.cashCount, CurrencyPanel._minusCashCount, 0, ShopPosition.Daoly);
                break;
        }
    }

    // Enough in the wallet: paid through the currency bar, bought and chosen; otherwise the shop opens at its section.
    void Pay(ClassifyDataBase entry, string type, string itemId, CurrencyType currency, int wallet,
        CurrencyPanel.MinusCount? minus, int stars, ShopPosition shortSection)
    {
        GADesignEvent(type, itemId, currency, BuyType.Click);
        int price = entry.GetPrice();
        if (wallet < price)
        {
            ShortOf(type, itemId, currency, shortSection);
            return;
        }
        GADesignEvent(type, itemId, currency, BuyType.Success);
        minus?.Invoke(price, CurrencyItemType, type);
        Bought(entry, stars, type);
    }

    // Paid for: the player owns it and it is chosen; paying never takes back a choice already made.
    void Bought(ClassifyDataBase entry, int stars, string type)
    {
        entry.UnlockGoodsItem();
        if (this.IsAlive())
        {
            if (ChosenIndex() == entry.index) changeClothesPanel?.SelectGoodsItem(entry, IsActiveNextButton(entry), true);
            else SelectGoodsItem(entry, true);
        }
        if (stars > 0) CurrencyPanel._plusStarCount?.Invoke(stars, entry.item.IsAlive() ? entry.item!.transform : null, CurrencyItemType, type);
    }

    void ShortOf(string type, string itemId, CurrencyType currency, ShopPosition section)
    {
        GADesignEvent(type, itemId, currency, BuyType.Fail);
        DataManager._dontSaveData.shopPosition = section;
        IAP.OpenIAPPanel(IAP.IAPCartType.Makeup, PanelName.ShopPanel);
        changeClothesPanel?.CloseGuideGoodsGroup();
    }

    /// <summary>"ChangeClothes:ShoeClassifyPanel:Shoe_06:Gem:Success".</summary>
    public static void GADesignEvent(string itemType, string ItemID, CurrencyType currencyType, BuyType buyType) =>
        AnalyticsService.NewDesignEvent($"ChangeClothes:{itemType}:{ItemID}:{currencyType}:{buyType}");
}
