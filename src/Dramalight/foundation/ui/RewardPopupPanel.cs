namespace Dramalight;

/// <summary>
/// What the two reward pop-ups share: reward lists arrive on the message bus and are shown one
/// cell per reward; OK pays each through the currency bar's plus delegate (the particles start at
/// its cell), stamps the daily gift when the list is one, saves and closes. The game is paused for
/// <see cref="PauseCaller.Rewards"/> while the pop-up is open.
/// </summary>
public abstract class RewardPopupPanel : UIBase
{
    /// <summary>The cell template; the template's own cell, parked out of sight, is the first cell used.</summary>
    public RewardItem? itemObject;
    /// <summary>Parent of the cells on display.</summary>
    public Transform? showPools;
    /// <summary>Parent, out of sight, of the cells not in use.</summary>
    public Transform? hidePools;
    /// <summary>Icons by <see cref="UIManagerData.RewardItemType"/>: Star, Gem, Cash.</summary>
    public List<Sprite?> rewardSprites = new();
    public Button? okButton;

    protected readonly Queue<RewardItem> rewardItems = new();
    protected UIManagerData.RewardItemsData? itemsData;
    protected readonly List<RewardItem> showRewardItems = new();
    /// <summary>While true OK does nothing.</summary>
    protected bool isClick;

    /// <summary>The message that brings this pop-up its rewards.</summary>
    protected abstract UIMessageName RewardMessage { get; }

    /// <summary>The pop-up's own panel name, to close itself by.</summary>
    protected abstract PanelName Panel { get; }

    /// <summary>The rewards on display, in the order they are shown and will be paid.</summary>
    public IReadOnlyList<UIManagerData.RewardItemData> ShownRewards =>
        (IReadOnlyList<UIManagerData.RewardItemData>?)itemsData?.rewardItems ?? Array.Empty<UIManagerData.RewardItemData>();

    /// <summary>The cells on display, in reward order.</summary>
    public IReadOnlyList<RewardItem> ShownCells => showRewardItems;

    public override void Init()
    {
        base.Init();
        if (itemObject != null) rewardItems.Enqueue(itemObject);
        UIMessage.Add(RewardMessage, CreateRewardItems);
        if (okButton != null)
        {
            okButton.onClick.AddListener(ClickButton);
            okButton.onClick.AddListener(OkButton);
        }
    }

    public override void Show()
    {
        base.Show();
        GameSettingsTool.Pause(PauseCaller.Rewards);
    }

    public override void Hide()
    {
        base.Hide();
        // Both pop-ups hold the same pause: the game stays paused while the other one is still open.
        if (UIManager.PanelIsOpen(PanelName.RewardsPanel) || UIManager.PanelIsOpen(PanelName.DailyRewardsPanel)) return;
        GameSettingsTool.Resume(PauseCaller.Rewards);
    }

    /// <summary>
    /// Shows a reward list. A list sent while another is on display joins it, so nothing is lost;
    /// a reward of a kind the wallet does not know, or with a negative amount, is logged and left out.
    /// Any other payload is ignored.
    /// </summary>
    public void CreateRewardItems(IUiMessageData? data)
    {
        if (data is not UIManagerData.RewardItemsData list) return;
        // The pop-up keeps its own list: the sender's object stays as it was sent.
        itemsData ??= new UIManagerData.RewardItemsData { timeDataType = list.timeDataType };
        if (list.timeDataType != TimeDataType.Nil) itemsData.timeDataType = list.timeDataType;
        foreach (var reward in list.rewardItems)
        {
            if (!IsPayable(reward)) continue;
            var cell = GetRewardItem(reward);
            if (cell == null) continue;
            itemsData.rewardItems.Add(reward);
            showRewardItems.Add(cell);
        }
    }

