namespace Dramalight.Engine;

/// <summary>
/// The local game services: leaderboards kept in a file of the data folder and seeded from content on
/// first use, the other players' public profiles with their pictures, and the local player, who is
/// always signed in. Answers come on the main thread after <see cref="LeaderboardSettings.Seconds"/> of
/// real time; load and report failures are chosen in services.json.
/// </summary>
public static class GameServices
{
    public const string LocalUserId = "g-local-player";
    const string OtherPrefix = "g-";

    static readonly ServiceRecorder Recorder = new("GameServices");
    static readonly Dictionary<string, Texture2D?> Pictures = new(StringComparer.Ordinal);
    static LeaderboardStore? _store;
    static LeaderboardSeed? _seed;

    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    public static IUserProfile localUser => Profile(LocalUserId)!;

    public static ILeaderboard CreateLeaderboard() => new Leaderboard();

    /// <summary>Reports <paramref name="score"/> as the local player's value on the board; the board keeps the best.</summary>
    public static void ReportScore(long score, string board, Action<bool>? callback)
    {
        bool fails = ServiceSettings.Current.Leaderboards.ReportFails;
        Recorder.Add("report_score", ("board", board), ("score", score), ("fails", fails));
        Answer(() =>
        {
            if (!fails) Store.Report(board ?? "", LocalUserId, score);
            callback?.Invoke(!fails);
        });
    }

    /// <summary>The public profiles of the ids it knows, in the order asked; unknown ids are left out.</summary>
    public static void LoadUsers(string[] userIds, Action<IUserProfile[]> callback)
    {
        var ids = userIds?.ToArray() ?? Array.Empty<string>();
        Recorder.Add("load_users", ("count", ids.Length));
        Answer(() => callback?.Invoke(ids.Select(Profile).OfType<IUserProfile>().ToArray()));
    }

    internal static void Load(Leaderboard query, Action<bool, IScore[], IScore?> callback)
    {
        string id = query.id ?? "";
        var range = query.range;
        bool fails = ServiceSettings.Current.Leaderboards.LoadFails;
        Recorder.Add("load_scores", ("board", id), ("from", range.from), ("count", range.count), ("fails", fails));
        Answer(() =>
        {
            if (fails) { callback(false, Array.Empty<IScore>(), null); return; }
            var ranked = Store.Ranked(id);
            int from = Math.Max(1, range.from);
            var page = ranked.Select((e, i) => (IScore)new LeaderboardScore(id, e.UserId, e.Value, i + 1))
                .Skip(from - 1).Take(Math.Max(0, range.count)).ToArray();
            int own = ranked.ToList().FindIndex(e => e.UserId == LocalUserId);
            var local = own < 0 ? null : new LeaderboardScore(id, LocalUserId, ranked[own].Value, own + 1);
            callback(true, page, local);
        });
    }

    static void Answer(Action action) => ServiceTimers.PostAfter(ServiceSettings.Current.Leaderboards.Seconds, action);

    static LeaderboardStore Store => _store ??= new LeaderboardStore(LeaderboardStore.DefaultPath, SeedBoard);

    static LeaderboardSeed Seed => _seed ??= Resources.Load<LeaderboardSeed>(LeaderboardSeed.ResourcePath) ?? Fallback();

    static LeaderboardSeed Fallback()
    {
        Debug.LogError($"Resources/{LeaderboardSeed.ResourcePath}: the leaderboards' seed is missing; boards start with the default players");
        return ScriptableObject.CreateInstance<LeaderboardSeed>();
    }

    /// <summary>The places of a new board: values fall by the step but repeat at the tie places; the local player takes its place.</summary>
    static IEnumerable<(string, long)> SeedBoard(string boardId)
    {
        var board = Seed.Board(boardId);
        int places = Math.Max(0, board.others) + (board.localRank > 0 ? 1 : 0);
        long value = board.top;
        int other = 0;
        for (int place = 1; place <= places; place++)
        {
            if (place > 1 && !board.ties.Contains(place)) value = Math.Max(1, value - board.step);
            if (place == board.localRank) yield return (LocalUserId, value);
            else yield return (OtherPrefix + (other++ + board.rotation).ToString("000", System.Globalization.CultureInfo.InvariantCulture), value);
        }
    }

    static IUserProfile? Profile(string id)
    {
        var seed = Seed;
        if (id == LocalUserId) return new UserProfile(id, seed.localName, Picture(seed.localPicture));
        if (!id.StartsWith(OtherPrefix, StringComparison.Ordinal) || !int.TryParse(id.AsSpan(OtherPrefix.Length), out int n) || n < 0) return null;
        if (seed.firstNames.Count == 0) return new UserProfile(id, id, null);
        string first = seed.firstNames[n % seed.firstNames.Count];
        string initials = seed.initials.Length > 0 ? seed.initials : "A";
        string name = $"{first} {initials[n / seed.firstNames.Count % initials.Length]}.";
        var picture = seed.pictures.Count > 0 ? Picture(seed.pictures[n % seed.pictures.Count]) : null;
        return new UserProfile(id, name, picture);
    }

    // One texture per picture for the run: every profile of a player hands over the same one.
    static Texture2D? Picture(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!Pictures.TryGetValue(path, out var texture))
            Pictures[path] = texture = Resources.Load<Texture2D>(path);
        return texture;
    }

    internal static void Reset()
    {
        Recorder.Clear();
        Pictures.Clear();
        _store = null;
        _seed = null;
    }
}
