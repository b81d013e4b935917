namespace Dramalight.Engine;

/// <summary>
/// The databases loaded into the dialogue system, in load order. Lookups go through them in that
/// order, so the first loaded database that knows an id or a title answers.
/// </summary>
public sealed class MasterDatabase
{
    readonly List<DialogueDatabase> _databases = new();

    public IReadOnlyList<DialogueDatabase> databases => _databases;

    /// <summary>Adds a database; one already loaded is not added twice.</summary>
    public void Add(DialogueDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        if (_databases.Contains(database)) return;
        _databases.Add(database);
    }

    public bool Remove(DialogueDatabase? database) => database != null && _databases.Remove(database);

    public void Clear() => _databases.Clear();

    public DialogueActor? GetActor(int actorId)
    {
        foreach (var db in _databases)
            if (db.GetActor(actorId) is { } actor) return actor;
        return null;
    }

    public DialogueActor? GetActor(string actorName)
    {
        foreach (var db in _databases)
            if (db.GetActor(actorName) is { } actor) return actor;
        return null;
    }

    public Conversation? GetConversation(string title)
    {
        foreach (var db in _databases)
            if (db.GetConversation(title) is { } c) return c;
        return null;
    }

    /// <summary>The entry a link points to, in the database of the conversation it leaves from.</summary>
    public DialogueEntry? GetDestination(Conversation from, EntryLink link)
    {
        var conversation = link.destinationConversationId == from.id ? from
            : from.database?.GetConversation(link.destinationConversationId);
        return conversation?.GetEntry(link.destinationEntryId);
    }
}
