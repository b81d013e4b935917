/*
 * Implements rows and columns with one pair of methods, where isVertical and the axis together
 * tell whether children follow one another or share the same span. CalcAlongAxis gathers each
 * child's sizes into _childSizes and reports the totals to LayoutGroup. SetChildrenAlongAxis later
 * reads both back, so it has to run after the calculation for the same axis and with the same
 * child list. In between, the rect may have been given a size other than the one requested, and
 * the second method fits the children to it.
 */
namespace Dramalight.Engine;

/// <summary>
/// Children in a row or a column with <see cref="spacing"/> between them. With child control on, it
/// sizes them between their minimum and preferred sizes, and hands leftover space to flexible ones
/// (force-expand makes every child flexible); with it off, children keep their own size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth;
    public bool childControlHeight;

    /// <summary>Per axis, each child's minimum, preferred and flexible size as gathered for this layout.</summary>
    readonly List<Vector3>[] _childSizes = [new(), new()];

    private protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = Padding(axis);
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True for the cross axis: the width of a column or the height of a row. There the largest
        // child decides, while on the main axis the sizes add up.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        var sizes = _childSizes[axis];
        sizes.Clear();
        var ownSize = rectTransform.rect.size;
        foreach (var child in children)
        {
            var s = GetChildSizes(child, axis, controlSize, forceExpand, ownSize);
            sizes.Add(s);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(s.X + combinedPadding, totalMin);
                totalPreferred = MathF.Max(s.Y + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(s.Z, totalFlexible);
            }
            else
            {
                totalMin += s.X + spacing;
                totalPreferred += s.Y + spacing;
                totalFlexible += s.Z;
            }
        }
        // The loop added a spacing after every child, so the last one is removed: three children
        // of 50 with spacing 10 give 180 - 10 = 170 plus padding. An empty group reports its
        // padding alone.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    private protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = rectTransform.rect.size[axis];
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        var sizes = _childSizes[axis];
        // Sizes are matched to children by index, so nothing moves if the counts differ, as when
        // this axis has not been calculated yet.
        if (sizes.Count != children.Count) return;

        if (alongOtherAxis)
        {
            float innerSize = size - Padding(axis);
            for (int i = 0; i < children.Count; i++)
            {
                var s = sizes[i];
                // With inner size 200, a child of minimum 50 and preferred 120 gets 120, or the
                // full 200 if it is flexible.
                float required = Math.Clamp(innerSize, s.X, s.Z > 0 ? size : s.Y);
                float start = GetStartOffset(axis, required, size);
                // A child that keeps its size has min = preferred = its size.
                if (controlSize) SetChildAlongAxis(children[i], axis, start, required);
                else SetChildAlongAxis(children[i], axis, start + (required - s.X) * alignment, s.X);
            }
            return;
        }

        // These totals already include padding and spacing, so they can be compared directly with
        // the rect's full size.
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleMultiplier = 0;
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With nobody to take the surplus, the whole block is shifted by the alignment.
            // Padding is subtracted here because GetStartOffset adds it again. Otherwise a surplus
            // of 100 over flexible values 1 and 3 is shared as 25 and 75.
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - Padding(axis), size);
            else flexibleMultiplier = surplus / totalFlexible;
        }
        float minMaxLerp = 0;
        // Says how far all children grow from minimum to preferred: totals of 100 and 300 in a
        // size of 200 give 0.5. Below the total minimum it stays 0, so children keep their minimum
        // and overflow. The test avoids dividing by zero.
        if (totalMin != totalPreferred) minMaxLerp = Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin));

        for (int i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            float childSize = Mathf.LerpUnclamped(s.X, s.Y, minMaxLerp) + s.Z * flexibleMultiplier;
            // An uncontrolled child keeps its size and is aligned inside its slot: size 100 in a
            // slot of 150, centred, starts 25 further on. The position still advances by the whole
            // slot.
            if (controlSize) SetChildAlongAxis(children[i], axis, pos, childSize);
            else SetChildAlongAxis(children[i], axis, pos + (childSize - s.X) * alignment, s.X);
            pos += childSize + spacing;
        }
    }

    static Vector3 GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, Vector2 parentSize)
    {
        float min, preferred, flexible;
        if (!controlSize)
        {
            min = child.SizeIn(parentSize)[axis];
            preferred = min;
            flexible = 0;
        }
        else LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        // Applies to uncontrolled children too, which then get a larger slot but not a larger
        // rect. A flexible value above 1 is kept.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
        return new Vector3(min, preferred, flexible);
    }
}
