/*
 * Scrolls the ranking to a given row in two steps: the target is worked out at once from the row
 * heights, then a coroutine waits and tweens the scroll rect there. A new request replaces one
 * still waiting. The tween carries the scroll rect as its target, so DOTween.Kill(_scrollRect)
 * elsewhere in the class stops it.
 */
using System.Collections;

namespace Dramalight;

public partial class LeaderboardGroup
{
    const float FixedOffset = 40f;
    const float ScrollDelay = 0.35f;
    const float ScrollSpeed = 1f;

    /// <summary>Scrolls the list so that child <paramref name="currentChildIndex"/> comes into view, <paramref name="pixelOffset"/> units from its edge.</summary>
    public void SetScrollViewNormalizedPosition(int currentChildIndex, bool inverse, float pixelOffset)
    {
        if (_scrollRect == null || !_scrollRect.vertical) return;
        var content = _scrollRect.content;
        var viewport = _scrollRect.viewport;
        if (viewport == null || content == null)
        {
            Debug.LogError("SetScrollViewNormalizedPosition: _scrollRect.viewport == null || _scrollRect.content == null");
            return;
        }
        var group = content.GetComponent<VerticalLayoutGroup>();
        if (group == null) Debug.LogError("SetScrollViewNormalizedPosition: group == null");
        // Only logged: the loop below stops at the last child, so the sum then covers the whole
        // list.
        if (content.childCount <= currentChildIndex) Debug.LogError("SetScrollViewNormalizedPosition: childCount <= currentChildIndex");
        // Heights read below could be stale for rows just added or moved without this rebuild.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        float spacing = group?.spacing ?? 0f;
        float sum = 0f;
        for (int i = 0; i < currentChildIndex && i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform child)
            {
                Debug.LogError("SetScrollViewNormalizedPosition: _scrollRect.content.GetChild(" + i + ") == null");
                continue;
            }
            if (!child.gameObject.activeSelf) continue;
            sum += child.rect.height + spacing;
        }
        // A list no taller than its view has nowhere to scroll.
        float hidden = content.rect.height - viewport.rect.height;
        if (hidden <= 0f || !float.IsFinite(hidden)) return;
        // Normalized position 1 is the top, hence the subtraction when inverse. With sum 330,
        // pixelOffset 35 and hidden 650: 1 - 325 / 650 = 0.5.
        float target = inverse ? 1f - (sum - FixedOffset + pixelOffset) / hidden : (sum - FixedOffset - pixelOffset) / hidden;
        target = Math.Clamp(target, 0f, 1f);
        StopScrollRoutine();
        _scrollRoutine = StartCoroutine(ScrollRoutine(target));
    }

    [NonSerialized] Coroutine? _scrollRoutine;

    void StopScrollRoutine()
    {
        if (_scrollRoutine != null) StopCoroutine(_scrollRoutine);
        _scrollRoutine = null;
    }

    public IEnumerator ScrollRoutine(float target)
    {
        yield return new WaitForSecondsRealtime(ScrollDelay);
        if (_scrollRect == null) yield break;
        DOTween.Kill(_scrollRect);
        float from = _scrollRect.verticalNormalizedPosition;
        // Speed is in normalized units, so going from 1 to 0.5 takes 0.5 s; SetUpdate(true)
        // ignores the time scale, like the wait above.
        _scrollRect.DOVerticalNormalizedPos(target, MathF.Abs(target - from) / ScrollSpeed).SetUpdate(true).SetTarget(_scrollRect);
        _scrollRoutine = null;
    }
}
