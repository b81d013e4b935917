namespace Dramalight.Engine;

/// <summary>The dialogue system's side of a conversation track: starts the conversation a clip asks for.</summary>
public interface ITimelineConversationStarter
{
    void StartConversation(TimelineConversationRequest request);
}
