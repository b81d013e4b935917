/*
 * Loads the three boards and shows the progress. LoadScores resets the data, starts the loading
 * animation and sends three requests, whose callbacks store the answers and pass them to the
 * ranking or the vote counts. LoadingRoutine ends when playerData is set or the time is up, and
 * then hides the loading panel or offers a retry. LoadScores runs again for each retry, and a load
 * number ties every answer to its request.
 */
using System.Collections;

namespace Dramalight;

public partial class LeaderboardsPanel
{
    public const string FailedText = "Failed to load data";
    const float LoadingStep = 0.2f;
    const float LoadingTimeout = 10f;

    [NonSerialized] Coroutine? _loading;
    // Answers of an earlier load (before a retry) are dropped, so a retry never builds rows twice.
    [NonSerialized] int _loadNumber;

    public void LoadScores()
    {
        // Each callback captures this number: if load 1 is unanswered when a retry makes it 2, a
        // late answer of load 1 compares 1 with 2 and is ignored.
        int load = ++_loadNumber;
        // LoadingRoutine waits on this field, so it must be null before the routine starts.
        playerData = null;
        leaderboardDatas_Universal = new List<UserLeaderboardData>();
        leaderboardDatas_Rhett = new List<IScore>();
        leaderboardDatas_Andy = new List<IScore>();
        _universalLoaded = _rhettLoaded = _andyLoaded = false;
        leaderboardGroup?.ClearUserItems();
        StopLoading();
        // Started before the requests, so the loading panel is already up if an answer comes at
        // once.
        if (isActiveAndEnabled) _loading = StartCoroutine(LoadingRoutine());
        int n = DataManager._dontSaveData.RankAmount;
        var social = GamesSocialManager.GamesSocial;
        social.LoadScores(LeaderboardKey_Universal, n,
            list => { if (load == _loadNumber) LoadingUniversalCallback(list); },
            entry => { if (load == _loadNumber) PlayerDataUniversalCallback(entry); });
        social.LoadScores(LeaderboardKey_Rhett, n, (datas, player) => { if (load == _loadNumber) LoadingRhettCallback(datas, player); });
        social.LoadScores(LeaderboardKey_Andy, n, (datas, player) => { if (load == _loadNumber) LoadingAndyCallback(datas, player); });
    }

    void StopLoading()
    {
        // A stopped routine never reaches its end, so the panels stay as they are and _loading has
        // to be cleared here.
        if (_loading != null) StopCoroutine(_loading);
        _loading = null;
    }

    IEnumerator LoadingRoutine()
    {
        loadingPanel?.SetActive(true);
        loadingRetryPanel?.SetActive(false);
        int index = 0;
        float elapsed = 0f;
        // The player's entry alone ends the wait; the vote counts may still arrive after the panel
        // is hidden.
        while (playerData == null && elapsed <= LoadingTimeout)
        {
            if (liadingText != null && loadingTexts.Length > 0) liadingText.text = loadingTexts[index];
            index = loadingTexts.Length > 0 ? (index + 1) % loadingTexts.Length : 0;
            yield return new WaitForSeconds(LoadingStep);
            elapsed += LoadingStep;
        }
        if (elapsed >= LoadingTimeout)
        {
            // The loading panel stays active here, with the failure text in place of the
            // animation.
            if (liadingText != null) liadingText.text = FailedText;
            loadingRetryPanel?.SetActive(true);
        }
        else loadingPanel?.SetActive(false);
        _loading = null;
    }

    public void LoadingUniversalCallback(List<UserLeaderboardData> list)
    {
        leaderboardDatas_Universal = list ?? new List<UserLeaderboardData>();
        _universalLoaded = true;
        leaderboardGroup?.SetUserLeaderboard(leaderboardDatas_Universal);
    }

    public void PlayerDataUniversalCallback(UserLeaderboardData entry)
    {
        playerData = entry;
        leaderboardGroup?.SetPlayerLeaderboard(entry);
    }

    public void LoadingRhettCallback(List<IScore> datas, IScore? player)
    {
        leaderboardDatas_Rhett = datas ?? new List<IScore>();
        _rhettLoaded = true;
        // The base that ReportCharacterVote raises by one per vote; a player without a record
        // starts from 0.
        _ownRhett = player?.value ?? 0;
        voteGroup?.SetRhettData(GetVoteValue(leaderboardDatas_Rhett, player));
    }

    public void LoadingAndyCallback(List<IScore> datas, IScore? player)
    {
        leaderboardDatas_Andy = datas ?? new List<IScore>();
        _andyLoaded = true;
        _ownAndy = player?.value ?? 0;
        voteGroup?.SetAndyData(GetVoteValue(leaderboardDatas_Andy, player));
    }

    /// <summary>The character's votes: the loaded entries and the player's own, counted once when the player is among them.</summary>
    public static long GetVoteValue(List<IScore> datas, IScore? player)
    {
        long sum = datas.Sum(d => d.value);
        // Entries of 5 and 3 give 8; a player with 2 who is not among them makes it 10, and a
        // player who owns the 3 leaves it at 8.
        if (player != null && !datas.Any(d => d.userID == player.userID)) sum += player.value;
        return sum;
    }
}
