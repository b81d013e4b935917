namespace Dramalight.Engine;

/// <summary>
/// Moves <see cref="content"/> inside <see cref="viewport"/> (its own rect when none) by dragging and
/// by the mouse wheel, kept so the content always covers the view: a content smaller than the view
/// sits at its pivot's side. Normalized positions run 0 (left, bottom) to 1 (right, top).
/// <see cref="onValueChanged"/> reports the normalized position once a frame when the content moved.
/// The content is expected to be a direct, unscaled child of the view, so view units move it one for one.
/// </summary>
public partial class ScrollRect : MonoBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    /// <summary>Canvas units per notch of the wheel; a positive wheel delta scrolls towards the top.</summary>
    public float scrollSensitivity = 60f;

    [NonSerialized] Vector2 _pointerStart, _contentStart, _prevPosition;
    [NonSerialized] bool _dragging, _hasPrev;

    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    RectTransform ViewRect => viewport.IsAlive() ? viewport : (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>The view's rect and the content's bounds, both in the view's local space, after laying the content out.</summary>
    bool TryBounds(out Rect view, out Rect bounds)
    {
        view = bounds = default;
        if (!content.IsAlive()) return false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var viewRect = ViewRect;
        view = viewRect.rect;
        if (!Matrix4x4.Invert(viewRect.CanvasMatrix, out var inv)) return false;
        var toView = content.CanvasMatrix * inv;
        var r = content.rect;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), toView);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), toView);
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        // A content smaller than the view counts as view-sized, placed by its pivot.
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = view.size[axis] - size[axis];
            if (excess <= 0) continue;
            min[axis] -= excess * content.pivot[axis];
            size[axis] = view.size[axis];
        }
        bounds = new Rect(min.X, min.Y, size.X, size.Y);
        return true;
    }

    float GetNormalizedPosition(int axis)
    {
        if (!TryBounds(out var view, out var bounds)) return 0f;
        float hidden = bounds.size[axis] - view.size[axis];
        if (hidden <= 0.001f) return Min(view, axis) > Min(bounds, axis) + 0.001f ? 1f : 0f;
        return (Min(view, axis) - Min(bounds, axis)) / hidden;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!TryBounds(out var view, out var bounds)) return;
        float hidden = bounds.size[axis] - view.size[axis];
        float wantedMin = Min(view, axis) - value * hidden;
        float shift = wantedMin - Min(bounds, axis);
        if (MathF.Abs(shift) <= 0.001f) return;
        var p = content!.anchoredPosition;
        p[axis] += shift;
        content.anchoredPosition = p;
    }

    static float Min(Rect r, int axis) => axis == 0 ? r.xMin : r.yMin;

    /// <summary>How far the content must move so that, after moving by <paramref name="delta"/>, it covers the view.</summary>
    Vector2 CalculateOffset(Rect view, Rect bounds, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (horizontal)
        {
            float min = bounds.xMin + delta.X, max = bounds.xMax + delta.X;
            if (min > view.xMin + 0.001f) offset.X = view.xMin - min;
            else if (max < view.xMax - 0.001f) offset.X = view.xMax - max;
        }
        if (vertical)
        {
            float min = bounds.yMin + delta.Y, max = bounds.yMax + delta.Y;
            if (max < view.yMax - 0.001f) offset.Y = view.yMax - max;
            else if (min > view.yMin + 0.001f) offset.Y = view.yMin - min;
        }
        return offset;
    }

    void MoveContentTo(Vector2 position)
    {
        if (!TryBounds(out var view, out var bounds)) return;
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        position += CalculateOffset(view, bounds, position - current);
        content.anchoredPosition = position;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !content.IsAlive()) return;
        // From the press, so the content stays under the finger over the drag threshold too.
        if (!RectTransformUtility.CanvasPointToLocalPointInRectangle(ViewRect, eventData.pressPosition, out _pointerStart)) return;
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !content.IsAlive()) return;
        if (!RectTransformUtility.CanvasPointToLocalPointInRectangle(ViewRect, eventData.position, out var local)) return;
        MoveContentTo(_contentStart + (local - _pointerStart));
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !content.IsAlive()) return;
        var delta = eventData.scrollDelta;
        // One wheel moves the one axis there is.
        if (vertical && !horizontal) { if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X; delta.X = 0; }
        if (horizontal && !vertical) { if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y; delta.Y = 0; }
        var p = content.anchoredPosition;
        p.X += delta.X * scrollSensitivity;
        p.Y -= delta.Y * scrollSensitivity;
        MoveContentTo(p);
    }

    protected override void OnEnable()
    {
        _hasPrev = content.IsAlive();
        if (_hasPrev) _prevPosition = content!.anchoredPosition;
    }

    protected override void OnDisable() => _dragging = false;

    /// <summary>Keeps the content in bounds when it or the view changed size, and reports movement.</summary>
    protected override void LateUpdate()
    {
        if (!content.IsAlive()) return;
        if (TryBounds(out var view, out var bounds))
        {
            var offset = CalculateOffset(view, bounds, Vector2.Zero);
            if (offset != Vector2.Zero) content.anchoredPosition += offset;
        }
        SyncScrollbar();
        var position = content.anchoredPosition;
        if (_hasPrev && position == _prevPosition) return;
        bool report = _hasPrev;
        _hasPrev = true;
        _prevPosition = position;
        if (report) onValueChanged.Invoke(normalizedPosition);
    }
}
