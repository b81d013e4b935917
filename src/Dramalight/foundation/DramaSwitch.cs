namespace Dramalight;

/// <summary>
/// Changes of the current drama that must not reach the content already running (a deep link resolved
/// mid-episode would otherwise make the episode write its progress into the other drama's record).
/// Before the first content is chosen a change applies at once; after that it waits for the next load.
/// Wherever the next content is chosen, the story position is found again when it does not belong to
/// the current drama.
/// </summary>
public static class DramaSwitch
{
    static string? pending;
    static bool contentChosen;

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
        Debug.Log($"DramaSwitch: the next load plays \"{dramaName}\"");
    }

    /// <summary>
    /// Called just before the next content is chosen: takes a waiting change, then finds the position
    /// again when the current drama has no progress yet or the position is still in another drama's graph.
    /// </summary>
    public static void BeforeLoad()
    {
        contentChosen = true;
        if (pending != null)
        {
            Player.dramaName = pending;
            pending = null;
        }
        var graph = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(Player.dramaName);
        var node = SceneLoading.GetCurrentlyScene;
        if (Player.GetDramaSchedul() == null || node == null || node.graph != graph)
            SceneLoading.SetCurrentlySceneNode();
    }

    internal static void Reset()
    {
        pending = null;
        contentChosen = false;
    }
}
