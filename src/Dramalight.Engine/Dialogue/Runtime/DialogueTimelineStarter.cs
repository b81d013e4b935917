namespace Dramalight.Engine;

/// <summary>
/// Starts the conversations that timeline conversation clips ask for. An exclusive clip takes over
/// from a running conversation; a non-exclusive one leaves a running conversation alone.
/// </summary>
public sealed class DialogueTimelineStarter : ITimelineConversationStarter
{
    public static readonly DialogueTimelineStarter Instance = new();

    public void StartConversation(TimelineConversationRequest request)
    {
        if (!request.exclusive && DialogueManager.isConversationActive)
        {
            Debug.Log($"Conversation '{request.title}' not started: another conversation is running");
            return;
        }
        DialogueManager.StartConversation(request.title, request.actor, request.conversant,
            request.startEntry ?? DialogueEntry.StartEntryId);
    }
}
