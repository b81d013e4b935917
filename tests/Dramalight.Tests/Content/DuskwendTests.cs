/*
 * Runs the shared episode checks on Duskwend and adds checks that need the whole drama at once.
 * The three theories only forward a key to the base class, which reads the drama's name and last
 * episode back through the two overrides. The facts each start their own harness and compare
 * address catalogue, scene graph, timelines, translations and content folder with the fixed lists
 * in DuskwendContent. Adding an episode, set, caption or figure therefore means changing those
 * lists or the counts asserted here.
 */
using Dramalight.Engine.Localization;
using Dramalight.Tests.Figures;
using static Dramalight.Tests.Content.LarkspireContent;

namespace Dramalight.Tests.Content;

/// <summary>
/// Duskwend's content: its episodes carry what the episode player reads (the shared checks), every address of the
/// drama loads, its figures are skinned with every state its timelines play, and its captions speak every language.
/// </summary>
public sealed class DuskwendTests : EpisodeContentTests
{
    public static TheoryData<string> AllEpisodes => new(DuskwendContent.Keys);
    public static TheoryData<string> Figures => new(DuskwendContent.Cast);
    protected override string Drama => DuskwendContent.Drama;
    protected override string LastKey => DuskwendContent.Keys[^1];

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void An_episode_loads_by_address_with_its_sets_timelines_and_conversation(string key) => Check_An_episode_loads_by_address_with_its_sets_timelines_and_conversation(key);

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(string key) => Check_Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(key);

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Every_line_answer_name_and_caption_is_in_every_language(string key) => Check_Every_line_answer_name_and_caption_is_in_every_language(key);

    /// <summary>
    /// Finds the drama both as a folder inside a longer asset path and as the first part of a short
    /// address. The slashes keep out an address that merely contains the word in a file name.
    /// </summary>
    static IReadOnlyList<string> DramaAddresses() =>
        AddressCatalogue.Current.Addresses.Where(a => a.Contains("/Duskwend/", StringComparison.Ordinal) || a.StartsWith("Duskwend/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void Every_address_of_the_drama_loads_and_every_episode_of_its_graph_has_its_template_and_set()
    {
        using var h = Start(nameof(Every_address_of_the_drama_loads_and_every_episode_of_its_graph_has_its_template_and_set));
        // The expected count is 4 + 4 + 2 + 4 + 4 = 18, so a stray or missing catalogue entry
        // fails here before anything is loaded.
        var addresses = DramaAddresses();
        // Four templates, four sets and the two parts they share, four figures and their models.
        Assert.Equal(18, addresses.Count);
        // Load asks for GameObjects, so only the prefabs go through it; the other addresses are
        // just counted. Load itself asserts that each handle succeeded and names the address that
        // did not.
        var prefabs = addresses.Where(a => a.EndsWith(".prefab", StringComparison.Ordinal)).ToList();
        Assert.All(Load(h, prefabs), root => Assert.NotNull(root));

        var graph = Resources.Load<SceneDataGraph>("Datas/Scene Graphs/" + Drama)!;
        var numbers = new List<int>();
        foreach (var key in DuskwendContent.Keys)
        {
            var data = graph.FindScene(key)!.sceneData;
            numbers.Add(data.episodeNumber);
            Assert.Contains(TemplateAddress(key, Drama), addresses);
            Assert.All(data.dependPrefabs, set => Assert.Contains(SceneAddress(set), addresses));
            // Each node lists exactly one timeline group, named like the episode's key.
            Assert.Equal([key], data.timelinePrefabs);
        }
        Assert.Equal([1, 2, 3, 4], numbers);
        // Forest village at dusk and at night: more than one set.
        Assert.Equal(4, DuskwendContent.Keys.SelectMany(k => graph.FindScene(k)!.sceneData.dependPrefabs).Distinct().Count());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Every_caption_term_of_the_drama_is_in_every_language()
    {
        using var h = Start(nameof(Every_caption_term_of_the_drama_is_in_every_language));
        var terms = DuskwendContent.Keys.SelectMany(k => TimelinePaths(k, Drama)).SelectMany(CaptionTerms).Distinct().ToList();
        // Four keys plus two gives six distinct terms. The shared check requires "To be
        // continued..." and "The End" among them, which leaves four others.
        Assert.Equal(DuskwendContent.Keys.Length + 2, terms.Count);
        var languages = LocalizationManager.GetAllLanguages();
        Assert.Equal(7, languages.Count);
        foreach (var language in languages)
        {
            // The language is switched first because the code and the translation read below
            // follow the current language.
            LocalizationManager.CurrentLanguage = language;
            if (LocalizationManager.CurrentLanguageCode == "en") continue;
            Assert.All(terms, term => Assert.NotEqual(term, LocalizationManager.GetTranslation(term)));
        }
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_is_one_skinned_model_with_every_state_the_dramas_timelines_use(string name) =>
        CastFigureTests.AssertSkinnedFigure(Drama, name);

    [Fact]
    public void The_readme_names_the_game_types_the_content_relies_on_and_the_timelines_ask_only_for_the_casts_states()
    {
        var readme = File.ReadAllText(Path.Combine(Application.contentPath, "Dramas", Drama, "README.md"));
        Assert.All(LarkspireGameTypes.All, name => Assert.Contains($"`{name}`", readme, StringComparison.Ordinal));
        // Subset takes the larger set first: each state Duskwend's timelines ask for must be in
        // the set returned without a drama name.
        Assert.Subset(CastFigureTests.TimelineStates(), CastFigureTests.TimelineStates(Drama));
        // Both sides are sorted because Equal compares in order and the file system promises none.
        // A figure file without a cast member fails as surely as the reverse.
        Assert.Equal(DuskwendContent.Cast.Order(StringComparer.Ordinal),
            Directory.GetFiles(Path.Combine(Application.contentPath, "Dramas", Drama, "Figures"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal));
    }
}
