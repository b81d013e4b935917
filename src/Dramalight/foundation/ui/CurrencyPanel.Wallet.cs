using System.Globalization;

namespace Dramalight;

public partial class CurrencyPanel
{
    /// <summary>Adds <paramref name="value"/>; the particles start at <paramref name="follow"/> (or the bar's centre when null).</summary>
    public delegate void PlusCount(int value, Transform? follow, string itemType, string itemID);

    public delegate void MinusCount(int value, string itemType, string itemID);

    // Filled here, once, with the operations that change the wallet and report it, so a change asked
    // for before the bar was ever opened still counts; the bar, while it shows, animates it. Features
    // that want to hear of changes append to these; nothing here adds to them again.
    public static Action? _showStarGroup = ShowStarGroup;
    public static PlusCount? _plusStarCount = PlusStarCountAnimator;
    public static PlusCount? _plusCashCount = PlusCashCountAnimator;
    public static PlusCount? _plusGemCount = PlusGemCountAnimator;
    public static MinusCount? _minusStarCount = MinusStarCountAnimator;
    public static MinusCount? _minusCashCount = MinusCashCountAnimator;
    public static MinusCount? _minusGemCount = MinusGemCountAnimator;

    /// <summary>The bar that animates the changes: the last one initialised, while it lives.</summary>
    static CurrencyPanel? _bar;

    public static PlusCount? PlusStarCount => _plusStarCount;
    public static PlusCount? PlusCashCount => _plusCashCount;
    public static PlusCount? PlusGemCount => _plusGemCount;
    public static MinusCount? MinusStarCount => _minusStarCount;
    public static MinusCount? MinusCashCount => _minusCashCount;
    public static MinusCount? MinusGemCount => _minusGemCount;

    public static void PlusStarCountAnimator(int value, Transform? follow, string itemType, string itemID) =>
        Plus(UIManagerData.RewardItemType.Star, value, follow, itemType, itemID);

    public static void PlusCashCountAnimator(int value, Transform? follow, string itemType, string itemID) =>
        Plus(UIManagerData.RewardItemType.Cash, value, follow, itemType, itemID);

    public static void PlusGemCountAnimator(int value, Transform? follow, string itemType, string itemID) =>
        Plus(UIManagerData.RewardItemType.Gem, value, follow, itemType, itemID);

    public static void MinusStarCountAnimator(int value, string itemType, string itemID) =>
        Minus(UIManagerData.RewardItemType.Star, value, itemType, itemID);

    public static void MinusCashCountAnimator(int value, string itemType, string itemID) =>
        Minus(UIManagerData.RewardItemType.Cash, value, itemType, itemID);

    public static void MinusGemCountAnimator(int value, string itemType, string itemID) =>
        Minus(UIManagerData.RewardItemType.Gem, value, itemType, itemID);

    /// <summary>Shows the star counter for good (the end of an episode that pays stars).</summary>
    public static void ShowStarGroup()
    {
        DataManager._playerData.isUnlockStar = true;
        if (ShowingBar is { } bar) bar.SetStarGroupActive(true);
    }

    /// <summary>Sends the design event of a currency change, e.g. "CurrencySource:Cash:PrimeAudience:DailyReward:1000".</summary>
    public static void NewResourceEvent(ResourceFlowType resourceFlowType, string currency, float value, string itemType, string itemID) =>
        AnalyticsService.NewDesignEvent(DesignEventId(resourceFlowType, currency, value, itemType, itemID));

    internal static string DesignEventId(ResourceFlowType flow, string currency, float value, string itemType, string itemID) =>
        "Currency" + flow + ":" + currency + ":" + itemType + ":" + itemID + ":" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The analytics name of a wallet currency.</summary>
    public static string CurrencyName(UIManagerData.RewardItemType currency) => currency switch
    {
        UIManagerData.RewardItemType.Star => "Star",
        UIManagerData.RewardItemType.Cash => "Cash",
        _ => "Gem",
    };

    static void Plus(UIManagerData.RewardItemType currency, int value, Transform? follow, string itemType, string itemID)
    {
        if (value == 0) return;
        string name = CurrencyName(currency);
        if (value < 0)
        {
            Debug.LogError($"A gain of {value} {name} ({itemType}:{itemID}) was refused: an amount is never negative");
            return;
        }
        int count = (int)Math.Min((long)WalletCount(currency) + value, int.MaxValue);
        SetWalletCount(currency, count);

        if (ShowingBar is { } bar && bar.Counter(currency) is { } counter)
        {
            bar.SetParticleImage(Math.Min(value, MaxBurst), currency == UIManagerData.RewardItemType.Cash ? CashStartRotation : 0f, follow, counter);
            counter.Plus(count);
            if (currency == UIManagerData.RewardItemType.Star) bar.SetStarGroupActive(true);
        }
        UIAudio.Audio?.PlusCurrency();
        AnalyticsService.NewResourceEvent(ResourceFlowType.Source, name, value, itemType, itemID);
        NewResourceEvent(ResourceFlowType.Source, name, value, itemType, itemID);
    }

    static void Minus(UIManagerData.RewardItemType currency, int value, string itemType, string itemID)
    {
        if (value == 0) return;
        string name = CurrencyName(currency);
        if (value < 0)
        {
            Debug.LogError($"A spending of {value} {name} ({itemType}:{itemID}) was refused: an amount is never negative");
            return;
        }
        // Callers check the player can pay; a shortfall still never leaves a negative wallet.
        int count = Math.Max(0, WalletCount(currency) - value);
        SetWalletCount(currency, count);

        if (ShowingBar?.Counter(currency) is { } counter) counter.Minus(count);
        AnalyticsService.NewResourceEvent(ResourceFlowType.Sink, name, value, itemType, itemID);
        NewResourceEvent(ResourceFlowType.Sink, name, value, itemType, itemID);
    }

    static int WalletCount(UIManagerData.RewardItemType currency)
    {
        var player = DataManager._playerData;
        return currency switch
        {
            UIManagerData.RewardItemType.Star => player.starCount,
            UIManagerData.RewardItemType.Cash => player.cashCount,
            _ => player.gemCount,
        };
    }

    static void SetWalletCount(UIManagerData.RewardItemType currency, int count)
    {
        var player = DataManager._playerData;
        switch (currency)
        {
            case UIManagerData.RewardItemType.Star: player.starCount = count; break;
            case UIManagerData.RewardItemType.Cash: player.cashCount = count; break;
            default: player.gemCount = count; break;
        }
    }

    /// <summary>The bar while it is on screen; a closed or destroyed bar animates nothing.</summary>
    static CurrencyPanel? ShowingBar => _bar.IsAlive() && _bar.gameObject.activeInHierarchy ? _bar : null;

    /// <summary>Back to the wallet operations of launch, with no bar.</summary>
    internal static void ResetStatics()
    {
        _bar = null;
        _showStarGroup = ShowStarGroup;
        _plusStarCount = PlusStarCountAnimator;
        _plusCashCount = PlusCashCountAnimator;
        _plusGemCount = PlusGemCountAnimator;
        _minusStarCount = MinusStarCountAnimator;
        _minusCashCount = MinusCashCountAnimator;
        _minusGemCount = MinusGemCountAnimator;
    }
}
