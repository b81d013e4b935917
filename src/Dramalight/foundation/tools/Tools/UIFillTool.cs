/*
 * On Start, sizes its rectangle to cover the canvas it finds, then destroys this component even
 * when nothing could be sized, so later canvas changes are not followed.
 */
namespace Dramalight;

/// <summary>Scales its rectangle once so that it covers the canvas, keeping its shape, then removes itself.</summary>
public class UIFillTool : MonoBehaviour
{
    public RectTransform? canvasRext;

    protected override void Start()
    {
        var canvas = FindObjectOfType<Canvas>();
        canvasRext = canvas != null ? canvas.transform as RectTransform : null;
        if (canvasRext != null && transform is RectTransform own && own.rect.width > 0 && own.rect.height > 0)
        {
            var size = canvasRext.rect.size;
            // The larger ratio covers both sides: 1000 x 1000 on a 1920 x 1080 canvas takes
            // max(1.08, 1.92) and becomes 1920 x 1920.
            float factor = MathF.Max(size.Y / own.rect.height, size.X / own.rect.width);
            float width = own.rect.width * factor, height = own.rect.height * factor;
            own.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
            own.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        }
        Destroy(this);
    }
}
