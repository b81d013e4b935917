using System.Globalization;

namespace Dramalight;

public partial class GameCompletedPanel
{
    /// <summary>
    /// The saved position stands on the next episode from the moment the panel shows, so what the
    /// episode earned is saved with it as owed and struck off as it is paid: a game killed on the panel
    /// never keeps the move without the reward.
    /// </summary>
    void RecordUnpaid()
    {
        if (dramaSchedule == null) return;
        PayUnpaid(dramaSchedule);
        dramaSchedule.unpaidReward = new UnpaidEpisodeReward
        {
            star = starItem?.getCurrencyCount ?? 0,
            cash = cashItem?.getCurrencyCount ?? 0,
            gem = _chestGems,
            levels = 1,
        };
    }

    /// <summary>Pays, at start, what an end panel closed before its way out left owed, as its No button would.</summary>
    public static void PayUnpaidRewards()
    {
        bool paid = false;
        foreach (var schedule in DataManager._playerData.dramaSchedule)
            if (schedule != null && PayUnpaid(schedule)) paid = true;
        if (paid) DataManager.SaveData();
    }

    static bool PayUnpaid(DramaSchedule schedule)
    {
        var owed = schedule.unpaidReward ??= new UnpaidEpisodeReward();
        if (!owed.IsOwed) return false;
        Debug.Log($"GameCompletedPanel: paying what the last episode of \"{schedule.dramaName}\" still owed: " +
            $"{owed.star} stars, {owed.cash} cash, {owed.gem} gems, {owed.levels} level");
        var (star, cash, gem, levels) = (owed.star, owed.cash, owed.gem, owed.levels);
        schedule.unpaidReward = new UnpaidEpisodeReward();
        PayOwed(CurrencyPanel.PlusStarCount, star);
        PayOwed(CurrencyPanel.PlusCashCount, cash);
        PayOwed(CurrencyPanel.PlusGemCount, gem);
        for (int i = 0; i < levels; i++) RaiseLevel(schedule);
        return true;
    }

    static void PayOwed(CurrencyPanel.PlusCount? plus, int amount)
    {
        if (amount > 0) plus?.Invoke(amount, null, RewardItemType, "normal");
    }

    /// <summary>One level up for the drama, with its achievement every fifth level up to the last.</summary>
    static void RaiseLevel(DramaSchedule schedule)
    {
        schedule.dramaLevel += 1;
        int level = schedule.dramaLevel;
        if (level <= LastAchievementLevel && level % 5 == 0)
            AnalyticsTool.AchievementEvents(schedule.dramaName, (level / 5).ToString("00", CultureInfo.InvariantCulture) + "Episode");
    }
}
