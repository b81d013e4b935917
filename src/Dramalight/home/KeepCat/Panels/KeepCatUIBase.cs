namespace Dramalight.KeepCat;

/// <summary>
/// A sliding sub-panel of the cat panel: its content area and its button bar rise into view and sink
/// out of it, the bar a little after the content.
/// </summary>
public class KeepCatUIBase : MonoBehaviour
{
    public const float SlideTime = 0.35f;

    public float showItemHigh = 800f;
    public float buttonClickHigh = 400f;
    public RectTransform? showItemPanel;
    public RectTransform? buttonClickPanel;
    [NonSerialized] public Vector2 showItemShown, showItemHidden, buttonShown, buttonHidden;
    [NonSerialized] public KeepCatPanel? keepCatPanel;

    /// <summary>Whether the sub-panel is in view or sliding in (the last call was <see cref="Open"/>).</summary>
    public bool IsOpen { get; private set; }

    public virtual void Init(KeepCatPanel panel)
    {
        keepCatPanel = panel;
        gameObject.SetActive(true);
        SlidingPart.ReadPlaces(showItemPanel, showItemHigh, ref showItemShown, ref showItemHidden);
        SlidingPart.ReadPlaces(buttonClickPanel, buttonClickHigh, ref buttonShown, ref buttonHidden);
        PlaceHidden();
    }

    public virtual void Show() => PlaceHidden();

    public virtual void Hide() { }

    public virtual void Open()
    {
        IsOpen = true;
        Slide(showItemShown, buttonShown, 0.2f, OpenCallback);
    }

    public virtual void OpenCallback() { }

    public virtual void Close(Action? callback)
    {
        IsOpen = false;
        Slide(showItemHidden, buttonHidden, 0.1f, callback);
    }

    void PlaceHidden()
    {
        IsOpen = false;
        if (showItemPanel != null) { DOTween.Kill(showItemPanel); showItemPanel.anchoredPosition = showItemHidden; }
        if (buttonClickPanel != null) { DOTween.Kill(buttonClickPanel); buttonClickPanel.anchoredPosition = buttonHidden; }
    }

    void Slide(Vector2 content, Vector2 buttons, float delay, Action? arrived)
    {
        if (showItemPanel != null) { DOTween.Kill(showItemPanel); showItemPanel.DOAnchorPos(content, SlideTime); }
        if (buttonClickPanel == null) { arrived?.Invoke(); return; }
        DOTween.Kill(buttonClickPanel);
        buttonClickPanel.DOAnchorPos(buttons, SlideTime).SetDelay(delay).OnComplete(() => arrived?.Invoke());
    }
}
