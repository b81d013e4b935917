/*
 * Queues storyboard quads for CameraRig's overlay pass, weighting the outgoing and live cameras by
 * the blend state Tick leaves in _run.
 */
namespace Dramalight.Engine;

public sealed partial class CameraBrain
{
    /// <summary>The live camera's storyboard (and, mid-blend, the previous one's) as quads over this camera's part of the canvas.</summary>
    internal void AddStoryboards(List<UiCommand> into, Vector2 canvas)
    {
        var cam = GetComponent<Camera>();
        if (cam == null || !cam.enabled || cam.targetTexture != null) return;
        float w = BlendWeight;
        // Added first so the live board lands over it; at w = 0.25 the weights are 0.75 and 0.25.
        if (BlendingFrom is { } from) Add(into, from, 1f - w, cam.rect, canvas);
        if (ActiveVirtualCamera is { } live) Add(into, live, _run.Blending ? w : 1f, cam.rect, canvas);
    }

    static void Add(List<UiCommand> into, VirtualCamera camera, float weight, Rect view, Vector2 canvas)
    {
        var board = camera.GetComponent<CameraStoryboard>();
        if (board == null || !board.isActiveAndEnabled || !board.showImage || !board.image.IsAlive()) return;
        // Clamped before weighting: an alpha of 2 at weight 0.5 gives 0.5, not 1.
        float alpha = Math.Clamp(board.alpha, 0f, 1f) * weight;
        if (alpha <= 0f) return;
        // Keeps the quad on the canvas: x 0.5 with width 1 on an 800-wide canvas spans 400 to 800.
        var r = view.Intersect(new Rect(0, 0, 1, 1));
        float x0 = r.x * canvas.X, y0 = r.y * canvas.Y, x1 = (r.x + r.width) * canvas.X, y1 = (r.y + r.height) * canvas.Y;
        into.Add(new UiCommand
        {
            Kind = UiCommandKind.Quad,
            C0 = new Vector2(x0, y0), C1 = new Vector2(x0, y1), C2 = new Vector2(x1, y1), C3 = new Vector2(x1, y0),
            Color = new Color(1f, 1f, 1f, alpha),
            Texture = board.image,
            Uv = new Rect(0, 0, 1, 1),
        });
    }
}
