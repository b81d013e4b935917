namespace Dramalight.Engine;

/// <summary>
/// Where a conversation stands: the entry's line, and what may follow it. Lines of other speakers
/// (<see cref="npcResponses"/>) go on by themselves; player entries (<see cref="pcResponses"/>) make a menu.
/// </summary>
public sealed class ConversationState
{
    internal ConversationState(Subtitle subtitle, Response[] npcResponses, Response[] pcResponses)
    {
        this.subtitle = subtitle;
        this.npcResponses = npcResponses;
        this.pcResponses = pcResponses;
    }

    public readonly Subtitle subtitle;
    public readonly Response[] npcResponses;
    public readonly Response[] pcResponses;

    public bool hasAnyResponses => npcResponses.Length > 0 || pcResponses.Length > 0;
}
