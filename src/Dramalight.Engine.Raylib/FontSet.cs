using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The bundled fonts, rasterised once at a large size and drawn scaled: Noto Sans for Latin
/// (Vietnamese included), Cyrillic and punctuation, Noto Sans Thai for Thai on the same baseline and
/// at the same em, and FreeSans for the few symbols Noto Sans lacks. Thai runs are shaped, so their
/// vowels and tone marks stack as the font places them; other text is laid out glyph by glyph.
/// Drawing and measuring share one layout, so what the UI measures is exactly what is drawn;
/// combining marks take no room of their own.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int RasterSize = 64;
    // The interface was laid out for an em of 10/11 of the font size with the baseline 9/11 of it
    // below the line's top; every face keeps to that, whatever its own ascent.
    const float EmPerSize = 10f / 11f, BaselinePerSize = 9f / 11f;

    readonly FontFace _regular, _bold, _symbols, _symbolsBold, _thai, _thaiBold;

    FontSet(FontFace regular, FontFace bold, FontFace symbols, FontFace symbolsBold, FontFace thai, FontFace thaiBold)
    {
        _regular = regular;
        _bold = bold;
        _symbols = symbols;
        _symbolsBold = symbolsBold;
        _thai = thai;
        _thaiBold = thaiBold;
    }

    public static FontSet Load(string contentPath)
    {
        string dir = Path.Combine(contentPath, "Fonts");
        var wanted = LatinAndCyrillic();
        string sans = Path.Combine(dir, "NotoSans-Regular.ttf");
        var (latin, missing) = Split(sans, wanted);
        var regular = FontFace.Load(sans, latin, null);
        var bold = FontFace.Load(Path.Combine(dir, "NotoSans-Bold.ttf"), latin, regular);
        var symbols = missing.Length == 0 ? regular : FontFace.Load(Path.Combine(dir, "FreeSans.ttf"), missing, regular);
        var symbolsBold = missing.Length == 0 ? bold : FontFace.Load(Path.Combine(dir, "FreeSansBold.ttf"), missing, symbols);
        var thai = LoadThai(Path.Combine(dir, "NotoSansThai-Regular.ttf"), regular);
        var thaiBold = LoadThai(Path.Combine(dir, "NotoSansThai-Bold.ttf"), thai);
        regular.SetEm(EmPerSize);
        if (bold != regular) bold.SetEm(EmPerSize);
        foreach (var face in new[] { symbols, symbolsBold, thai, thaiBold })
            if (face != regular && face != bold) face.MatchEm(regular);
        return new FontSet(regular, bold, symbols, symbolsBold, thai, thaiBold);
    }

    static FontFace LoadThai(string path, FontFace fallback) =>
        FontFace.Load(path, Thai(), fallback, TextShaper.Open(path, Script.Thai, "th"));

    /// <summary>The wanted characters the face at <paramref name="path"/> has, and the rest (all of them "had" when that cannot be told).</summary>
    static (int[] Has, int[] Missing) Split(string path, int[] wanted)
    {
        using var probe = TextShaper.Open(path, Script.Latin, "en");
        if (probe == null) return (wanted, Array.Empty<int>());
        var has = wanted.Where(c => c == ' ' || probe.Has(c)).ToArray();
        return (has, wanted.Except(has).ToArray());
    }

    /// <summary>Width of <paramref name="text"/> at <paramref name="size"/> (any unit: the result is in the same unit).</summary>
    public float Measure(string text, float size, bool bold) => Lay(text, size, bold, draw: false, default, default);

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (Raylib pixels, y down).</summary>
    public void Draw(string text, Vector2 topLeft, float size, RlColor color, bool bold) => Lay(text, size, bold, draw: true, topLeft, color);

    float Lay(string text, float size, bool bold, bool draw, Vector2 topLeft, RlColor color)
    {
        text = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        float x = topLeft.X;
        // Faces differ in ascent: every face's baseline sits on the line's.
        float baseline = topLeft.Y + size * BaselinePerSize;
        var thai = bold ? _thaiBold : _thai;
        int i = 0;
        while (i < text.Length)
        {
            if (thai.Shaper != null && IsThai(text[i]))
            {
                int end = i + 1;
                while (end < text.Length && (IsThai(text[end]) || IsMark(CharUnicodeInfo.GetUnicodeCategory(text[end])))) end++;
                x = Shaped(thai, text.Substring(i, end - i), x, baseline, size, draw, color);
                i = end;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            var face = FaceFor(rune.Value, bold);
            if (draw && rune.Value > ' ' && face.Glyphs.TryGetValue(rune.Value, out int index)) Blit(face, index, x, baseline, size, color);
            x += Advance(face, rune, size);
            i += Math.Max(1, used);
        }
        return x - topLeft.X;
    }

    static float Shaped(FontFace face, string run, float x, float baseline, float size, bool draw, RlColor color)
    {
        float k = face.UnitScale(size);
        foreach (var g in face.Shaper!.Shape(run))
        {
            if (draw && face.Glyphs.TryGetValue(GlyphIdFont.FirstCodepoint + g.Id, out int index))
                Blit(face, index, x + g.OffsetX * k, baseline - g.OffsetY * k, size, color);
            x += g.Advance * k;
        }
        return x;
    }

    /// <summary>Draws atlas glyph <paramref name="index"/> with its origin at the pen (<paramref name="x"/>, <paramref name="baseline"/>).</summary>
    static void Blit(FontFace face, int index, float x, float baseline, float size, RlColor color)
    {
        float scale = face.Scale(size);
        var glyph = face.Font.Glyphs[index];
        var rec = face.Font.Recs[index];
        float pad = face.Font.GlyphPadding;
        float top = baseline - face.Baseline * scale;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, top + (glyph.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(face.Font.Texture, src, dst, Vector2.Zero, 0f, color);
    }

    static bool IsThai(int codepoint) => codepoint is >= 0x0E00 and <= 0x0E7F;

    static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    FontFace FaceFor(int codepoint, bool bold)
    {
        if (IsThai(codepoint)) return bold ? _thaiBold : _thai;
        var face = bold ? _bold : _regular;
        if (face.Glyphs.ContainsKey(codepoint)) return face;
        var symbols = bold ? _symbolsBold : _symbols;
        return symbols.Glyphs.ContainsKey(codepoint) ? symbols : face;
    }

    static float Advance(FontFace face, Rune rune, float size)
    {
        if (IsMark(Rune.GetUnicodeCategory(rune))) return 0f;
        if (!face.Glyphs.TryGetValue(rune.Value, out int index) && !face.Glyphs.TryGetValue('?', out index)) return size * 0.5f;
        var glyph = face.Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : face.Font.Recs[index].Width;
        return advance * face.Scale(size);
    }

    static int[] LatinAndCyrillic()
    {
        var list = new List<int>();
        void Range(int from, int to) { for (int c = from; c <= to; c++) list.Add(c); }
        Range(0x20, 0x7E);     // Basic Latin
        Range(0xA0, 0x24F);    // Latin-1, Latin Extended-A and -B
        Range(0x300, 0x36F);   // combining accents, for text that arrives decomposed
        Range(0x400, 0x4FF);   // Cyrillic
        Range(0x1E00, 0x1EFF); // Latin Extended Additional (Vietnamese)
        Range(0x2000, 0x206F); // General Punctuation
        list.AddRange(new[] { 0x20AB, 0x20AC, 0x20B9, 0x20BD, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x25B6, 0x25C0, 0x25CF, 0x25CB, 0x2605, 0x2606, 0x2665, 0x266A, 0x266B, 0x2713, 0x2715, 0xFFFD });
        return list.ToArray();
    }

    /// <summary>Thai by character, for when the shaper cannot be used.</summary>
    static int[] Thai()
    {
        var list = new List<int> { ' ', '?' };
        for (int c = 0x0E01; c <= 0x0E5B; c++) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in new[] { _regular, _bold, _symbols, _symbolsBold, _thai, _thaiBold }.Distinct()) face.Dispose();
    }
}
