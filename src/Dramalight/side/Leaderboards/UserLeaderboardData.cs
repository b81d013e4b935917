using GitDownloadAssets;

namespace Dramalight;

/// <summary>One board entry: the services' score record, the owner's public profile (or none) and the rank shown.</summary>
public class UserLeaderboardData
{
    IScore? _score;
    readonly IUserProfile? _userProfile;
    long _userRank;
    Sprite? _sprite;

    public UserLeaderboardData(IScore? score, IUserProfile? userProfile)
    {
        _score = score;
        _userProfile = userProfile;
        _userRank = score?.rank ?? 0;
    }

    public IScore? GetScore => _score;
    public IUserProfile? GetUserProfile => _userProfile;
    public long GetUserValue => _score?.value ?? 0;
    public void SetUserValue(long value) { if (_score != null) _score.value = value; }
    public string GetUserName => _userProfile?.userName ?? "";
    public string GetUserID => _score?.userID ?? _userProfile?.id ?? "";
    public long GetUserRank => _userRank;
    public void SetUserRank(long rank) => _userRank = rank;
    public Texture2D? GetUserImage => _userProfile?.image;

    /// <summary>The profile's picture as a sprite, made once per entry.</summary>
    public Sprite? GetUsrtImageToSprite =>
        _sprite ??= GetUserImage is { } image ? SpriteTools.Texture2DToSprite(image) : null;

    /// <summary>Gives an entry that came without a score (a player who never voted) its first one.</summary>
    internal void SetScore(IScore score)
    {
        _score = score;
        _userRank = score.rank;
    }
}
