namespace Dramalight;

/// <summary>A room's cut-scenes: position 0 opens its first (external) phase, position 1 its second.</summary>
[Serializable]
public class DecoRoomTimeline
{
    public RoomType roomType;
    public List<TimelinePlayer> timelinePlayers = new();
}
