/*
 * Carries one entry's values, fixed at construction except the board id and value, which are what
 * ReportScore sends on.
 */
namespace Dramalight.Engine;

/// <summary>The local game services' score record.</summary>
public sealed class LeaderboardScore : IScore
{
    public LeaderboardScore(string leaderboardID, string userID, long value, int rank)
    {
        this.leaderboardID = leaderboardID;
        this.userID = userID;
        this.value = value;
        this.rank = rank;
        // Stamped from Clock in UTC when the object is made.
        date = Clock.UtcNow.UtcDateTime;
    }

    public string leaderboardID { get; set; }
    public long value { get; set; }
    public string userID { get; }
    public DateTime date { get; }
    /// <summary>
    /// Plain digits in any system language: 2400 gives "2400".
    /// </summary>
    public string formattedValue => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public int rank { get; }

    public void ReportScore(Action<bool> callback) => GameServices.ReportScore(value, leaderboardID, callback);
}
