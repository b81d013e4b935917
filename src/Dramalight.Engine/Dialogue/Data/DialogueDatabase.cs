namespace Dramalight.Engine;

/// <summary>
/// Actors and conversations authored together (one episode, one room). Loaded from content JSON
/// (see Dialogue/README.md) or built in code; the master database combines the loaded ones.
/// </summary>
public sealed class DialogueDatabase : EngineObject
{
    readonly List<DialogueActor> _actors = new();
    readonly List<Conversation> _conversations = new();

    public IReadOnlyList<DialogueActor> actors => _actors;
    public IReadOnlyList<Conversation> conversations => _conversations;

    public void AddActor(DialogueActor actor)
    {
        ArgumentNullException.ThrowIfNull(actor);
        _actors.Add(actor);
    }

    public void AddConversation(Conversation conversation)
    {
        ArgumentNullException.ThrowIfNull(conversation);
        conversation.database = this;
        foreach (var e in conversation.entries) e.conversationId = conversation.id;
        _conversations.Add(conversation);
    }

    public DialogueActor? GetActor(int actorId)
    {
        foreach (var a in _actors)
            if (a.id == actorId) return a;
        return null;
    }

    public DialogueActor? GetActor(string actorName)
    {
        foreach (var a in _actors)
            if (string.Equals(a.name, actorName, StringComparison.Ordinal)) return a;
        return null;
    }

    public Conversation? GetConversation(int conversationId)
    {
        foreach (var c in _conversations)
            if (c.id == conversationId) return c;
        return null;
    }

    public Conversation? GetConversation(string title)
    {
        foreach (var c in _conversations)
            if (string.Equals(c.title, title, StringComparison.Ordinal)) return c;
        return null;
    }

    /// <summary>Reads a database from content JSON; <paramref name="source"/> names the file in error messages.</summary>
    public static DialogueDatabase FromJson(string json, string source) => DialogueDatabaseReader.Read(json, source);
}
