namespace Dramalight;

/// <summary>
/// The saved player record, under "PlayerData". Field names are the saved JSON keys and their order
/// is the members' order: rename or reorder nothing; add new fields at the end.
/// </summary>
[Serializable]
public class PlayerData : IData
{
    /// <summary>The drama a fresh player starts in.</summary>
    public const string DefaultDramaName = "Larkspire";

    public int starCount;
    public int cashCount;
    public int gemCount;
    public string dramaName = DefaultDramaName;
    public List<DramaSchedule> dramaSchedule = new();
    public int buyGemToCashCount;
    public int buyGemToCashCountX3;
    public int adToGemCount = 10;
    public int adToGemAllCount;
    public int luckSpinAdCount;
    public bool luckSpinFree = true;
    public int luckSpinAdAllCount;
    public int adToStarCount = 5;
    public int cashToStarCount = 1;
    public MakeupSculptData makeupSculpt = new();
    public bool isUnlockCloset;
    public bool isNeedGems;
    public int needGemsCount = 3;
    public List<DecoratHouseData> decoratHouseDatas = new();
    public bool isDecoratStart;
    public bool isDecoratEnd;
    public bool isUnlockDeco;
    public bool isUnlockCat;
    public KeepCatData keepCatData = new();
    public bool isDecoRoomRewardGuide;
    public bool isKeepCatRewardGuide;
    public bool isKeepCatFeedGuide;
    public bool isKeepCatMoodGuide;
    public bool isDialogueGuide;
    public bool isGameCompletedGuide;
    public bool ClothChangingGuide;
    public int DecoGuide;
    public int KeepCatGuide;
    public int bePrettyGuide;
    public bool isUnlockStar;
    public bool isUnlockStory;
    public int showShopTypeCount;
    public bool isEpisodesPanel;
    public bool isFirstStartUp = true;
    public bool isGiftGem;
    public bool isDayLuckyCard;
    public string? luckyCardText;
    public bool UnlockCrossPromote;
    public bool UnlockDailyFortune;
    public bool OpenDailyFortune;
    public bool UnlockSpinPanel;
    public bool UnlockVoteStar;
    public bool OpenVoteStar;
    /// <summary>
    /// Prizes already won (a spin of the wheel is spent for each) and not yet taken from the reward
    /// pop-up: saved with the spin, struck off as the pop-up pays, paid at the next start if the game
    /// ended first.
    /// </summary>
    public List<UIManagerData.RewardItemData> unpaidRewards = new();

    /// <summary>Whether the current drama is being replayed; without progress it reads false and ignores writes.</summary>
    public bool IsRepeat
    {
        get => GetDramaSchedul()?.isRepeat ?? false;
        set
        {
            var schedule = GetDramaSchedul();
            if (schedule != null) schedule.isRepeat = value;
        }
    }

    /// <summary>The progress of the current drama, or null.</summary>
    public DramaSchedule? GetDramaSchedul() => GetDramaSchedul(dramaName);

    public DramaSchedule? GetDramaSchedul(string dramaName)
    {
        foreach (var s in dramaSchedule)
            if (s != null && string.Equals(s.dramaName, dramaName, StringComparison.Ordinal)) return s;
        return null;
    }

    /// <summary>Records the scene reached in a drama, creating the drama's progress when it has none.</summary>
    public DramaSchedule CreateSceneData(SceneData? sceneData, string dramaName, string? timelineName)
    {
        for (int i = 0; i < dramaSchedule.Count; i++)
        {
            var s = dramaSchedule[i];
            if (s == null || !string.Equals(s.dramaName, dramaName, StringComparison.Ordinal)) continue;
            s.Modify(timelineName, sceneData);
            return s;
        }
        var created = new DramaSchedule(dramaName, timelineName, sceneData);
        dramaSchedule.Add(created);
        return created;
    }

    /// <summary>The room's decoration state, created (and so saved next time) when missing.</summary>
    public DecoratHouseData GetDecoratHouse(RoomType roomType)
    {
        foreach (var d in decoratHouseDatas)
            if (d != null && d.roomType == roomType) return d;
        var created = new DecoratHouseData(roomType);
        decoratHouseDatas.Add(created);
        return created;
    }

    public void SetDecoratHouse(RoomType roomType, string decoKey, string decoValue) =>
        GetDecoratHouse(roomType).SetDecoValue(decoKey, decoValue);
}