    /// <summary>A free cell (or a new one) under <see cref="showPools"/>, set up for one reward.</summary>
    public RewardItem? GetRewardItem(UIManagerData.RewardItemData data)
    {
        RewardItem? cell = null;
        while (cell == null && rewardItems.Count > 0)
        {
            var free = rewardItems.Dequeue();
            if (free.IsAlive()) cell = free;
        }
        if (cell != null) cell.transform.SetParent(showPools, false);
        else if (itemObject.IsAlive()) cell = Instantiate(itemObject, showPools);
        else
        {
            Debug.LogError($"{GetType().Name} has no reward cell template; a reward of {data.count} {data.rewardItemType} is not shown");
            return null;
        }
        int index = (int)data.rewardItemType;
        cell.Init(index < rewardSprites.Count ? rewardSprites[index] : null, data.count);
        return cell;
    }

    /// <summary>Pays what is shown, stamps the daily gift, saves and closes.</summary>
    public void OkButton()
    {
        if (isClick) return;
        if (itemsData != null)
        {
            int n = Math.Min(showRewardItems.Count, itemsData.rewardItems.Count);
            for (int i = 0; i < n; i++)
            {
                var cell = showRewardItems[i];
                var reward = itemsData.rewardItems[i];
                if (PlusOf(reward.rewardItemType) is { } plus) plus(reward.count, cell.IsAlive() ? cell.transform : null, reward.itemType, reward.itemID);
                else Debug.LogError($"{GetType().Name}: nothing takes {reward.rewardItemType} gains; {reward.count} ({reward.itemType}:{reward.itemID}) was not paid");
                // Struck off in the same save as the payment.
                DataManager._playerData.unpaidRewards.Remove(reward);
                if (!cell.IsAlive()) continue;
                cell.transform.SetParent(hidePools, false);
                rewardItems.Enqueue(cell);
            }
        }
        // The stamp and the wallet land together: a kill can neither lose the day's gift nor give it twice.
        bool stamp = itemsData != null && itemsData.timeDataType != TimeDataType.Nil;
        itemsData = null;
        showRewardItems.Clear();
        PlayerPrefs.Together(() =>
        {
            // The stamp is always the daily gift's, whatever kind the list names.
            if (stamp) TimeManagerTool.AddStartDays(TimeDataType.DailyReward, 0);
            DataManager.SaveData();
        });
        UIManager.Close(Panel);
    }

    protected override void OnDestroy() => UIMessage.Remove(RewardMessage, CreateRewardItems);

    /// <summary>Pays, at start, the prizes a game that ended with them untaken still owed, as OK would have.</summary>
    public static void PayUnpaidRewards()
    {
        var owed = DataManager._playerData.unpaidRewards ??= new();
        if (owed.Count == 0) return;
        var rewards = owed.ToList();
        owed.Clear();
        foreach (var reward in rewards)
        {
            if (reward == null || reward.count <= 0) continue;
            Debug.Log($"Reward pop-up: paying a prize left untaken: {reward.count} {reward.rewardItemType} ({reward.itemType}:{reward.itemID})");
            if (PlusOf(reward.rewardItemType) is { } plus) plus(reward.count, null, reward.itemType, reward.itemID);
            else Debug.LogError($"Reward pop-up: nothing takes {reward.rewardItemType} gains; an untaken {reward.count} ({reward.itemType}:{reward.itemID}) is dropped");
        }
        DataManager.SaveData();
    }

    static CurrencyPanel.PlusCount? PlusOf(UIManagerData.RewardItemType kind) => kind switch
    {
        UIManagerData.RewardItemType.Star => CurrencyPanel.PlusStarCount,
        UIManagerData.RewardItemType.Gem => CurrencyPanel.PlusGemCount,
        UIManagerData.RewardItemType.Cash => CurrencyPanel.PlusCashCount,
        _ => null,
    };

    bool IsPayable(UIManagerData.RewardItemData? reward)
    {
        if (reward == null)
        {
            Debug.LogError($"{GetType().Name}: an empty reward entry is skipped");
            return false;
        }
        if (!Enum.IsDefined(reward.rewardItemType))
        {
            Debug.LogError($"{GetType().Name}: reward kind {(int)reward.rewardItemType} ({reward.itemType}:{reward.itemID}) is not a wallet currency; it is skipped");
            return false;
        }
        if (reward.count < 0)
        {
            Debug.LogError($"{GetType().Name}: a reward of {reward.count} {reward.rewardItemType} ({reward.itemType}:{reward.itemID}) is negative; it is skipped");
            return false;
        }
        return true;
    }
}
