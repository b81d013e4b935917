/*
 * Tests the voting panel against local game services whose boards already hold scores. OpenLoaded
 * is the usual way in: it sets how many rows to load, opens the panel and waits until the loading
 * cover is gone. A vote is then followed through the star count, the ratio bar, the ranking rows,
 * the reported scores and, after a restart, the saved state. The loading tests open the panel
 * themselves, because there the cover is meant to stay up. Service settings steer delays, failures
 * and the board used, and have to be set before the opening they are meant to affect.
 */
namespace Dramalight.Tests.Side;

/// <summary>The voting panel on the shipped template and the local game services' seeded boards.</summary>
public sealed class LeaderboardsPanelTests
{
    const string Root = "UI Manager/Layer 2 Popup/LeaderboardsPanel";
    const string AndyVote = Root + "/Vote/AndyCard/Vote";
    const string RhettVote = Root + "/Vote/RhettCard/Vote";
    const string Retry = Root + "/Loading/Retry";
    const string HeaderRank = Root + "/Ranking/Handle/Rank";
    /// <summary>
    /// The first board ranks the players by their total votes; the other two hold the votes for one
    /// side each.
    /// </summary>
    const string Universal = "CgkIdl0RdUniversal", Rhett = "CgkIdl0RdRhettVote", Andy = "CgkIdl0RdAndyVotes";

    /// <summary>
    /// The row amount is set before opening, because the load uses it. Both the end flag and the
    /// hidden cover are awaited, and the half second after them lets the panel settle before
    /// anything is clicked.
    /// </summary>
    static LeaderboardsPanel OpenLoaded(SideStage stage, int rankAmount = 100)
    {
        DataManager._dontSaveData.RankAmount = rankAmount;
        var panel = stage.Open<LeaderboardsPanel>(PanelName.LeaderboardsPanel);
        Assert.True(stage.H.RunUntil(() => panel.IsLoadingEnd && !panel.loadingPanel!.activeSelf, 600), "the boards never loaded");
        stage.H.Seconds(0.5f);
        return panel;
    }

    /// <summary>
    /// Reads the recorded service calls, so it shows what was sent, whether or not the service
    /// accepted it. Scores are converted to long so that they can be compared with the panel's
    /// values.
    /// </summary>
    static List<(string Board, long Score)> Reports() =>
        GameServices.Calls.Where(c => c.Kind == "report_score").Select(c => ((string)c.Fields["board"]!, Convert.ToInt64(c.Fields["score"]))).ToList();

    [Fact]
    public void A_vote_spends_a_star_moves_the_bar_and_the_board_and_survives_a_restart()
    {
        using var stage = SideStage.Start(nameof(A_vote_spends_a_star_moves_the_bar_and_the_board_and_survives_a_restart));
        SideStage.Player.starCount = 3;
        var panel = OpenLoaded(stage);
        var votes = panel.voteGroup!;
        var ranking = panel.leaderboardGroup!;
        long andy = votes.voteVolue_Andy, rhett = votes.voteVolue_Rhett;
        long total = panel.playerData!.GetUserValue;
        Assert.Equal("99", SideStage.TextAt(HeaderRank));
        // The list counts from zero, so place 99 is index 98.
        Assert.Equal(98, ranking.ShownItems.ToList().IndexOf(ranking.PlayerItem!));
        float bar = votes.voteRatioSlider!.value;
        // The bar is Andy's share of all votes: 30 against 10 would give 0.75. The division is
        // done in double and only the result is narrowed, hence the comparison to five places.
        Assert.Equal((float)(andy / (double)(andy + rhett)), bar, 5);

        stage.H.Click(AndyVote);

        Assert.Equal(2, SideStage.Player.starCount);
        // On disk before anything was reported.
        Assert.Equal(2, SideStage.StoredPlayer.starCount);
        Assert.Equal(andy + 1, votes.voteVolue_Andy);
        Assert.True(votes.voteRatioSlider.value > bar);
        // One more vote takes the player past the tie at place 98.
        Assert.Equal(total + 1, panel.playerData.GetUserValue);
        Assert.Equal("98", SideStage.TextAt(HeaderRank));
        Assert.Equal(97, ranking.ShownItems.ToList().IndexOf(ranking.PlayerItem!));
        // After the row has moved up, the ranks must still run 1, 2, 3 and so on in list order,
        // with no gap and no duplicate.
        Assert.Equal(Enumerable.Range(1, ranking.ShownItems.Count).Select(r => (long)r), ranking.ShownItems.Select(i => i.UserData!.GetUserRank));
        Assert.Contains("VoteStar:VoteStarFirstVote", SideStage.DesignEvents());
        stage.H.Seconds(0.5f);
        // The report carries the new total and not an increment of one.
        Assert.Contains((Universal, total + 1), Reports());
        // Single also proves that one vote sends one report to Andy's board. The score is the
        // player's own, not the sum shown on the panel.
        long ownAndy = Assert.Single(Reports(), r => r.Board == Andy).Score;

        stage.Restart();
        Assert.Equal(2, SideStage.Player.starCount);
        // The restart replaces the running game, so the panel is fetched again. The values now
        // come from what was stored.
        panel = OpenLoaded(stage);
        Assert.Equal(total + 1, panel.playerData!.GetUserValue);
        Assert.Equal(andy + 1, panel.voteGroup!.voteVolue_Andy);
        Assert.Equal(rhett, panel.voteGroup.voteVolue_Rhett);
        Assert.Equal("98", SideStage.TextAt(HeaderRank));
        Assert.True(ownAndy > 0);
    }

