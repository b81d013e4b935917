/*
 * Covers how the game's localisation layer, aliased Game, steers two things at once: the engine's
 * panel translations, aliased Translations, and the conversation language in DialogueManager. The
 * two can end up on different languages, which is why they are checked separately. The test
 * framework creates a new instance of the class for each case, so the harness in the field starts
 * afresh and is disposed of afterwards.
 */
using Dramalight.TestKit;
using Translations = Dramalight.Engine.Localization.LocalizationManager;
using Game = Localization.LocalizationManager;

namespace Dramalight.Tests.Foundation.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    readonly Harness _h = Harness.Start(nameof(LocalizationManagerTests));

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Japanese and an unknown device language have no table here, so panels and conversations both
    /// fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "Portuguese", "pt")]
    [InlineData(SystemLanguage.Russian, "Russian", "ru")]
    [InlineData(SystemLanguage.Thai, "Thai", "th")]
    [InlineData(SystemLanguage.French, "French", "fr")]
    [InlineData(SystemLanguage.Japanese, "English", "en")]
    [InlineData(SystemLanguage.Unknown, "English", "en")]
    public void The_device_language_chooses_the_panel_and_conversation_languages(SystemLanguage device, string panels, string dialogue)
    {
        // The device language has to be in place before Init, which reads it.
        DeviceSettings.Current = new DeviceSettings { language = device };
        Game.Init();
        Assert.Equal(panels, Translations.CurrentLanguage);
        Assert.Equal(dialogue, DialogueManager.language);
    }

    [Theory]
    [InlineData(SystemLanguage.German, "de")]
    [InlineData(SystemLanguage.Italian, "it")]
    [InlineData(SystemLanguage.Indonesian, "id")]
    public void A_language_without_translations_keeps_the_panels_but_switches_the_conversations(SystemLanguage device, string dialogue)
    {
        // Russian is set first so that keeping the panel language can be told from falling back to
        // English.
        Game.SetLanguage(SystemLanguage.Russian);
        Game.SetLanguage(device);
        Assert.Equal("Russian", Translations.CurrentLanguage);
        Assert.Equal(dialogue, DialogueManager.language);
    }

    /// <summary>
    /// The name in the table may differ from the device language's, as with "Portuguese (Brazil)";
    /// an unknown or empty name gives English.
    /// </summary>
    [Theory]
    [InlineData("Vietnamese", SystemLanguage.Vietnamese)]
    [InlineData("Portuguese (Brazil)", SystemLanguage.Portuguese)]
    [InlineData("Klingon", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    public void A_table_name_maps_back_to_its_device_language(string name, SystemLanguage expected) =>
        Assert.Equal(expected, Game.GetLanguage(name));

    [Fact]
    public void Every_offered_language_is_listed_in_table_order()
    {
        Assert.Equal(
            new[] { SystemLanguage.English, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Portuguese,
                    SystemLanguage.Russian, SystemLanguage.Thai, SystemLanguage.Vietnamese },
            Game.GetAllLanguages());
    }

    [Fact]
    public void A_term_missing_in_the_chosen_language_shows_in_English()
    {
        // The content path is static, so it is saved here and restored in the finally block, or
        // later tests would read this small table.
        string saved = Application.contentPath;
        string root = Path.Combine(_h.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "Localization"));
        File.WriteAllText(Path.Combine(root, "Localization", "t.json"), """
            { "languages": [ { "name": "English", "code": "en" }, { "name": "Thai", "code": "th" } ],
              "terms": { "Both": { "en": "Retry", "th": "ลองอีกครั้ง" }, "EnglishOnly": { "en": "Shop" } } }
            """);
        try
        {
            Application.contentPath = root;
            Game.SetLanguage(SystemLanguage.Thai);
            Assert.Equal("ลองอีกครั้ง", Translations.GetTranslation("Both"));
            // EnglishOnly has no "th" entry, so the lookup falls back to the "en" text although
            // Thai is chosen.
            Assert.Equal("Shop", Translations.GetTranslation("EnglishOnly"));
        }
        finally
        {
            Application.contentPath = saved;
        }
    }
}
