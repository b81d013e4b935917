namespace Dramalight.Engine;

/// <summary>
/// A text in the default language (English) with translations by dialogue language code ("ru", "pt"...).
/// A missing or empty translation falls back to the default text.
/// </summary>
public sealed class LocalizedText
{
    readonly Dictionary<string, string> _translations = new(StringComparer.OrdinalIgnoreCase);

    public LocalizedText() { }

    public LocalizedText(string text) => this.text = text ?? "";

    /// <summary>The default (English) text.</summary>
    public string text = "";

    public IReadOnlyDictionary<string, string> translations => _translations;

    public bool IsEmpty => text.Length == 0 && _translations.Count == 0;

    public void SetTranslation(string language, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(language);
        _translations[language] = value ?? "";
    }

    /// <summary>The text for <paramref name="language"/>; a regional code ("pt-BR") also tries its base ("pt").</summary>
    public string Get(string? language)
    {
        if (!string.IsNullOrEmpty(language))
        {
            if (_translations.TryGetValue(language, out var exact) && exact.Length > 0) return exact;
            int dash = language.IndexOfAny(['-', '_']);
            if (dash > 0 && _translations.TryGetValue(language[..dash], out var basic) && basic.Length > 0) return basic;
        }
        return text;
    }

    public override string ToString() => text;
}
