namespace Dramalight.Engine.Localization;

/// <summary>
/// The languages and translations of content/Localization, and the current language. A term with no
/// translation in the current language falls back to English, then to the term itself.
/// </summary>
public static class LocalizationManager
{
    const string EnglishCode = "en";
    static LocalizationTables? _tables;
    static string? _current;

    /// <summary>Raised after the current language changes.</summary>
    public static event Action? LanguageChanged;

    static LocalizationTables Tables
    {
        get
        {
            var root = Path.GetFullPath(Application.contentPath);
            if (_tables == null || _tables.ContentRoot != root)
            {
                _tables = LocalizationTables.Load(root);
                _current = null;
            }
            return _tables;
        }
    }

    /// <summary>The current language's name; English (or the first offered language) until set. Setting an unknown language is logged and changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Current?.Name ?? "";
        set
        {
            var language = Find(value, allowRegions: true, skipDisabled: true);
            if (language == null) { Debug.LogError($"Localization: no language '{value}' in the tables"); return; }
            if (language == Current) return;
            _current = language.Name;
            RaiseChanged();
        }
    }

    public static string CurrentLanguageCode => Current?.Code ?? "";

    /// <summary>The offered language names in table order.</summary>
    public static IReadOnlyList<string> GetAllLanguages(bool skipDisabled = true) =>
        Tables.Languages.Where(l => l.Enabled || !skipDisabled).Select(l => l.Name).ToArray();

    /// <summary>Whether the tables have the language; a regional variant ("Portuguese (Brazil)") counts for "Portuguese" when <paramref name="allowRegions"/>.</summary>
    public static bool HasLanguage(string language, bool allowRegions = true, bool skipDisabled = true) =>
        Find(language, allowRegions, skipDisabled) != null;

    public static string GetTranslation(string term)
    {
        if (string.IsNullOrEmpty(term)) return term ?? "";
        var tables = Tables;
        var current = Current;
        if (current != null && tables.TryGet(term, current.Code, out var text)) return text;
        if (tables.TryGet(term, EnglishCode, out var english)) return english;
        return term;
    }

    static void RaiseChanged()
    {
        if (LanguageChanged is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    static LanguageInfo? Current
    {
        get
        {
            var languages = Tables.Languages;
            if (_current != null) return languages.FirstOrDefault(l => l.Name == _current);
            var initial = languages.FirstOrDefault(l => l.Code == EnglishCode && l.Enabled) ?? languages.FirstOrDefault(l => l.Enabled);
            _current = initial?.Name;
            return initial;
        }
    }

    static LanguageInfo? Find(string? language, bool allowRegions, bool skipDisabled)
    {
        if (string.IsNullOrEmpty(language)) return null;
        var candidates = Tables.Languages.Where(l => l.Enabled || !skipDisabled).ToList();
        return candidates.FirstOrDefault(l => l.Name == language) ??
               (allowRegions ? candidates.FirstOrDefault(l => l.Name.StartsWith(language + " (", StringComparison.Ordinal)) : null);
    }

    internal static void Reset()
    {
        _tables = null;
        _current = null;
        LanguageChanged = null;
    }
}
