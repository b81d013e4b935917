namespace Dramalight.Engine;

/// <summary>One entry of a leaderboard as the game services hand it over.</summary>
public interface IScore
{
    string leaderboardID { get; set; }
    long value { get; set; }
    string userID { get; }
    DateTime date { get; }
    string formattedValue { get; }
    /// <summary>1 for the best entry; 0 when the entry has no place on the board.</summary>
    int rank { get; }
    /// <summary>Reports <see cref="value"/> on <see cref="leaderboardID"/> for the local player.</summary>
    void ReportScore(Action<bool> callback);
}
