namespace Dramalight.Engine;

/// <summary>A link from one entry to the next: an entry of the same conversation or of another one in the same database.</summary>
public readonly struct EntryLink : IEquatable<EntryLink>
{
    public EntryLink(int destinationConversationId, int destinationEntryId)
    {
        this.destinationConversationId = destinationConversationId;
        this.destinationEntryId = destinationEntryId;
    }

    public readonly int destinationConversationId;
    public readonly int destinationEntryId;

    public bool Equals(EntryLink other) => destinationConversationId == other.destinationConversationId && destinationEntryId == other.destinationEntryId;
    public override bool Equals(object? obj) => obj is EntryLink other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(destinationConversationId, destinationEntryId);
    public static bool operator ==(EntryLink a, EntryLink b) => a.Equals(b);
    public static bool operator !=(EntryLink a, EntryLink b) => !a.Equals(b);
    public override string ToString() => $"{destinationConversationId}:{destinationEntryId}";
}
