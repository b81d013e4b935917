namespace Dramalight.Engine.Tests.Timeline;

/// <summary>A root object with a call log and a timeline player on it, and the frame step the timeline tests use.</summary>
static class TimelineScene
{
    // An eighth of a second adds up exactly, so clip edges fall on frames.
    public const float Frame = 0.125f;

    public static TimelinePlayer Player(string json, string rootName = "Episode", params string[] children)
    {
        var root = new GameObject(rootName);
        root.AddComponent<CallLog>();
        foreach (var child in children) new GameObject(child).transform.SetParent(root.transform, false);
        var player = root.AddComponent<TimelinePlayer>();
        player.playOnAwake = false;
        player.asset = TimelineAsset.FromJson(json, "content/Resources/Timelines/ep.json") ?? throw new InvalidOperationException("timeline did not load");
        return player;
    }

    public static CallLog Log(this TimelinePlayer player) => player.GetComponent<CallLog>()!;

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public static string[] Errors() => Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
}
