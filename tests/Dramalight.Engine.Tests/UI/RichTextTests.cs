using System.Globalization;

namespace Dramalight.Engine.Tests.UI;

public class RichTextTests
{
    public RichTextTests() => Runtime.Reset();

    /// <summary>Spans written as text|colour|b, colour as hex or "-" for the text's own, joined by " / ".</summary>
    static string Describe(string source)
    {
        // Start and Length of a span index into the returned plain text, from which recognised
        // tags are gone, and not into the source.
        var spans = new List<RichSpan>();
        var plain = RichText.Parse(source, spans);
        return string.Join(" / ", spans.Select(s =>
        {
            string color = s.Color is { } c ? string.Create(CultureInfo.InvariantCulture, $"{Byte(c.r):x2}{Byte(c.g):x2}{Byte(c.b):x2}{Byte(c.a):x2}") : "-";
            return $"{plain.Substring(s.Start, s.Length)}|{color}{(s.Bold ? "|b" : "")}";
        }));
        static int Byte(float v) => (int)MathF.Round(v * 255);
    }

    /// <summary>
    /// Closing an inner colour brings back the outer one, so the nested case ends in red again. The
    /// short form &lt;#b3bedb&gt; needs no closing tag and lasts to the end of the text. When an
    /// opening tag is rejected, as with #12, its closing tag has nothing to close and stays visible
    /// too.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("a<color=#ff0000>b</color>c", "a|- / b|ff0000ff / c|-")]
    [InlineData("<color=#00ff0080>half</color>", "half|00ff0080")]
    [InlineData("<color=red>r<color=blue>b</color>r</color>", "r|ff0000ff / b|0000ffff / r|ff0000ff")]
    [InlineData("<b>bold <color=yellow>both</color></b>", "bold |-|b / both|ffff00ff|b")]
    [InlineData("3<#b3bedb>/5", "3|- / /5|b3bedbff")]
    [InlineData("<color=\"#112233\">q</color>", "q|112233ff")]
    // Malformed or unknown markup is shown as written.
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>|-")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x|-")]
    [InlineData("<color=#GGGGGG>x", "<color=#GGGGGG>x|-")]
    [InlineData("x</b>y", "x</b>y|-")]
    [InlineData("a < b > c", "a < b > c|-")]
    [InlineData("<i>it</i>", "<i>it</i>|-")]
    [InlineData("open <b", "open <b|-")]
    [InlineData("<color=#ff0000>left open", "left open|ff0000ff")]
    [InlineData("", "")]
    public void MarkupSplitsIntoStyledRuns(string source, string expected) => Assert.Equal(expected, Describe(source));

    static (Text text, List<TextRun> runs) Laid(string value, TextAnchor alignment, float width = 200, bool rich = true)
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect(canvas, "label", 100, 100, width, 100).gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.text = value;
        text.alignment = alignment;
        text.supportRichText = rich;
        text.color = Color.white;
        // Demands exactly one text command in the whole scene, so a second call within a test
        // needs a Runtime.Reset first.
        var cmd = Assert.Single(UiScene.Draw(), c => c.Kind == UiCommandKind.Text);
        return (text, cmd.Text!.Runs);
    }

    [Fact]
    public void LinesWrapAtWordsAndStackFromTheTop()
    {
        // 10 units per character at size 20; the rect is 200 wide, 100 high, from (100, 100).
        var (_, runs) = Laid("aaaa bbbb cccccccccccccccc dddddd", TextAnchor.UpperLeft);

        // Twenty characters fit in a line. A word that would pass that limit starts a new line,
        // and the space at the break is dropped. Origin is the top left of a run, so y starts at
        // the rect's top, 200, and falls by 24 a line.
        Assert.Equal(new[] { "aaaa bbbb", "cccccccccccccccc", "dddddd" }, runs.Select(r => r.Text));
        Assert.Equal(new Vector2(100, 200), runs[0].Origin);
        Assert.Equal(new Vector2(100, 176), runs[1].Origin);
        Assert.Equal(new Vector2(100, 152), runs[2].Origin);
    }

    [Fact]
    public void AWordWiderThanTheLineIsBrokenAndForcedBreaksAreKept()
    {
        var (_, runs) = Laid("abcdefghijklmnopqrstuvwxy\n\nz", TextAnchor.UpperLeft);
        // The first word has 25 letters, so it is cut after 20. The empty line takes up height but
        // yields no run, which is why "z" is third in the list yet sits three lines down, at 200 -
        // 72 = 128.
        Assert.Equal(new[] { "abcdefghijklmnopqrst", "uvwxy", "z" }, runs.Select(r => r.Text));
        Assert.Equal(200 - 3 * 24, runs[2].Origin.Y, 3);   // below an empty line
    }

    /// <summary>
    /// The text is 80 wide and 24 high in a rect from 100 to 300 across and 100 to 200 up. Centred,
    /// its left is 100 + (200 - 80) / 2 = 160 and its top 150 + 12 = 162. At the lower right these
    /// are 300 - 80 = 220 and 100 + 24 = 124.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 160, 162)]
    [InlineData(TextAnchor.LowerRight, 220, 124)]
    [InlineData(TextAnchor.UpperRight, 220, 200)]
    public void AlignmentPlacesEachLine(TextAnchor alignment, float x, float y)
    {
        var (_, runs) = Laid("abcdefgh", alignment);
        Assert.Equal(new Vector2(x, y), Assert.Single(runs).Origin);
    }

    [Fact]
    public void ColouredRunsFollowEachOtherAlongTheLineAndFadeWithTheText()
    {
        var (text, runs) = Laid("ab<color=#ff0000>cd</color>", TextAnchor.UpperLeft);
        // Two characters of 10 units come before the coloured run, hence 100 + 20.
        Assert.Equal(new Vector2(120, 200), runs[1].Origin);
        Assert.Equal(Color.red, runs[1].Color);
        Assert.Equal(Color.white, runs[0].Color);

        // A colour tag replaces the text's colour but is still multiplied by its alpha, so the red
        // run fades to 0.5 while its red channel stays 1.
        text.color = new Color(1, 1, 1, 0.5f);
        var again = Assert.Single(UiScene.Draw(), c => c.Kind == UiCommandKind.Text).Text!.Runs;
        Assert.Equal(0.5f, again[1].Color.a, 3);
        Assert.Equal(1f, again[1].Color.r, 3);
    }

    [Fact]
    public void WithRichTextOffTagsAreText()
    {
        var (_, runs) = Laid("<b>x</b>", TextAnchor.UpperLeft, width: 500, rich: false);
        Assert.Equal("<b>x</b>", Assert.Single(runs).Text);
        Assert.False(runs[0].Bold);
    }

    [Fact]
    public void PreferredSizesMeasureTheTextAsMarkupFree()
    {
        var (text, _) = Laid("<b>abc</b> de\nabcdefghijklmno", TextAnchor.UpperLeft, width: 100);
        // Fifteen characters at 10 units each. Width ignores the rect, but height is taken after
        // wrapping at the rect's own width of 100.
        Assert.Equal(150, text.preferredWidth, 3);          // the longest line, unwrapped
        Assert.Equal(3 * 24, text.preferredHeight, 3);      // "abc de", "abcdefghij", "klmno" at 100 wide
        text.lineSpacing = 2;
        Assert.Equal(3 * 48, text.preferredHeight, 3);
    }

    /// <summary>Half the size a character, and bold letters a fifth wider, as a real bold face is.</summary>
    sealed class WideBold : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool bold = false) => text.Length * fontSize * (bold ? 0.6f : 0.5f);
    }

    [Fact]
    public void BoldRunsAreMeasuredInTheBoldFaceSoACentredTitleIsCentred()
    {
        // Set before Laid is called, because Laid draws and so measures the text at once.
        TextMetrics.Measurer = new WideBold();
        // "TITLE" bold is 60 wide at size 20, "TITLE" plain 50: centred in 100..300 it starts at 170.
        var (text, runs) = Laid("<b>TITLE</b>", TextAnchor.MiddleCenter);
        Assert.Equal(170, Assert.Single(runs).Origin.X, 3);
        Assert.Equal(60, text.preferredWidth, 3);

        // Mixed weights: the plain run follows the bold one at the bold one's own width.
        Runtime.Reset();
        TextMetrics.Measurer = new WideBold();
        (_, runs) = Laid("<b>ab</b>cd", TextAnchor.UpperLeft);
        // The bold pair is 2 × 20 × 0.6 = 24 wide, so the plain run starts at 124. Measured in the
        // plain face it would wrongly start at 120.
        Assert.Equal(new[] { 100f, 124f }, runs.Select(r => r.Origin.X).ToArray());
    }
}
