namespace Dramalight;

/// <summary>A drama's card: its cover and how far the player has come in it.</summary>
public class EpisodeItem : ScrollViewItem
{
    public Slider? epSlider;
    /// <summary>The drama's name under its cover.</summary>
    public Text? nameText;

    public override void Init()
    {
        if (nameText != null) nameText.text = epName;
        RefreshProgress();
    }

    public override void ClickButton() => SelectEpisodeButton(epName);

    public override void ItemShow() => RefreshProgress();

    void RefreshProgress()
    {
        if (epSlider == null) return;
        epSlider.maxValue = GatMaxLevel(epName);
        epSlider.value = GetLevel();
    }

    /// <summary>The drama's last episode number; 0 when it has none.</summary>
    public static int GatMaxLevel(string dramaName)
    {
        var graph = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(dramaName);
        int max = 0;
        foreach (var node in graph?.SceneNodes() ?? [])
            if (node.sceneData != null) max = Math.Max(max, node.sceneData.episodeNumber);
        return max;
    }

    /// <summary>The highest episode number among the episodes played in the card's drama; 0 without progress.</summary>
    public int GetLevel()
    {
        var schedule = DataManager._playerData.GetDramaSchedul(epName);
        if (schedule == null) return 0;
        var graph = DataManager._allConfig.dramaObjectArray.FindDramaObjectItem(epName)?.dramaNameTree;
        int level = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in graph?.SceneNodes() ?? [])
        {
            var key = node.sceneData?.episode;
            if (key == null || !seen.Add(key) || !schedule.playDramas.Contains(key)) continue;
            level = Math.Max(level, node.sceneData!.episodeNumber);
        }
        return level;
    }

    /// <summary>Makes the drama the current one and closes the carousel, which saves; the next load plays it.</summary>
    public static void SelectEpisodeButton(string dramaName)
    {
        DramaSwitch.SwitchTo(dramaName);
        DataManager._dontSaveData.loadingScene = LoadingScene.Story;
        UIManager.Close(PanelName.EpisodesPanel);
    }
}
