namespace Dramalight.Engine.RaylibBackend;

/// <summary>Measures text with the same glyph advances (and, for Thai, the same shaping) the backend draws with.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly FontSet _fonts;

    internal RaylibTextMeasurer(FontSet fonts) { _fonts = fonts; }

    public float MeasureWidth(string text, float fontSize, bool bold = false) =>
        string.IsNullOrEmpty(text) || fontSize <= 0 ? 0f : _fonts.Measure(text, fontSize, bold);
}
