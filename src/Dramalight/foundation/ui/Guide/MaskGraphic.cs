namespace Dramalight;

/// <summary>
/// The spotlight's image: a full-screen graphic drawn by the backend's "GuideMask" shader, which
/// shades everything outside the hole that its material describes. "_MaskType" is the hole's shape
/// and "_Origin" the hole in the canvas's local units (origin at the canvas centre): a round hole
/// (centre x, centre y, radius, edge softness), a square one (left, bottom, right, top).
/// The effect gets the hole in canvas space: [shape, a, b, c, d].
/// </summary>
public sealed class MaskGraphic : EffectGraphic
{
    public const string MaskShader = "GuideMask";
    public const string MaskTypeProperty = "_MaskType";
    public const string OriginProperty = "_Origin";

    /// <summary>The shader of the material this image makes for itself; empty leaves it without one.</summary>
    public string shader = MaskShader;

    // Each copy of a template makes its own: a shared material would move every copy's hole.
    [NonSerialized] Material? _material;
    [NonSerialized] float[]? _parameters;

    public Material? material
    {
        get => _material ??= string.IsNullOrEmpty(shader) ? null : new Material(shader);
        set => _material = value;
    }

    protected override string? effectName => material?.shader;

    protected override float[]? GetEffectParameters()
    {
        if (material is not { } m) return null;
        var hole = m.GetVector(OriginProperty);
        bool round = (int)m.GetFloat(MaskTypeProperty) == (int)GuideShape.Round;
        var centre = CanvasCentre();
        _parameters ??= new float[5];
        _parameters[0] = round ? 0f : 1f;
        if (round)
        {
            _parameters[1] = hole.X + centre.X; _parameters[2] = hole.Y + centre.Y;
            _parameters[3] = hole.Z; _parameters[4] = hole.W;
        }
        else
        {
            _parameters[1] = hole.X + centre.X; _parameters[2] = hole.Y + centre.Y;
            _parameters[3] = hole.Z + centre.X; _parameters[4] = hole.W + centre.Y;
        }
        return _parameters;
    }

    /// <summary>Where the canvas's local origin stands in canvas space.</summary>
    Vector2 CanvasCentre()
    {
        var root = canvas?.rootCanvas;
        if (root != null && root.transform is RectTransform rt) return Vector2.Transform(Vector2.Zero, rt.CanvasMatrix);
        return CanvasViewport.ReferenceSize / 2f;
    }
}
