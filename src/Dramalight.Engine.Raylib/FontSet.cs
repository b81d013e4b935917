using System.Globalization;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The bundled fonts, rasterised once at a large size and drawn scaled. FreeSans carries Latin
/// (Vietnamese included), Cyrillic and punctuation; Thai comes from FreeSerif, set on the same
/// baseline. Text is laid out glyph by glyph here, for drawing and measuring alike, so what the
/// UI measures is exactly what is drawn; combining marks take no room of their own.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int RasterSize = 64;

    sealed class Face
    {
        public RlFont Font;
        public bool Owned;
        public readonly Dictionary<int, int> Glyphs = new();
        /// <summary>Distance from the top of a line to the baseline, in raster pixels.</summary>
        public float Baseline;
        public float Scale(float size) => size / Font.BaseSize;
    }

    readonly Face _regular, _bold, _thai, _thaiBold;

    FontSet(Face regular, Face bold, Face thai, Face thaiBold)
    {
        _regular = regular;
        _bold = bold;
        _thai = thai;
        _thaiBold = thaiBold;
    }

    public static FontSet Load(string contentPath)
    {
        string dir = Path.Combine(contentPath, "Fonts");
        var latin = LatinAndCyrillic();
        var thai = Thai();
        var regular = LoadFace(Path.Combine(dir, "FreeSans.ttf"), latin, 'H', null);
        var bold = LoadFace(Path.Combine(dir, "FreeSansBold.ttf"), latin, 'H', regular);
        var thaiRegular = LoadFace(Path.Combine(dir, "FreeSerif.ttf"), thai, 'ก', regular);
        var thaiBold = LoadFace(Path.Combine(dir, "FreeSerifBold.ttf"), thai, 'ก', thaiRegular);
        return new FontSet(regular, bold, thaiRegular, thaiBold);
    }

    static Face LoadFace(string path, int[] codepoints, int baselineGlyph, Face? fallback)
    {
        var face = new Face();
        if (File.Exists(path)) face.Font = Raylib.LoadFontEx(path, RasterSize, codepoints, codepoints.Length);
        if (face.Font.Texture.Id == 0 || face.Font.GlyphCount == 0)
        {
            Debug.LogError($"Font '{path}' could not be loaded; text falls back to {(fallback != null ? "another bundled face" : "Raylib's built-in font")}");
            if (fallback != null) return fallback;
            face.Font = Raylib.GetFontDefault();
        }
        else
        {
            face.Owned = true;
            Raylib.GenTextureMipmaps(ref face.Font.Texture);
            Raylib.SetTextureFilter(face.Font.Texture, TextureFilter.Trilinear);
        }
        for (int i = 0; i < face.Font.GlyphCount; i++) face.Glyphs.TryAdd(face.Font.Glyphs[i].Value, i);
        face.Baseline = face.Glyphs.TryGetValue(baselineGlyph, out int b)
            ? face.Font.Glyphs[b].OffsetY + face.Font.Recs[b].Height
            : face.Font.BaseSize * 0.8f;
        return face;
    }

    /// <summary>Width of <paramref name="text"/> at <paramref name="size"/> (any unit: the result is in the same unit).</summary>
    public float Measure(string text, float size, bool bold)
    {
        float x = 0;
        foreach (var rune in Prepare(text).EnumerateRunes())
        {
            var face = FaceFor(rune.Value, bold);
            x += Advance(face, rune, size);
        }
        return x;
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (Raylib pixels, y down).</summary>
    public void Draw(string text, Vector2 topLeft, float size, RlColor color, bool bold)
    {
        float x = topLeft.X;
        float lineBaseline = _regular.Baseline * _regular.Scale(size);
        foreach (var rune in Prepare(text).EnumerateRunes())
        {
            var face = FaceFor(rune.Value, bold);
            float scale = face.Scale(size);
            if (rune.Value > ' ' && face.Glyphs.TryGetValue(rune.Value, out int index))
            {
                var glyph = face.Font.Glyphs[index];
                var rec = face.Font.Recs[index];
                float pad = face.Font.GlyphPadding;
                // Faces differ in ascent: put every face's baseline on the line's.
                float top = topLeft.Y + lineBaseline - face.Baseline * scale;
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, top + (glyph.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(face.Font.Texture, src, dst, Vector2.Zero, 0f, color);
            }
            x += Advance(face, rune, size);
        }
    }

    static string Prepare(string text) => text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);

    Face FaceFor(int codepoint, bool bold) =>
        codepoint is >= 0x0E00 and <= 0x0E7F ? (bold ? _thaiBold : _thai) : (bold ? _bold : _regular);

    static float Advance(Face face, Rune rune, float size)
    {
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return 0f;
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

    static int[] Thai()
    {
        var list = new List<int> { ' ', '?' };
        for (int c = 0x0E01; c <= 0x0E5B; c++) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var face in new[] { _regular, _bold, _thai, _thaiBold }.Distinct())
            if (face.Owned) { Raylib.UnloadFont(face.Font); face.Owned = false; }
    }
}
