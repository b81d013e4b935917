/*
 * Checks the JSON content that lies beside the test binaries, without starting a runtime. Read
 * merges the table files into one set of offered languages and one map from term to the codes it
 * is translated into. One test looks for gaps in that map; the other scans the remaining content
 * for terms in use and looks them up in it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Dramalight.Tests.Foundation.Localization;

/// <summary>
/// The translation tables in content: every term is in English and in at least two more of the
/// offered languages, one of them in a non-Latin script; every term a template shows is in the tables.
/// </summary>
public sealed class LanguageTableContentTests
{
    static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// A code belongs here only if its script is not Latin; the coverage rule below counts on it.
    /// </summary>
    static readonly HashSet<string> NonLatin = new(StringComparer.Ordinal) { "ru", "th" };

    // Content files may carry comments.
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Parsed lazily, one file at a time, and the caller has to dispose of each document.
    /// </summary>
    static IEnumerable<JsonDocument> Tables() =>
        Directory.EnumerateFiles(Path.Combine(ContentRoot, "Localization"), "*.json")
            .Select(f => JsonDocument.Parse(File.ReadAllText(f), Options));

    static (HashSet<string> Offered, Dictionary<string, HashSet<string>> Terms) Read()
    {
        var offered = new HashSet<string>(StringComparer.Ordinal);
        var terms = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var doc in Tables())
            using (doc)
            {
                // Both sections are optional, so languages and terms may be spread over several
                // files; a term found in two files gets the union of its codes.
                if (doc.RootElement.TryGetProperty("languages", out var languages))
                    foreach (var l in languages.EnumerateArray()) offered.Add(l.GetProperty("code").GetString()!);
                if (doc.RootElement.TryGetProperty("terms", out var rows))
                    foreach (var row in rows.EnumerateObject())
                    {
                        if (!terms.TryGetValue(row.Name, out var codes)) terms[row.Name] = codes = new(StringComparer.Ordinal);
                        // An empty or null text does not count as a translation.
                        foreach (var t in row.Value.EnumerateObject())
                            if (t.Value.GetString() is { Length: > 0 }) codes.Add(t.Name);
                    }
            }
        return (offered, terms);
    }

    [Fact]
    public void Every_term_is_in_English_and_two_more_offered_languages_one_of_them_non_Latin()
    {
        var (offered, terms) = Read();
        Assert.NotEmpty(terms);
        // A term in en, fr and ru passes. With en and ru it has only one further language, and
        // with en, fr and es it lacks a non-Latin one; either is listed with the codes it has.
        var gaps = terms
            .Where(t => !t.Value.Contains("en")
                        || t.Value.Count(c => c != "en" && offered.Contains(c)) < 2
                        || !t.Value.Any(NonLatin.Contains))
            .Select(t => $"{t.Key}: {string.Join(",", t.Value.Order())}")
            .ToArray();
        Assert.Empty(gaps);
    }

    [Fact]
    public void Every_term_a_template_shows_is_in_the_tables()
    {
        var (_, terms) = Read();
        // A Localize component's term, as templates and scenes write it.
        var termField = new Regex("\"type\"\\s*:\\s*\"Localize\"\\s*,\\s*\"fields\"\\s*:\\s*\\{[^}]*\"(?:_term|Term)\"\\s*:\\s*\"(?<term>[^\"]+)\"");
        // The table folder is left out because it defines terms and does not show them. The
        // pattern expects "fields" straight after "type" and stops at the first closing brace, so
        // a component written in another order is not found.
        var used = Directory.EnumerateFiles(ContentRoot, "*.json", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}Localization{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => termField.Matches(File.ReadAllText(f)).Select(m => (File: Path.GetFileName(f), Term: m.Groups["term"].Value)))
            .ToArray();
        // Guards against a pattern that matches nothing, which would let the next check pass
        // without testing a term.
        Assert.NotEmpty(used);
        Assert.Empty(used.Where(u => !terms.ContainsKey(u.Term)).Select(u => $"{u.File}: {u.Term}"));
    }
}
