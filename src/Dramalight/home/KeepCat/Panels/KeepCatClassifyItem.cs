namespace Dramalight.KeepCat;

/// <summary>A category tile: the picture of the item in place, or a plus when the slot is empty.</summary>
public class KeepCatClassifyItem : MonoBehaviour
{
    public Image? iconSprite;
    public GameObject? plusImageObject;
    public Button? selectButton;
    [NonSerialized] public KeepCatClassifyPanel? keepCatClassifyPanel;
    [NonSerialized] public KeepCatPanel.ClassifyData data;

    public void Init(KeepCatClassifyPanel panel)
    {
        keepCatClassifyPanel = panel;
        selectButton?.onClick.AddListener(() => keepCatClassifyPanel?.Select(data));
    }

    public void Show(KeepCatPanel.ClassifyData classify)
    {
        data = classify;
        // Named after its category, so a tile can be found by what it opens.
        gameObject.name = classify.keepCatType.ToString();
        gameObject.SetActive(true);
        if (classify.sprite != null)
        {
            if (iconSprite != null) { iconSprite.sprite = classify.sprite; iconSprite.gameObject.SetActive(true); }
            plusImageObject?.SetActive(false);
        }
        else plusImageObject?.SetActive(true);
    }
}
