/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rectangle in canvas
 * units, with y growing upwards from the bottom. Each test builds a small hierarchy, calls
 * UiScene.Draw and only then compares CanvasRect with the expected numbers. The first test also
 * probes the result with HitAt, so that layout and hit testing are held to the same rectangle.
 */
namespace Dramalight.Engine.Tests.UI;

public class RectPlacementTests
{
    public RectPlacementTests() => Runtime.Reset();

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => canvas rect (x, y, w, h) inside a 1080 x 1920 root.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 200f, 100f, 20f, 1790f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 300f, 40f, 770f, 10f, 300f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -100f, 20f, 50f, 1040f, 1820f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, -20f, 80f, 10f, 5f, 1060f, 80f)]
    public void AnchorsPivotAndStretchPlaceTheRect(float minX, float minY, float maxX, float maxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var canvas = UiScene.Canvas();
        var rt = UiScene.Rect(canvas, "r", 0, 0, 0, 0);
        // Size is the anchor span plus sizeDelta, and the pivot sits at anchoredPosition from the
        // anchors. In the fourth row the width is 1080 - 40 = 1040 and the centre is x 540, so the
        // left edge is 20. In the second, the top-left pivot is at y 1920 - 30 = 1890, and a
        // height of 100 puts the bottom at 1790.
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivX, pivY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);
        UiScene.Draw();

        Assert.Equal(new Rect(x, y, w, h), rt.CanvasRect);
        // The UI's own placement agrees with the rect transform: the corners hit, just outside does not.
        rt.gameObject.AddComponent<Image>();
        // The probes stay one unit away from the corners, so the result does not depend on whether
        // an edge itself counts as inside.
        Assert.Same(rt.gameObject, UiScene.HitAt(x + 1, y + 1));
        Assert.Same(rt.gameObject, UiScene.HitAt(x + w - 1, y + h - 1));
        Assert.Null(UiScene.HitAt(x + w + 1, y + h + 1));
    }

    [Fact]
    public void ARootCanvasFillsTheCanvasWhateverItIsParentedUnder()
    {
        var holder = new GameObject("UI Manager");
        // The parent's offset, the canvas's own anchored position and its 0.01 scale would each
        // shift or shrink the child if they were applied. A root canvas must ignore all three.
        holder.transform.localPosition = new Vector3(500, 500, 0);
        var canvas = UiScene.Canvas("Layer0");
        var rt = (RectTransform)canvas.transform;
        rt.SetParent(holder.transform, false);
        rt.anchoredPosition = new Vector2(33, 44);
        rt.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var child = UiScene.Rect(canvas, "child", 100, 200, 10, 10);
        UiScene.Draw();

        Assert.Equal(new Rect(0, 0, 1080, 1920), rt.CanvasRect);
        Assert.Equal(new Rect(100, 200, 10, 10), child.CanvasRect);
    }

    [Fact]
    public void ANestedCanvasIsLaidOutInsideItsParent()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect(canvas, "panel", 100, 100, 400, 400);
        // Adding a Canvas below another one makes it nested, so it keeps the panel's rect instead
        // of filling the screen: inner lands at 100 + 10 = 110.
        var nested = panel.gameObject.AddComponent<Canvas>();
        var inner = UiScene.Rect(panel, "inner", 10, 10, 50, 50);
        UiScene.Draw();

        Assert.False(nested.isRootCanvas);
        Assert.Same(canvas, nested.rootCanvas);
        Assert.Equal(new Rect(110, 110, 50, 50), inner.CanvasRect);
    }
}
