namespace Dramalight;

public partial class ShopPanel
{
    public const int ScrollPixelOffset = 35;
    const float ScrollDelay = 0.35f;
    const float ScrollSecondsPerUnit = 1.5f;
    const float ScrollTopMargin = 40f;

    /// <summary>Scrolls to the section the opener asked for, once, then forgets the ask.</summary>
    public void ShopMoveTo()
    {
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
        var player = DataManager._playerData;
        int child = DataManager._dontSaveData.shopPosition switch
        {
            ShopPosition.RVGem => player.adToGemCount != 0 ? 0 : player.luckSpinAdCount < LuckSpinDayCount ? 7 : 3,
            ShopPosition.Stars => 5,
            ShopPosition.GemIAP => 3,
            _ => 0,
        };
        SetScrollViewNormalizedPosition(child, true, ScrollPixelOffset);
        DataManager._dontSaveData.shopPosition = ShopPosition.ShopTop;
    }

    /// <summary>
    /// Scrolls the list so that child <paramref name="currentChildIndex"/> comes into view. A list
    /// without a viewport or content, or whose content is no taller than its viewport, stays where it is.
    /// </summary>
    public void SetScrollViewNormalizedPosition(int currentChildIndex, bool inverse, float pixelOffset)
    {
        var scroll = scrollRect;
        if (scroll == null || scroll.viewport == null || scroll.content == null)
        {
            Debug.LogError("SetScrollViewNormalizedPosition: scrollRect.viewport == null || scrollRect.content == null");
            return;
        }
        if (!scroll.vertical) return;
        var content = scroll.content;
        var layout = content.GetComponent<VerticalLayoutGroup>();
        if (layout == null) Debug.LogError("SetScrollViewNormalizedPosition: group == null");
        if (content.childCount <= currentChildIndex) Debug.LogError("SetScrollViewNormalizedPosition: childCount <= currentChildIndex");
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        float spacing = layout != null ? layout.spacing : 0f;
        float s = 0f;
        for (int i = 0; i < Math.Min(currentChildIndex, content.childCount); i++)
        {
            if (content.GetChild(i) is not RectTransform child)
            {
                Debug.LogError("SetScrollViewNormalizedPosition: scrollRect.content.GetChild(" + i + ") == null");
                continue;
            }
            s += child.rect.height + spacing;
        }
        float d = content.rect.height - scroll.viewport.rect.height;
        // Nothing hidden: there is nowhere to scroll (and nothing to divide by).
        if (d <= 0f) return;
        float v = inverse ? 1f - (s - ScrollTopMargin + pixelOffset) / d : (s - ScrollTopMargin - pixelOffset) / d;
        ScrollRoutine(Math.Clamp(v, 0f, 1f));
    }

    /// <summary>Tweens the list's position to <paramref name="targetPosition"/> on real time, after a short delay.</summary>
    public void ScrollRoutine(float targetPosition)
    {
        if (scrollRect == null) return;
        DOTween.Kill(scrollRect);
        float current = scrollRect.verticalNormalizedPosition;
        scrollRect.DOVerticalNormalizedPos(targetPosition, Math.Abs(current - targetPosition) * ScrollSecondsPerUnit)
            .SetDelay(ScrollDelay).SetUpdate(true).SetTarget(scrollRect);
    }
}
