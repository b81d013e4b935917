namespace Dramalight;

/// <summary>
/// The player's position in the current drama's scene graph: found again from the saved progress at
/// start, moved along the graph by branch when an episode ends, and sent back to the first scene when
/// the drama is over.
/// </summary>
public static class SceneLoading
{
    static bool isInit;
    static SceneDataNode? currentlySceneNode;

    public static bool IsInit => isInit;

    public static SceneDataNode? GetCurrentlyScene => currentlySceneNode;

    static PlayerData Player => DataManager._playerData;

    static SceneDataGraph? CurrentGraph => DataManager._allConfig.dramaObjectArray.GetDramaNameTree(Player.dramaName);

    /// <summary>Finds the current node once per run.</summary>
    public static void Init()
    {
        if (isInit) return;
        SetCurrentlySceneNode();
        if (currentlySceneNode != null) Debug.Log("当前的场景:" + currentlySceneNode.sceneData.episode);
        else Debug.LogError($"Drama \"{Player.dramaName}\" has no scene to start from");
        isInit = true;
    }

    /// <summary>Finds the current node from the saved progress, starting the drama's progress when it has none.</summary>
    public static void SetCurrentlySceneNode()
    {
        currentlySceneNode = null;
        string dramaName = Player.dramaName;
        var schedule = Player.GetDramaSchedul() ?? Player.CreateSceneData(null, dramaName, null);
        if (schedule.sceneData == null)
        {
            StartFromFirstScene(dramaName);
            return;
        }
        string saved = schedule.sceneData.episode;
        currentlySceneNode = CurrentGraph?.FindScene(saved);
        if (currentlySceneNode != null) return;
        // The lost scene was never played through: it must not enter the played list on the way back to the start.
        schedule.sceneData = null;
        StartFromFirstScene(dramaName);
        Debug.LogError($"获取当前节点失败，没有这个节点,重新找节点... \"{LogText.Printable(saved, 100)}\"");
    }

    static void StartFromFirstScene(string dramaName)
    {
        currentlySceneNode = ReturnStartNode();
        if (currentlySceneNode != null) Player.CreateSceneData(currentlySceneNode.sceneData, dramaName, null);
    }

    /// <summary>The first scene of the current drama: the node at the start node's first connection.</summary>
    public static SceneDataNode? ReturnStartNode()
    {
        var first = CurrentGraph?.FindStartNode()?.FirstScene();
        if (first == null) Debug.LogError("获取初始节点失败");
        return first;
    }

    /// <summary>The node to load for the current position (the first scene when the position is lost).</summary>
    public static SceneDataNode? GetEpisodeDepend()
    {
        var item = DataManager._allConfig.dramaObjectArray.GetDramaObjectItem(Player.dramaName);
        return item?.GetEpisodeDepend(currentlySceneNode?.sceneData.episode ?? "");
    }

    /// <summary>
    /// Moves on after an episode to the first successor on <paramref name="plotBranch"/>; with none the
    /// drama is over and the position goes back to its first scene. True when the drama wrapped.
    /// </summary>
    public static bool NextSceneNode(string? timelineName, PlotBranch plotBranch)
    {
        var current = currentlySceneNode;
        if (current == null)
        {
            Debug.LogError("当前节为空！");
            return false;
        }
        string dramaName = Player.dramaName;
        var successors = current.Successors();
        foreach (var next in successors)
        {
            if (next is not SceneDataNode scene || scene.sceneData.plotBranch != plotBranch) continue;
            currentlySceneNode = scene;
            Player.CreateSceneData(scene.sceneData, dramaName, timelineName);
            return false;
        }
        if (successors.Count > 0)
            Debug.Log("最后的场景或没有找到分支！/n" + current.sceneData.episode + "-->" + plotBranch);

        currentlySceneNode = ReturnStartNode();
        Player.IsRepeat = true;
        if (currentlySceneNode != null) Player.CreateSceneData(currentlySceneNode.sceneData, dramaName, timelineName);
        return true;
    }

    /// <summary>
    /// Back to the current drama's first scene, as at the drama's end, and the drama is replayed from
    /// there: the way on when the scene the position stands on has no content in this version. The scene
    /// left behind was never played, so it is not recorded as played. False when the drama has no first scene.
    /// </summary>
    public static bool ReplayFromStart()
    {
        var first = ReturnStartNode();
        if (first == null) return false;
        currentlySceneNode = first;
        if (Player.GetDramaSchedul() is { } schedule) schedule.sceneData = null;
        Player.CreateSceneData(first.sceneData, Player.dramaName, null);
        Player.IsRepeat = true;
        return true;
    }

    /// <summary>Jumps to the scene node with that episode key (debugging); the branch is not used.</summary>
    public static bool SetSceneNode(string sceneName, string? timelineGroupName, PlotBranch plotBranch)
    {
        _ = plotBranch;
        var node = CurrentGraph?.FindScene(sceneName);
        if (node == null) return false;
        currentlySceneNode = node;
        Player.CreateSceneData(node.sceneData, Player.dramaName, timelineGroupName);
        return true;
    }

    internal static void Reset()
    {
        isInit = false;
        currentlySceneNode = null;
    }
}
