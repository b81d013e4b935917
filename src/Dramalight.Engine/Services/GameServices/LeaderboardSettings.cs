namespace Dramalight.Engine;

/// <summary>
/// The leaderboards: the game's three board ids (18 characters each, as the console issues them) and
/// the outcomes the local game services play.
/// </summary>
public sealed class LeaderboardSettings
{
    public string Universal { get; set; } = "CgkIdl0RdUniversal";
    public string Rhett { get; set; } = "CgkIdl0RdRhettVote";
    public string Andy { get; set; } = "CgkIdl0RdAndyVotes";
    /// <summary>Every board load fails.</summary>
    public bool LoadFails { get; set; }
    /// <summary>Every score report fails.</summary>
    public bool ReportFails { get; set; }
    /// <summary>Real seconds before the services answer.</summary>
    public float Seconds { get; set; } = 0.3f;
}
