namespace Dramalight;

/// <summary>Rewarded-video bookkeeping, saved under "AdData".</summary>
[Serializable]
public class AdData : IData
{
    public int RewardedAdCount;
    /// <summary>When set, a video request completes at once without a video.</summary>
    public bool isNoRewardedAd;
}
