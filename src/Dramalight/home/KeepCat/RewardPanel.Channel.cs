namespace Dramalight.KeepCat;

/// <summary>
/// The reward area of the cat panel. Every reward of the cat room enters through
/// <see cref="SetBubbleItem"/>: the panel points it at itself when it is set up, and feeding and
/// stroking call it while the panel exists.
/// </summary>
public partial class RewardPanel : MonoBehaviour
{
    public static Action<RewardItemType, int>? SetBubbleItem;

    internal static void ResetChannel() => SetBubbleItem = null;
}
