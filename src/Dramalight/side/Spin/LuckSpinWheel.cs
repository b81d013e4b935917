using System.Collections;
using System.Globalization;

namespace Dramalight;

/// <summary>
/// What the spin wheel and the shop's luck spin share: the weighted lot over the segments, the
/// turn onto a segment, the prize handed to the reward pop-up and the spin achievements.
/// </summary>
public static class LuckSpinWheel
{
    public const string Placement = "LuckSpin";
    public const string PrizeItemType = "Spin";
    public const float StopPause = 0.3f;
    /// <summary>Degrees between two segments: eight fill the circle.</summary>
    public const float SegmentAngle = 45f;
    public const int FreeSegment = 5;
    /// <summary>"SpinToday" counts down from this, whatever the daily limit.</summary>
    const int TodayBase = 5;
    const int TotalEvery = 5;
    const int TotalUpTo = 25;

    /// <summary>The lot: segment i once for every whole k below its weight × 10; a weight of 0 or less gives none.</summary>
    public static List<int> Tickets(IReadOnlyList<LuckSpinItem?> items)
    {
        var tickets = new List<int>();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.itemData == null) continue;
            // Single precision, so 0.3 gives three tickets.
            float limit = item.itemData.probValue * 10f;
            for (int k = 0; k < limit; k++) tickets.Add(i);
        }
        return tickets;
    }

    /// <summary>A segment by weighted lot, or -1 when no segment has a positive weight.</summary>
    public static int Draw(IReadOnlyList<LuckSpinItem?> items)
    {
        var tickets = Tickets(items);
        return tickets.Count == 0 ? -1 : tickets[RandomSource.Range(0, tickets.Count)];
    }

    /// <summary>Why the wheel cannot spin, or null when it can: it needs a positive weight, and a segment 5 when it gives free spins.</summary>
    public static string? Fault(IReadOnlyList<LuckSpinItem?> items, bool hasFreeSpin)
    {
        if (Tickets(items).Count == 0) return "no segment has a positive weight";
        if (hasFreeSpin && (items.Count <= FreeSegment || items[FreeSegment] == null)) return "there is no segment 5 for the free spin";
        return null;
    }

    /// <summary>
    /// Turns the wheel from 0 onto segment <paramref name="index"/> with whole turns in the negative
    /// direction, eases out, pauses, then calls <paramref name="stopped"/>; on real time, so it turns
    /// while another panel holds the game paused.
    /// </summary>
    public static Sequence Turn(Transform wheel, int index, float seconds, int rotateCount, object owner, Action stopped)
    {
        wheel.localEulerAngles = Vector3.Zero;
        float angle = SegmentAngle * index - 360f * rotateCount - 360f;
        return DOTween.Sequence().SetUpdate(true).SetTarget(owner)
            .Append(wheel.DOLocalRotate(new Vector3(0f, 0f, angle), seconds, RotateMode.FastBeyond360).SetEase(Ease.OutQuart))
            .AppendInterval(StopPause)
            .AppendCallback(stopped);
    }

    /// <summary>
    /// The segment's prize, owed from now on: kept with the spin that wins it (the caller saves),
    /// so a game that ends before the prize is taken pays it at the next start.
    /// </summary>
    public static UIManagerData.RewardItemData Owe(int index, UIManagerData.RewardItemData prize)
    {
        var owed = new UIManagerData.RewardItemData(prize.rewardItemType, prize.count, PrizeItemType, "Item" + index.ToString(CultureInfo.InvariantCulture));
        DataManager._playerData.unpaidRewards.Add(owed);
        return owed;
    }

    /// <summary>Opens the reward pop-up with an owed prize; the pop-up pays it, strikes it off and saves.</summary>
    public static void ShowPrize(MonoBehaviour owner, UIManagerData.RewardItemData owed)
    {
        UIManager.Open(PanelName.RewardsPanel);
        var data = new UIManagerData.RewardItemsData();
        data.rewardItems.Add(owed);
        if (UIMessage.HasEntry(UIMessageName.RewardItems)) UIMessage.Invoke(UIMessageName.RewardItems, data);
        else if (owner.isActiveAndEnabled) owner.StartCoroutine(SendWhenHeard(data));
        else Debug.LogError("LuckSpinWheel: the reward pop-up is not there to take the prize " + owed.count + " " + owed.rewardItemType + "; it is paid at the next start");
    }

    // A pop-up that was not preloaded is still loading: its handler is not registered yet.
    static IEnumerator SendWhenHeard(UIManagerData.RewardItemsData data)
    {
        yield return new WaitUntil(() => UIMessage.HasEntry(UIMessageName.RewardItems));
        UIMessage.Invoke(UIMessageName.RewardItems, data);
    }

    /// <summary>One more spin made: "SpinTotal" at the first and every fifth up to 25, "SpinToday" always.</summary>
    public static void CountSpin()
    {
        var player = DataManager._playerData;
        int before = player.luckSpinAdAllCount;
        int total = ++player.luckSpinAdAllCount;
        if (before == 0 || (total <= TotalUpTo && total % TotalEvery == 0)) AnalyticsTool.AchievementEvents("SpinTotal", TwoDigits(total));
        AnalyticsTool.AchievementEvents("SpinToday", TwoDigits(TodayBase - player.luckSpinAdCount));
    }

    /// <summary>At least two digits, a minus sign when negative: 05, -03.</summary>
    public static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
