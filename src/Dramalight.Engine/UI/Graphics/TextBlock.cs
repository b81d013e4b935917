namespace Dramalight.Engine;

/// <summary>
/// A text broken into lines and styled pieces, in units of the font size, before it is placed in a
/// rect. Rebuilt only when the text, size, wrap width, markup switch or measurer change.
/// </summary>
internal sealed class TextBlock
{
    /// <summary>One styled piece of one line; <see cref="X"/> is its left edge from the line's start.</summary>
    public readonly record struct Piece(string Text, int Line, float X, Color? Color, bool Bold);

    public readonly List<Piece> Pieces = new();
    public readonly List<float> LineWidths = new();
    public float MaxWidth;
    public int LineCount => LineWidths.Count;
    /// <summary>Bumped on each rebuild so placed layouts know to follow.</summary>
    public int Version;

    string? _text;
    int _fontSize;
    float _wrapWidth;
    bool _rich;
    ITextMeasurer? _measurer;
    readonly List<RichSpan> _spans = new();

    public void Ensure(string text, int fontSize, float wrapWidth, bool rich, ITextMeasurer measurer)
    {
        if (ReferenceEquals(text, _text) || text == _text)
            if (fontSize == _fontSize && wrapWidth.Equals(_wrapWidth) && rich == _rich && measurer == _measurer) return;
        _text = text; _fontSize = fontSize; _wrapWidth = wrapWidth; _rich = rich; _measurer = measurer;
        Build(text, fontSize, wrapWidth, rich, measurer);
        Version++;
    }

    void Build(string text, int fontSize, float wrapWidth, bool rich, ITextMeasurer measurer)
    {
        Pieces.Clear();
        LineWidths.Clear();
        MaxWidth = 0;
        string plain;
        if (rich) plain = RichText.Parse(text, _spans);
        else
        {
            plain = text;
            _spans.Clear();
            if (text.Length > 0) _spans.Add(new RichSpan(0, text.Length, null, false));
        }
        if (plain.Length == 0) return;

        // Each styled piece is measured in its own face: a bold title is wider than the same letters plain.
        float Width(int start, int end)
        {
            float w = 0f;
            foreach (var span in _spans)
            {
                int a = Math.Max(start, span.Start), b = Math.Min(end, span.Start + span.Length);
                if (b > a) w += measurer.MeasureWidth(plain[a..b], fontSize, span.Bold);
            }
            return w;
        }

        int paragraph = 0;
        while (paragraph <= plain.Length)
        {
            int nl = plain.IndexOf('\n', paragraph);
            int paraEnd = nl < 0 ? plain.Length : nl;
            int lineStart = paragraph;
            while (true)
            {
                int lineEnd = BreakLine(plain, lineStart, paraEnd, wrapWidth, Width);
                AddLine(plain, lineStart, TrimEnd(plain, lineStart, lineEnd), Width);
                lineStart = SkipSpaces(plain, lineEnd, paraEnd);
                if (lineStart >= paraEnd) break;
            }
            if (nl < 0) break;
            paragraph = nl + 1;
        }
    }

    /// <summary>The end of the line that starts at <paramref name="start"/>: the last word that fits, or as many characters as fit.</summary>
    static int BreakLine(string s, int start, int end, float wrapWidth, Func<int, int, float> width)
    {
        if (float.IsPositiveInfinity(wrapWidth) || width(start, TrimEnd(s, start, end)) <= wrapWidth) return end;
        int fit = -1;
        for (int i = start + 1; i <= end; i++)
        {
            if (i < end && s[i] != ' ') continue;
            if (s[i - 1] == ' ') continue;
            if (width(start, i) <= wrapWidth) fit = i;
            else break;
        }
        if (fit > start) return fit;
        // One word wider than the line: break it where it stops fitting (at least one character).
        int cut = start + 1;
        while (cut < end && s[cut] != ' ' && width(start, cut + 1) <= wrapWidth) cut++;
        return cut;
    }

    static int TrimEnd(string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ') end--;
        return end;
    }

    static int SkipSpaces(string s, int i, int end)
    {
        while (i < end && s[i] == ' ') i++;
        return i;
    }

    void AddLine(string plain, int start, int end, Func<int, int, float> width)
    {
        int line = LineWidths.Count;
        foreach (var span in _spans)
        {
            int a = Math.Max(start, span.Start), b = Math.Min(end, span.Start + span.Length);
            if (b <= a) continue;
            Pieces.Add(new Piece(plain[a..b], line, width(start, a), span.Color, span.Bold));
        }
        float w = width(start, end);
        LineWidths.Add(w);
        MaxWidth = MathF.Max(MaxWidth, w);
    }
}