    [Fact]
    public void With_no_star_a_vote_does_nothing_and_a_failed_report_never_gives_the_star_back()
    {
        using var stage = SideStage.Start(nameof(With_no_star_a_vote_does_nothing_and_a_failed_report_never_gives_the_star_back));
        SideStage.Player.starCount = 1;
        // Only reports fail; the boards still load, so OpenLoaded can finish.
        ServiceSettings.Current.Leaderboards.ReportFails = true;
        var panel = OpenLoaded(stage);
        long rhett = panel.voteGroup!.voteVolue_Rhett;

        stage.H.Click(RhettVote);
        // The only star went with the first click, so this one must change nothing. That is why
        // the count below rises by one and not two.
        stage.H.Click(RhettVote);
        stage.H.Seconds(0.5f);

        Assert.Equal(0, SideStage.Player.starCount);
        Assert.Equal(rhett + 1, panel.voteGroup.voteVolue_Rhett);
        // Proves that the report really failed; otherwise the zero stars would say nothing about
        // refunds.
        Assert.Contains("排行榜上传失败！", stage.H.Errors);
        stage.Restart();
        Assert.Equal(0, SideStage.Player.starCount);
    }

    /// <summary>
    /// The header gives the number up to 99 and "99+" from 100, while the player's own row already
    /// reads "99+" at 99. A player outside the loaded rows gets an extra row at the end: rank 131
    /// with 100 rows loaded lands at index 100, and rank 99 with 25 rows at index 25.
    /// </summary>
    [Theory]
    // board, rows loaded, header, the player's row: its place in the list, its text, its rank
    [InlineData(Universal, 100, "99", 98, "99+", 99)]
    [InlineData(Rhett, 100, "99+", 99, "99+", 100)]
    [InlineData(Andy, 100, "99+", 100, "99+", 131)]
    [InlineData(Universal, 25, "99", 25, "99+", 99)]
    public void The_players_place_shows_in_the_header_and_on_their_own_row(string board, int rows, string header, int index, string rowText, long rank)
    {
        using var stage = SideStage.Start(nameof(The_players_place_shows_in_the_header_and_on_their_own_row) + board + rows);
        ServiceSettings.Current.Leaderboards.Universal = board;
        var panel = OpenLoaded(stage, rows);
        var ranking = panel.leaderboardGroup!;
        var row = ranking.PlayerItem!;

        Assert.Equal(header, SideStage.TextAt(HeaderRank));
        Assert.Equal(index, ranking.ShownItems.ToList().IndexOf(row));
        // An index equal to the number of loaded rows means that the player's row was appended: 25
        // + 1 = 26. At index 98 of 100 it is one of the loaded rows and nothing is added.
        Assert.Equal(rows + (index == rows ? 1 : 0), ranking.ShownItems.Count);
        Assert.Equal(rowText, row.userRankNumberText!.text);
        Assert.Equal(rank, row.UserData!.GetUserRank);
        Assert.Equal("You", row.userNameText!.text);
        // Other players' rows show their number, 100 included.
        var other = ranking.ShownItems.Last(i => !i.IsPlayer);
        Assert.Equal(other.UserData!.GetUserRank.ToString(), other.userRankNumberText!.text);
        // The three best players' pictures stand on the podium.
        Assert.Equal(ranking.ShownItems[0].profileImage!.sprite, ranking.topImages[0].sprite);
        // Two rows that both fell back to the default picture would also match above, so the name
        // must differ from the default.
        Assert.NotEqual(LeaderboardUIDefaultData.DefaultPictureName, ranking.topImages[0].sprite!.name);
    }

