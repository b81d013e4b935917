namespace Dramalight;

/// <summary>
/// The daily gift's pop-up, opened by the currency bar with its list on
/// <see cref="UIMessageName.DailyRewardItems"/>; OK pays the gift and stamps the day.
/// </summary>
public class DailyRewardsPanel : RewardPopupPanel
{
    protected override UIMessageName RewardMessage => UIMessageName.DailyRewardItems;
    protected override PanelName Panel => PanelName.DailyRewardsPanel;
}
