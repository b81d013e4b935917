/*
 * Checks which timeline player TimelineGroups.Play starts for a saved name, and what it logs. Each
 * case builds its groups under one root, calls Play once, then compares the playing groups, the
 * returned flag and the whole error history with the expected values. The runtime is reset before
 * and after each case, since objects and log are shared state.
 */
namespace Dramalight.Tests.Story;

/// <summary>Which timeline group of an episode plays, and that a name matching no group is never a silent blank episode.</summary>
public sealed class TimelineGroupsTests : IDisposable
{
    public TimelineGroupsTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Theory]
    // groups ("-" marks one switched off), saved name, group that plays, error logged
    [InlineData("", "", null, "未找到合适的Timeline进行播放：ep05")]
    [InlineData("-Only", "Other", "Only", null)]
    [InlineData("A,B,C", "B", "B", null)]
    [InlineData("-A,B,C", "", "B", null)]
    [InlineData("-A,B,C", "A", "A", null)]
    [InlineData("A,B", "b", "A", "ep05: no timeline group is named 'b' (groups: A, B); playing the first switched-on group 'A'")]
    [InlineData("-A,-B", "Z", null, "ep05: no timeline group is named 'Z' (groups: A, B); no group is switched on")]
    [InlineData("-A,-B", "", null, "未找到合适的Timeline进行播放：ep05")]
    public void The_saved_name_picks_the_group_and_an_unknown_name_is_logged(string groups, string timelineName, string? expected, string? error)
    {
        var root = new GameObject("ep05");
        // An empty string yields no players at all, while "-A,B,C" yields three with A switched
        // off.
        var players = groups.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(g =>
        {
            // The helper turns off play on awake, so a group found playing was started by Play.
            var player = StoryScene.Player(g.TrimStart('-'), "", 2, root.transform);
            if (g.StartsWith('-')) player.gameObject.SetActive(false);
            return (TimelinePlayer?)player;
        }).ToList();

        bool played = TimelineGroups.Play(players, timelineName, root.name);

        var playing = players.Where(p => p!.state == PlayState.Playing).Select(p => p!.name).ToArray();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, playing);
        Assert.Equal(expected != null, played);
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, StoryScene.Errors());
    }
}