    [Fact]
    public void A_player_with_no_record_gets_one_at_the_first_vote()
    {
        using var stage = SideStage.Start(nameof(A_player_with_no_record_gets_one_at_the_first_vote));
        SideStage.Player.starCount = 2;
        // The player has no score on this board, so the load finishes without a record and the
        // list stays empty.
        ServiceSettings.Current.Leaderboards.Universal = "CgkIdl0RdNewBoard1";
        var panel = OpenLoaded(stage);
        Assert.Null(panel.playerData!.GetScore);
        Assert.Empty(panel.leaderboardGroup!.ShownItems);

        stage.H.Click(AndyVote);
        stage.H.Seconds(0.5f);

        Assert.Contains(("CgkIdl0RdNewBoard1", 1L), Reports());
        var ranking = panel.leaderboardGroup;
        // Sixty other players and the new record, which with a single vote stands last.
        Assert.Equal(61, ranking.ShownItems.Count);
        Assert.Same(ranking.PlayerItem, ranking.ShownItems[^1]);
        Assert.Equal("61", SideStage.TextAt(HeaderRank));
        stage.Restart();
        // Applied again before opening, so that both runs read the same board.
        ServiceSettings.Current.Leaderboards.Universal = "CgkIdl0RdNewBoard1";
        panel = OpenLoaded(stage);
        Assert.Equal(1, panel.playerData!.GetUserValue);
    }

    [Fact]
    public void A_load_that_never_answers_shows_the_failure_and_the_retry_loads_the_rows_once()
    {
        using var stage = SideStage.Start(nameof(A_load_that_never_answers_shows_the_failure_and_the_retry_loads_the_rows_once));
        // Slow enough that the rows arrive only after the failure is shown.
        ServiceSettings.Current.Leaderboards.Seconds = 6f;
        DataManager._dontSaveData.RankAmount = 25;
        var panel = stage.Open<LeaderboardsPanel>(PanelName.LeaderboardsPanel);
        var seen = new HashSet<string>();
        // Samples the text every third frame for 180 frames. Superset requires the four dot stages
        // to be among the texts seen and allows others.
        for (int i = 0; i < 60; i++) { stage.H.Frames(3); seen.Add(panel.liadingText!.text); }
        Assert.Superset(new HashSet<string> { "Loading", "Loading.", "Loading..", "Loading..." }, seen);
        Assert.True(stage.H.RunUntil(() => panel.liadingText!.text == LeaderboardsPanel.FailedText, 9 * 60));
        Assert.True(panel.loadingRetryPanel!.activeSelf);
        Assert.True(panel.loadingPanel!.activeSelf);
        Assert.Empty(panel.leaderboardGroup!.ShownItems);
        stage.H.Seconds(3f);
        // The late answer still fills the list behind the failure message: 25 loaded rows and the
        // player's own.
        Assert.Equal(26, panel.leaderboardGroup!.ShownItems.Count);

        ServiceSettings.Current.Leaderboards.Seconds = 0.3f;
        stage.H.Click(Retry);
        Assert.False(panel.loadingRetryPanel.activeSelf);
        Assert.True(stage.H.RunUntil(() => !panel.loadingPanel.activeSelf, 600));
        // Thirteen seconds outlast the loading limit of about ten, so anything left over from
        // either load would have acted by now. Rows added twice would give more than 26, and the
        // child count also finds row objects that the list no longer knows.
        stage.H.Seconds(13f);
        Assert.Equal(26, panel.leaderboardGroup.ShownItems.Count);
        Assert.Equal(26, panel.leaderboardGroup.itemShowParent!.childCount);
    }

    [Fact]
    public void A_failed_load_shows_the_retry_and_the_retry_works_once_the_service_answers()
    {
        using var stage = SideStage.Start(nameof(A_failed_load_shows_the_retry_and_the_retry_works_once_the_service_answers));
        ServiceSettings.Current.Leaderboards.LoadFails = true;
        var panel = stage.Open<LeaderboardsPanel>(PanelName.LeaderboardsPanel);
        // A refused load is not shown at once. The retry appears only when the time limit of about
        // ten seconds runs out, so it must still be hidden here and come up shortly after.
        stage.H.Seconds(9.8f);
        Assert.False(panel.loadingRetryPanel!.activeSelf);
        Assert.True(stage.H.RunUntil(() => panel.loadingRetryPanel.activeSelf, 90));
        Assert.Equal("Failed to load data", panel.liadingText!.text);
        Assert.Contains("加载数据失败！！！" + Universal, stage.H.Errors);

        ServiceSettings.Current.Leaderboards.LoadFails = false;
        stage.H.Click(Retry);
        Assert.True(stage.H.RunUntil(() => panel.IsLoadingEnd && !panel.loadingPanel!.activeSelf, 600));
        Assert.NotEmpty(panel.leaderboardGroup!.ShownItems);
    }

