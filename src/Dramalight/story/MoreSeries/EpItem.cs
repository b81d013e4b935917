/*
 * Holds the data of one series for MoreSeriesPanel, which fills it through Init and receives the
 * card back through the callback when it is tapped.
 */
using Dramalight;
namespace MoreSeries;

/// <summary>One series card of the more-series panel: its pictures, links and id; a tap selects it.</summary>
public class EpItem : MonoBehaviour
{
    public Image? image;
    public Button? button;

    [NonSerialized] public Sprite? showImageSprite, bjSprite;
    [NonSerialized] public string url = "", getUrl = "", epName = "";
    [NonSerialized] public Action<EpItem>? selectEpItem;

    public void Init(Sprite? showImageSprite, Sprite? bjSprite, string url, string getUrl, string epName, Action<EpItem> selectEpItem)
    {
        this.showImageSprite = showImageSprite;
        this.bjSprite = bjSprite;
        this.url = url ?? "";
        this.getUrl = getUrl ?? "";
        this.epName = epName ?? "";
        this.selectEpItem = selectEpItem;
        // A null picture leaves the image as the prefab has it.
        if (image != null && showImageSprite != null) image.sprite = showImageSprite;
        // Clearing first keeps a repeated Init from selecting twice per tap.
        button?.onClick.RemoveAllListeners();
        button?.onClick.AddListener(ClickButton);
    }

    public void ClickButton() => selectEpItem?.Invoke(this);
}
