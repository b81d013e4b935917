namespace Dramalight;

/// <summary>Remote switches and state that lasts until the game closes; never saved.</summary>
[Serializable]
public class NotSaveData : IData
{
    /// <summary>The content being loaded begins with a dress-up requirement.</summary>
    public bool isRequirement;
    public ClothChangingRequirement? requirement;
    public LoadingScene loadingScene = LoadingScene.Story;
    /// <summary>The last move along the drama graph wrapped to its start.</summary>
    public bool isEndSceneNode;
    public ShopPosition shopPosition;
    public bool isTutorialStop = true;
    public bool interValue;
    public bool payChoiceValue;
    public bool isGameRestart = true;
    public bool interAfterRV;
    public int rvChoice;
    public bool VoteStarON;
    public bool SpinPanel_A = true;
    public bool DailyFortuneON;
    public CrossPromote CrossPromote = CrossPromote.CrossPromote_A;
    public int RankAmount = 25;
}
