using System.Globalization;

namespace Dramalight;

/// <summary>One cell of a reward pop-up: the currency's icon and the amount.</summary>
public class RewardItem : MonoBehaviour
{
    public Image? rewardImage;
    public Text? rewardText;

    public void Init(Sprite? sprite, int count)
    {
        if (rewardImage != null) rewardImage.sprite = sprite;
        if (rewardText != null) rewardText.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
