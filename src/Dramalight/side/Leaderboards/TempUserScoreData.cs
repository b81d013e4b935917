/*
 * Holds a made-up board entry in memory, acting as score record and profile at once, with one
 * string serving as user id, profile id and name.
 */
namespace Dramalight;

/// <summary>A local entry that answers the services' score-record and profile questions by itself.</summary>
public class TempUserScoreData : IScore, IUserProfile
{
    string _leaderboardID = "";
    long _value;
    readonly string _userID;
    int _rank;

    public TempUserScoreData(string id)
    {
        _userID = "A" + id;
        // The starting value is random, so two entries made with the same id can differ.
        _value = RandomSource.Range(1, 31);
    }

    public string leaderboardID { get => _leaderboardID; set => _leaderboardID = value; }
    public long value { get => _value; set => _value = value; }
    public string userID => _userID;
    public DateTime date => Clock.UtcNow.UtcDateTime;
    public string formattedValue => "";
    public int rank => _rank;
    public void setRank(int rank) => _rank = rank;
    public void ReportScore(Action<bool> callback) { }

    public string userName => _userID;
    public string id => _userID;
    public bool isFriend => false;
    public UserState state => UserState.Playing;
    /// <summary>
    /// With no image, UserLeaderboardData makes no sprite and the row keeps its default picture.
    /// </summary>
    public Texture2D? image => null;
}
