/*
 * Checks how LocalizationManager picks a language, looks up terms and tells Localize components
 * about changes. The constructor writes two tables into the content fixture before a test touches
 * the manager, and a test may add further files before its first lookup. The manager is static, so
 * the current language is shared state that each test sets or reads for itself. Disposing the
 * fixture ends each test.
 */
using Dramalight.Engine.Localization;
using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    readonly ContentFixture _content = new();

    public LocalizationTests()
    {
        _content.Write("Localization/a-main.json", """
            { "languages": [ { "name": "English", "code": "en" }, { "name": "French", "code": "fr" },
                             { "name": "Portuguese (Brazil)", "code": "pt" }, { "name": "Thai", "code": "th", "enabled": false } ],
              "terms": { "Play": { "en": "Play", "fr": "Jouer", "pt": "Jogar" }, "Shop": { "en": "Shop" }, "OnlyFrench": { "fr": "Seulement" } } }
            """);
        _content.Write("Localization/b-more.json", """
            { "languages": [ { "name": "German", "code": "de" } ], "terms": { "Play": { "de": "Spielen" } } }
            """);
    }

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("French", "Play", "Jouer")]
    [InlineData("French", "Shop", "Shop")]
    [InlineData("English", "OnlyFrench", "OnlyFrench")]
    [InlineData("French", "OnlyFrench", "Seulement")]
    [InlineData("German", "Play", "Spielen")]
    [InlineData("German", "Nowhere", "Nowhere")]
    [InlineData("Portuguese", "Play", "Jogar")]
    public void A_term_falls_back_to_English_and_then_to_itself(string language, string term, string expected)
    {
        // "Portuguese" is accepted here although the table names the language "Portuguese
        // (Brazil)". For French, "Shop" has no "fr" text and takes the "en" one; for English,
        // "OnlyFrench" has no "en" text, so the term itself comes back.
        LocalizationManager.CurrentLanguage = language;

        Assert.Equal(expected, LocalizationManager.GetTranslation(term));
    }

    [Fact]
    public void Languages_come_from_every_table_in_order_and_a_disabled_or_unknown_one_is_not_chosen()
    {
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        // German is last because it comes from b-more.json, read after a-main.json. Thai is left
        // out because its entry has "enabled" set to false.
        Assert.Equal(new[] { "English", "French", "Portuguese (Brazil)", "German" }, LocalizationManager.GetAllLanguages());
        Assert.True(LocalizationManager.HasLanguage("Portuguese"));
        Assert.False(LocalizationManager.HasLanguage("Portuguese", allowRegions: false));
        Assert.False(LocalizationManager.HasLanguage("Thai"));
        Assert.True(LocalizationManager.HasLanguage("Thai", skipDisabled: false));

        LocalizationManager.CurrentLanguage = "French";
        // Thai is disabled and Japanese is in no table, so both assignments leave French in place,
        // and together they account for the two errors counted below.
        LocalizationManager.CurrentLanguage = "Thai";
        LocalizationManager.CurrentLanguage = "Japanese";

        Assert.Equal(("French", "fr"), (LocalizationManager.CurrentLanguage, LocalizationManager.CurrentLanguageCode));
        Assert.Equal(2, ContentFixture.Errors().Length);
    }

    [Fact]
    public void A_localize_component_shows_its_term_and_follows_language_changes()
    {
        var go = new GameObject("Title");
        var label = go.AddComponent<TestLabel>();
        var localize = go.AddComponent<Localize>();
        int changes = 0;
        LocalizationManager.LanguageChanged += () => changes++;

        localize.Term = "Play";
        Assert.Equal("Play", label.text);

        LocalizationManager.CurrentLanguage = "French";
        Assert.Equal("Jouer", label.text);
        // Assigning the language already in use must not raise LanguageChanged again, so the count
        // stays at 1.
        LocalizationManager.CurrentLanguage = "French";
        Assert.Equal(1, changes);

        // An inactive component misses the switch to German and keeps "Jouer"; it catches up when
        // it is activated again.
        go.SetActive(false);
        LocalizationManager.CurrentLanguage = "German";
        Assert.Equal("Jouer", label.text);
        go.SetActive(true);
        Assert.Equal("Spielen", label.text);
    }

    [Fact]
    public void A_localize_term_set_in_a_template_is_shown_when_the_instance_wakes()
    {
        _content.Write("Resources/UI/Title.json", """
            { "template": "Title", "root": { "components": [ { "type": "TestLabel" }, { "type": "Localize", "fields": { "Term": "Play" } } ] } }
            """);
        LocalizationManager.CurrentLanguage = "French";
        var template = Resources.Load<GameObject>("UI/Title")!;
        // Loading a template does not wake its components, so Localize has not yet written to the
        // label. Only the instantiated copy shows the French text.
        Assert.Equal("", template.GetComponent<TestLabel>()!.text);

        var copy = EngineObject.Instantiate(template);

        Assert.Equal("Jouer", copy.GetComponent<TestLabel>()!.text);
    }

    [Fact]
    public void A_malformed_table_is_logged_and_the_others_still_load()
    {
        // The JSON stops after the colon, so parsing fails for this file alone. German still has
        // to work, since it comes from another table.
        _content.Write("Localization/c-bad.json", "{ \"terms\": ");

        LocalizationManager.CurrentLanguage = "German";

        Assert.Equal("Spielen", LocalizationManager.GetTranslation("Play"));
        Assert.StartsWith("content/Localization/c-bad.json: malformed JSON", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }
}
