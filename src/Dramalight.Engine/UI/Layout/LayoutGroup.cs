/*
 * Holds what the concrete groups share: the child list, the totals for each axis and the
 * arithmetic for placing a child. A layout calls CalculateLayoutInput and then SetLayout for axis
 * 0 (width), and afterwards both for axis 1 (height). Subclasses store their totals through
 * SetLayoutInputForAxis, and the ILayoutElement properties expose them to an enclosing group or a
 * fitter. Inner groups therefore have to be calculated before outer ones.
 */
namespace Dramalight.Engine;

/// <summary>
/// Places its active children (those with a rect transform and not ignoring layout). Children it
/// places are anchored to its top-left corner; positions are measured from the top edge down.
/// As a layout element it reports the space its children need.
/// </summary>
public abstract class LayoutGroup : MonoBehaviour, ILayoutElement
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    readonly List<RectTransform> _rectChildren = new();
    /// <summary>
    /// Index 0 holds the width totals and index 1 the height totals; they keep their last values
    /// until the axis is calculated again.
    /// </summary>
    readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    private protected List<RectTransform> rectChildren => _rectChildren;
    private protected RectTransform rectTransform => (RectTransform)transform;

    public float minWidth => _totalMin[0];
    public float preferredWidth => _totalPreferred[0];
    public float flexibleWidth => _totalFlexible[0];
    public float minHeight => _totalMin[1];
    public float preferredHeight => _totalPreferred[1];
    public float flexibleHeight => _totalFlexible[1];
    /// <summary>
    /// Lower than LayoutElement's default of 1, so an override on the same object wins over the
    /// calculated totals.
    /// </summary>
    public int layoutPriority => 0;

    internal void CalculateLayoutInput(int axis)
    {
        // Children are collected only in the width step; the height step reuses the list, so both
        // axes see the same children in the same order.
        if (axis == 0) CollectChildren();
        CalculateAxis(axis);
    }

    internal void SetLayout(int axis) => SetAxis(axis);

    private protected abstract void CalculateAxis(int axis);
    private protected abstract void SetAxis(int axis);

    void CollectChildren()
    {
        _rectChildren.Clear();
        foreach (var child in transform.ChildList)
        {
            // Inactive children take no space and leave no gap, since they never enter the list.
            if (child is not RectTransform r || !r.gameObject.activeSelf || r.gameObject.destroyed) continue;
            if (IgnoresLayout(r)) continue;
            _rectChildren.Add(r);
        }
    }

    static bool IgnoresLayout(RectTransform r)
    {
        var comps = r.gameObject.Components;
        // A disabled or destroyed LayoutElement has no say here, so its ignoreLayout does not take
        // the child out.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement e && !e.destroyed && e.enabled && e.ignoreLayout) return true;
        return false;
    }

    private protected float GetTotalMinSize(int axis) => _totalMin[axis];
    private protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    private protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    private protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    private protected float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    private protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where a block of <paramref name="requiredSpaceWithoutPadding"/> starts for the alignment.</summary>
    private protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding) =>
        GetStartOffset(axis, requiredSpaceWithoutPadding, rectTransform.rect.size[axis]);

    private protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding, float available)
    {
        float required = requiredSpaceWithoutPadding + Padding(axis);
        // With 400 available, a block of 300 and padding of 10 on each side, the surplus is 80 and
        // a centred block starts at 10 + 40 = 50. A negative surplus moves a centred or
        // right-aligned block back past the padding.
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Puts a child <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge, keeping its size.</summary>
    internal static void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        SetChildAlongAxis(rect, axis, pos, rect.rect.size[axis]);

    internal static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        var anchorMin = rect.anchorMin;
        var anchorMax = rect.anchorMax;
        // Both anchors go to the same edge, left or top, so the size delta set below is the
        // child's whole size on this axis.
        anchorMin[axis] = anchorMax[axis] = axis == 0 ? 0f : 1f;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        var sizeDelta = rect.sizeDelta;
        sizeDelta[axis] = size;
        rect.sizeDelta = sizeDelta;
        var p = rect.anchoredPosition;
        // The anchored position refers to the pivot, and its y axis points up while pos counts
        // down. For pos 20, size 50 and pivot 0.5 this gives x = 45 or y = -45.
        p[axis] = axis == 0 ? pos + size * rect.pivot.X : -pos - size * (1f - rect.pivot.Y);
        rect.anchoredPosition = p;
    }
}
