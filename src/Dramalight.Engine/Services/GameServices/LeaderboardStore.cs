using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// The boards of the local game services, kept in leaderboards.json in the data folder: per board id its
/// entries (user id and value) in the order they were made. A board is seeded on its first use. The file
/// is written whole under a temporary name and moved into place, so a crash never leaves half a file;
/// one that can't be read is kept aside and the boards start again from the seed.
/// </summary>
internal sealed class LeaderboardStore
{
    public const string FileName = "leaderboards.json";

    sealed class Entry
    {
        public string userID { get; set; } = "";
        public long value { get; set; }
    }

    sealed class FileShape
    {
        public Dictionary<string, List<Entry>> boards { get; set; } = new(StringComparer.Ordinal);
    }

    readonly string _path;
    readonly Func<string, IEnumerable<(string UserId, long Value)>> _seed;
    FileShape? _data;

    public LeaderboardStore(string path, Func<string, IEnumerable<(string UserId, long Value)>> seed)
    {
        _path = path;
        _seed = seed;
    }

    public static string DefaultPath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The board's entries, best first; equal values keep the order they were made in.</summary>
    public IReadOnlyList<(string UserId, long Value)> Ranked(string boardId) =>
        Board(boardId).Select(e => (e.userID, e.value)).OrderByDescending(e => e.value).ToList();

    /// <summary>Raises the user's entry to <paramref name="value"/> (a lower value keeps the best), adding it when missing.</summary>
    public void Report(string boardId, string userId, long value)
    {
        var board = Board(boardId);
        var entry = board.FirstOrDefault(e => e.userID == userId);
        if (entry == null) board.Add(new Entry { userID = userId, value = value });
        else entry.value = Math.Max(entry.value, value);
        Save();
    }

    List<Entry> Board(string boardId)
    {
        var data = _data ??= Read();
        if (data.boards.TryGetValue(boardId, out var board)) return board;
        board = _seed(boardId).Select(e => new Entry { userID = e.UserId, value = e.Value }).ToList();
        data.boards[boardId] = board;
        Save();
        return board;
    }

    FileShape Read()
    {
        if (!File.Exists(_path)) return new FileShape();
        try
        {
            var shape = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(_path));
            if (shape?.boards != null && shape.boards.Values.All(b => b != null && b.All(e => e != null)))
                return new FileShape { boards = new Dictionary<string, List<Entry>>(shape.boards, StringComparer.Ordinal) };
            throw new JsonException("not a boards file");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            string aside = _path + ".broken";
            Debug.LogError($"{_path}: the leaderboards can't be read ({ex.Message}); kept as {aside}, the boards start again");
            try { File.Move(_path, aside, overwrite: true); }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { Debug.LogError($"{_path}: {moveEx.Message}"); }
            return new FileShape();
        }
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_data));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{_path}: the leaderboards can't be written ({ex.Message}); the change lasts until the game closes");
        }
    }
}
