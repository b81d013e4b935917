/*
 * Calls SetScrollViewNormalizedPosition directly on an opened shop after breaking or shrinking its
 * list, and expects the content to stay put. Both tests first let the opening scroll end, since a
 * scroll still running would move the content and spoil the comparison.
 */
namespace Dramalight.Tests.Side;

/// <summary>Scrolling the shop's list to a child when the list cannot be measured or has nowhere to go.</summary>
public sealed class ShopScrollTests
{
    [Fact]
    public void A_list_without_a_viewport_logs_its_fault_and_stays_where_it_is()
    {
        using var s = ShopStage.Start(nameof(A_list_without_a_viewport_logs_its_fault_and_stays_where_it_is));
        var shop = s.OpenShop();
        s.H.Seconds(2f);
        var content = shop.scrollRect!.content!.anchoredPosition;
        shop.scrollRect.viewport = null;

        shop.SetScrollViewNormalizedPosition(5, true, 35);
        s.H.Seconds(2f);

        // The missing viewport is reported as a logged error, and the call returns without
        // throwing.
        Assert.Contains("SetScrollViewNormalizedPosition: scrollRect.viewport == null || scrollRect.content == null", s.Errors);
        Assert.Equal(content, shop.scrollRect.content!.anchoredPosition);
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(0, 35)]
    [InlineData(-300, 35)]
    public void A_list_no_taller_than_its_view_scrolls_nowhere(float extra, float pixelOffset)
    {
        using var s = ShopStage.Start(nameof(A_list_no_taller_than_its_view_scrolls_nowhere));
        var shop = s.OpenShop();
        s.H.Seconds(2f);
        var content = shop.scrollRect!.content!;
        var view = shop.scrollRect.viewport!;
        // A short list: only the first section, on a view as tall as the list (or taller).
        for (int i = content.childCount - 1; i > 0; i--) EngineObject.DestroyImmediate(content.GetChild(i).gameObject);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Sets the view's height to the content's height minus extra: 0 makes them equal, and -300
        // makes the view 300 taller than the list.
        view.sizeDelta = new Vector2(view.sizeDelta.X, view.sizeDelta.Y + (content.rect.height - view.rect.height) - extra);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Read after the second rebuild, so that shifts made by the layout itself are not taken
        // for scrolling.
        var before = content.anchoredPosition;

        shop.SetScrollViewNormalizedPosition(0, true, pixelOffset);
        s.H.Seconds(2f);

        Assert.Equal(before, content.anchoredPosition);
        // With equal heights the scrollable distance is 0, and dividing by it could give NaN.
        Assert.False(float.IsNaN(content.anchoredPosition.Y));
        Assert.DoesNotContain(s.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
