namespace Dramalight.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors and a pivot, in canvas units
/// (origin bottom-left, y up). A root rect transform takes the size of its canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100, 100);
    Vector2? _rootSize;
    Vector2 _size;
    Matrix4x4 _canvas;
    int _epoch;
    static Vector2 _defaultRootSize = new(1080, 1920);
    // Bumped when the default root size changes: every cached size and canvas matrix is stale then.
    static int _defaultEpoch;

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Moved(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Moved(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Moved(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Moved(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Moved(); } }

    /// <summary>Size of a root rect transform (the canvas sets it; 1080 x 1920 by default).</summary>
    internal Vector2? rootSize
    {
        get => _rootSize;
        set
        {
            if (_rootSize == value) return;
            _rootSize = value;
            Moved();
        }
    }

    public static Vector2 DefaultRootSize
    {
        get => _defaultRootSize;
        set
        {
            if (_defaultRootSize == value) return;
            _defaultRootSize = value;
            _defaultEpoch++;
            Runtime.HierarchyChanged();
        }
    }

    /// <summary>Whether cached canvas placements hold: the flag is set and the default root size has not changed since.</summary>
    bool Holds(CachedPlacement what)
    {
        if (_epoch != _defaultEpoch)
        {
            _valid &= CachedPlacement.World;
            _epoch = _defaultEpoch;
        }
        return (_valid & what) != 0;
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    RectTransform? ParentRect => parent as RectTransform;

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Kept until this rect or one above it changes its anchors, size or parent.</summary>
    Vector2 Size
    {
        get
        {
            if (Holds(CachedPlacement.CanvasSize)) return _size;
            // A root canvas fills the canvas whatever it is parented under.
            if (rootSize is { } root) _size = root;
            else if (ParentRect is not { } p) _size = parent == null ? DefaultRootSize : sizeDelta;
            else _size = SizeIn(p.rect.size);
            _valid |= CachedPlacement.CanvasSize;
            return _size;
        }
    }

    /// <summary>The size this rect takes inside a parent rectangle of <paramref name="parentSize"/>.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) =>
        new Vector2(parentSize.X * (anchorMax.X - anchorMin.X), parentSize.Y * (anchorMax.Y - anchorMin.Y)) + sizeDelta;

    /// <summary>Where the pivot stands inside a parent rectangle <paramref name="pr"/> (in the parent's local space).</summary>
    internal Vector2 PivotIn(Rect pr)
    {
        float minX = pr.x + pr.width * anchorMin.X, maxX = pr.x + pr.width * anchorMax.X;
        float minY = pr.y + pr.height * anchorMin.Y, maxY = pr.y + pr.height * anchorMax.Y;
        return new Vector2(minX + (maxX - minX) * pivot.X, minY + (maxY - minY) * pivot.Y) + anchoredPosition;
    }

    /// <summary>Local to parent space with the pivot standing at <paramref name="pivotInParent"/>.</summary>
    internal Matrix4x4 LocalMatrixAt(Vector2 pivotInParent) =>
        Matrix4x4.CreateScale(localScale.X, localScale.Y, 1) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(pivotInParent.X, pivotInParent.Y, 0);

    /// <summary>A root canvas's rect: its bottom-left corner is the canvas origin; its own scale and rotation do not apply.</summary>
    internal bool IsCanvasRoot => rootSize != null;

    /// <summary>Where the pivot stands in the parent's local space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            if (IsCanvasRoot || ParentRect is not { } p)
            {
                if (IsCanvasRoot || parent == null) { var s = Size; return s * pivot; }
                return anchoredPosition;
            }
            return PivotIn(p.rect);
        }
    }

    /// <summary>Local space to the parent's space: scale, then rotation about z, then the pivot's place.</summary>
    public Matrix4x4 LocalMatrix2D
    {
        get
        {
            var p = PivotInParent;
            return IsCanvasRoot ? Matrix4x4.CreateTranslation(p.X, p.Y, 0) : LocalMatrixAt(p);
        }
    }

    /// <summary>Local space to canvas space, kept until this rect or one above it is placed anew.</summary>
    public Matrix4x4 CanvasMatrix
    {
        get
        {
            if (Holds(CachedPlacement.Canvas)) return _canvas;
            _canvas = IsCanvasRoot || parent is not RectTransform r ? LocalMatrix2D : LocalMatrix2D * r.CanvasMatrix;
            _valid |= CachedPlacement.Canvas;
            return _canvas;
        }
    }

    /// <summary>The parent's local space to canvas space (identity above a root canvas).</summary>
    Matrix4x4 ParentCanvasMatrix
    {
        get => IsCanvasRoot || parent is not RectTransform r ? Matrix4x4.Identity : r.CanvasMatrix;
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = rect;
        var m = CanvasMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>The axis-aligned bounds in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>The pivot in canvas space; setting it moves the anchored position.</summary>
    public Vector2 canvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, CanvasMatrix);
        set
        {
            var current = canvasPosition;
            if (!Matrix4x4.Invert(ParentCanvasMatrix, out var inv)) return;
            var delta = Vector2.Transform(value, inv) - Vector2.Transform(current, inv);
            anchoredPosition += delta;
        }
    }

    /// <summary>Whether a canvas-space point falls inside the rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix4x4.Invert(CanvasMatrix, out var inv)) return false;
        return rect.Contains(Vector2.Transform(point, inv));
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.rect.size ?? Vector2.Zero;
        if (axis == Axis.Horizontal) sizeDelta = sizeDelta with { X = size - parentSize.X * (anchorMax.X - anchorMin.X) };
        else sizeDelta = sizeDelta with { Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y) };
    }

    public enum Axis { Horizontal, Vertical }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin; anchorMax = r.anchorMax; pivot = r.pivot;
            anchoredPosition = r.anchoredPosition; sizeDelta = r.sizeDelta; rootSize = r.rootSize;
        }
    }
}
