namespace Dramalight.Engine.RaylibBackend;

/// <summary>Measures text with the same glyph advances the backend draws with.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly FontSet _fonts;

    internal RaylibTextMeasurer(FontSet fonts) { _fonts = fonts; }

    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) || fontSize <= 0 ? 0f : _fonts.Measure(text, fontSize, bold: false);
}
