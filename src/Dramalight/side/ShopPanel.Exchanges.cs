/*
 * Trades gems and cash for other currencies and pays out gem and star videos. A button handler
 * stops while the panel is busy, tests the daily limit or the balance, and answers a refusal with
 * a message. Direct trades then move both currencies and save. Video trades only arm a callback,
 * which tests the limit again, takes one use, pays and saves. Limits come from the daily checks,
 * which may refill a counter as they answer.
 */
namespace Dramalight;

public partial class ShopPanel
{
    public const int SmallGemPrice = 10, SmallCash = 300;
    public const int TripleGemPrice = 30, TripleCash = 900;
    public const int VideoGems = 15;
    public const string NotEnoughGems = "Not enough gems";
    public const string NotEnoughCash = "Not enough cash";
    public const string MaxLookAdCount = "Max Look AD Count";
    public const string MaxPurchaseCount = "Max Purchase Count";
    const string ShopItemType = "shop";
    const string VideoItemType = "shopRV";
    /// <summary>"AddGemToday" counts down from this, not from the daily allowance.</summary>
    const int GemTodayBase = 5;

    public Button? gemToCashButton;
    public Button? gemToCashButtonX3;
    public Button? adToGemButton;
    /// <summary>
    /// Shown when no gem video is left, but wired to the same handler as adToGemButton, so a press
    /// checks again and can start a video if the day has changed since.
    /// </summary>
    public Button? noAdToGemButton;
    public Button? starADButton;
    /// <summary>Shown instead of the star video once today's are used up; it has no action.</summary>
    public Button? starADButtonNo;
    public Button? cashToStarButton;
    public Button? gemToStarButton;
    public int starAD_Star;
    public int cashToStar_Cash;
    public int cashToStar_Star;
    public int gemToStar_Gem;
    public int gemToStar_Star;
    public int starADStarDayCount;
    public int cashToStar_DayCount;

    // The video asked for last; its reward pays once, and not after the shop closed.
    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(ShopPanel));

    public void GemToCashButton() => GemsForCash(SmallGemPrice, SmallCash, "GemToCash", "BuyMoney", x3: false);

    public void GemToCashButtonX3() => GemsForCash(TripleGemPrice, TripleCash, "GemToCashX3", "BuyMoneyX3", x3: true);

    void GemsForCash(int gems, int cash, string itemId, string achievement, bool x3)
    {
        if (isClick) return;
        var player = DataManager._playerData;
        if (player.gemCount < gems) { Toast(NotEnoughGems); return; }
        CurrencyPanel.PlusCashCount?.Invoke(cash, null, ShopItemType, itemId);
        CurrencyPanel.MinusGemCount?.Invoke(gems, ShopItemType, itemId);
        // Each pack size has its own lifetime counter, raised first so that the number includes
        // this trade.
        int count = x3 ? ++player.buyGemToCashCountX3 : ++player.buyGemToCashCount;
        // Reported at the first, third and fifth trade only, as "01", "03" and "05".
        if (count is 1 or 3 or 5) AnalyticsTool.AchievementEvents(achievement, LuckSpinWheel.TwoDigits(count));
        DataManager.SaveData();
    }

    /// <summary>Both gem-video buttons: a video for 15 gems, ten a day.</summary>
    public void AdToGemButton()
    {
        if (isClick) return;
        if (!IsAdToGems()) { Toast(MaxLookAdCount); return; }
        // No use is taken here; the count drops only in GemVideoWatched, so a video that brings no
        // reward costs none.
        Sdk_Ads.AD.ShowRewardedAd("AdToGem", _videoReward.Arm(GemVideoWatched));
    }

    void GemVideoWatched()
    {
        // The day may have ended, or the last video been used, while this one played.
        if (!IsAdToGems()) { Debug.LogWarning("ShopPanel: no gem video is left today; the late reward pays nothing"); return; }
        var player = DataManager._playerData;
        // The check above leaves at least 1 here. If the day turned during the video, it has just
        // refilled the count, and this use comes off the new day's 10.
        player.adToGemCount--;
        // Runs again for its display: going from 1 to 0 writes "(0/10)" and swaps in
        // noAdToGemButton.
        IsAdToGems();
        CurrencyPanel.PlusGemCount?.Invoke(VideoGems, null, VideoItemType, "RVAddGem");
        int total = ++player.adToGemAllCount;
        // Reported at totals 1, 5, 10, 15, 20 and 25, then no more.
        if (total == 1 || (total <= 25 && total % 5 == 0)) AnalyticsTool.AchievementEvents("AddGemTotal", LuckSpinWheel.TwoDigits(total));
        // Uses the count after this video: the day's first leaves 9 and reports 5 - 9 as "-04",
        // the tenth leaves 0 and reports "05".
        AnalyticsTool.AchievementEvents("AddGemToday", LuckSpinWheel.TwoDigits(GemTodayBase - player.adToGemCount));
        DataManager.SaveData();
    }

    public void StarADButton()
    {
        if (isClick) return;
        if (!IsStarAD()) { Toast(MaxLookAdCount); return; }
        Sdk_Ads.AD.ShowRewardedAd("AdToStar", _videoReward.Arm(StarVideoWatched));
    }

    void StarVideoWatched()
    {
        if (!IsStarAD()) { Debug.LogWarning("ShopPanel: no star video is left today; the late reward pays nothing"); return; }
        DataManager._playerData.adToStarCount--;
        // Must follow the decrement, so that the caption and the two star buttons show the lowered
        // count.
        StarADDayCount();
        CurrencyPanel.PlusStarCount?.Invoke(starAD_Star, null, VideoItemType, "RVAddStar");
        DataManager.SaveData();
    }

    public void CashToStarButton()
    {
        if (isClick) return;
        var player = DataManager._playerData;
        // Tested before the cash, so a player short of both sees the purchase limit message.
        if (!IsCashToStar()) { Toast(MaxPurchaseCount); return; }
        if (player.cashCount < cashToStar_Cash) { Toast(NotEnoughCash); return; }
        CurrencyPanel.PlusStarCount?.Invoke(cashToStar_Star, null, ShopItemType, "CashToStar");
        CurrencyPanel.MinusCashCount?.Invoke(cashToStar_Cash, ShopItemType, "CashToStar");
        // Taken only once both tests have passed, so a refused trade uses up none of the day's
        // purchases.
        player.cashToStarCount--;
        CashToStarDayCount();
        DataManager.SaveData();
    }

    /// <summary>
    /// Has no daily limit; only the gem balance can refuse it, and a balance equal to the price is
    /// enough.
    /// </summary>
    public void GemToStarButton()
    {
        if (isClick) return;
        if (DataManager._playerData.gemCount < gemToStar_Gem) { Toast(NotEnoughGems); return; }
        CurrencyPanel.PlusStarCount?.Invoke(gemToStar_Star, null, ShopItemType, "GemToStar");
        CurrencyPanel.MinusGemCount?.Invoke(gemToStar_Gem, ShopItemType, "GemToStar");
        DataManager.SaveData();
    }

    static void Toast(string term) => MessageBoxPanel.ShowMessageBox?.Invoke(term);
}
