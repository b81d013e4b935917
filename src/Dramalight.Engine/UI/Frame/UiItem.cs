namespace Dramalight.Engine;

internal enum UiItemKind : byte { Graphic, PushClip, PopClip }

/// <summary>One step of a canvas's frame: a placed graphic, or the start or end of a clipped subtree.</summary>
internal struct UiItem
{
    public UiItemKind Kind;
    public Graphic? Graphic;
    /// <summary>The graphic's local space to canvas space.</summary>
    public Matrix4x4 Matrix;
    /// <summary>The graphic's rect in its local space.</summary>
    public Rect Rect;
    /// <summary>The canvas groups' alphas multiplied together.</summary>
    public float Alpha;
    /// <summary>False for a mask's hidden graphic: hit-tested, not drawn.</summary>
    public bool Draw;
    /// <summary>The canvas groups above let the pointer hit this graphic.</summary>
    public bool Raycast;
    /// <summary>A shadow or outline on the object copies what the graphic draws.</summary>
    public bool HasShadow;
    /// <summary>The clip in force (canvas space), for graphics; the new clip, for a push.</summary>
    public bool HasClip;
    public Rect Clip;
}

/// <summary>A run of items drawn together: a root canvas, or a nested canvas that sorts on its own.</summary>
internal struct UiSegment
{
    public Canvas Canvas;
    public RenderMode Mode;
    public int SortingOrder;
    public float PlaneDistance;
    public int Serial;
    /// <summary>The canvas has a raycaster, so the pointer can hit its graphics.</summary>
    public bool Raycast;
    public int Start, Count;
}
