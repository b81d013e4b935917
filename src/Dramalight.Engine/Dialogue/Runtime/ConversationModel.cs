namespace Dramalight.Engine;

/// <summary>
/// Reads a conversation's entries for the flow: builds the line of an entry and evaluates its links
/// (through group entries, which say nothing) into the lines and answers that may follow.
/// </summary>
internal sealed class ConversationModel
{
    readonly MasterDatabase _master;
    readonly Func<string> _language;
    readonly Transform? _actor, _conversant;

    public ConversationModel(Conversation conversation, MasterDatabase master, Func<string> language, Transform? actor, Transform? conversant)
    {
        this.conversation = conversation;
        _master = master;
        _language = language;
        _actor = actor;
        _conversant = conversant;
    }

    public readonly Conversation conversation;

    /// <summary>The conversation an entry belongs to (links may lead into another one of the same database).</summary>
    Conversation ConversationOf(DialogueEntry entry) =>
        entry.conversationId == conversation.id ? conversation : conversation.database?.GetConversation(entry.conversationId) ?? conversation;

    public bool IsPlayerEntry(DialogueEntry entry) => !entry.isGroup && _master.GetActor(entry.actorId) is { isPlayer: true };

    public ConversationState GetState(DialogueEntry entry)
    {
        var npc = new List<Response>();
        var pc = new List<Response>();
        var visited = new HashSet<DialogueEntry>(ReferenceEqualityComparer.Instance) { entry };
        CollectLinks(entry, npc, pc, visited);
        return new ConversationState(MakeSubtitle(entry), npc.ToArray(), pc.ToArray());
    }

    void CollectLinks(DialogueEntry entry, List<Response> npc, List<Response> pc, HashSet<DialogueEntry> visited)
    {
        var from = ConversationOf(entry);
        foreach (var link in entry.links)
        {
            var destination = _master.GetDestination(from, link);
            if (destination == null)
            {
                Debug.LogError($"Dialogue: '{from.title}' entry {entry.id} links to {link}, which no loaded database has");
                continue;
            }
            if (!visited.Add(destination)) continue;
            if (destination.isGroup)
            {
                CollectLinks(destination, npc, pc, visited);
                continue;
            }
            var response = new Response(destination, destination.GetMenuText(_language()));
            (IsPlayerEntry(destination) ? pc : npc).Add(response);
        }
    }

    Subtitle MakeSubtitle(DialogueEntry entry)
    {
        var owner = ConversationOf(entry);
        var language = _language();
        var speakerInfo = entry.actorId != 0 ? _master.GetActor(entry.actorId) : null;
        var listenerInfo = entry.conversantId != 0 ? _master.GetActor(entry.conversantId) : null;
        // The conversation's actor object speaks the lines of its actor; the conversant object the others.
        bool actorSpeaks = entry.actorId != 0 && entry.actorId == owner.actorId;
        var speaker = actorSpeaks ? _actor : _conversant;
        var listener = actorSpeaks ? _conversant : _actor;
        return new Subtitle(owner, entry, speakerInfo, listenerInfo, speaker, listener,
            speakerInfo?.GetLocalizedName(language) ?? "", entry.isGroup ? "" : entry.GetText(language));
    }
}
