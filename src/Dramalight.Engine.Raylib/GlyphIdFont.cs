using System.Buffers.Binary;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Raylib rasterises glyphs by character, but shaped text names glyphs by their id in the font, and
/// some of them (a tone mark lowered over a bare consonant, a consonant without its descender) have
/// no character of their own. A copy of the font file whose character map sends
/// <see cref="FirstCodepoint"/> + id to glyph id lets Raylib rasterise every glyph the shaper may ask for.
/// </summary>
internal static class GlyphIdFont
{
    /// <summary>Glyph id 0 is this character in the copy (the start of a private-use plane).</summary>
    public const int FirstCodepoint = 0xF0000;

    /// <summary>The line's ascent and descent (hhea, font units, descent negative) that Raylib sizes a face by.</summary>
    public static bool TryLineMetrics(byte[] font, out int ascent, out int descent)
    {
        ascent = descent = 0;
        int at = TableRecord(font, "hhea");
        if (at < 0) return false;
        int hhea = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
        if (hhea < 0 || hhea + 8 > font.Length) return false;
        ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        return ascent - descent > 0;
    }

    /// <summary>The font's units per em (head); 1000 when it cannot be read.</summary>
    public static int UnitsPerEm(byte[] font)
    {
        int at = TableRecord(font, "head");
        if (at < 0) return 1000;
        int head = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
        if (head < 0 || head + 20 > font.Length) return 1000;
        int upm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
        return upm > 0 ? upm : 1000;
    }

    /// <summary>Where the table directory's record for <paramref name="tag"/> starts; -1 when there is none.</summary>
    static int TableRecord(byte[] font, string tag)
    {
        if (font.Length < 12) return -1;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            int at = 12 + i * 16;
            if (at + 16 > font.Length) return -1;
            if (font[at] == tag[0] && font[at + 1] == tag[1] && font[at + 2] == tag[2] && font[at + 3] == tag[3]) return at;
        }
        return -1;
    }

    /// <summary>The font file with its character map replaced; null when the file is not a TrueType/OpenType font.</summary>
    public static byte[]? Remap(byte[] font, int glyphCount)
    {
        int record = glyphCount > 0 ? TableRecord(font, "cmap") : -1;
        if (record < 0) return null;

        // One Windows full-Unicode subtable (format 12) with a single group covering every glyph.
        const int Length = 4 + 8 + 28;
        int start = (font.Length + 3) & ~3;
        var copy = new byte[start + Length];
        font.CopyTo(copy, 0);
        var cmap = copy.AsSpan(start);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[0..], 0);      // version
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);      // one encoding record
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);      // Windows
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], 10);     // full Unicode
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);     // subtable offset
        var sub = cmap[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub[0..], 12);      // format
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], 28);      // length
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], 1);      // one group
        BinaryPrimitives.WriteUInt32BigEndian(sub[16..], FirstCodepoint);
        BinaryPrimitives.WriteUInt32BigEndian(sub[20..], (uint)(FirstCodepoint + glyphCount - 1));
        BinaryPrimitives.WriteUInt32BigEndian(sub[24..], 0);      // first glyph id
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 8), (uint)start);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 12), Length);
        return copy;
    }
}
