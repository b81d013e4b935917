namespace Dramalight.Engine.Tests.UI;

/// <summary>
/// The pointer hits the UI as it stands at the start of a frame, whole frames with the renderer included:
/// the hit test reuses the renderer's collection only while nothing it reads has changed since.
/// </summary>
public sealed class HitTestFreshnessTests : IDisposable
{
    public HitTestFreshnessTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    static readonly DrawList Drawn = new();

    /// <summary>One whole frame: the step, then the draw list as the host builds it.</summary>
    static void Frame(Vector2 canvasPoint, bool pressed)
    {
        Input.Feed(new InputFrame(CanvasViewport.CanvasToScreen(canvasPoint), new[] { pressed, false, false }, default, null));
        Runtime.Step(UiScene.Frame);
        FramePipeline.Build(Drawn);
    }

    static GameObject? Pressed(float x, float y)
    {
        Frame(new Vector2(x, y), true);
        var hit = EventSystem.current.pointerEventData.pointerCurrentRaycast.gameObject;
        Frame(new Vector2(x, y), false);
        return hit;
    }

    public static TheoryData<string> Changes() => new() { "moved", "resized", "parent moved", "reparented", "hidden", "group blocks", "sorted above", "canvas added" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_is_seen_by_the_next_press(string change)
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect(canvas, "panel", 0, 0, 600, 600);
        var target = UiScene.Image(panel, "target", 100, 100, 100, 100);
        var other = UiScene.Rect(canvas, "other", 700, 700, 300, 300);
        var cover = UiScene.Canvas("cover", sortingOrder: -1);
        var coverImage = UiScene.Image(cover, "coverImage", 100, 100, 100, 100);
        for (int i = 0; i < 3; i++) Frame(Vector2.Zero, false);
        Assert.Same(target.gameObject, Pressed(150, 150));

        var rt = target.rectTransform;
        // The change is made between frames, as a test or a main-thread callback would make it;
        // each is pressed where only the changed UI answers as expected (the canvas beneath, once the target is gone).
        GameObject expected = target.gameObject;
        Vector2 at = new(150, 150);
        switch (change)
        {
            case "moved": rt.anchoredPosition = new Vector2(300, 300); at = new(350, 350); break;
            case "resized": rt.sizeDelta = new Vector2(400, 100); at = new(450, 150); break;
            case "parent moved": panel.anchoredPosition = new Vector2(500, 0); at = new(650, 150); break;
            case "reparented": rt.SetParent(other, false); at = new(850, 850); break;
            case "hidden": target.gameObject.SetActive(false); expected = coverImage.gameObject; break;
            case "group blocks": panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; expected = coverImage.gameObject; break;
            case "sorted above": cover.sortingOrder = 5; expected = coverImage.gameObject; break;
            case "canvas added": expected = UiScene.Image(UiScene.Canvas("late", sortingOrder: 9), "lateImage", 100, 100, 100, 100).gameObject; break;
        }
        Assert.Same(expected, Pressed(at.X, at.Y));
    }
}
