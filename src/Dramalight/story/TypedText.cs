namespace Dramalight;

/// <summary>
/// Types a text out letter by letter while keeping its markup whole: colour and bold tags are never
/// shown half-typed, and the letters inside them are typed in their colour.
/// </summary>
public static class TypedText
{
    /// <summary>Types <paramref name="endValue"/> into <paramref name="text"/> over <paramref name="duration"/> seconds, linearly; the text is the tween's target.</summary>
    public static Tweener DOTypeText(this Text text, string endValue, float duration)
    {
        endValue ??= "";
        var cuts = VisibleCuts(endValue);
        int shown = 0;
        text.text = "";
        return DOTween.To(() => shown, n =>
        {
            shown = Math.Clamp(n, 0, cuts.Length);
            text.text = shown == cuts.Length ? endValue : shown == 0 ? "" : endValue[..cuts[shown - 1]];
        }, cuts.Length, duration).SetTarget(text).SetEase(Ease.Linear);
    }

    /// <summary>For each visible letter, the length of the prefix that ends with it (tags before it included).</summary>
    internal static int[] VisibleCuts(string source)
    {
        var cuts = new List<int>(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            int tagEnd = source[i] == '<' ? TagEnd(source, i) : -1;
            if (tagEnd > i) { i = tagEnd + 1; continue; }
            i++;
            cuts.Add(i);
        }
        return cuts.ToArray();
    }

    // The markup the text draws: <b>, </b>, </color>, <color=...>, <#...>. Anything else is letters.
    static int TagEnd(string s, int open)
    {
        int close = s.IndexOf('>', open + 1);
        if (close < 0) return -1;
        var tag = s.AsSpan(open + 1, close - open - 1);
        bool known = tag is "b" or "/b" or "/color" || tag.StartsWith("color=") || (tag.Length > 1 && tag[0] == '#');
        return known ? close : -1;
    }
}
