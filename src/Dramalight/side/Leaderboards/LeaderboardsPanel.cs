namespace Dramalight;

/// <summary>
/// Voting for Andy or Rhett with stars: each character's votes with the ratio bar, and the ranking of
/// the players who voted most, from three boards of the game services (the players' totals and one
/// board per character).
/// </summary>
public partial class LeaderboardsPanel : UIBase
{
    const float FadeTime = 0.35f;
    const float ReactionFade = 0.2f;

    public VoteGroup? voteGroup;
    public LeaderboardGroup? leaderboardGroup;
    public LeaderboardUIDefaultData? defaultData;
    public Button? closeButton, retryButton, andyButton, rhettButton;
    public CanvasGroup? canvasGroup;
    public GameObject? loadingPanel, loadingRetryPanel;
    public Text? liadingText;
    public string[] loadingTexts = { "Loading", "Loading.", "Loading..", "Loading..." };
    public Animator? rhett, andy;

    [NonSerialized] public UserLeaderboardData? playerData;
    [NonSerialized] public List<UserLeaderboardData> leaderboardDatas_Universal = new();
    [NonSerialized] public List<IScore> leaderboardDatas_Rhett = new();
    [NonSerialized] public List<IScore> leaderboardDatas_Andy = new();
    [NonSerialized] bool _universalLoaded, _rhettLoaded, _andyLoaded;
    // The player's own votes on each character's board, as the last load gave them; votes raise them.
    [NonSerialized] long _ownRhett, _ownAndy;

    public static string LeaderboardKey_Universal => ServiceSettings.Current.Leaderboards.Universal;
    public static string LeaderboardKey_Rhett => ServiceSettings.Current.Leaderboards.Rhett;
    public static string LeaderboardKey_Andy => ServiceSettings.Current.Leaderboards.Andy;

    public bool IsLoadingEnd => playerData != null && _universalLoaded && _rhettLoaded && _andyLoaded;

    public override void Init()
    {
        base.Init();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        voteGroup?.Init(this);
        leaderboardGroup?.Init(this);
        this.Wire(closeButton, CloseButton);
        this.Wire(retryButton, RetryButton);
        this.Wire(andyButton, VoteToAndy);
        this.Wire(rhettButton, VoteToRhett);
    }

    public override void Show()
    {
        base.Show();
        var group = Group;
        DOTween.Kill(group);
        group.alpha = 0f;
        group.DOFade(1f, FadeTime).SetTarget(group);
        voteGroup?.Show();
        leaderboardGroup?.Show();
        LoadScores();
        var player = DataManager._playerData;
        if (!player.OpenVoteStar)
        {
            player.OpenVoteStar = true;
            AnalyticsService.NewDesignEvent("VoteStar:VoteStarFirstEnter");
        }
        AnalyticsService.NewDesignEvent("VoteStar:VoteStarEnter");
    }

    public override void Hide()
    {
        var group = Group;
        DOTween.Kill(group);
        StopLoading();
        group.DOFade(0f, FadeTime).SetTarget(group).OnComplete(() =>
        {
            base.Hide();
            leaderboardGroup?.Hide();
            defaultData?.ReleasePictures();
        });
    }

    public void CloseButton() => UIManager.Close(PanelName.LeaderboardsPanel);

    public void RetryButton() => LoadScores();

    /// <summary>Adds to the player's total: raises the entry and reports it; a player without an entry gets a first one.</summary>
    public long SetPlayerValue
    {
        set
        {
            var entry = playerData;
            if (entry == null) return;
            if (entry.GetScore == null)
            {
                // A player who never voted has no record on the board: the first vote makes one.
                entry.SetScore(new LeaderboardScore(LeaderboardKey_Universal, GameServices.localUser.id, value, leaderboardDatas_Universal.Count + 1));
                leaderboardGroup?.SetPlayerLeaderboard(entry);
            }
            else entry.SetUserValue(entry.GetUserValue + value);
            leaderboardGroup?.RefreshPlayerData(entry);
            GamesSocialManager.GamesSocial.ReportProgress(LeaderboardKey_Universal, entry.GetUserValue);
        }
    }

    /// <summary>The player's own votes for the character, raised by this vote, to the character's board.</summary>
    internal void ReportCharacterVote(string character)
    {
        bool andyVote = character == VoteGroup.Andy;
        long own = andyVote ? ++_ownAndy : ++_ownRhett;
        GamesSocialManager.GamesSocial.ReportProgress(andyVote ? LeaderboardKey_Andy : LeaderboardKey_Rhett, own);
    }

    public void PlayAnimator(Animator? happy, Animator? unhappy)
    {
        if (happy != null)
        {
            happy.CrossFadeInFixedTime("Yes", ReactionFade, 1);
            happy.CrossFadeInFixedTime("happy", ReactionFade, 2);
        }
        if (unhappy != null)
        {
            unhappy.CrossFadeInFixedTime("No", ReactionFade, 3);
            unhappy.CrossFadeInFixedTime("unhappy", ReactionFade, 2);
        }
    }

    public void VoteToAndy() => PlayAnimator(andy, rhett);

    public void VoteToRhett() => PlayAnimator(rhett, andy);

    CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
