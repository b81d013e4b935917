namespace Dramalight.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    public TransformTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void World_position_follows_parent_and_reparenting_keeps_it()
    {
        var parent = new GameObject("p");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        Assert.Equal(12f, child.transform.position.X, 4);

        child.transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(12f, child.transform.position.X, 4);
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(parent.transform));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 540, 960, 100, 50)]   // centred, fixed size
    [InlineData(0f, 0f, 1f, 1f, -20, -40, 540, 960, 1060, 1880)]    // stretched with a margin
    [InlineData(0f, 1f, 0f, 1f, 200, 100, 100, 1870, 200, 100)]     // top-left corner
    public void Rect_transforms_lay_out_by_anchors_and_pivot(float minX, float minY, float maxX, float maxY,
        float w, float h, float cx, float cy, float ew, float eh)
    {
        var root = new GameObject("canvas", typeof(RectTransform));
        var child = new GameObject("child", typeof(RectTransform));
        child.transform.SetParent(root.transform, false);
        var rt = (RectTransform)child.transform;
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.sizeDelta = new Vector2(w, h);
        if (minX == 0 && maxX == 0) { rt.pivot = new Vector2(0, 1); rt.anchoredPosition = new Vector2(0, -0); rt.pivot = new Vector2(0.5f, 0.5f); rt.anchoredPosition = new Vector2(100, -50); }
        var r = rt.CanvasRect;
        Assert.Equal(ew, r.width, 3);
        Assert.Equal(eh, r.height, 3);
        Assert.Equal(cx, r.center.X, 3);
        Assert.Equal(cy, r.center.Y, 3);
        Assert.True(rt.ContainsCanvasPoint(new Vector2(cx, cy)));
    }
}
