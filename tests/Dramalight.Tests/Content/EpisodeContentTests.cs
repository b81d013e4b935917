/*
 * Holds the checks a drama's test class runs on each of its episodes, with the drama's name and
 * last key supplied by the subclass. The checks carry no test attributes, so a subclass must
 * expose each through its own theory and pass the key in. Each starts its own harness, finds the
 * episode through LarkspireContent's helpers, and ends by asserting that the harness logged no
 * errors. Some facts come from loaded objects and others straight from the template and timeline
 * JSON, so the two views are also held against each other.
 */
using System.Globalization;
using Dramalight.Engine.Localization;
using static Dramalight.Tests.Content.LarkspireContent;

namespace Dramalight.Tests.Content;

/// <summary>
/// What every drama's episodes carry for the episode player: they load by address with their sets, timelines and
/// conversation, offer every kind of answer, and speak every language. Each drama's test class runs them on its episodes.
/// </summary>
public abstract class EpisodeContentTests
{
    /// <summary>
    /// Goes into addresses, the scene graph path and conversation titles, so it must match the
    /// content's spelling exactly. It also prefixes the harness names, which keeps the dramas' runs
    /// apart.
    /// </summary>
    protected abstract string Drama { get; }
    /// <summary>The drama's last episode, which ends on "The End".</summary>
    protected abstract string LastKey { get; }

    protected void Check_An_episode_loads_by_address_with_its_sets_timelines_and_conversation(string key)
    {
        using var h = Start(Drama + nameof(Check_An_episode_loads_by_address_with_its_sets_timelines_and_conversation));
        var node = Node(key, Drama);
        Assert.NotEmpty(node.sceneData.dependPrefabs);
        // The template goes first because Load returns its results in the order of the addresses,
        // and loaded[0] is taken as the episode's root below.
        var addresses = new[] { TemplateAddress(key, Drama) }.Concat(node.sceneData.dependPrefabs.Select(SceneAddress)).ToList();
        Assert.All(addresses, a => Assert.True(AddressCatalogue.Current.HasAddress(a), a));

        var loaded = Load(h, addresses);
        var root = loaded[0];
        Assert.Equal(key, root.name);

        var controller = ControllerOf(key, Drama);
        Assert.True(controller.Star > 0 && controller.Cash > 0);
        // The controller stores paths and the graph stores bare names, so only the last segment is
        // compared: "Timelines/Episode_01" becomes "Episode_01". The order has to agree too.
        Assert.Equal(node.sceneData.timelinePrefabs, controller.Groups.Select(g => g.Split('/')[^1]));
        // A database that does not load gives null here as well, so the next assertion covers both
        // it and a missing conversation.
        var conversation = Resources.Load<DialogueDatabase>(controller.Database)?.GetConversation(ConversationTitle(key, Drama));
        Assert.NotNull(conversation);
        foreach (var path in controller.Groups)
        {
            var group = root.transform.Find(path)?.GetComponent<TimelinePlayer>();
            Assert.True(group != null, path);
            Assert.True(group.gameObject.activeSelf && !group.playOnAwake, $"{path}: the controller plays the group");
            // ConversationClipOf uses Single for track and clip, so a group with no conversation,
            // or with two, throws here.
            var clip = ConversationClipOf(group.asset!);
            Assert.Equal(conversation.title, clip.title);
            // The entry number is checked only when the clip jumps to it.
            if (clip.jumpToEntry) Assert.NotNull(conversation.GetEntry(clip.entryID));
        }
        // An outro is any direct child of "Timelines" that the controller does not list as a
        // group. The prefix rebuilds the path form used in Groups; without it each group would be
        // taken for an outro.
        var outros = root.transform.Find("Timelines")!.Children.Where(t => !controller.Groups.Contains("Timelines/" + t.name)).ToList();
        Assert.NotEmpty(outros);
        Assert.All(outros, o => Assert.True(!o.gameObject.activeSelf && o.GetComponent<TimelinePlayer>() is { playOnAwake: true, asset: not null },
            $"{o.name}: an outro waits switched off and plays when switched on"));
        Assert.Empty(h.Errors);
    }