    [Fact]
    public void The_players_own_votes_count_once_and_no_votes_at_all_show_an_even_bar()
    {
        var own = new LeaderboardScore(Andy, GameServices.LocalUserId, 7, 2);
        var others = new List<IScore> { new LeaderboardScore(Andy, "g-001", 10, 1), own };
        // 10 + 7 = 17 in both cases: the player's score is not added again when the list already
        // has it, and is added when the list lacks it. With no own score the sum is just the 10.
        Assert.Equal(17, LeaderboardsPanel.GetVoteValue(others, own));
        Assert.Equal(17, LeaderboardsPanel.GetVoteValue(others.Take(1).ToList(), own));
        Assert.Equal(10, LeaderboardsPanel.GetVoteValue(others.Take(1).ToList(), null));

        using var stage = SideStage.Start(nameof(The_players_own_votes_count_once_and_no_votes_at_all_show_an_even_bar));
        var panel = OpenLoaded(stage);
        panel.voteGroup!.SetAndyData(0);
        panel.voteGroup.SetRhettData(0);
        // Zero over zero has no ratio, so the bar has to fall back to the middle.
        Assert.Equal(0.5f, panel.voteGroup.voteRatioSlider!.value);
    }

    [Fact]
    public void The_ranking_slides_up_to_the_players_row_and_the_second_opening_shows_it_again()
    {
        using var stage = SideStage.Start(nameof(The_ranking_slides_up_to_the_players_row_and_the_second_opening_shows_it_again));
        var panel = OpenLoaded(stage);
        var ranking = panel.leaderboardGroup!;
        Assert.Contains("VoteStar:VoteStarFirstEnter", SideStage.DesignEvents());
        stage.H.Click(Root + "/Ranking/Handle");
        stage.H.Seconds(1.5f);
        Assert.True(ranking.IsOpenLeaderboardsGroup);
        Assert.Equal(Vector2.Zero, ranking.leaderboardGroup!.anchoredPosition);
        // A normalized position of 1 is the top of the list and 0 the bottom. The player stands at
        // 99 of 100, so the value must be near 0.
        Assert.True(ranking._scrollRect!.verticalNormalizedPosition < 0.2f, "the list did not scroll down to the player's row");

        stage.H.Click(Root + "/Close");
        stage.H.Seconds(0.5f);
        Assert.False(UIManager.PanelIsOpen(PanelName.LeaderboardsPanel));
        panel = OpenLoaded(stage);
        // The ranking was open when the panel closed, and a new opening must start with it folded
        // down again.
        Assert.False(panel.leaderboardGroup!.IsOpenLeaderboardsGroup);
        Assert.Contains(panel.leaderboardGroup.PlayerItem!, panel.leaderboardGroup.ShownItems);
        // The first-enter event is logged once for the player, the plain enter event at each
        // opening.
        Assert.Single(SideStage.DesignEvents(), e => e == "VoteStar:VoteStarFirstEnter");
        Assert.Equal(2, SideStage.DesignEvents().Count(e => e == "VoteStar:VoteStarEnter"));
    }

    [Fact]
    public void A_list_no_taller_than_its_view_or_without_a_view_scrolls_nowhere()
    {
        using var stage = SideStage.Start(nameof(A_list_no_taller_than_its_view_or_without_a_view_scrolls_nowhere));
        var ranking = OpenLoaded(stage).leaderboardGroup!;
        var scroll = ranking._scrollRect!;
        // An empty list cannot be taller than its view. The content position is read after the
        // clearing, so only a scroll could change it.
        ranking.ClearUserItems();
        var content = scroll.content!.anchoredPosition;
        ranking.SetScrollViewNormalizedPosition(0, true, 35f);
        ranking.SetScrollViewNormalizedPosition(5, false, 35f);
        stage.H.Seconds(1.5f);
        Assert.Equal(content, scroll.content.anchoredPosition);

        // Without a viewport there is no height to measure, so the call must log its error and
        // leave the content where it is.
        scroll.viewport = null;
        ranking.SetScrollViewNormalizedPosition(3, true, 35f);
        stage.H.Seconds(1.5f);
        Assert.Contains("SetScrollViewNormalizedPosition: _scrollRect.viewport == null || _scrollRect.content == null", stage.H.Errors);
        Assert.Equal(content, scroll.content.anchoredPosition);
    }
}
