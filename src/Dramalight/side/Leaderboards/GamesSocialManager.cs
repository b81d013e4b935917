namespace Dramalight;

/// <summary>
/// The game's one contact with the platform's game services: reports the local player's score on a
/// board and loads a board's best entries with the local player's own entry and the public profiles.
/// The platform signs the player in; every answer arrives on the main thread.
/// </summary>
public class GamesSocialManager : MonoBehaviour
{
    public const string ObjectName = "GamesSocialManager";

    static GamesSocialManager? _social;

    bool _isInit;
    readonly List<UserLeaderboardData> userLeaderboardDatas = new();

    public static GamesSocialManager GamesSocial
    {
        get
        {
            if (!_social.IsAlive())
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                _social = go.AddComponent<GamesSocialManager>();
            }
            return _social;
        }
    }

    public bool IsInit => _isInit;
    public IScore[] GetScoreData => userLeaderboardDatas.Select(d => d.GetScore).OfType<IScore>().ToArray();

    protected override void Awake()
    {
        if (!_social.IsAlive()) _social = this;
    }

    protected override void OnDestroy()
    {
        if (_social == this) _social = null;
    }

    public void Init() { }

    public void ReportProgress(string key, long count) =>
        GameServices.ReportScore(count, key, ok => { if (!ok) Debug.LogError("排行榜上传失败！"); });

    /// <summary>The board's first <paramref name="max"/> entries with profiles, and the local player's own entry (both answers, in either order).</summary>
    public void LoadScores(string key, int max, Action<List<UserLeaderboardData>> loadingCallback, Action<UserLeaderboardData> playDataCallback)
    {
        var board = Query(key, max);
        board.LoadScores(ok =>
        {
            if (!ok) { Debug.LogError("加载数据失败！！！" + key); return; }
            var own = board.localUserScore;
            // A player with no entry yet still has a profile: ask by the signed-in player's id.
            string ownId = own?.userID ?? GameServices.localUser.id;
            GameServices.LoadUsers(new[] { ownId }, profiles =>
                playDataCallback?.Invoke(new UserLeaderboardData(own, FindUser(profiles, ownId))));
            var scores = board.scores;
            GameServices.LoadUsers(scores.Select(s => s.userID).ToArray(), profiles =>
                loadingCallback?.Invoke(scores.Select(s => new UserLeaderboardData(s, FindUser(profiles, s.userID))).ToList()));
        });
    }

    /// <summary>The board's first <paramref name="max"/> score records and the local player's own, without profiles.</summary>
    public void LoadScores(string key, int max, Action<List<IScore>, IScore?> loadingCallback)
    {
        var board = Query(key, max);
        board.LoadScores(ok =>
        {
            if (!ok) { Debug.LogError("加载数据失败！！！" + key); return; }
            loadingCallback?.Invoke(board.scores.ToList(), board.localUserScore);
        });
    }

    public static IUserProfile? FindUser(IUserProfile[] profiles, string userID) =>
        profiles?.FirstOrDefault(p => p != null && p.id == userID);

    static ILeaderboard Query(string key, int max)
    {
        var board = GameServices.CreateLeaderboard();
        board.id = key;
        board.timeScope = TimeScope.AllTime;
        board.userScope = UserScope.Global;
        board.range = new ScoreRange(0, max);
        return board;
    }
}
