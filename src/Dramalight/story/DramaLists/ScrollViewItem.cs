namespace Dramalight;

/// <summary>
/// One card of the carousel: its picture, its button and its page dot. A tap on a card off the centre
/// brings it to the centre; a tap on the centred card chooses it.
/// </summary>
public abstract class ScrollViewItem : MonoBehaviour
{
    public const float DotWidth = 40f;
    public const float DotWidthGain = 30f;
    public const float DotAlpha = 0.4f;
    public const float DotAlphaGain = 0.25f;

    public Image? epImage;
    public Button? selectButton;
    public CustomHorizontalScrollView? view;
    public int index;
    public string epName = "";
    public GameObject? countItem;
    public LayoutElement? layoutElement;
    public CanvasGroup? group;
    public RectTransform? rectTransform;
    public bool isLock;

    public abstract void Init();
    public abstract void ClickButton();
    public abstract void ItemShow();

    public void Init(CustomHorizontalScrollView view, int index, Sprite? sprite, string epName, GameObject? countItem)
    {
        this.view = view;
        this.index = index;
        this.epName = epName;
        this.countItem = countItem;
        layoutElement = countItem != null ? countItem.GetComponent<LayoutElement>() : null;
        group = countItem != null ? countItem.GetComponent<CanvasGroup>() : null;
        rectTransform = transform as RectTransform;
        if (epImage != null)
        {
            // A card without its picture still shows, plain.
            epImage.sprite = sprite;
            epImage.enabled = sprite != null;
        }
        selectButton = GetComponent<Button>();
        selectButton?.onClick.AddListener(SelectButton);
        Init();
    }

    public void Show() => ItemShow();

    public void SelectButton()
    {
        if (isLock || view == null) return;
        if (CustomHorizontalScrollView.X(this) != 0f) view.ShowItem(this);
        else ClickButton();
    }

    /// <summary>The page dot widens and brightens as the card nears the centre.</summary>
    public void ItemUpdate()
    {
        float width = rectTransform != null ? rectTransform.rect.width : 0f;
        float u = width > 0 ? MathF.Min(1f, MathF.Abs(CustomHorizontalScrollView.X(this) / width)) : 1f;
        if (layoutElement != null) layoutElement.preferredWidth = DotWidth + DotWidthGain * (1f - u);
        if (group != null) group.alpha = DotAlpha + DotAlphaGain * (1f - u);
    }
}
