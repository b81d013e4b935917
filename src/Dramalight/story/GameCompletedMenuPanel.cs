/*
 * Decides on each Show which side entries the player gets, and slides them in. Init must run
 * first, since Bind records the rects that Place and SlideIn move. Show parks them off screen,
 * sets the saved unlock flags the episode number has earned, and then slides in the entries that
 * are both unlocked and switched on. Unlock flags stay set, so an entry also appears after earlier
 * episodes and its unlock event is sent only when the flag changes.
 */
using GitDownloadAssets;
using MoreSeries;

namespace Dramalight;

/// <summary>
/// The side entries of the end-of-episode panel, sliding in from the screen edges as they unlock by episode
/// number and as the remote switches allow: another series (animated from the trends list) or more
/// series on the left; voting, the spin wheel and the daily fortune on the right, one after another.
/// </summary>
public partial class GameCompletedMenuPanel : MonoBehaviour
{
    public const int CrossPromoteEpisode = 22, VoteStarEpisode = 30, SpinEpisode = 8, DailyFortuneEpisode = 13;
    /// <summary>
    /// Offsets from the shown position, which is zero for each entry.
    /// </summary>
    static readonly Vector2 LeftHidden = new(-280, 0), RightHidden = new(200, 0);
    const float SlideTime = 0.3f;
    /// <summary>
    /// With all three right-hand entries showing, they start at 1, 1.15 and 1.3 seconds; an entry
    /// that is left out leaves no gap.
    /// </summary>
    const float FirstDelay = 1f, NextDelay = 0.15f;

    public Button? crossPromoteButton, moreSeriesButton, leaderboardButton, spinButton, dailyFortuneButton;
    [NonSerialized] public RectTransform? crossPromoteObject, moreSeriesObject, leaderboardObject, spinObject, dailyFortuneObject;
    public Image? crossPromoteImage;
    public Text? crossPromoteText;
    [NonSerialized] public CorvinURLTrendsData? trendsData;
    [NonSerialized] public int trendsDataIndex;
    [NonSerialized] public string crossPromoteUrl = "";
    [NonSerialized] public bool isCD;
    [NonSerialized] public Sprite[] showImageSprite = Array.Empty<Sprite>();
    [NonSerialized] public int spriteIndex;
    [NonSerialized] public float countDown_Sprite, countDown_CP;

    public void Init()
    {
        Bind(crossPromoteButton, CrossPromoteButton, ref crossPromoteObject);
        Bind(moreSeriesButton, MoreSeriesButton, ref moreSeriesObject);
        Bind(leaderboardButton, LeaderboardButton, ref leaderboardObject);
        Bind(spinButton, SpinButton, ref spinObject);
        Bind(dailyFortuneButton, DailyFortuneButton, ref dailyFortuneObject);
    }

    /// <summary>
    /// A missing button leaves its rect null, which Place and SlideIn skip. Listeners are added
    /// without removing earlier ones, so a second Init would make one click act twice.
    /// </summary>
    static void Bind(Button? button, Action handler, ref RectTransform? rect)
    {
        if (button == null) return;
        button.onClick.AddListener(() => UIAudio.Audio?.ClickButton());
        button.onClick.AddListener(() => handler());
        rect = button.transform as RectTransform;
    }

