namespace Dramalight.Engine;

/// <summary>Writes that belong together (a payment and its date stamp, the records of one save) land in one transaction.</summary>
public static partial class PlayerPrefs
{
    static Dictionary<string, string?>? _group;
    static bool _groupDeletesAll;

    /// <summary>
    /// Runs <paramref name="writes"/> with every set, delete and delete-all made inside it held back
    /// (reads inside see them), then writes them all in one transaction: after a kill the file holds
    /// all of them or none. A group inside a group lands with the outermost one. When the action
    /// throws, the writes it made are dropped and the exception goes on.
    /// </summary>
    public static void Together(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        var outer = _group;
        // An inner group that throws takes back only its own writes; the outer one may still go on.
        var before = outer == null ? null : new Dictionary<string, string?>(outer, StringComparer.Ordinal);
        bool deletedAllBefore = _groupDeletesAll;
        var group = outer ?? new Dictionary<string, string?>(StringComparer.Ordinal);
        _group = group;
        try
        {
            writes();
        }
        catch
        {
            if (outer == null) EndGroup(group);
            else if (ReferenceEquals(_group, group))
            {
                group.Clear();
                foreach (var (key, value) in before!) group[key] = value;
                _groupDeletesAll = deletedAllBefore;
            }
            throw;
        }
        if (outer != null) return;
        bool deletesAll = _groupDeletesAll;
        // A reset inside the group has dropped it with everything else.
        if (!EndGroup(group)) return;
        WriteGroup(group, deletesAll);
    }

    static bool EndGroup(Dictionary<string, string?> group)
    {
        if (!ReferenceEquals(_group, group)) return false;
        _group = null;
        _groupDeletesAll = false;
        return true;
    }

    static void ResetGroup()
    {
        _group = null;
        _groupDeletesAll = false;
    }

    static bool TryGroup(string key, out string? value)
    {
        value = null;
        if (_group == null) return false;
        if (_group.TryGetValue(key, out value)) return true;
        return _groupDeletesAll;
    }

    /// <summary>Holds a write back when a group is open.</summary>
    static bool HeldInGroup(string key, string? value)
    {
        if (_group == null) return false;
        _group[key] = value;
        return true;
    }

    static bool DeleteAllHeldInGroup()
    {
        if (_group == null) return false;
        _group.Clear();
        _groupDeletesAll = true;
        return true;
    }

    /// <summary>The group's end: one transaction, or, while the file is locked or the disk full, kept with the other waiting writes.</summary>
    static void WriteGroup(Dictionary<string, string?> group, bool deletesAll)
    {
        if (group.Count == 0 && !deletesAll) return;
        if (HasPending) { KeepGroup(group, deletesAll); return; }
        WriteOrKeep(
            () => Store.SetMany(group.ToArray(), deleteAllFirst: deletesAll),
            () => KeepGroup(group, deletesAll),
            () => $"write {group.Count} setting(s) together ({string.Join(", ", group.Keys.Select(k => $"'{LogText.Printable(k)}'"))})");
    }

    static void KeepGroup(Dictionary<string, string?> group, bool deletesAll)
    {
        if (deletesAll) DropPendingForDeleteAll();
        foreach (var (key, value) in group) Keep(key, value);
    }
}
