namespace Dramalight.Engine;

/// <summary>A board query: set its id, scopes and range, then load; the answer fills <see cref="scores"/> and <see cref="localUserScore"/>.</summary>
public interface ILeaderboard
{
    string id { get; set; }
    UserScope userScope { get; set; }
    TimeScope timeScope { get; set; }
    ScoreRange range { get; set; }
    bool loading { get; }
    IScore[] scores { get; }
    /// <summary>The local player's own entry after a load; null when the player has none on the board.</summary>
    IScore? localUserScore { get; }
    void LoadScores(Action<bool> callback);
}
