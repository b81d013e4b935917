/*
 * Passes changes of the value through Set, which clamps, stores, redraws and, unless told not to,
 * raises the event. The base class calls BeginDrag on a press and UpdateDrag on movement; they
 * turn the pointer's place along the track into normalizedValue, which maps it onto the range.
 * UpdateVisuals goes the other way, from the value to the anchors of fill and handle.
 */
namespace Dramalight.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill (its anchors, or
/// its fill amount when the fill is a filled image) and a handle, and set by pressing or dragging
/// along the bar. Every change of the value raises <see cref="onValueChanged"/>.
/// </summary>
public class Slider : DragSelectable
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    RectTransform? _fillRect, _handleRect;
    Direction _direction;
    float _minValue, _maxValue = 1f, _value;
    bool _wholeNumbers;
    /// <summary>
    /// Where the press hit the handle, in the handle's local space; zero after a press beside it.
    /// </summary>
    [NonSerialized] Vector2 _offset;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public float minValue { get => _minValue; set { _minValue = value; Set(_value, true); UpdateVisuals(); } }
    /// <summary>
    /// Set stops early when the value is unchanged, yet its place on the bar can move, hence the
    /// second UpdateVisuals: 5 sits at 0.5 in 0 to 10, but at 0.25 in 0 to 20.
    /// </summary>
    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    float ClampValue(float input)
    {
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        float v = Mathf.Clamp(input, lo, hi);
        // MathF.Round takes halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    static RectTransform? ContainerOf(RectTransform? r) => r.IsAlive() ? r.parent as RectTransform : null;

    void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (_fillRect.IsAlive() && ContainerOf(_fillRect) != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var fillImage = _fillRect.gameObject.GetComponent<Image>();
            // A filled image shows the value through its fill amount and keeps full anchors, so
            // Reversed does not affect it. Otherwise 0.3 ends the fill at 0.3, or starts it at 0.7
            // when reversed.
            if (fillImage != null && fillImage.type == Image.Type.Filled) fillImage.fillAmount = n;
            else if (Reversed) min[axis] = 1f - n;
            else max[axis] = n;
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }
        if (_handleRect.IsAlive() && ContainerOf(_handleRect) != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors meet at one point along the bar, so the handle moves without being
            // stretched in that direction.
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }

    protected override void BeginDrag(PointerEventData e)
    {
        // Grabbing the handle does not make it jump.
        if (!PressedOnHandle(_handleRect, e, out _offset)) UpdateDrag(e);
    }

    protected override void UpdateDrag(PointerEventData e)
    {
        var area = ContainerOf(_handleRect) ?? ContainerOf(_fillRect);
        if (area == null) return;
        var r = area.rect;
        int axis = Axis;
        if (r.size[axis] <= 0f) return;
        if (!RectTransformUtility.CanvasPointToLocalPointInRectangle(area, e.position, out var local)) return;
        local -= new Vector2(r.x, r.y);
        // In an area 200 wide, a pointer 120 from the left edge that grabbed the handle 10 right
        // of its pivot gives 110 / 200 = 0.55, or 0.45 when reversed.
        float t = Mathf.Clamp01((local - _offset)[axis] / r.size[axis]);
        normalizedValue = Reversed ? 1f - t : t;
    }
}
