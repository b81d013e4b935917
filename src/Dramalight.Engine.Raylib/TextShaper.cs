using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Shapes runs of one script with a font's own substitution and positioning data (HarfBuzz), so
/// Thai vowels and tone marks stack where the font's designer put them. Results are in font units
/// and cached per text: layout measures the same strings over and over.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    /// <summary>One placed glyph: its id in the font, the pen advance and its offset from the pen, in font units.</summary>
    public readonly record struct Glyph(int Id, int Advance, int OffsetX, int OffsetY);

    const int CacheLimit = 1024;

    readonly Blob _blob;
    readonly HbFace _face;
    readonly HbFont _font;
    readonly HbBuffer _buffer = new();
    readonly Script _script;
    readonly Language _language;
    readonly Dictionary<string, Glyph[]> _cache = new(StringComparer.Ordinal);

    public int GlyphCount => _face.GlyphCount;

    TextShaper(string path, Script script, string language)
    {
        _blob = Blob.FromFile(path);
        _face = new HbFace(_blob, 0);
        _font = new HbFont(_face);
        _font.SetScale(_face.UnitsPerEm, _face.UnitsPerEm);
        _script = script;
        _language = new Language(language);
    }

    /// <summary>A shaper for the font at <paramref name="path"/>; null (and logged) when the file or the shaping library cannot be used.</summary>
    public static TextShaper? Open(string path, Script script, string language)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var shaper = new TextShaper(path, script, language);
            if (shaper.GlyphCount > 0) return shaper;
            shaper.Dispose();
            Debug.LogError($"Font '{path}' has no glyphs the shaper can read");
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            Debug.LogError($"Text shaping is not available ({e.GetType().Name}); '{Path.GetFileName(path)}' is drawn letter by letter");
        }
        return null;
    }

    /// <summary>Whether the font maps <paramref name="codepoint"/> to a glyph of its own.</summary>
    public bool Has(int codepoint) => _font.TryGetNominalGlyph(codepoint, out uint glyph) && glyph != 0;

    public Glyph[] Shape(string text)
    {
        if (_cache.TryGetValue(text, out var cached)) return cached;
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.Script = _script;
        _buffer.Language = _language;
        _font.Shape(_buffer);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (int i = 0; i < glyphs.Length; i++)
            glyphs[i] = new Glyph((int)infos[i].Codepoint, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset);
        if (_cache.Count >= CacheLimit) _cache.Clear();
        _cache[text] = glyphs;
        return glyphs;
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
