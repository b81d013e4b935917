/*
 * Checks vertical scrolling by drag, wheel and normalized position. MakeList builds a list whose
 * content hangs from the top of its view, so anchoredPosition.Y is the distance scrolled: 0 at the
 * top and 1000 - 400 = 600 at the end. The normalized position runs the other way, from 1 at the
 * top to 0 at the bottom. Input comes through UiScene, and Runtime.Step advances a frame where a
 * test depends on per-frame work.
 */
namespace Dramalight.Engine.Tests.UI;

public class ScrollRectTests
{
    public ScrollRectTests() => Runtime.Reset();

    /// <summary>A 400-high view at y 100 over a 1000-high content whose top starts at the view's top.</summary>
    static ScrollRect MakeList(out RectTransform content)
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.Image(canvas, "Scroll View", 100, 100, 300, 400);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        content = UiScene.Rect(view, "Content", 0, 0, 300, 1000);
        content.anchorMin = content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        // Comes after the anchors and pivot, since the position is measured between them. Zero
        // then means that the two top-left corners meet.
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    [Fact]
    public void DraggingMovesTheContentAndStopsAtEitherEnd()
    {
        var scroll = MakeList(out var content);
        Runtime.Step(UiScene.Frame);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // An upward drag of 300 scrolls half of the 600 range. The next one would reach 640 and is
        // held at 600.
        UiScene.Drag(new Vector2(200, 150), new Vector2(200, 450));
        Assert.Equal(300f, content.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 3);

        UiScene.Drag(new Vector2(200, 150), new Vector2(200, 490));
        Assert.Equal(600f, content.anchoredPosition.Y, 3);   // the bottom of the content meets the view's bottom
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        UiScene.Drag(new Vector2(200, 490), new Vector2(300, -300));   // well past the top, outside the view
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, content.anchoredPosition.X, 3);   // not scrollable sideways
    }

    [Fact]
    public void NormalizedPositionPlacesTheContentAndMovementIsReportedOncePerFrame()
    {
        var scroll = MakeList(out var content);
        var reports = new List<Vector2>();
        scroll.onValueChanged.AddListener(reports.Add);
        Runtime.Step(UiScene.Frame);

        // Both assignments move the content at once, but they fall in the same frame, so only the
        // last value is reported. The second step changes nothing and must add no report.
        scroll.verticalNormalizedPosition = 0.25f;
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.anchoredPosition.Y, 3);
        Runtime.Step(UiScene.Frame);
        Runtime.Step(UiScene.Frame);

        Assert.Single(reports);
        Assert.Equal(0f, reports[0].Y, 3);
    }

    [Fact]
    public void TheWheelScrollsAndShrinkingContentIsPulledBackIntoView()
    {
        var scroll = MakeList(out var content);
        // Two notches move the content 120, or 60 each. Five back would be 300, past the top, and
        // are held at 0.
        UiScene.Wheel(200, 300, -2);   // towards the bottom
        Assert.Equal(120f, content.anchoredPosition.Y, 3);
        UiScene.Wheel(200, 300, 5);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);

        scroll.verticalNormalizedPosition = 0f;
        // At the end Y is 600, but content 500 high leaves a range of only 100, so the next frame
        // pulls it back to that.
        content.sizeDelta = new Vector2(300, 500);
        Runtime.Step(UiScene.Frame);
        Assert.Equal(100f, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void AContentSizedByItsLayoutScrollsToItsEndInTheSameFrame()
    {
        var scroll = MakeList(out var content);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 10; i++) UiScene.Rect(content, $"row{i}", 0, 0, 300, 100);

        // No Runtime.Step comes between this and the asserts, so the fitted height must already
        // count when the position is set: ten rows of 100 give 1000, and 1000 - 400 = 600.
        scroll.verticalNormalizedPosition = 0f;

        Assert.Equal(1000f, content.rect.height, 3);
        Assert.Equal(600f, content.anchoredPosition.Y, 3);
    }
}
