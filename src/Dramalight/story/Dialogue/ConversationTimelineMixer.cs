namespace Dramalight;

/// <summary>
/// The game's handling of conversation clips on timelines: an exclusive clip stops the running
/// conversations first, any other starts its conversation alongside them; a clip that jumps to an entry (1 or more) starts there and reports it through
/// <see cref="DialogueAction.subtitleShow"/>; other clips start their conversation from its beginning.
/// </summary>
public sealed class ConversationTimelineMixer : ITimelineConversationStarter
{
    public static readonly ConversationTimelineMixer Instance = new();

    /// <summary>Conversation clips are handed here from now on.</summary>
    public static void Install() => TimelineConversations.starter = Instance;

    public void StartConversation(TimelineConversationRequest request)
    {
        if (request.exclusive) DialogueManager.StopAllConversations();
        if (request.startEntry is int entry && entry >= 1)
        {
            var known = DialogueManager.masterDatabase.GetConversation(request.title)?.GetEntry(entry) != null;
            if (DialogueManager.StartConversation(request.title, request.actor, request.conversant, entry, alongside: true) && known)
                DialogueAction.subtitleShow?.Invoke(request.title, entry);
            return;
        }
        DialogueManager.StartConversation(request.title, request.actor, request.conversant, alongside: true);
    }
}
