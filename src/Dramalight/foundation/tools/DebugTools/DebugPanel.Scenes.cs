namespace Dramalight;

public partial class DebugPanel
{
    /// <summary>The drama whose rows are listed.</summary>
    public string SelectedDrama
    {
        get
        {
            int index = dramaDropdown != null ? dramaDropdown.value : 0;
            return index >= 0 && index < dramaObjectArray.Count ? dramaObjectArray[index].dramaName : DataManager._playerData.dramaName;
        }
    }

    /// <summary>One row per scene node of the drama (one per timeline group where it has them), by episode number; number 0 stays hidden.</summary>
    public void CreadeSceneItems(int index)
    {
        foreach (var row in showSceneItemPool)
        {
            if (!row.IsAlive()) continue;
            row.gameObject.SetActive(false);
            sceneItemPool.Add(row);
        }
        showSceneItemPool.Clear();
        if (index < 0 || index >= dramaObjectArray.Count) return;

        foreach (var node in dramaObjectArray[index].dramaNameTree?.SceneNodes() ?? [])
        {
            var data = node.sceneData;
            if (data == null) continue;
            if (data.timelinePrefabs.Count == 0) AddRow(data.episode, "", data.episodeNumber);
            else foreach (var group in data.timelinePrefabs) AddRow(data.episode, group, data.episodeNumber);
        }

        var ordered = showSceneItemPool.OrderBy(r => r.number).ToList();
        showSceneItemPool.Clear();
        showSceneItemPool.AddRange(ordered);
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].number == 0) ordered[i].gameObject.SetActive(false);
            ordered[i].transform.SetSiblingIndex(i);
        }
    }

    void AddRow(string sceneName, string timelineGroupName, int number)
    {
        DebugSceneItem? row = null;
        while (sceneItemPool.Count > 0 && row == null)
        {
            var free = sceneItemPool[0];
            sceneItemPool.RemoveAt(0);
            if (free.IsAlive()) row = free;
        }
        if (row != null) row.Refresh(sceneName, timelineGroupName, number);
        else
        {
            if (sceneNameItem == null || sceneItemGroup == null) return;
            row = Instantiate(sceneNameItem.gameObject, sceneItemGroup, worldPositionStays: false).GetComponent<DebugSceneItem>()!;
            row.Init(this, sceneName, timelineGroupName, number);
        }
        showSceneItemPool.Add(row);
    }

    /// <summary>
    /// Jumps to a scene node of the listed drama and loads it. The position is saved only when the node
    /// is in that drama's graph; a jump is no episode played, so the drama's level stays.
    /// </summary>
    public void LoadingScene(string sceneName, string? timelineGroupName)
    {
        string drama = SelectedDrama;
        var node = DataManager._allConfig.dramaObjectArray.FindDramaObjectItem(drama)?.dramaNameTree?.FindScene(sceneName);
        if (node == null)
        {
            Debug.LogError($"DebugPanel: drama \"{drama}\" has no scene \"{LogText.Printable(sceneName, 100)}\"; nothing is loaded");
            return;
        }
        string? group = string.IsNullOrEmpty(timelineGroupName) ? null : timelineGroupName;
        UIManager.Close(PanelName.LoadingPanel);
        InstEvent?.Invoke();
        if (string.Equals(drama, DataManager._playerData.dramaName, StringComparison.Ordinal)) SceneLoading.SetSceneNode(sceneName, group, PlotBranch.A);
        else DataManager._playerData.CreateSceneData(node.sceneData, drama, group);
        // The drama of the row is the one loaded, whatever another panel chose before.
        DramaSwitch.SwitchTo(drama);
        DataManager._dontSaveData.loadingScene = global::Dramalight.LoadingScene.Story;
        UIManager.Open(PanelName.LoadingPanel);
    }
}
