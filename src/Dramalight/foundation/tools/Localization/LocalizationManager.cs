using Dramalight.Engine;
using Panels = Dramalight.Engine.Localization.LocalizationManager;

namespace Localization;

/// <summary>
/// Chooses the game's language from the device language, in two places: the translation tables that
/// every panel text uses, and the dialogue system that plays the conversations. A device language
/// outside the table is English; a language the tables lack keeps the panels' language but still
/// switches the conversations.
/// </summary>
public static class LocalizationManager
{
    /// <summary>The language name given to the translation tables, and the dialogue system's code.</summary>
    public readonly record struct LanguageData(string Language, string Code);

    static readonly LanguageData English = new("English", "en");

    static readonly Dictionary<SystemLanguage, LanguageData> Table = new()
    {
        [SystemLanguage.French] = new("French", "fr"),
        [SystemLanguage.German] = new("German", "de"),
        [SystemLanguage.Indonesian] = new("Indonesian", "id"),
        [SystemLanguage.Italian] = new("Italian", "it"),
        [SystemLanguage.Portuguese] = new("Portuguese", "pt"),
        [SystemLanguage.Russian] = new("Russian", "ru"),
        [SystemLanguage.Spanish] = new("Spanish", "es"),
        [SystemLanguage.Thai] = new("Thai", "th"),
        [SystemLanguage.Vietnamese] = new("Vietnamese", "vi"),
        [SystemLanguage.English] = English,
    };

    /// <summary>Sets the language of the device (at start-up).</summary>
    public static void Init() => SetLanguage(Application.systemLanguage);

    public static void SetLanguage(SystemLanguage language)
    {
        var data = GetLanguageName(language);
        if (Panels.HasLanguage(data.Language, allowRegions: true, skipDisabled: true))
            Panels.CurrentLanguage = data.Language;
        else
            Debug.Log($"No translations for {data.Language}; the panels stay in {Panels.CurrentLanguage}");
        DialogueManager.SetLanguage(data.Code);
    }

    public static LanguageData GetLanguageName(SystemLanguage language) =>
        Table.TryGetValue(language, out var data) ? data : English;

    /// <summary>The device language of a table language name (a regional variant counts for its language); a name outside the table is English.</summary>
    public static SystemLanguage GetLanguage(string? name)
    {
        if (string.IsNullOrEmpty(name)) return SystemLanguage.English;
        int region = name.IndexOf(" (", StringComparison.Ordinal);
        string baseName = region > 0 ? name[..region] : name;
        foreach (var (language, data) in Table)
            if (data.Language == baseName) return language;
        return SystemLanguage.English;
    }

    /// <summary>Every language the tables offer, as device languages, in the tables' order.</summary>
    public static SystemLanguage[] GetAllLanguages() =>
        Panels.GetAllLanguages().Select(GetLanguage).ToArray();
}
