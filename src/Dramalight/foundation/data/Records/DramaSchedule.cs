namespace Dramalight;

/// <summary>The player's progress in one drama.</summary>
[Serializable]
public class DramaSchedule
{
    public string dramaName;
    /// <summary>The timeline group to play next inside the current scene node.</summary>
    public string? timelineName;
    public int dramaLevel = 1;
    /// <summary>Progress toward the next gem chest.</summary>
    public int rewardIndex;
    public SceneData? sceneData;
    /// <summary>Episode keys of the scene nodes left so far, each once.</summary>
    public List<string> playDramas = new();
    public List<Favorability> favorabilities = new();
    /// <summary>The drama has wrapped to its start and is being replayed.</summary>
    public bool isRepeat;
    /// <summary>The rewards of the episode just completed while its end panel has not paid them yet.</summary>
    public UnpaidEpisodeReward unpaidReward = new();

    /// <summary>For the JSON reader, which fills the fields afterwards.</summary>
    public DramaSchedule() : this("", null, null) { }

    public DramaSchedule(string dramaName, string? timelineName, SceneData? sceneData)
    {
        this.dramaName = dramaName;
        this.timelineName = timelineName;
        this.sceneData = sceneData;
    }

    /// <summary>Moves to another scene; the scene being left is recorded as played.</summary>
    public void Modify(string? timelineName, SceneData? sceneData)
    {
        if (sceneData != null) AddPlayDrama();
        this.sceneData = sceneData;
        this.timelineName = timelineName;
    }

    public void AddPlayDrama()
    {
        if (sceneData == null) return;
        var key = sceneData.episode;
        if (string.IsNullOrEmpty(key) || playDramas.Contains(key)) return;
        playDramas.Add(key);
    }

    public void PlusFavorability(string name)
    {
        foreach (var f in favorabilities)
        {
            if (f == null || !string.Equals(f.name, name, StringComparison.Ordinal)) continue;
            f.value += 1;
            return;
        }
        favorabilities.Add(new Favorability { name = name, value = 1 });
    }
}
