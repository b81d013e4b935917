using System.Collections;

namespace Dramalight;

/// <summary>Turns a completed interstitial request into a reward pop-up, when the scene sets the switch.</summary>
public class AdTool : MonoBehaviour
{
    public const string ObjectName = "AdTool";

    static AdTool? _tools;

    /// <summary>Whether a completed interstitial request pays a reward; false unless the scene sets it.</summary>
    public bool isInterstitialReward;

    /// <summary>The companion, created on first use on a persistent object.</summary>
    public static AdTool Tools
    {
        get
        {
            if (!_tools.IsAlive())
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                _tools = go.AddComponent<AdTool>();
            }
            return _tools;
        }
    }

    protected override void Awake()
    {
        if (!_tools.IsAlive()) _tools = this;
    }

    protected override void OnDestroy()
    {
        if (_tools == this) _tools = null;
    }

    /// <summary>Opens the reward pop-up with this one reward when <see cref="isInterstitialReward"/> is set.</summary>
    public void InterstitialReward(UIManagerData.RewardItemType rewardItemType, int count, string itemType, string itemID)
    {
        if (!isInterstitialReward) return;
        UIManager.Open(PanelName.RewardsPanel);
        var data = new UIManagerData.RewardItemsData();
        data.Add(rewardItemType, count, itemType, itemID);
        if (UIMessage.HasEntry(UIMessageName.RewardItems)) UIMessage.Invoke(UIMessageName.RewardItems, data);
        else StartCoroutine(SendWhenLoaded(data));
    }

    // A pop-up that was not preloaded is still on its way: its handler is not registered yet.
    static IEnumerator SendWhenLoaded(UIManagerData.RewardItemsData data)
    {
        yield return new WaitWhile(() => UIManager.IsLoading(PanelName.RewardsPanel) && !UIMessage.HasEntry(UIMessageName.RewardItems));
        if (UIMessage.HasEntry(UIMessageName.RewardItems)) UIMessage.Invoke(UIMessageName.RewardItems, data);
        else Debug.LogError("AdTool: the reward pop-up is missing; the interstitial reward is not paid");
    }

    internal static void Reset() => _tools = null;
}
