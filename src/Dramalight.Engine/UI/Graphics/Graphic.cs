namespace Dramalight.Engine;

/// <summary>
/// Something the UI draws inside its rect transform. Its colour is multiplied by the canvas groups
/// above it and by the transition of the control it belongs to. A raycast target is hit by the
/// pointer even while fully transparent (so an invisible image can catch touches).
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The colour a selectable's transition tints this graphic with.</summary>
    internal Color transitionTint = Color.white;
    /// <summary>A toggle's checkmark is hidden by this, leaving <see cref="color"/> alone.</summary>
    internal float toggleAlpha = 1f;

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{name}' has no rect transform");

    /// <summary>The nearest canvas above (or on) this graphic.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour as drawn under canvas groups whose alphas multiply to <paramref name="groupAlpha"/>.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = color * transitionTint;
        c.a *= toggleAlpha * groupAlpha;
        return c;
    }

    /// <summary>Appends the draw commands for this graphic as placed by <paramref name="item"/>.</summary>
    internal abstract void Populate(UiEmitter emitter, in UiItem item);
}
