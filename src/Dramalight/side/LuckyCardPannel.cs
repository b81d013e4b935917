using Dramalight.Engine.Localization;
using System.Globalization;

namespace Dramalight;

/// <summary>
/// The daily fortune card: once a calendar day a video turns the card over, shows a fortune drawn
/// from the authored list and pays 30 gems. Until the next day the panel shows that fortune and the
/// time left; while the card waits to be drawn a cat carries it up and down. The flip and the cat
/// are in LuckyCardPannel.Tweens.cs.
/// </summary>
public partial class LuckyCardPannel : UIBase
{
    public const float FadeTime = 0.35f;
    public const int FortuneGems = 30;
    public const string Placement = "LuckyCard";

    public CanvasGroup? mainGroup;
    /// <summary>The fortunes, one localisation term a line.</summary>
    public TextAsset? _file;
    public Button? continueButton;
    public Button? rvButton;
    public Button? noThanksButton;
    public Text? countDownTimeText;
    public GameObject? text_panel_frame;
    public GameObject? reward_panel_frame;
    public GameObject? timeGroup;
    /// <summary>Seconds to the next refresh.</summary>
    public float cd;
    public Text? incentiveText;

    // The video asked for last; its reward draws once, and not after the panel closed.
    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(LuckyCardPannel));

    public override void Init()
    {
        base.Init();
        mainGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(continueButton, ContinueButton);
        this.Wire(noThanksButton, ContinueButton);
        this.Wire(rvButton, RvButton);
    }

    public override void Show()
    {
        base.Show();
        var g = Group;
        DOTween.Kill(g);
        g.alpha = 0f;
        g.DOFade(1f, FadeTime);
        var player = DataManager._playerData;
        if (!string.IsNullOrEmpty(player.luckyCardText)) ShowFortune(player.luckyCardText);
        if (!player.OpenDailyFortune)
        {
            AnalyticsService.NewDesignEvent("DailyFortune:DailyFortuneFirstEnter");
            player.OpenDailyFortune = true;
        }
        AAA();
    }

    public override void Hide()
    {
        _videoReward.Cancel();
        var g = Group;
        DOTween.Kill(g);
        g.DOFade(0f, FadeTime).OnComplete(() => base.Hide());
    }

    public void ContinueButton() => UIManager.Close(PanelName.LuckyCardPannel);

    /// <summary>A video for today's card; the card is drawn when the reward is earned.</summary>
    public void RvButton()
    {
        if (!DataManager._playerData.isDayLuckyCard) return;
        Sdk_Ads.AD.ShowRewardedAd(Placement, _videoReward.Arm(Draw));
    }

    /// <summary>Whether the card can be drawn today; writes the time left until it can.</summary>
    public bool IsAdToGems()
    {
        var now = Clock.Now;
        var stamp = TimeManagerTool.GetDateTime(TimeDataType.LuckyCard, now.Date);
        if (now.Date >= CurrencyPanel.StampDay(stamp))
        {
            if (countDownTimeText != null) countDownTimeText.text = "0h0";
            DataManager._playerData.isDayLuckyCard = true;
            return true;
        }
        ShowTimeLeft(stamp - now);
        return false;
    }

    void ShowTimeLeft(TimeSpan left)
    {
        if (countDownTimeText != null)
            countDownTimeText.text = string.Format(CultureInfo.InvariantCulture, "{0}h{1}", Math.Max(0, left.Hours), Math.Max(0, left.Minutes));
    }

    /// <summary>Lays the panel out for the card's state: the offer with the cat, or the fortune with its countdown.</summary>
    public void AAA()
    {
        // While the card turns it is drawn, though its next date is kept only once it has paid.
        if (_flipping) ShowTimeLeft(Clock.Today.AddDays(1) - Clock.Now);
        else IsAdToGems();
        bool available = DataManager._playerData.isDayLuckyCard && !_flipping;
        SetActive(text_panel_frame, available);
        SetActive(rvButton, available);
        SetActive(noThanksButton, available);
        SetActive(reward_panel_frame, !available);
        SetActive(timeGroup, !available);
        SetActive(continueButton, !available);
        if (available)
        {
            CatMoveCardTweenPlay();
            FlipCard_Hide();
        }
        // While the flip plays, the card is the flip's.
        else if (!_flipping) FlipCard_Show();
    }

    protected override void Update()
    {
        cd -= Time.deltaTime;
        if (cd > 0f) return;
        cd = 1f;
        AAA();
    }

    /// <summary>Today's draw, once: the fortune is chosen and the card turns over; it is kept and paid when the turn is done.</summary>
    void Draw()
    {
        var player = DataManager._playerData;
        if (_flipping || !IsAdToGems())
        {
            Debug.LogWarning("LuckyCardPannel: today's card is already drawn; the late reward pays nothing");
            return;
        }
        AnalyticsService.NewDesignEvent("DailyFortune:DailyFortuneRV");
        player.isDayLuckyCard = false;
        string fortune = DrawFortune();
        player.luckyCardText = fortune;
        ShowFlipCardTween(fortune);
    }

    /// <summary>
    /// The card has turned: the gems are paid, and the draw is kept with the card's next date in one
    /// write, so a kill keeps both or neither. A quit while the card turns keeps neither: the card is still to draw.
    /// </summary>
    void Drawn()
    {
        _flipping = false;
        flipCardTween = null;
        CurrencyPanel.PlusGemCount?.Invoke(FortuneGems, null, "shopRV", "LuckyCard");
        PlayerPrefs.Together(() =>
        {
            DataManager.SaveData();
            TimeManagerTool.AddStartDays(TimeDataType.LuckyCard, 1);
        });
        if (isActiveAndEnabled) AAA();
    }

    /// <summary>One fortune at random from the list: its lines, split at every line break, empty ones dropped.</summary>
    string DrawFortune()
    {
        var lines = (_file?.text ?? "").Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
        {
            Debug.LogError("LuckyCardPannel: the fortune list is empty; the card shows no fortune");
            return "";
        }
        return lines[RandomSource.Range(0, lines.Length)].Trim();
    }

    /// <summary>Shows a fortune (its term, translated; a plain text as it stands).</summary>
    void ShowFortune(string fortune)
    {
        if (incentiveText == null) return;
        var localize = incentiveText.GetComponent<Localize>();
        if (localize != null) localize.Term = fortune;
        else incentiveText.text = LocalizationManager.GetTranslation(fortune);
    }

    CanvasGroup Group => mainGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    static void SetActive(Component? c, bool active)
    {
        if (c != null) c.gameObject.SetActive(active);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
