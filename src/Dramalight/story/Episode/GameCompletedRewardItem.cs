using System.Globalization;

namespace Dramalight;

/// <summary>One reward line of the end panel (stars, cash or gems): shown only when it pays something.</summary>
public class GameCompletedRewardItem : MonoBehaviour
{
    public Text? countText;
    public int currencyCount;

    public void Show(int count)
    {
        currencyCount = count;
        Write(count);
        gameObject.SetActive(count != 0);
    }

    /// <summary>Shows the multiplied amount; the stored count stays as it is.</summary>
    public void SetMultiple(int multiple) => Write((long)multiple * currencyCount);

    /// <summary>What the line pays: its count while it shows, else nothing.</summary>
    public int getCurrencyCount => gameObject.activeSelf ? currencyCount : 0;

    void Write(long value)
    {
        if (countText != null) countText.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
