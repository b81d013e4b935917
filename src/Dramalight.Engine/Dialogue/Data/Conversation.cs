namespace Dramalight.Engine;

/// <summary>A titled conversation: its default actor (usually the player) and conversant, and its entries.</summary>
public sealed class Conversation
{
    public int id;
    public string title = "";
    public int actorId;
    public int conversantId;
    public readonly List<DialogueEntry> entries = new();

    /// <summary>The database this conversation was added to; links to other conversations resolve there.</summary>
    public DialogueDatabase? database { get; internal set; }

    public DialogueEntry? GetEntry(int entryId)
    {
        foreach (var e in entries)
            if (e.id == entryId) return e;
        return null;
    }

    /// <summary>Entry 0, or the first entry when an author left it out.</summary>
    public DialogueEntry? startEntry => GetEntry(DialogueEntry.StartEntryId) ?? (entries.Count > 0 ? entries[0] : null);

    public override string ToString() => $"conversation '{title}' ({id})";
}
