/*
 * Holds a player's id, name and optional picture, fixed at construction; friendship and presence
 * are constants, so each profile reads as online and no friend.
 */
namespace Dramalight.Engine;

/// <summary>The local game services' public profile.</summary>
public sealed class UserProfile : IUserProfile
{
    public UserProfile(string id, string userName, Texture2D? image)
    {
        this.id = id;
        this.userName = userName;
        this.image = image;
    }

    public string userName { get; }
    public string id { get; }
    public bool isFriend => false;
    public UserState state => UserState.Online;
    public Texture2D? image { get; }
}
