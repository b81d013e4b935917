namespace Dramalight.Engine;

/// <summary>Format of an advertisement in an analytics ad event; the game shows rewarded videos only.</summary>
public enum AdType
{
    RewardedVideo,
}
