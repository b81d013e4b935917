namespace Dramalight.Engine;

/// <summary>Where conversation tracks hand their clips: the dialogue system registers itself as <see cref="starter"/>.</summary>
public static class TimelineConversations
{
    static ITimelineConversationStarter? _starter;

    /// <summary>Who starts conversation clips; the engine's dialogue system unless replaced.</summary>
    public static ITimelineConversationStarter starter
    {
        get => _starter ?? DialogueTimelineStarter.Instance;
        set => _starter = value;
    }

    internal static void Reset() => _starter = null;
}
