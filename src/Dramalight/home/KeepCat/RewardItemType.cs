namespace Dramalight.KeepCat;

/// <summary>What a reward of the cat room raises: the EXP bar, the feed meter or the mood meter.</summary>
public enum RewardItemType
{
    EXP = 0,
    Feed = 1,
    Mood = 2,
}
