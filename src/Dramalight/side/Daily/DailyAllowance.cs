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
    /// Keeps a counter just refilled for today. The record goes first and the stamp after it: a quit
    /// between the two finds yesterday's stamp and refills the same allowance again, where the other
    /// order would leave yesterday's spent counter under today's stamp.
    /// </summary>
    public static void Refilled(TimeDataType stamp)
    {
        DataManager.SaveData();
        TimeManagerTool.AddStartDays(stamp, 0);
    }

    /// <summary>Keeps a counter just spent, at once: a use made is a use counted, whatever happens next.</summary>
    public static void Spent() => DataManager.SaveData();
}
