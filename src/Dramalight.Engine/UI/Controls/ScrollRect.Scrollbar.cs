namespace Dramalight.Engine;

public partial class ScrollRect
{
    public enum ScrollbarVisibility { Permanent, AutoHide }

    /// <summary>A bar that shows and sets the horizontal position; kept in step once a frame.</summary>
    public Scrollbar? horizontalScrollbar;
    /// <summary>AutoHide shows the bar only while the content is wider than the view.</summary>
    public ScrollbarVisibility horizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;

    // Listeners are wired here rather than when the field is set: copies and templates set the field directly.
    [NonSerialized] Scrollbar? _wiredHorizontal;

    void OnHorizontalScrollbar(float value) => horizontalNormalizedPosition = value;

    void SyncScrollbar()
    {
        if (!ReferenceEquals(_wiredHorizontal, horizontalScrollbar))
        {
            _wiredHorizontal?.onValueChanged.RemoveListener(OnHorizontalScrollbar);
            _wiredHorizontal = horizontalScrollbar.IsAlive() ? horizontalScrollbar : null;
            _wiredHorizontal?.onValueChanged.AddListener(OnHorizontalScrollbar);
        }
        var bar = _wiredHorizontal;
        if (!bar.IsAlive() || !TryBounds(out var view, out var bounds)) return;
        bool scrolls = bounds.width - view.width > 0.001f;
        bool show = horizontalScrollbarVisibility == ScrollbarVisibility.Permanent || scrolls;
        if (bar.gameObject.activeSelf != show) bar.gameObject.SetActive(show);
        bar.size = bounds.width > 0f ? view.width / bounds.width : 1f;
        bar.SetValueWithoutNotify(horizontalNormalizedPosition);
    }
}
