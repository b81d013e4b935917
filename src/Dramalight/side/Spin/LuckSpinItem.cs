using System.Globalization;

namespace Dramalight;

/// <summary>One segment of a wheel: its prize (kind, amount and weight), shown as a number and the kind's picture.</summary>
public class LuckSpinItem : MonoBehaviour
{
    public Text? countText;
    public Image? currencyImage;
    public UIManagerData.RewardItemData itemData = new();
    /// <summary>Picture of a reward kind; set by the wheel's panel.</summary>
    [NonSerialized] public Func<int, Sprite?>? callback;

    public void Init(Func<int, Sprite?>? callback) => this.callback = callback;

    public void SetItemData(UIManagerData.RewardItemData itemData) => this.itemData = itemData;

    public void Show()
    {
        if (countText != null) countText.text = itemData.count.ToString(CultureInfo.InvariantCulture);
        if (currencyImage != null) currencyImage.sprite = callback?.Invoke((int)itemData.rewardItemType);
    }
}
