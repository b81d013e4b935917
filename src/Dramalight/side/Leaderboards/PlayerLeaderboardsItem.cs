namespace Dramalight;

/// <summary>The player's own row of the ranking.</summary>
public class PlayerLeaderboardsItem : LeaderboardsItemBase
{
    public void RefreshPlayerValue(long value) { }
}
