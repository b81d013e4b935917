/*
 * Checks that a horizontal ScrollRect and its Scrollbar stay in step in both directions. MakeRow
 * links a 400-wide view over a 1000-wide row to a bar of the same width, leaving 600 to scroll.
 * Content movement and size changes reach the bar on the next Runtime.Step, while pressing the bar
 * moves the content at once. The tests change the content's width to reach the cases with nothing
 * to scroll.
 */
namespace Dramalight.Engine.Tests.UI;

public class ScrollbarTests
{
    public ScrollbarTests() => Runtime.Reset();

    /// <summary>A 400-wide view at x 100 over a 1000-wide row, and a 400-wide bar under it.</summary>
    static ScrollRect MakeRow(out RectTransform content, out Scrollbar bar, out RectTransform handle)
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.Image(canvas, "Row", 100, 100, 400, 300);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        content = UiScene.Rect(view, "Content", 0, 0, 1000, 300);
        scroll.content = content;

        var track = UiScene.Image(canvas, "Bar", 100, 60, 400, 20);
        handle = UiScene.Rect(track, "Handle", 0, 0, 0, 0);
        handle.gameObject.AddComponent<Image>();
        bar = track.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle;
        scroll.horizontalScrollbar = bar;
        // Runs one frame so that the bar already has its size and value when a test first reads
        // them.
        Runtime.Step(UiScene.Frame);
        return scroll;
    }

    [Fact]
    public void TheBarFollowsTheContentAndTheContentFollowsTheBar()
    {
        var scroll = MakeRow(out var content, out var bar, out var handle);
        // The visible share of the row, 400 / 1000. The handle is placed by its anchors, which
        // span this share of the track from the left end.
        Assert.Equal(0.4f, bar.size, 3);
        Assert.Equal(0f, bar.value, 3);
        Assert.Equal(0.4f, handle.anchorMax.X, 3);

        UiScene.Drag(new Vector2(400, 200), new Vector2(100, 200));   // the row moves 300 to the left
        Runtime.Step(UiScene.Frame);
        Assert.Equal(0.5f, bar.value, 3);
        // The handle can travel 1 - 0.4 = 0.6 of the track, and half of that is 0.3.
        Assert.Equal(0.3f, handle.anchorMin.X, 3);

        UiScene.Press(495, 70);   // the track's right end, beside the handle
        UiScene.Release(495, 70);
        Assert.Equal(1f, bar.value, 3);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(-600f, content.anchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(ScrollRect.ScrollbarVisibility.AutoHide, 1000f, true)]
    [InlineData(ScrollRect.ScrollbarVisibility.AutoHide, 300f, false)]
    [InlineData(ScrollRect.ScrollbarVisibility.Permanent, 300f, true)]
    public void AutoHideShowsTheBarOnlyWhileThereIsSomewhereToScroll(ScrollRect.ScrollbarVisibility visibility, float width, bool shown)
    {
        var scroll = MakeRow(out var content, out var bar, out _);
        scroll.horizontalScrollbarVisibility = visibility;
        content.sizeDelta = new Vector2(width, 300);
        Runtime.Step(UiScene.Frame);
        Assert.Equal(shown, bar.gameObject.activeSelf);
        // Content of 300 in a view of 400 would give 1.33, so size is held at 1. It is kept up to
        // date even when the bar is hidden.
        if (width <= 400f) Assert.Equal(1f, bar.size, 3);
    }

    [Fact]
    public void AHandleAsLongAsItsTrackDoesNotMoveWhenTheTrackIsPressed()
    {
        var scroll = MakeRow(out var content, out var bar, out _);
        content.sizeDelta = new Vector2(300, 300);
        // Keeps the bar active although nothing can scroll; with AutoHide it would be gone and the
        // press would not reach it. At size 1 the handle has no travel, so no position along the
        // track can be turned into a value, and it stays 0.
        scroll.horizontalScrollbarVisibility = ScrollRect.ScrollbarVisibility.Permanent;
        Runtime.Step(UiScene.Frame);
        UiScene.Press(495, 70);
        UiScene.Release(495, 70);
        Assert.Equal(0f, bar.value, 3);
        Assert.Equal(0f, content.anchoredPosition.X, 3);
    }
}
