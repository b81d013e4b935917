namespace Dramalight;

/// <summary>The reward lists that the reward pop-ups show and pay, and their element type.</summary>
public static class UIManagerData
{
    /// <summary>The wallet currencies a reward can pay; also the index of its icon on the pop-ups.</summary>
    public enum RewardItemType
    {
        Star = 0,
        Gem = 1,
        Cash = 2,
    }

    /// <summary>One reward; the spin wheel also authors its segments with it and reads the weight.</summary>
    [Serializable]
    public class RewardItemData
    {
        public RewardItemType rewardItemType;
        public int count;
        /// <summary>Weight of a spin-wheel segment; 0 for rewards built in code.</summary>
        public float probValue;
        public string itemType = "";
        public string itemID = "";

        /// <summary>For the content reader, which fills the fields afterwards.</summary>
        public RewardItemData() { }

        public RewardItemData(RewardItemType rewardItemType, int count, string itemType, string itemID)
        {
            this.rewardItemType = rewardItemType;
            this.count = count;
            this.itemType = itemType;
            this.itemID = itemID;
        }
    }

    /// <summary>A list of rewards sent to a reward pop-up. Any kind but Nil marks the daily gift.</summary>
    public class RewardItemsData : IUiMessageData
    {
        public TimeDataType timeDataType = TimeDataType.Nil;
        public List<RewardItemData> rewardItems = new();

        public void Add(RewardItemType rewardItemType, int count, string itemType, string itemID) =>
            rewardItems.Add(new RewardItemData(rewardItemType, count, itemType, itemID));
    }
}
