using System.Globalization;
using Dramalight.Engine.Localization;
using static Dramalight.Tests.Content.LarkspireContent;

namespace Dramalight.Tests.Content;

/// <summary>The Larkspire episodes load by address and carry what the episode player reads.</summary>
public sealed class LarkspireTests
{
    public static TheoryData<string> AllEpisodes => Episodes();

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void An_episode_loads_by_address_with_its_sets_timelines_and_conversation(string key)
    {
        using var h = Start(nameof(An_episode_loads_by_address_with_its_sets_timelines_and_conversation));
        var node = Node(key);
        Assert.NotEmpty(node.sceneData.dependPrefabs);
        var addresses = new[] { TemplateAddress(key) }.Concat(node.sceneData.dependPrefabs.Select(SceneAddress)).ToList();
        Assert.All(addresses, a => Assert.True(AddressCatalogue.Current.HasAddress(a), a));

        var loaded = Load(h, addresses);
        var root = loaded[0];
        Assert.Equal(key, root.name);

        var controller = ControllerOf(key);
        Assert.True(controller.Star > 0 && controller.Cash > 0);
        Assert.Equal(node.sceneData.timelinePrefabs, controller.Groups.Select(g => g.Split('/')[^1]));
        var conversation = Resources.Load<DialogueDatabase>(controller.Database)?.GetConversation(ConversationTitle(key));
        Assert.NotNull(conversation);
        foreach (var path in controller.Groups)
        {
            var group = root.transform.Find(path)?.GetComponent<TimelinePlayer>();
            Assert.True(group != null, path);
            Assert.True(group.gameObject.activeSelf && !group.playOnAwake, $"{path}: the controller plays the group");
            var clip = ConversationClipOf(group.asset!);
            Assert.Equal(conversation.title, clip.title);
            if (clip.jumpToEntry) Assert.NotNull(conversation.GetEntry(clip.entryID));
        }
        var outros = root.transform.Find("Timelines")!.Children.Where(t => !controller.Groups.Contains("Timelines/" + t.name)).ToList();
        Assert.NotEmpty(outros);
        Assert.All(outros, o => Assert.True(!o.gameObject.activeSelf && o.GetComponent<TimelinePlayer>() is { playOnAwake: true, asset: not null },
            $"{o.name}: an outro waits switched off and plays when switched on"));
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(string key)
    {
        using var h = Start(nameof(Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers));
        var database = Resources.Load<DialogueDatabase>(ControllerOf(key).Database)!;
        var conversation = database.GetConversation(ConversationTitle(key))!;
        var answers = conversation.entries.Where(e => !e.isGroup && database.GetActor(e.actorId) is { isPlayer: true }).ToList();

        var ordinary = answers.Where(a => !a.HasField("Gem") && !a.HasField("RV")).ToList();
        var gem = answers.Where(a => a.HasField("Gem")).ToList();
        var premium = answers.Where(a => a.HasField("RV")).ToList();
        var favorability = answers.Where(a => a.HasField("Favorability")).ToList();
        Assert.NotEmpty(ordinary);
        Assert.NotEmpty(gem);
        Assert.NotEmpty(premium);
        Assert.NotEmpty(favorability);
        Assert.All(gem, a => Assert.True(int.TryParse(a.GetFieldValue("Gem"), NumberStyles.None, CultureInfo.InvariantCulture, out int price) && price > 0,
            $"{a}: a price is a positive whole number"));
        Assert.All(favorability, a => Assert.True(
            int.TryParse(a.GetFieldValue("Favorability"), NumberStyles.None, CultureInfo.InvariantCulture, out int id) && database.GetActor(id) is { isPlayer: false },
            $"{a}: favorability names a story character"));
        Assert.All(answers, a => Assert.False(a.menuText.text.Length == 0, $"{a}: an answer needs a button text"));
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Every_line_answer_name_and_caption_is_in_every_language(string key)
    {
        using var h = Start(nameof(Every_line_answer_name_and_caption_is_in_every_language));
        var database = Resources.Load<DialogueDatabase>(ControllerOf(key).Database)!;
        var languages = LocalizationManager.GetAllLanguages();
        Assert.True(languages.Count >= 3, "English and the languages the localisation has");
        var captions = TimelinePaths(key).SelectMany(CaptionTerms).Distinct().ToList();
        Assert.Contains(key == Last ? "The End" : "To be continued...", captions);

        foreach (var language in languages)
        {
            LocalizationManager.CurrentLanguage = language;
            var code = LocalizationManager.CurrentLanguageCode;
            if (code == "en") continue;
            foreach (var entry in database.GetConversation(ConversationTitle(key))!.entries)
            {
                if (entry.text.text.Length > 0) Assert.True(entry.text.translations.TryGetValue(code, out var line) && line.Length > 0, $"{key} {entry}: no {code} text");
                if (entry.menuText.text.Length > 0) Assert.True(entry.menuText.translations.TryGetValue(code, out var menu) && menu.Length > 0, $"{key} {entry}: no {code} answer");
            }
            Assert.All(database.actors, a => Assert.True(a.localizedNames.translations.ContainsKey(code), $"{a}: no {code} name"));
            // The caption's term is its English text, so a missing translation would show as the term itself.
            Assert.All(captions, term => Assert.NotEqual(term, LocalizationManager.GetTranslation(term)));
        }
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_readme_names_every_game_type_the_content_relies_on_and_the_game_has_them()
    {
        using var h = Start(nameof(The_readme_names_every_game_type_the_content_relies_on_and_the_game_has_them));
        var readme = File.ReadAllText(Path.Combine(Application.contentPath, "Dramas", Drama, "README.md"));
        Assert.All(LarkspireGameTypes.All, name => Assert.Contains($"`{name}`", readme, StringComparison.Ordinal));
        Assert.All(LarkspireGameTypes.Components, name => Assert.NotNull(TypeRegistry.Find(name, typeof(Component))));
        Assert.All(LarkspireGameTypes.Tracks, name => Assert.NotNull(TypeRegistry.Find(name, typeof(TrackAsset))));
    }

    static IEnumerable<string> CaptionTerms(string timelinePath)
    {
        using var doc = ReadTimeline(timelinePath);
        return doc.RootElement.GetProperty("tracks").EnumerateArray()
            .Where(t => t.GetProperty("type").GetString() == "PlotPromptTrack")
            .SelectMany(t => t.GetProperty("clips").EnumerateArray())
            .Select(c => c.GetProperty("fields").GetProperty("term").GetString()!)
            .ToList();
    }
}
