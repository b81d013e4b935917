namespace Dramalight.Engine;

/// <summary>
/// A sprite (or a plain colour without one) stretched over the rect. Sliced images keep the sprite's
/// borders at their pixel size; filled images show only <see cref="fillAmount"/> of the picture.
/// A radial fill becomes a "RadialFill" effect: the full rect's corners, the sprite's texture and uv,
/// and parameters [fillAmount, fillOrigin (0 bottom, 1 right, 2 top, 3 left), clockwise (1 or 0)];
/// the backend shows the part of the picture swept from the origin around the centre.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    public const string RadialFillEffect = "RadialFill";

    public Sprite? sprite;
    public Type type = Type.Simple;
    public bool preserveAspect;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>0 to 1; values outside are clamped when drawn.</summary>
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Makes sliced borders thinner (above 1) or thicker (below 1).</summary>
    public float pixelsPerUnitMultiplier = 1f;

    readonly float[] _radialParams = new float[3];

    /// <summary>Canvas units per sprite pixel (a sprite of 100 pixels per unit is drawn pixel for pixel).</summary>
    float SpriteUnitsPerPixel => sprite is { pixelsPerUnit: > 0 } s ? 100f / s.pixelsPerUnit : 1f;

    public Vector2 spriteSize => sprite == null ? Vector2.Zero : sprite.rect.size * SpriteUnitsPerPixel;

    /// <summary>Sizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        var size = spriteSize;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
    }

    public float minWidth => 0f;
    public float preferredWidth => spriteSize.X;
    public float flexibleWidth => -1f;
    public float minHeight => 0f;
    public float preferredHeight => spriteSize.Y;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    internal override void Populate(UiEmitter emitter, in UiItem item)
    {
        var c = DrawColor(item.Alpha);
        if (c.a <= 0f) return;
        var rect = item.Rect;
        var tex = sprite?.texture;
        var uv = sprite?.uv ?? new Rect(0, 0, 1, 1);

        if (type == Type.Sliced && sprite != null && sprite.border != Vector4.Zero)
        {
            float scale = SpriteUnitsPerPixel / (pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1f);
            emitter.Sliced(item.Matrix, rect, c, tex, uv, sprite.border, scale);
            return;
        }
        if (preserveAspect && sprite != null && type != Type.Sliced) rect = FitAspect(rect, sprite.rect.size, rectTransform.pivot);
        if (type != Type.Filled) { emitter.Quad(item.Matrix, rect, c, tex, uv); return; }

        float amount = Mathf.Clamp01(fillAmount);
        if (amount <= 0f) return;
        if (amount >= 1f) { emitter.Quad(item.Matrix, rect, c, tex, uv); return; }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = fillOrigin == 1;
                float w = rect.width * amount, uw = uv.width * amount;
                var part = new Rect(fromRight ? rect.xMax - w : rect.x, rect.y, w, rect.height);
                var partUv = new Rect(fromRight ? uv.xMax - uw : uv.x, uv.y, uw, uv.height);
                emitter.Quad(item.Matrix, part, c, tex, partUv);
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = fillOrigin == 1;
                float h = rect.height * amount, uh = uv.height * amount;
                var part = new Rect(rect.x, fromTop ? rect.yMax - h : rect.y, rect.width, h);
                var partUv = new Rect(uv.x, fromTop ? uv.yMax - uh : uv.y, uv.width, uh);
                emitter.Quad(item.Matrix, part, c, tex, partUv);
                break;
            }
            default:
                _radialParams[0] = amount;
                _radialParams[1] = Math.Clamp(fillOrigin, 0, 3);
                _radialParams[2] = fillClockwise ? 1f : 0f;
                emitter.Effect(item.Matrix, rect, c, tex, uv, RadialFillEffect, _radialParams);
                break;
        }
    }

    /// <summary>The largest rect of the sprite's aspect inside <paramref name="rect"/>, kept towards the pivot.</summary>
    static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        float aspect = spriteSize.X / spriteSize.Y;
        if (rect.width / rect.height > aspect)
        {
            float w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) * pivot.X, rect.y, w, rect.height);
        }
        float h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) * pivot.Y, rect.width, h);
    }
}
