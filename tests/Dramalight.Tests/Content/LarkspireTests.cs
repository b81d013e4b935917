/*
 * Runs the episode checks over each key that Episodes() yields and adds a check of the drama's
 * README. The theories only pass their key on to the Check_ method of the same name, while the two
 * overrides give the EpisodeContentTests base this drama's name and last key.
 */
using static Dramalight.Tests.Content.LarkspireContent;

namespace Dramalight.Tests.Content;

/// <summary>The Larkspire episodes load by address and carry what the episode player reads.</summary>
public sealed class LarkspireTests : EpisodeContentTests
{
    public static TheoryData<string> AllEpisodes => Episodes();
    protected override string Drama => LarkspireContent.Drama;
    protected override string LastKey => Last;

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void An_episode_loads_by_address_with_its_sets_timelines_and_conversation(string key) => Check_An_episode_loads_by_address_with_its_sets_timelines_and_conversation(key);

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(string key) => Check_Each_conversation_offers_ordinary_gem_priced_premium_and_favorability_answers(key);

    [Theory]
    [MemberData(nameof(AllEpisodes))]
    public void Every_line_answer_name_and_caption_is_in_every_language(string key) => Check_Every_line_answer_name_and_caption_is_in_every_language(key);

    [Fact]
    public void The_readme_names_every_game_type_the_content_relies_on_and_the_game_has_them()
    {
        using var h = Start(nameof(The_readme_names_every_game_type_the_content_relies_on_and_the_game_has_them));
        var readme = File.ReadAllText(Path.Combine(Application.contentPath, "Dramas", Drama, "README.md"));
        // The name must stand in backticks with the same case, so a mention in plain prose does
        // not count.
        Assert.All(LarkspireGameTypes.All, name => Assert.Contains($"`{name}`", readme, StringComparison.Ordinal));
        // Being documented is not enough: the names must also resolve in TypeRegistry, components
        // against Component here and tracks against TrackAsset below.
        Assert.All(LarkspireGameTypes.Components, name => Assert.NotNull(TypeRegistry.Find(name, typeof(Component))));
        Assert.All(LarkspireGameTypes.Tracks, name => Assert.NotNull(TypeRegistry.Find(name, typeof(TrackAsset))));
    }
}
