namespace Dramalight.Engine;

/// <summary>
/// The 1080 x 1920 canvas letterboxed into the screen: the largest 9:16 rectangle centred in the
/// window. UI is laid out in canvas units; pointers and drawing convert through here.
/// </summary>
public static class CanvasViewport
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>The letterboxed area in screen pixels (origin bottom-left).</summary>
    public static Rect ScreenRect
    {
        get
        {
            float scale = Scale;
            float w = ReferenceSize.X * scale, h = ReferenceSize.Y * scale;
            return new Rect((Screen.width - w) / 2f, (Screen.height - h) / 2f, w, h);
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale => MathF.Min(Screen.width / ReferenceSize.X, Screen.height / ReferenceSize.Y);

    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        var r = ScreenRect;
        return new Vector2((screen.X - r.x) / Scale, (screen.Y - r.y) / Scale);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var r = ScreenRect;
        return new Vector2(r.x + canvas.X * Scale, r.y + canvas.Y * Scale);
    }
}
