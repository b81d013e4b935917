namespace Dramalight.Engine;

/// <summary>Where conversation tracks hand their clips: the dialogue system registers itself as <see cref="starter"/>.</summary>
public static class TimelineConversations
{
    public static ITimelineConversationStarter? starter { get; set; }

    internal static void Reset() => starter = null;
}
