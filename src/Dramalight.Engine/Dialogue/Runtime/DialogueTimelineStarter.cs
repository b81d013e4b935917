namespace Dramalight.Engine;

/// <summary>
/// Starts the conversations that timeline conversation clips ask for. An exclusive clip stops the
/// running conversations first; any other starts alongside them.
/// </summary>
public sealed class DialogueTimelineStarter : ITimelineConversationStarter
{
    public static readonly DialogueTimelineStarter Instance = new();

    public void StartConversation(TimelineConversationRequest request)
    {
        if (request.exclusive) DialogueManager.StopAllConversations();
        DialogueManager.StartConversation(request.title, request.actor, request.conversant,
            request.startEntry ?? DialogueEntry.StartEntryId, alongside: true);
    }
}
