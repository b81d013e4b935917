namespace Dramalight;

/// <summary>The payload of one scene node: which episode it is and what it needs.</summary>
[Serializable]
public class SceneData
{
    public PlotBranch plotBranch = PlotBranch.A;
    /// <summary>Unique within a drama; also the name of the episode's timeline template.</summary>
    public string episode = "New Scene";
    public int episodeNumber;
    /// <summary>Scene templates the episode needs, relative to the episode folder.</summary>
    public List<string> dependPrefabs = new();
    /// <summary>The episode's timeline groups, offered as jump targets when debugging.</summary>
    public List<string> timelinePrefabs = new();
    public bool isStartClothChanging;
    public ClothChangingRequirement? requirement;
}
