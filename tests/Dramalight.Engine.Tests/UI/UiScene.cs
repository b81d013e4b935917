/*
 * Gives the UI tests short calls to build a tree, move the pointer and collect draw commands.
 * Canvas makes a root, and Rect places children under it; Image and Button build on Rect. The
 * pointer helpers all end in Feed, which hands one input frame to the engine and steps it once, so
 * the effects of that step are in place when the call returns. Draw steps nothing and only asks
 * the renderer for the commands of the current tree. The state lives in the engine's statics, so
 * tests reset the runtime before they build.
 */
namespace Dramalight.Engine.Tests.UI;

/// <summary>Builds small UI trees and drives the pointer through the real input path (screen pixels, scale 0.5).</summary>
internal static class UiScene
{
    public const float Frame = 1f / 60f;

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, bool raycaster = true)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A child placed by its bottom-left corner at (x, y) in its parent's rect, with size (w, h).</summary>
    public static RectTransform Rect(Component parent, string name, float x, float y, float w, float h)
    {
        // The RectTransform has to be requested at creation, since the cast on the next line
        // relies on it.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent.transform, false);
        // With both anchors on the parent's bottom-left corner, sizeDelta is the size itself, not
        // a difference from the parent's size, and anchoredPosition counts from that corner.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    public static Image Image(Component parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var image = Rect(parent, name, x, y, w, h).gameObject.AddComponent<Image>();
        // Without a colour the image keeps the component's own default.
        if (color is { } c) image.color = c;
        return image;
    }

    public static Button Button(Component parent, string name, float x, float y, float w, float h)
    {
        var image = Image(parent, name, x, y, w, h);
        return image.gameObject.AddComponent<Button>();
    }

    public static GameObject? HitAt(float x, float y) => EventSystem.current.RaycastAt(new Vector2(x, y));

    static void Feed(Vector2 canvasPoint, bool pressed, Vector2 scroll = default)
    {
        // Points are given in canvas units but input arrives in screen pixels, hence the
        // conversion. Only the first of the three buttons is ever pressed.
        Input.Feed(new InputFrame(CanvasViewport.CanvasToScreen(canvasPoint), new[] { pressed, false, false }, scroll, null));
        Runtime.Step(Frame);
    }

    public static void Press(float x, float y) => Feed(new Vector2(x, y), true);
    /// <summary>
    /// This feeds the same input as Press. Whether a frame counts as a press or a held move depends
    /// on the frame before it, so call Press first.
    /// </summary>
    public static void MoveHeld(float x, float y) => Feed(new Vector2(x, y), true);
    public static void Release(float x, float y) => Feed(new Vector2(x, y), false);
    public static void Hover(float x, float y) => Feed(new Vector2(x, y), false);
    public static void Wheel(float x, float y, float notches) => Feed(new Vector2(x, y), false, new Vector2(0, notches));

    public static void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Presses at the start, moves in <paramref name="steps"/> held frames to the end, releases there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from.X, from.Y);
        // Starts at 1 because Press already covered the starting point. With 4 steps from x = 0 to
        // 100 the held frames are at 25, 50, 75 and 100, and the release repeats 100.
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveHeld(p.X, p.Y);
        }
        Release(to.X, to.Y);
    }

    public static List<UiCommand> Draw()
    {
        // A new list per call, so commands from an earlier draw can't be counted twice.
        var list = new DrawList();
        UiRenderer.Build(list);
        return list.Ui;
    }
}