    protected void Check_Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(string key)
    {
        using var h = Start(Drama + nameof(Check_Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers));
        var database = Resources.Load<DialogueDatabase>(ControllerOf(key, Drama).Database)!;
        var conversation = database.GetConversation(ConversationTitle(key, Drama))!;
        // An answer is an entry spoken by a player actor. Group entries are left out, so they need
        // no button text below.
        var answers = conversation.entries.Where(e => !e.isGroup && database.GetActor(e.actorId) is { isPlayer: true }).ToList();

        // Ordinary means neither priced nor premium. Favorability is counted separately and may
        // overlap: an answer with both Gem and Favorability is in those two lists but not in this
        // one.
        var ordinary = answers.Where(a => !a.HasField("Gem") && !a.HasField("RV")).ToList();
        var gem = answers.Where(a => a.HasField("Gem")).ToList();
        var premium = answers.Where(a => a.HasField("RV")).ToList();
        var favorability = answers.Where(a => a.HasField("Favorability")).ToList();
        Assert.NotEmpty(ordinary);
        Assert.NotEmpty(gem);
        Assert.NotEmpty(premium);
        Assert.NotEmpty(favorability);
        // NumberStyles.None accepts digits only, so "-5", "+5" and " 5" fail to parse, while "0"
        // parses and is stopped by the price test.
        Assert.All(gem, a => Assert.True(int.TryParse(a.GetFieldValue("Gem"), NumberStyles.None, CultureInfo.InvariantCulture, out int price) && price > 0,
            $"{a}: a price is a positive whole number"));
        // The field holds an actor's id. An unknown id gives null, which fails the pattern just as
        // a player actor does.
        Assert.All(favorability, a => Assert.True(
            int.TryParse(a.GetFieldValue("Favorability"), NumberStyles.None, CultureInfo.InvariantCulture, out int id) && database.GetActor(id) is { isPlayer: false },
            $"{a}: favorability names a story character"));
        Assert.All(answers, a => Assert.False(a.menuText.text.Length == 0, $"{a}: an answer needs a button text"));
        Assert.Empty(h.Errors);
    }

    protected void Check_Every_line_answer_name_and_caption_is_in_every_language(string key)
    {
        using var h = Start(Drama + nameof(Check_Every_line_answer_name_and_caption_is_in_every_language));
        var database = Resources.Load<DialogueDatabase>(ControllerOf(key, Drama).Database)!;
        var languages = LocalizationManager.GetAllLanguages();
        Assert.True(languages.Count >= 3, "English and the languages the localisation has");
        // TimelinePaths covers every timeline player in the template, outros included, so the
        // closing caption required below is found wherever it is placed.
        var captions = TimelinePaths(key, Drama).SelectMany(CaptionTerms).Distinct().ToList();
        Assert.Contains(key == LastKey ? "The End" : "To be continued...", captions);

        foreach (var language in languages)
        {
            LocalizationManager.CurrentLanguage = language;
            var code = LocalizationManager.CurrentLanguageCode;
            if (code == "en") continue;
            foreach (var entry in database.GetConversation(ConversationTitle(key, Drama))!.entries)
            {
                // Entries without text are passed over. For the rest, a missing translation and an
                // empty one both fail.
                if (entry.text.text.Length > 0) Assert.True(entry.text.translations.TryGetValue(code, out var line) && line.Length > 0, $"{key} {entry}: no {code} text");
                if (entry.menuText.text.Length > 0) Assert.True(entry.menuText.translations.TryGetValue(code, out var menu) && menu.Length > 0, $"{key} {entry}: no {code} answer");
            }
            // For names only the presence of the language is required, and it covers all actors in
            // the database, not just this conversation's speakers.
            Assert.All(database.actors, a => Assert.True(a.localizedNames.translations.ContainsKey(code), $"{a}: no {code} name"));
            // The caption's term is its English text, so a missing translation would show as the term itself.
            Assert.All(captions, term => Assert.NotEqual(term, LocalizationManager.GetTranslation(term)));
        }
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Reads the terms from the timeline's JSON, keeping clips of PlotPromptTrack tracks. A
    /// timeline without such a track gives an empty list, but a caption clip lacking its term field
    /// throws.
    /// </summary>
    protected static IEnumerable<string> CaptionTerms(string timelinePath)
    {
        using var doc = ReadTimeline(timelinePath);
        // ToList must run before the method returns: the document is disposed then, and a lazy
        // query would read its elements too late.
        return doc.RootElement.GetProperty("tracks").EnumerateArray()
            .Where(t => t.GetProperty("type").GetString() == "PlotPromptTrack")
            .SelectMany(t => t.GetProperty("clips").EnumerateArray())
            .Select(c => c.GetProperty("fields").GetProperty("term").GetString()!)
            .ToList();
    }
}
