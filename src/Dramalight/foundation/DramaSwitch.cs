namespace Dramalight;

/// <summary>
/// Changes of the current drama that must not reach the content already running (a deep link resolved
/// mid-episode would otherwise make the episode write its progress into the other drama's record).
/// Before the first content is chosen a change applies at once; after that it waits for the next load.
/// A waiting change is kept in the settings store under <see cref="PendingKey"/> (the saved records
/// keep their shape) until a save has written the player record after it applied, so quitting in
/// between loses nothing. Wherever the next content is chosen, the story position is found again
/// when it does not belong to the current drama.
/// </summary>
public static class DramaSwitch
{
    public const string PendingKey = "Pending Drama";

    static string? pending;
    static bool contentChosen;
    // The stored change reached the player record in memory; the next save makes it durable.
    static bool appliedUnsaved;

    /// <summary>The drama the next load switches to, or null.</summary>
    public static string? Pending => pending;

    static PlayerData Player => DataManager._playerData;

    /// <summary>Makes <paramref name="dramaName"/> the current drama: at once before any content has been chosen, otherwise from the next load on.</summary>
    public static void SwitchTo(string dramaName)
    {
        if (!contentChosen)
        {
            Player.dramaName = dramaName;
            return;
        }
        pending = dramaName;
        PlayerPrefs.SetString(PendingKey, dramaName);
        Debug.Log($"DramaSwitch: the next load plays \"{dramaName}\"");
    }

    /// <summary>
    /// Called just before the next content is chosen: takes a waiting change, then finds the position
    /// again when the current drama has no progress yet or the position is still in another drama's graph.
    /// </summary>
    public static void BeforeLoad()
    {
        contentChosen = true;
        string? waiting = pending ?? Stored();
        if (waiting != null)
        {
            Player.dramaName = waiting;
            pending = null;
            appliedUnsaved = true;
        }
        var graph = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(Player.dramaName);
        var node = SceneLoading.GetCurrentlyScene;
        if (Player.GetDramaSchedul() == null || node == null || node.graph != graph)
            SceneLoading.SetCurrentlySceneNode();
    }

    /// <summary>After the records were written: a change that applied is in the player record now, so the store lets it go.</summary>
    public static void AfterSave()
    {
        if (!appliedUnsaved) return;
        appliedUnsaved = false;
        if (pending == null) PlayerPrefs.DeleteKey(PendingKey);
    }

    // A change left by an earlier run that quit before its next load; one the catalogue lacks is dropped.
    static string? Stored()
    {
        string stored = PlayerPrefs.GetString(PendingKey, "");
        if (stored.Length == 0) return null;
        if (DataManager._allConfig.dramaObjectArray.FindDramaObjectItem(stored) != null) return stored;
        Debug.LogError($"DramaSwitch: the waiting drama \"{string.Concat(stored.Select(c => char.IsControl(c) ? '?' : c))}\" is not in the drama catalogue; it is dropped");
        PlayerPrefs.DeleteKey(PendingKey);
        return null;
    }

    internal static void Reset()
    {
        pending = null;
        contentChosen = false;
        appliedUnsaved = false;
    }
}
