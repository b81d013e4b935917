namespace Dramalight;

/// <summary>
/// The reward pop-up. A sender opens it by name, then sends a
/// <see cref="UIManagerData.RewardItemsData"/> on <see cref="UIMessageName.RewardItems"/>; OK pays it.
/// </summary>
public class RewardsPanel : RewardPopupPanel
{
    protected override UIMessageName RewardMessage => UIMessageName.RewardItems;
    protected override PanelName Panel => PanelName.RewardsPanel;
}
