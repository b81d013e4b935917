/*
 * Builds the in-memory lookup that LocalizationManager queries for languages and translations.
 * Load creates an empty instance, and ReadFile hands each file's two sections to ReadLanguages and
 * ReadTerms, which add to the same list and dictionary. Bad content is logged and skipped at the
 * level where it is found, so a broken file or entry leaves the rest usable. Nothing changes the
 * tables once Load has returned.
 */
using System.Text.Json;

namespace Dramalight.Engine.Localization;

/// <summary>
/// The translation tables of content/Localization/*.json, read in file-name order and merged:
/// {"languages": [{"name": "English", "code": "en"}, {"name": "Thai", "code": "th", "enabled": false}],
///  "terms": {"WaitToUnlock": {"en": "Unlocks soon", "fr": "Bientôt"}}}.
/// </summary>
internal sealed class LocalizationTables
{
    readonly List<LanguageInfo> _languages = new();
    readonly Dictionary<string, Dictionary<string, string>> _terms = new(StringComparer.Ordinal);

    LocalizationTables(string contentRoot) { ContentRoot = contentRoot; }

    /// <summary>
    /// LocalizationManager compares this with the current full content path and loads again when
    /// they differ, so it must stay exactly as passed to Load.
    /// </summary>
    public string ContentRoot { get; }
    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>
    /// Term and code must match exactly, case included. There is no fallback here, as the caller
    /// tries English next; use the text only when the result is true.
    /// </summary>
    public bool TryGet(string term, string code, out string text)
    {
        text = "";
        return _terms.TryGetValue(term, out var row) && row.TryGetValue(code, out text!);
    }

    public static LocalizationTables Load(string contentRoot)
    {
        var tables = new LocalizationTables(contentRoot);
        var folder = Path.Combine(contentRoot, "Localization");
        if (!Directory.Exists(folder)) return tables;
        // Ordinal order keeps the merge independent of the file system and culture; it decides
        // which duplicate wins.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            tables.ReadFile(file, AddressCatalogue.DisplayPath(contentRoot, file));
        return tables;
    }

    void ReadFile(string file, string display)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Debug.LogError($"{display}: {ex.Message}"); return; }
        using var doc = ContentJson.Parse(bytes, display, out var error);
        if (doc == null) { Debug.LogError(error); return; }
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: must be a JSON object"); return; }
        if (root.TryGetProperty("languages", out var languages)) ReadLanguages(languages, display);
        if (root.TryGetProperty("terms", out var terms)) ReadTerms(terms, display);
    }

    void ReadLanguages(JsonElement languages, string display)
    {
        if (languages.ValueKind != JsonValueKind.Array) { Debug.LogError($"{display}: languages: must be a list"); return; }
        int i = 0;
        foreach (var item in languages.EnumerateArray())
        {
            // The index also counts rejected entries, so it matches the position in the file.
            var where = $"{display}: languages[{i++}]";
            string name = Text(item, "name"), code = Text(item, "code");
            if (name.Length == 0 || code.Length == 0) { Debug.LogError($"{where}: needs a \"name\" and a \"code\""); continue; }
            // Only a literal false disables a language; a missing value or the string "false"
            // leaves it on. Non-objects, on which TryGetProperty would throw, were dropped by the
            // check above.
            bool enabled = !(item.TryGetProperty("enabled", out var e) && e.ValueKind == JsonValueKind.False);
            // The first entry for a name wins, with its code and enabled flag.
            if (_languages.Any(l => l.Name == name)) continue;
            _languages.Add(new LanguageInfo(name, code, enabled));
        }
    }

    void ReadTerms(JsonElement terms, string display)
    {
        if (terms.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: terms: must map a term to its translations"); return; }
        foreach (var term in terms.EnumerateObject())
        {
            if (term.Value.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: terms.{term.Name}: must map a language code to a text"); continue; }
            // Files share one row per term, and here the last text wins: {"en": "A"} followed by
            // {"en": "B", "fr": "C"} gives en B and fr C.
            if (!_terms.TryGetValue(term.Name, out var row)) _terms[term.Name] = row = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var translation in term.Value.EnumerateObject())
            {
                if (translation.Value.ValueKind == JsonValueKind.String) row[translation.Name] = translation.Value.GetString()!;
                else Debug.LogError($"{display}: terms.{term.Name}.{translation.Name}: must be a string");
            }
        }
    }

    static string Text(JsonElement item, string key) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
}
