using System.Text;

namespace Dramalight.Engine;

/// <summary>A stretch of plain text with one style: its colour (null: the text's own) and weight.</summary>
internal readonly record struct RichSpan(int Start, int Length, Color? Color, bool Bold);

/// <summary>
/// Reads the markup a text may carry: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt; and the
/// short &lt;#RRGGBB&gt;, each closed by &lt;/color&gt;; &lt;b&gt;..&lt;/b&gt;. Tags nest; one left open lasts to the end.
/// Anything else that looks like a tag (an unknown name, a bad colour, a closing tag with nothing open,
/// a '&lt;' without '&gt;') is plain text and shown as written.
/// </summary>
internal static class RichText
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffff), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000ff), ["brown"] = Hex(0xa52a2a),
        ["cyan"] = Hex(0x00ffff), ["darkblue"] = Hex(0x0000a0), ["fuchsia"] = Hex(0xff00ff), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xadd8e6), ["lime"] = Hex(0x00ff00),
        ["magenta"] = Hex(0xff00ff), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xffa500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xff0000), ["silver"] = Hex(0xc0c0c0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xffffff), ["yellow"] = Hex(0xffff00),
    };

    static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);

    /// <summary>Splits <paramref name="source"/> into its plain text and the styled spans covering it.</summary>
    public static string Parse(string source, List<RichSpan> spans)
    {
        spans.Clear();
        var plain = new StringBuilder(source.Length);
        var colors = new List<Color>();
        int bold = 0;
        int spanStart = 0;

        void Close()
        {
            if (plain.Length > spanStart)
                spans.Add(new RichSpan(spanStart, plain.Length - spanStart, colors.Count > 0 ? colors[^1] : null, bold > 0));
            spanStart = plain.Length;
        }

        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            int end = ch == '<' ? source.IndexOf('>', i + 1) : -1;
            if (end > i)
            {
                var tag = source.AsSpan(i + 1, end - i - 1);
                if (TryApply(tag, colors, ref bold, Close))
                {
                    i = end + 1;
                    continue;
                }
            }
            plain.Append(ch);
            i++;
        }
        Close();
        return plain.ToString();
    }

    static bool TryApply(ReadOnlySpan<char> tag, List<Color> colors, ref int bold, Action close)
    {
        if (tag.SequenceEqual("b"))
        {
            close(); bold++; return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            if (bold == 0) return false;
            close(); bold--; return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            if (colors.Count == 0) return false;
            close(); colors.RemoveAt(colors.Count - 1); return true;
        }
        Color c;
        if (tag.StartsWith("color=")) { if (!TryColor(tag[6..], out c)) return false; }
        else if (tag.StartsWith("#")) { if (!TryHex(tag, out c)) return false; }
        else return false;
        close();
        colors.Add(c);
        return true;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color c)
    {
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.StartsWith("#")) return TryHex(value, out c);
        return Named.TryGetValue(value.ToString(), out c);
    }

    static bool TryHex(ReadOnlySpan<char> value, out Color c)
    {
        c = Color.white;
        var digits = value[1..];
        if (digits.Length != 6 && digits.Length != 8) return false;
        foreach (var d in digits)
            if (!char.IsAsciiHexDigit(d)) return false;
        return Color.TryParseHex(value.ToString(), out c);
    }
}
