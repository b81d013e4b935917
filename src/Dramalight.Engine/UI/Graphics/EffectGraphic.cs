namespace Dramalight.Engine;

/// <summary>
/// A graphic drawn by a named backend effect over its whole rect (a spotlight mask, say): one
/// <see cref="UiCommandKind.Effect"/> command with the rect's corners, the graphic's colour and the
/// parameters the subclass gives this frame. Game code derives from this for its own shader effects;
/// an empty name or null parameters draw nothing.
/// </summary>
public abstract class EffectGraphic : Graphic
{
    /// <summary>The backend effect that draws this graphic.</summary>
    protected abstract string? effectName { get; }

    /// <summary>The effect's parameters as they stand now; read when the frame is drawn.</summary>
    protected abstract float[]? GetEffectParameters();

    internal sealed override void Populate(UiEmitter emitter, in UiItem item)
    {
        var c = DrawColor(item.Alpha);
        if (c.a <= 0f) return;
        string? name = effectName;
        if (string.IsNullOrEmpty(name) || GetEffectParameters() is not { } parameters) return;
        emitter.Effect(item.Matrix, item.Rect, c, null, new Rect(0, 0, 1, 1), name, parameters);
    }
}
