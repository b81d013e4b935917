namespace Dramalight;

/// <summary>
/// The daily allowances of the shop, the wheel and the fortune card: a counter in the player record
/// dated by a date stamp. A counter and its stamp are kept together, so quitting at any moment
/// neither refills an allowance twice nor loses one.
/// </summary>
public static class DailyAllowance
{
    /// <summary>Whether today is another calendar day than the stamp's, earlier or later (an unset stamp becomes today).</summary>
    public static bool IsNewDay(TimeDataType stamp)
    {
        var today = Clock.Today;
        return CurrencyPanel.StampDay(TimeManagerTool.GetDateTime(stamp, today)) != today;
    }

    /// <summary>
    /// Keeps a counter just refilled for today with today's stamp, in one write: a kill leaves
    /// either yesterday's stamp (the allowance is refilled again) or both.
    /// </summary>
    public static void Refilled(TimeDataType stamp) => PlayerPrefs.Together(() =>
    {
        DataManager.SaveData();
        TimeManagerTool.AddStartDays(stamp, 0);
    });

    /// <summary>Keeps a counter just spent, at once: a use made is a use counted, whatever happens next.</summary>
    public static void Spent() => DataManager.SaveData();
}
