namespace Dramalight.Engine;

/// <summary>
/// A bar whose handle shows how much of a scroll view is in sight (<see cref="size"/>, 0 to 1 of the
/// track) and where (<see cref="value"/>, 0 to 1). Dragging the handle or pressing the track sets the
/// value and raises <see cref="onValueChanged"/>, which a <see cref="ScrollRect"/> follows.
/// </summary>
public class Scrollbar : DragSelectable
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    RectTransform? _handleRect;
    Direction _direction;
    float _value, _size = 0.2f;
    [NonSerialized] float _grabOffset;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track.</summary>
    public float size
    {
        get => _size;
        set
        {
            float s = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f;
            if (_size == s) return;
            _size = s;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void Set(float input, bool notify)
    {
        float v = float.IsFinite(input) ? Mathf.Clamp01(input) : 0f;
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    RectTransform? Track => _handleRect.IsAlive() ? _handleRect.parent as RectTransform : null;

    void UpdateVisuals()
    {
        if (!_handleRect.IsAlive() || Track == null) return;
        int axis = Axis;
        float start = (1f - _size) * (Reversed ? 1f - _value : _value);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        min[axis] = start;
        max[axis] = start + _size;
        _handleRect.anchorMin = min;
        _handleRect.anchorMax = max;
    }

    protected override void BeginDrag(PointerEventData e)
    {
        // Grabbing the handle keeps it under the finger; a press on the track centres it there.
        _grabOffset = 0f;
        if (PressedOnHandle(_handleRect, e, out var inHandle)) _grabOffset = (inHandle - _handleRect!.rect.center)[Axis];
        else UpdateDrag(e);
    }

    protected override void UpdateDrag(PointerEventData e)
    {
        var track = Track;
        if (track == null) return;
        var r = track.rect;
        int axis = Axis;
        float travel = r.size[axis] * (1f - _size);
        // A handle as long as its track has nowhere to go.
        if (travel <= 0.001f) return;
        if (!RectTransformUtility.CanvasPointToLocalPointInRectangle(track, e.position, out var local)) return;
        float handleStart = local[axis] - _grabOffset - r.size[axis] * _size * 0.5f - (axis == 0 ? r.xMin : r.yMin);
        float t = Mathf.Clamp01(handleStart / travel);
        value = Reversed ? 1f - t : t;
    }
}
