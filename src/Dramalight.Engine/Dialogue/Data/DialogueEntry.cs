namespace Dramalight.Engine;

/// <summary>
/// One node of a conversation: who speaks to whom, the line (and its shorter menu text when it is an
/// answer), the game's fields in authored order, the sequence to run when the line starts, and the
/// links to what may follow. A group entry says nothing and only passes on to its links.
/// </summary>
public sealed class DialogueEntry
{
    /// <summary>The entry every conversation starts from unless asked to start elsewhere.</summary>
    public const int StartEntryId = 0;

    public int id;
    public int conversationId;
    public int actorId;
    public int conversantId;
    public readonly LocalizedText text = new();
    public readonly LocalizedText menuText = new();
    public readonly List<DialogueField> fields = new();
    public readonly List<EntryLink> links = new();
    public string sequence = "";
    public bool isGroup;

    /// <summary>The value of the first field titled <paramref name="title"/>, or null without one.</summary>
    public string? GetFieldValue(string title)
    {
        foreach (var f in fields)
            if (string.Equals(f.title, title, StringComparison.Ordinal)) return f.value;
        return null;
    }

    public bool HasField(string title) => GetFieldValue(title) != null;

    public string GetText(string? language) => text.Get(language);

    /// <summary>The answer's button text: the menu text, or the line itself when there is none.</summary>
    public string GetMenuText(string? language)
    {
        var menu = menuText.Get(language);
        return menu.Length > 0 ? menu : text.Get(language);
    }

    public override string ToString() => $"entry {conversationId}:{id}";
}
