namespace Dramalight.Engine;

/// <summary>A player's public profile: name, id and picture (none while it has not been loaded).</summary>
public interface IUserProfile
{
    string userName { get; }
    string id { get; }
    bool isFriend { get; }
    UserState state { get; }
    Texture2D? image { get; }
}
