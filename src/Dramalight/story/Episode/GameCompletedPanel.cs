namespace Dramalight;

/// <summary>
/// The end of an episode: the episode counter, the star and cash rewards, the progress toward the
/// drama's gem chest (GameCompletedPanel.Chest.cs) and the ways out (GameCompletedPanel.WaysOut.cs).
/// By the time it opens the saved position already stands on the next scene node; it saves that
/// at once, pays the rewards exactly once when the player leaves, and hands over to the loading panel.
/// </summary>
public partial class GameCompletedPanel : UIBase
{
    const float EntryRise = -150f;
    const float EntryMove = 0.5f;
    const float EntryFade = 0.3f;

    public GameCompletedMenuPanel? gameCompletedMenu;
    /// <summary>While set, the No, video and Next buttons do nothing.</summary>
    public bool isClackButton;
    public DramaSchedule? dramaSchedule;
    public EpisodeController? epController;
    public CanvasGroup? basePanelGroup;
    public RectTransform? rewardBasePanel;
    public CanvasGroup? rewardBaseGroup;
    public CanvasGroup? sliderGroupnon;
    public CanvasGroup? noButtonGroupnon;
    public CanvasGroup? getADButtonGroup;
    public CanvasGroup? nextButtonGroup;
    public Text? episodeLevelText;
    public Button? noButton;
    public Button? getADButton;
    public Button? nextButton;
    public GameCompletedRewardItem? starItem;
    public GameCompletedRewardItem? cashItem;
    public GameCompletedRewardItem? gemItem;
    /// <summary>What No pays: the plain amounts, never multiplied.</summary>
    public GameCompletedRewardItem? noStarItem;
    public GameCompletedRewardItem? noCashItem;
    public GameCompletedRewardItem? noGemItem;
    /// <summary>The rewards of this showing have not been paid yet.</summary>
    public bool isNotReceive;

    [NonSerialized] Sequence? _entry;
    /// <summary>This showing put the spotlight on No; whichever way the player leaves, it goes.</summary>
    [NonSerialized] bool _guideShown;

    public override void Init()
    {
        base.Init();
        this.Wire(noButton, NoButton);
        this.Wire(getADButton, GetADButton);
        this.Wire(nextButton, NextButton);
        clainmSlider?.onValueChanged.AddListener(ClaimSlider);
        gameCompletedMenu?.Init();
    }


    public override void Show()
    {
        base.Show();
        epController = FindObjectOfType<EpisodeController>();
        if (epController == null) Debug.LogError("GameCompletedPanel: no episode controller in the scene; the episode pays nothing");
        dramaSchedule = DataManager._playerData.GetDramaSchedul();
        if (dramaSchedule == null) Debug.LogError($"GameCompletedPanel: no progress record for drama \"{DataManager._playerData.dramaName}\"");
        DialogueManager.StopAllConversations();

        _guideShown = false;
        TweenEntry();
        gameCompletedMenu?.Show(epController);
        ShowRewards();
        ShowChest();
        RecordUnpaid();
        DataManager.SaveData();
    }

    public override void Hide()
    {
        base.Hide();
        CloseGuideStep();
        _entry?.Kill();
        _chest?.Kill();
        KillButtonFades();
        // The panel stays cached for the next ending: holding the controller would keep the finished
        // episode's whole scene (figures, meshes, clips) alive through the next one.
        epController = null;
        var level = dramaSchedule?.dramaLevel ?? 0;
        if (level > 4 && !UIManager.PanelIsOpen(PanelName.EpisodesListPanel) && DataManager._dontSaveData.isTutorialStop)
            Sdk_Ads.AD.ShowInterstitial("GameCompleted", done =>
            {
                if (done) AdTool.Tools.InterstitialReward(UIManagerData.RewardItemType.Gem, 2, "Interstitial", "GameCompleted");
            });
        gameCompletedMenu?.Hide();
    }

    /// <summary>The episode number, "/", and the drama's highest episode number.</summary>
    public string GetEpisodeNumber(int num) => DramaEpisodes.GetEpisodeNumber(num);

    public int GatMaxLevel(string dramaName) => DramaEpisodes.GatMaxLevel(dramaName);

    public void TweenInit() { }

    public void TweenHide() { }

    void TweenEntry()
    {
        isClackButton = true;
        _entry?.Kill();
        KillButtonFades();
        SetAlpha(basePanelGroup, 0f);
        SetAlpha(rewardBaseGroup, 0f);
        if (rewardBasePanel != null) rewardBasePanel.anchoredPosition = new Vector2(0f, EntryRise);
        SetAlpha(noButtonGroupnon, 0f);
        SetAlpha(getADButtonGroup, 0f);
        SetAlpha(sliderGroupnon, 0f);
        SetAlpha(nextButtonGroup, 0f);
        SetShown(noButtonGroupnon, true);
        SetShown(getADButtonGroup, true);
        SetShown(nextButtonGroup, false);

        var seq = DOTween.Sequence().SetTarget(this);
        if (rewardBasePanel != null) seq.Append(rewardBasePanel.DOAnchorPos(Vector2.Zero, EntryMove).SetEase(Ease.OutQuart));
        else seq.AppendInterval(EntryMove);
        if (rewardBaseGroup != null) seq.Join(rewardBaseGroup.DOFade(1f, EntryFade).SetEase(Ease.OutQuart));
        if (basePanelGroup != null) seq.Join(basePanelGroup.DOFade(1f, EntryFade).SetEase(Ease.OutQuart));
        foreach (var g in new[] { noButtonGroupnon, getADButtonGroup, sliderGroupnon })
            if (g != null) seq.Insert(EntryMove, g.DOFade(1f, EntryFade).SetEase(Ease.OutQuart));
        seq.InsertCallback(EntryMove + EntryFade, EntryDone);
        _entry = seq;
    }

    void EntryDone()
    {
        _entry = null;
        var player = DataManager._playerData;
        if (!player.isGameCompletedGuide && !IsAutomatedTesting && dramaSchedule?.dramaLevel == 1 && noButton != null)
        {
            var canvas = UIManager.GetCanvas(this);
            if (GuideMask.Instance != null && canvas != null)
            {
                GuideMask.Instance.Guide(canvas, noButton.gameObject, GuideShape.Square, "");
                _guideShown = true;
            }
            AnalyticsTool.TutorialEvents(GA_TutorialType.GameCompleted, 0, ProgressionStatus.Start);
        }
        isClackButton = false;
        if (IsAutomatedTesting) NoButton();
    }

    /// <summary>The automated-testing switch: off in this build, so the guide shows and nothing presses No by itself.</summary>
    static bool IsAutomatedTesting => AutomatedTesting.IsTesting;

    void ShowRewards()
    {
        int num = epController != null ? epController.epNumber : 0;
        if (episodeLevelText != null) episodeLevelText.text = GetEpisodeNumber(num);
        int stars = epController != null ? epController.star : 0;
        int cash = epController != null ? epController.cash : 0;
        starItem?.Show(stars);
        cashItem?.Show(cash);
        gemItem?.Show(0);
        noStarItem?.Show(stars);
        noCashItem?.Show(cash);
        noGemItem?.Show(0);
        isNotReceive = true;
        if (stars != 0) CurrencyPanel._showStarGroup?.Invoke();
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group == null) return;
        DOTween.Kill(group);
        group.alpha = alpha;
    }

    static void SetShown(CanvasGroup? group, bool shown)
    {
        if (group != null) group.gameObject.SetActive(shown);
    }

    protected override void OnDestroy()
    {
        _entry?.Kill();
        _chest?.Kill();
    }
}
