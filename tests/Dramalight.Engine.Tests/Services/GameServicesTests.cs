/*
 * Runs the leaderboards through loading and reporting against leaderboards.json in the data
 * folder. Load makes a board, sets its id and range, and runs frames until the callback answers,
 * because results come later than the call. The tests compare ranks and values before and after a
 * report, then cover an unreadable file and failures switched on in the settings.
 */
namespace Dramalight.Engine.Tests.Services;

/// <summary>The local game services' boards: kept in the data folder, seeded once, the best value kept.</summary>
public sealed class GameServicesTests : ServiceTestBase
{
    const string Board = "CgkIengineTestBrd1";

    (IScore[] Page, IScore? Own) Load(int count = 200)
    {
        var board = GameServices.CreateLeaderboard();
        (board.id, board.range) = (Board, new ScoreRange(0, count));
        // Null means no answer yet, which keeps a late answer apart from a failed one: the wait
        // ends on either result and the next check demands success.
        bool? ok = null;
        board.LoadScores(r => ok = r);
        Assert.True(H.RunUntil(() => ok != null, 100));
        Assert.True(ok);
        return (board.scores, board.localUserScore);
    }

    [Fact]
    public void A_board_is_seeded_once_ranked_best_first_and_a_report_keeps_the_best_value()
    {
        var (page, own) = Load();
        Assert.Null(own);
        Assert.Equal(Enumerable.Range(1, page.Length), page.Select(s => s.rank));
        // Neighbours may have equal values, but their ranks still count up by one.
        Assert.True(page.Zip(page.Skip(1)).All(p => p.First.value >= p.Second.value));

        bool? reported = null;
        // One more than the third value should put the player at rank 3, in page[2].
        GameServices.ReportScore(page[2].value + 1, Board, r => reported = r);
        Assert.True(H.RunUntil(() => reported != null, 100));
        // A lower score must not replace the better one. It is sent without a callback, so a
        // second of frames gives it time to be handled.
        GameServices.ReportScore(1, Board, null);
        H.Seconds(1f);
        (page, own) = Load();
        Assert.Equal(3, own!.rank);
        Assert.Equal(own.value, page[2].value);
        Assert.Contains(Board, File.ReadAllText(Path.Combine(H.DataDir, "leaderboards.json")));
    }

    [Fact]
    public void A_boards_file_that_does_not_read_is_kept_aside_and_the_boards_start_again()
    {
        string path = Path.Combine(H.DataDir, "leaderboards.json");
        // The JSON is cut off in the middle of an array, so it can't be parsed. The file must be
        // kept under a new name and the board seeded afresh, which the ten loaded entries show.
        File.WriteAllText(path, "{ \"boards\": [ 1, 2");
        var (page, _) = Load(10);
        Assert.Equal(10, page.Length);
        Assert.True(File.Exists(path + ".broken"));
        Assert.Single(H.Errors, e => e.Contains("the leaderboards can't be read", StringComparison.Ordinal));
    }

    [Fact]
    public void With_failures_chosen_a_load_and_a_report_answer_false_and_change_nothing()
    {
        ServiceSettings.Current.Leaderboards.LoadFails = true;
        ServiceSettings.Current.Leaderboards.ReportFails = true;
        var board = GameServices.CreateLeaderboard();
        board.id = Board;
        bool? loaded = null, reported = null;
        board.LoadScores(r => loaded = r);
        GameServices.ReportScore(99999, Board, r => reported = r);
        Assert.True(H.RunUntil(() => loaded != null && reported != null, 100));
        Assert.False(loaded!.Value || reported!.Value);
        Assert.Empty(board.scores);
        // A failed load must not seed the boards either, so no file may appear.
        Assert.False(File.Exists(Path.Combine(H.DataDir, "leaderboards.json")));
    }
}
