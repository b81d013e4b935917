/*
 * Scans the components of one object and settles each size property separately, by priority first
 * and by value among equals. The public getters look up one property per scan through Get, while
 * GetSizes collects the three for an axis in one scan through Take. Both apply the same rules, so
 * a change to one has to be made in the other, or fitters and groups would see different sizes for
 * the same object. A property on which no element has an opinion comes out as 0.
 */
namespace Dramalight.Engine;

/// <summary>The sizes a layout sees for an object, combined from its layout elements (text, images, groups, overrides).</summary>
public static class LayoutUtility
{
    enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0f);
    /// <summary>
    /// A preferred size is never reported below the minimum, even when they come from different
    /// elements: minimum 80 and preferred 50 give 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, Property.PreferredWidth, 0f));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, Property.PreferredHeight, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Minimum, preferred and flexible size on one axis in a single look at the object's elements.</summary>
    internal static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        // Each property tracks its own best priority, so an override that sets only the minimum
        // leaves the preferred size to a lower-priority element such as a layout group.
        int bestMin = int.MinValue, bestPreferred = int.MinValue, bestFlexible = int.MinValue;
        var comps = rect.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e) continue;
            // Disabled and destroyed behaviours are skipped, as if the object did not have them.
            if (comps[i] is Behaviour b && (b.destroyed || !b.enabled)) continue;
            int priority = e.layoutPriority;
            Take(axis == 0 ? e.minWidth : e.minHeight, priority, ref min, ref bestMin);
            Take(axis == 0 ? e.preferredWidth : e.preferredHeight, priority, ref preferred, ref bestPreferred);
            Take(axis == 0 ? e.flexibleWidth : e.flexibleHeight, priority, ref flexible, ref bestFlexible);
        }
        preferred = MathF.Max(min, preferred);
    }

    static void Take(float value, int priority, ref float result, ref int best)
    {
        // A negative value returns before best is raised, so a high-priority element without an
        // opinion does not block lower ones.
        if (value < 0f || priority < best) return;
        // A higher priority replaces the result even with a smaller value: 50 at priority 0, then
        // 30 at priority 1, gives 30, and a further 40 at priority 1 gives 40.
        if (priority > best) { result = value; best = priority; }
        else if (value > result) result = value;
    }

    static float Get(RectTransform rect, Property property, float defaultValue)
    {
        float result = defaultValue;
        int best = int.MinValue;
        var comps = rect.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e) continue;
            if (comps[i] is Behaviour b && (b.destroyed || !b.enabled)) continue;
            int priority = e.layoutPriority;
            if (priority < best) continue;
            float value = property switch
            {
                Property.MinWidth => e.minWidth,
                Property.PreferredWidth => e.preferredWidth,
                Property.FlexibleWidth => e.flexibleWidth,
                Property.MinHeight => e.minHeight,
                Property.PreferredHeight => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            // Has to come before best is updated, for the same reason as in Take.
            if (value < 0f) continue;
            if (priority > best) { result = value; best = priority; }
            else if (value > result) result = value;
        }
        return result;
    }
}
