namespace Dramalight;

/// <summary>The cat's state: worn items, room furniture, reward progress and meters.</summary>
[Serializable]
public class KeepCatData
{
    public List<string> interactArray = new();
    public string? chocker;
    public string? glasses;
    public string? hat;
    public string? bowl;
    public string? catNest;
    public string? shelf;
    /// <summary>The adoption cut-scene has played.</summary>
    public bool isAdoptCat;
    /// <summary>The player has accepted the cat.</summary>
    public bool isOnceMore;
    public int rewardLevel1 = 1;
    public float rewardEXP1;
    /// <summary>The feed meter at the last feeding.</summary>
    public float feedEXP = 50;
    /// <summary>The mood meter when mood was last raised.</summary>
    public float moodEXP = 50;
}
