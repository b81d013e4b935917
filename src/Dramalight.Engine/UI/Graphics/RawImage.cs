namespace Dramalight.Engine;

/// <summary>A whole texture (a render texture too) over the rect; <see cref="uvRect"/> picks the part shown.</summary>
public class RawImage : Graphic
{
    public Texture? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Populate(UiEmitter emitter, in UiItem item)
    {
        var c = DrawColor(item.Alpha);
        if (c.a <= 0f) return;
        emitter.Quad(item.Matrix, item.Rect, c, texture, uvRect);
    }
}
