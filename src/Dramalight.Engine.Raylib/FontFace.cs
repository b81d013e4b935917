using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// One bundled face rasterised into a Raylib atlas at <see cref="FontSet.RasterSize"/>. A face drawn
/// through a <see cref="Shaper"/> keys its glyphs by glyph id (see <see cref="GlyphIdFont"/>); the
/// others by character.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    public RlFont Font;
    bool _owned;
    /// <summary>Atlas index by character (or by <see cref="GlyphIdFont.FirstCodepoint"/> + glyph id for a shaped face).</summary>
    public readonly Dictionary<int, int> Glyphs = new();
    /// <summary>Distance from the top of a line to the baseline, in raster pixels.</summary>
    public float Baseline = FontSet.RasterSize * 0.8f;
    /// <summary>Font units per em and from the line's ascent to its descent (what Raylib sizes the face by).</summary>
    public int UnitsPerEm = 1000, LineUnits = 1000;
    /// <summary>How much larger than asked this face is drawn so that its em matches the reference face's.</summary>
    public float SizeFactor = 1f;
    public TextShaper? Shaper;

    /// <summary>Atlas pixels to line pixels at <paramref name="size"/>.</summary>
    public float Scale(float size) => size * SizeFactor / Font.BaseSize;
    /// <summary>Font units to line pixels at <paramref name="size"/>.</summary>
    public float UnitScale(float size) => size * SizeFactor / LineUnits;

    /// <summary>Draws each em of this face as large as an em of <paramref name="reference"/>.</summary>
    public void MatchEm(FontFace reference) =>
        SizeFactor = reference.SizeFactor * reference.UnitsPerEm / reference.LineUnits * LineUnits / UnitsPerEm;

    /// <summary>Draws an em of this face <paramref name="emPerSize"/> times the font size.</summary>
    public void SetEm(float emPerSize) => SizeFactor = emPerSize * LineUnits / UnitsPerEm;

    /// <summary>
    /// Loads <paramref name="path"/> with the given characters (or, with a shaper, every glyph by id);
    /// <paramref name="fallback"/> (or Raylib's own font) stands in when it cannot be loaded.
    /// </summary>
    public static FontFace Load(string path, int[] codepoints, FontFace? fallback, TextShaper? shaper = null)
    {
        var face = new FontFace();
        byte[]? data = null;
        try { if (File.Exists(path)) data = File.ReadAllBytes(path); }
        catch (IOException e) { Debug.LogError($"Font '{path}' could not be read: {e.Message}"); }
        if (data != null)
        {
            if (GlyphIdFont.TryLineMetrics(data, out int ascent, out int descent))
            {
                face.LineUnits = ascent - descent;
                // Raylib puts the baseline at the ascent, cut to a whole pixel.
                face.Baseline = (int)(ascent * FontSet.RasterSize / (float)face.LineUnits);
            }
            face.UnitsPerEm = GlyphIdFont.UnitsPerEm(data);
            if (shaper != null && GlyphIdFont.Remap(data, shaper.GlyphCount) is { } remapped)
            {
                data = remapped;
                codepoints = Enumerable.Range(GlyphIdFont.FirstCodepoint, shaper.GlyphCount).ToArray();
                face.Shaper = shaper;
            }
            else shaper?.Dispose();
            face.Font = Raylib.LoadFontFromMemory(".ttf", data, FontSet.RasterSize, codepoints, codepoints.Length);
        }
        else shaper?.Dispose();

        if (face.Font.Texture.Id == 0 || face.Font.GlyphCount == 0)
        {
            face.Shaper?.Dispose();
            Debug.LogError($"Font '{path}' could not be loaded; text falls back to {(fallback != null ? "another bundled face" : "Raylib's built-in font")}");
            if (fallback != null) return fallback;
            face = new FontFace { Font = Raylib.GetFontDefault() };
            face.Baseline = face.Font.BaseSize * 0.8f;
        }
        else
        {
            face._owned = true;
            Raylib.GenTextureMipmaps(ref face.Font.Texture);
            Raylib.SetTextureFilter(face.Font.Texture, TextureFilter.Trilinear);
            ReleaseGlyphImages(face.Font);
        }
        for (int i = 0; i < face.Font.GlyphCount; i++) face.Glyphs.TryAdd(face.Font.Glyphs[i].Value, i);
        return face;
    }

    /// <summary>
    /// Raylib keeps every glyph's picture in memory beside the atlas it packed them into (some megabytes for
    /// the bundled faces); drawing reads only the atlas and the rectangles, so the pictures go at once.
    /// </summary>
    static void ReleaseGlyphImages(RlFont font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        Shaper?.Dispose();
        Shaper = null;
        if (_owned) { Raylib.UnloadFont(Font); _owned = false; }
    }
}
