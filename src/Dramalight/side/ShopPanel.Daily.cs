/*
 * Keeps the shop's daily limits and writes the captions that show them. Gem videos, star videos
 * and cash-for-star trades count down from a day's allowance to 0, while the luck spin counts up
 * from 0 to 8. Each check first asks whether its day stamp is old and refills the counter if so,
 * which means that asking can change the player data. The exchange and spin methods run a check
 * before acting and change the counter themselves, and the caption methods run one before they
 * write.
 */
using System.Globalization;

namespace Dramalight;

public partial class ShopPanel
{
    public const int AdToGemDayCount = 10;
    public const int LuckSpinDayCount = 8;

    public Text? adToGemCountText;
    public Text? starADStarDayCountText;
    public Text? cashToStar_DayCountText;
    public Text? luckSpinAdCountText;
    public Text? starAD_StarText;
    public Text? cashToStar_CashText;
    public Text? cashToStar_StarText;
    public Text? gemToStar_GemText;
    public Text? gemToStar_StarText;

    /// <summary>Whether one more gem video is allowed today; shows the count left and the matching button.</summary>
    public bool IsAdToGems()
    {
        var player = DataManager._playerData;
        // The counter goes in by reference, so the caption below already shows a refilled or
        // corrected count.
        bool allowed = Allowance(TimeDataType.AdToGemDays, ref player.adToGemCount, AdToGemDayCount);
        SetText(adToGemCountText, string.Format(CultureInfo.InvariantCulture, "({0}/10)", player.adToGemCount));
        SetActive(adToGemButton, allowed);
        SetActive(noAdToGemButton, !allowed);
        return allowed;
    }

    /// <summary>
    /// Touches no caption or button; StarADDayCount does that with this result.
    /// </summary>
    public bool IsStarAD()
    {
        var player = DataManager._playerData;
        return Allowance(TimeDataType.AdToStarDays, ref player.adToStarCount, starADStarDayCount);
    }

    public bool IsCashToStar()
    {
        var player = DataManager._playerData;
        return Allowance(TimeDataType.CashToStarDays, ref player.cashToStarCount, cashToStar_DayCount);
    }

    /// <summary>Whether one more video spin is allowed today (shared with the spin wheel); shows the spins left.</summary>
    public bool IsLuckSpinAdCount()
    {
        var player = DataManager._playerData;
        bool allowed;
        if (DailyAllowance.IsNewDay(TimeDataType.LuckSpinAdDays))
        {
            player.luckSpinAdCount = 0;
            // SpinPanel tests the same day stamp, and whichever panel asks first marks the day as
            // refilled. Both must therefore reopen the free spin here, or it would stay shut for
            // that day.
            player.luckSpinFree = true;
            DailyAllowance.Refilled(TimeDataType.LuckSpinAdDays);
            allowed = true;
        }
        else
        {
            // A count above the limit would make the caption below negative; 9 becomes 8 and shows
            // "0/8".
            if (player.luckSpinAdCount > LuckSpinDayCount) player.luckSpinAdCount = LuckSpinDayCount;
            allowed = player.luckSpinAdCount < LuckSpinDayCount;
        }
        // The counter holds spins used, so 3 used shows "5/8".
        SetText(luckSpinAdCountText, string.Format(CultureInfo.InvariantCulture, "{0}/8", LuckSpinDayCount - player.luckSpinAdCount));
        return allowed;
    }

    public void StarADDayCount()
    {
        // Must run before the caption is written, because it may refill the count.
        bool allowed = IsStarAD();
        SetText(starADStarDayCountText, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", DataManager._playerData.adToStarCount, starADStarDayCount));
        SetActive(starADButton, allowed);
        SetActive(starADButtonNo, !allowed);
    }

    public void CashToStarDayCount()
    {
        // Called only for its refill; the answer is dropped because no button here depends on it,
        // and CashToStarButton checks again when pressed.
        IsCashToStar();
        SetText(cashToStar_DayCountText, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", DataManager._playerData.cashToStarCount, cashToStar_DayCount));
    }

    public void StarsShow()
    {
        SetText(starAD_StarText, "x" + starAD_Star.ToString(CultureInfo.InvariantCulture));
        SetText(cashToStar_CashText, cashToStar_Cash.ToString(CultureInfo.InvariantCulture));
        SetText(cashToStar_StarText, "x" + cashToStar_Star.ToString(CultureInfo.InvariantCulture));
        SetText(gemToStar_GemText, gemToStar_Gem.ToString(CultureInfo.InvariantCulture));
        SetText(gemToStar_StarText, "x" + gemToStar_Star.ToString(CultureInfo.InvariantCulture));
        StarADDayCount();
        CashToStarDayCount();
    }

    public void DaolyShow() => IsAdToGems();

    /// <summary>
    /// A daily counter's check: on another day than its stamp the counter is back to the day's
    /// allowance (kept with its stamp at once); otherwise a use is allowed while some are left.
    /// </summary>
    static bool Allowance(TimeDataType stamp, ref int count, int dayCount)
    {
        if (DailyAllowance.IsNewDay(stamp))
        {
            count = dayCount;
            DailyAllowance.Refilled(stamp);
            return true;
        }
        if (count > 0) return true;
        // Lifts a negative count to 0 so that captions do not show it.
        count = 0;
        return false;
    }

    static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    static void SetActive(Component? c, bool active)
    {
        if (c != null) c.gameObject.SetActive(active);
    }
}
