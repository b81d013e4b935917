/*
 * Holds one query's filters and its last answer; LoadScores hands the whole object to
 * GameServices, whose reply is written back into it.
 */
namespace Dramalight.Engine;

/// <summary>The local game services' board query.</summary>
internal sealed class Leaderboard : ILeaderboard
{
    public string id { get; set; } = "";
    public UserScope userScope { get; set; } = UserScope.Global;
    public TimeScope timeScope { get; set; } = TimeScope.AllTime;
    public ScoreRange range { get; set; } = new(1, 10);
    public bool loading { get; private set; }
    public IScore[] scores { get; private set; } = Array.Empty<IScore>();
    public IScore? localUserScore { get; private set; }

    public void LoadScores(Action<bool> callback)
    {
        loading = true;
        GameServices.Load(this, (ok, page, own) =>
        {
            loading = false;
            // A failed load keeps the previous page and own entry; loading is already cleared when
            // the caller hears.
            if (ok) (scores, localUserScore) = (page, own);
            callback?.Invoke(ok);
        });
    }
}
