namespace Dramalight;

/// <summary>One drama of the catalogue: its picture, chest rewards, unlock levels and scene graph.</summary>
[Serializable]
public class DramaObjectItem
{
    public string dramaName = "";
    public Sprite? sprite;
    /// <summary>A gem chest is paid every this many completed episodes.</summary>
    public int rewardInterval = 4;
    public int rewardGemCount = 3;
    public int unlockLevel = 18;
    /// <summary>The episode number from which decoration unlocks.</summary>
    public int DecoLevel = 20;
    /// <summary>The episode number from which cat care unlocks.</summary>
    public int CatLevel = 21;
    public SceneDataGraph? dramaNameTree;

    /// <summary>The scene node for an episode key, else the drama's first scene.</summary>
    public SceneDataNode? GetEpisodeDepend(string episodePrefabl)
    {
        var graph = dramaNameTree;
        var node = graph?.FindScene(episodePrefabl);
        if (node != null) return node;
        var start = graph?.FindStartNode();
        if (start == null)
        {
            Debug.Log("未找到场景的依赖项：" + episodePrefabl);
            return null;
        }
        return start.FirstScene();
    }
}
