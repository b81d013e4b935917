namespace Dramalight.Engine;

/// <summary>
/// What the local game services' console holds before anyone plays: the other players (names made from
/// the lists, pictures by path) and, per board id, how their entries stand. A board not listed gets the
/// default layout without the local player. Read from Resources/GameServices/Leaderboards.
/// </summary>
public class LeaderboardSeed : ScriptableObject
{
    public const string ResourcePath = "GameServices/Leaderboards";

    public List<string> firstNames = new();
    /// <summary>Each a letter: the second part of a generated name ("Ava K.").</summary>
    public string initials = "ABCDEFGHJKLMNPRSTVW";
    public List<string> pictures = new();
    public string localName = "You";
    public string localPicture = "";
    public List<LeaderboardSeedBoard> boards = new();
    public LeaderboardSeedBoard fallback = new() { others = 60, top = 2400, step = 23 };

    public LeaderboardSeedBoard Board(string id) => boards.FirstOrDefault(b => b.id == id) ?? fallback;
}

/// <summary>
/// One board's first state: <see cref="others"/> other players, the best on <see cref="top"/> and each
/// next one <see cref="step"/> lower, except at the places of <see cref="ties"/> (1 is the best), which
/// equal the place above. The local player takes place <see cref="localRank"/> (0: not on the board).
/// </summary>
[Serializable]
public class LeaderboardSeedBoard
{
    public string id = "";
    public int others = 60;
    public long top = 2400;
    public long step = 23;
    public List<int> ties = new();
    public int localRank;
    /// <summary>Shifts which players fill the board, so boards are not copies of each other.</summary>
    public int rotation;
}
