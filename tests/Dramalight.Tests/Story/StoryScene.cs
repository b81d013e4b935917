namespace Dramalight.Tests.Story;

/// <summary>Small timelines built in code for the story tests, stepped an eighth of a second at a time.</summary>
internal static class StoryScene
{
    public const float Frame = 0.125f;

    /// <summary>A player under <paramref name="parent"/> (or a new root) playing <paramref name="json"/>'s tracks.</summary>
    public static TimelinePlayer Player(string name, string tracks, double duration = 4, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var player = go.AddComponent<TimelinePlayer>();
        player.playOnAwake = false;
        player.asset = TimelineAsset.FromJson($$"""{ "timeline": "{{name}}", "duration": {{duration}}, "tracks": [ {{tracks}} ] }""",
            $"content/Resources/Timelines/{name}.json") ?? throw new InvalidOperationException("the timeline did not load");
        return player;
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps until <paramref name="player"/> has reached <paramref name="seconds"/>.</summary>
    public static void Until(TimelinePlayer player, double seconds)
    {
        for (int i = 0; i < 10_000 && player.time < seconds && player.state == PlayState.Playing; i++) Runtime.Step(Frame);
    }

    public static string[] Errors() => Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
}
