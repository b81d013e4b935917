/*
 * Checks that a completed interstitial passes its reward to the reward pop-up only while the ad
 * tool's switch is on. xUnit builds a new instance for each theory row, so every row gets its own
 * harness: the field initialiser starts it, the constructor then initialises the UI manager on it,
 * and Dispose ends it. The test goes in through the static ad entry point and reads the result
 * back from the open panel.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Services;

public sealed class AdToolTests : IDisposable
{
    readonly Harness _h = Harness.Start(nameof(AdToolTests), _ =>
    {
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
    });

    public AdToolTests() => UIManager.Init();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_completed_interstitial_opens_the_reward_pop_up_with_its_one_reward_only_when_switched_on(bool isInterstitialReward, int shown)
    {
        // The pop-up was not preloaded: the reward waits for its template.
        var tool = AdTool.Tools;
        tool.isInterstitialReward = isInterstitialReward;
        Sdk_Ads.AD.ShowInterstitial("Interstitial", done =>
        {
            if (done) tool.InterstitialReward(UIManagerData.RewardItemType.Gem, 2, "Interstitial", "GameCompleted");
        });
        // The template is read on a worker thread: on a busy machine that takes more than a few frames.
        _h.WaitFor(() => UIManager.PanelIsOpen(PanelName.RewardsPanel) && UIManager.LoadingCount == 0, isInterstitialReward ? 10f : 0.5f);
        _h.Frames(2);

        // With the switch off the awaited condition should stay false for its 0.5 seconds, so that
        // row proves an absence.
        Assert.Equal(isInterstitialReward, UIManager.PanelIsOpen(PanelName.RewardsPanel));
        var rewards = UIManager.GetPanel(PanelName.RewardsPanel) is RewardsPanel panel ? panel.ShownRewards : Array.Empty<UIManagerData.RewardItemData>();
        Assert.Equal(shown, rewards.Count);
        if (shown > 0) Assert.Equal((UIManagerData.RewardItemType.Gem, 2, "GameCompleted"), (rewards[0].rewardItemType, rewards[0].count, rewards[0].itemID));
        Assert.Same(tool, AdTool.Tools);
    }
}