    public void Show(EpisodeController? ep)
    {
        // Entries that stay locked or switched off get no slide below, so all of them must be
        // parked here first.
        foreach (var (rect, hidden) in Entries) Place(rect, hidden);
        // Without a controller the number is 0, below every threshold: nothing new unlocks, but
        // entries unlocked earlier still show.
        int episode = ep != null ? ep.epNumber : 0;
        var player = DataManager._playerData;
        var switches = DataManager._dontSaveData;

        // This unlock ignores the remote switch, which only chooses the left-hand entry; the
        // right-hand ones unlock only while their switch allows them.
        if (!player.UnlockCrossPromote && episode >= CrossPromoteEpisode)
        {
            player.UnlockCrossPromote = true;
            AnalyticsService.NewDesignEvent("CrossPromote:CrossPromoteUnlock");
        }
        if (player.UnlockCrossPromote)
        {
            var load = DownloadGitAssets.Load;
            if (switches.CrossPromote == CrossPromote.CrossPromote_B)
            {
                trendsData = load.GetLocalTrendsData;
                if (trendsData != null)
                {
                    SlideIn(crossPromoteObject, FirstDelay);
                    RefreshCrossPromoteImage();
                    // Starts the countdowns in Update, once the first series is loaded.
                    isCD = true;
                }
            }
            else if (switches.CrossPromote == CrossPromote.CrossPromote_C && load.GetLocalStaticData != null)
                SlideIn(moreSeriesObject, FirstDelay);
        }

        float delay = FirstDelay;
        if (switches.VoteStarON)
        {
            if (!player.UnlockVoteStar && episode >= VoteStarEpisode)
            {
                player.UnlockVoteStar = true;
                AnalyticsService.NewDesignEvent("VoteStar:VoteStarUnlock");
            }
            if (player.UnlockVoteStar)
            {
                SlideIn(leaderboardObject, FirstDelay);
                delay = FirstDelay + NextDelay;
            }
        }
        // This switch works the other way round from its neighbours: when it is true the spin
        // entry is left out and cannot unlock.
        if (!switches.SpinPanel_A)
        {
            if (!player.UnlockSpinPanel && episode >= SpinEpisode)
            {
                player.UnlockSpinPanel = true;
                AnalyticsService.NewDesignEvent("LuckySpin:Unlock");
            }
            if (player.UnlockSpinPanel)
            {
                SlideIn(spinObject, delay);
                delay += NextDelay;
            }
        }
        if (switches.DailyFortuneON)
        {
            if (!player.UnlockDailyFortune && episode >= DailyFortuneEpisode)
            {
                player.UnlockDailyFortune = true;
                AnalyticsService.NewDesignEvent("DailyFortune:DailyFortuneUnlock");
            }
            if (player.UnlockDailyFortune) SlideIn(dailyFortuneObject, delay);
        }
    }

    /// <summary>
    /// Only stops the picture cycle; the entries keep their places until the next Show parks them.
    /// </summary>
    public void Hide() => isCD = false;

    IEnumerable<(RectTransform? Rect, Vector2 Hidden)> Entries => new[]
    {
        (crossPromoteObject, LeftHidden), (moreSeriesObject, LeftHidden),
        (leaderboardObject, RightHidden), (spinObject, RightHidden), (dailyFortuneObject, RightHidden),
    };

    static void Place(RectTransform? rect, Vector2 hidden)
    {
        if (rect == null) return;
        // Finds the tween by the target SlideIn gives it, so a slide still waiting for its delay
        // cannot move the entry later.
        DOTween.Kill(rect);
        rect.anchoredPosition = hidden;
    }

    static void SlideIn(RectTransform? rect, float delay)
    {
        if (rect == null) return;
        DOTween.Kill(rect);
        rect.DOAnchorPos(Vector2.Zero, SlideTime).SetDelay(delay).SetTarget(rect);
    }

    public void LeaderboardButton() => UIManager.Open(PanelName.LeaderboardsPanel);
    public void SpinButton() => UIManager.Open(PanelName.SpinPanel);
    public void DailyFortuneButton() => UIManager.Open(PanelName.LuckyCardPannel);

    public void MoreSeriesButton()
    {
        // Must be set before opening: with no cards the panel runs its Play action while showing,
        // and that reads this flag.
        MoreSeriesPanel.isClosePanel = true;
        UIManager.Open(PanelName.MoreSeriesPanel);
    }

    public void CrossPromoteButton()
    {
        if (string.IsNullOrEmpty(crossPromoteUrl)) return;
        // The click is counted only when the link was reported as opened.
        if (RemoteLinks.Open(crossPromoteUrl))
            AnalyticsService.NewDesignEvent("CrossPromote:CrossPromoteClick:" + (crossPromoteText != null ? crossPromoteText.text : ""));
    }
}
