namespace Dramalight.AppStoreReview;

/// <summary>One star of the row; pressing it, or sliding onto it with the finger down, makes it the choice.</summary>
public class ScoringStarItem : MonoBehaviour, IPointerDownHandler, IPointerEnterHandler, IPointerMoveHandler
{
    public static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Lit = new(248f / 255f, 208f / 255f, 116f / 255f, 1f);

    [NonSerialized] public ScoringPanel? scoringPanel;
    [NonSerialized] public int index;
    [NonSerialized] Image? _image;

    public void Init(ScoringPanel scoringPanel, int index)
    {
        this.scoringPanel = scoringPanel;
        this.index = index;
        _image = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Image>() : null;
        if (_image == null) Debug.LogError($"ScoringStarItem on '{transform.GetPath()}': its first child has no star image");
    }

    public void Show() => SetStarColor = false;

    /// <summary>Lights (true) or dims (false) the star.</summary>
    public bool SetStarColor
    {
        set
        {
            if (_image != null) _image.color = value ? Lit : Unlit;
        }
    }

    public Color StarColor => _image?.color ?? Unlit;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Choosing) scoringPanel!.UpdateStars(index);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Choosing && scoringPanel!.isSelectStar) scoringPanel.UpdateStars(index);
    }

    /// <summary>A finger dragged across a star lights it, even when it was over the star before it went down.</summary>
    public void OnPointerMove(PointerEventData eventData)
    {
        if (Choosing && scoringPanel!.isSelectStar) scoringPanel.UpdateStars(index);
    }

    // Once the choice is made the stars no longer change it while the card goes away.
    bool Choosing => scoringPanel != null && scoringPanel.isClick;
}
