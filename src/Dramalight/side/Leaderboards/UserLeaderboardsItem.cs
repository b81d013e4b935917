namespace Dramalight;

/// <summary>Another player's row of the ranking.</summary>
public class UserLeaderboardsItem : LeaderboardsItemBase { }
