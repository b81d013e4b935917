using System.Collections;

namespace Dramalight;

public partial class GameCompletedPanel
{
    public const string VideoPlacement = "Game Completed RV";
    public const string RewardItemType = "FinishEpisode";
    public const float LeaveWait = 1.3f;
    const float SwapFade = 0.3f;
    /// <summary>The drama-level achievements go up to this level, one every five levels.</summary>
    const int LastAchievementLevel = 25;

    [NonSerialized] readonly object _swapId = new();

    public void NoButton()
    {
        if (isClackButton) return;
        isClackButton = true;
        PlusCurrency(1);
        StartCoroutine(WaitLoadNextScene(PanelName.LoadingPanel));
        var player = DataManager._playerData;
        if (player.isGameCompletedGuide || IsAutomatedTesting)
        {
            CloseGuideStep();
            return;
        }
        player.isGameCompletedGuide = true;
        _guideShown = false;
        GuideMask.Instance?.CloseGuideMask();
        AnalyticsTool.TutorialEvents(GA_TutorialType.GameCompleted, 0, ProgressionStatus.Complete);
    }

    /// <summary>A video multiplies the rewards by what the slider shows when the reward arrives.</summary>
    public void GetADButton()
    {
        if (isClackButton) return;
        Sdk_Ads.AD.ShowRewardedAd(VideoPlacement, () =>
        {
            // The player may have left another way while the video was being asked for.
            if (!isNotReceive) return;
            isClackButton = true;
            PlusCurrency(claimMultiple);
            DataManager.SaveData();
            // The spotlight stood on No, which is going away: it would hide Next under its veil.
            CloseGuideStep();
            ShowNextButton();
        });
    }

    public void ShowNextButton()
    {
        isClackButton = true;
        KillButtonFades();
        if (nextButtonGroup != null)
        {
            nextButtonGroup.gameObject.SetActive(true);
            nextButtonGroup.alpha = 0f;
        }
        noButtonGroupnon?.DOFade(0f, SwapFade);
        getADButtonGroup?.DOFade(0f, SwapFade);
        void Swapped()
        {
            SetShown(noButtonGroupnon, false);
            SetShown(getADButtonGroup, false);
            isClackButton = false;
        }
        if (nextButtonGroup != null) nextButtonGroup.DOFade(1f, SwapFade).SetDelay(SwapFade).OnComplete(Swapped);
        else DOVirtual.DelayedCall(SwapFade * 2, Swapped, ignoreTimeScale: false).SetId(_swapId);
    }

    public void NextButton()
    {
        if (isClackButton) return;
        isClackButton = true;
        CloseGuideStep();
        StartCoroutine(WaitLoadNextScene(PanelName.LoadingPanel));
    }

    /// <summary>Leaves for the dress-up stage, once the player has been there.</summary>
    public void StoryButton()
    {
        var player = DataManager._playerData;
        if (!player.isUnlockStory)
        {
            MessageBoxPanel.ShowMessageBox?.Invoke("WaitToUnlock");
            return;
        }
        if (isClackButton) return;
        isClackButton = true;
        PlusCurrency(1);
        DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
        CloseGuideStep();
        StartCoroutine(WaitLoadNextScene(PanelName.LoadingPanel));
        if (player.bePrettyGuide == 0) player.bePrettyGuide = HandOverGuide(GA_TutorialType.Pretty, player.bePrettyGuide);
        if (player.KeepCatGuide == 0 && player.isUnlockCat) player.KeepCatGuide = HandOverGuide(GA_TutorialType.KeepCat, player.KeepCatGuide);
        if (player.DecoGuide == 0 && player.isUnlockDeco) player.DecoGuide = HandOverGuide(GA_TutorialType.Deco, player.DecoGuide);
    }

    /// <summary>Takes the spotlight of this showing off the screen; the guide is marked done only by No.</summary>
    void CloseGuideStep()
    {
        if (!_guideShown) return;
        _guideShown = false;
        GuideMask.Instance?.CloseGuideMask();
    }

    static int HandOverGuide(GA_TutorialType kind, int step)
    {
        GuideMask.Instance?.CloseGuideMask();
        AnalyticsTool.TutorialEvents(kind, step, ProgressionStatus.Complete);
        return step + 1;
    }

    /// <summary>
    /// The one payment of a showing: each line's amount times <paramref name="multiple"/> through the
    /// currency bar. A chest due at this showing pays its gems even when it has not opened on screen yet.
    /// </summary>
    public void PlusCurrency(int multiple)
    {
        if (!isNotReceive) return;
        isPointMove = false;
        isNotReceive = false;
        multiple = Math.Max(1, multiple);
        if (IsChestOpening)
        {
            _chest!.Kill();
            OpenChest();
        }
        string itemID = multiple == 1 ? "normal" : "double";
        Pay(CurrencyPanel.PlusStarCount, starItem, multiple, itemID);
        Pay(CurrencyPanel.PlusCashCount, cashItem, multiple, itemID);
        Pay(CurrencyPanel.PlusGemCount, gemItem, multiple, itemID);
        dramaSchedule?.unpaidReward?.ClearCurrencies();
    }

    static void Pay(CurrencyPanel.PlusCount? plus, GameCompletedRewardItem? line, int multiple, string itemID)
    {
        if (plus == null || line == null) return;
        long amount = (long)multiple * line.getCurrencyCount;
        plus((int)Math.Min(amount, int.MaxValue), line.transform, RewardItemType, itemID);
    }

    /// <summary>Raises the drama level, waits, closes the panel and opens <paramref name="panelName"/>, then saves.</summary>
    public IEnumerator WaitLoadNextScene(PanelName panelName)
    {
        var schedule = dramaSchedule ?? DataManager._playerData.GetDramaSchedul();
        if (schedule != null)
        {
            RaiseLevel(schedule);
            var owed = schedule.unpaidReward ??= new UnpaidEpisodeReward();
            owed.levels = Math.Max(0, owed.levels - 1);
            // Paid and raised now: a game closed during the wait keeps all of it.
            DataManager.SaveData();
        }
        yield return new WaitForSeconds(LeaveWait);
        UIManager.Close(PanelName.GameCompletedPanel);
        UIManager.Close(PanelName.PlotPromptPanel);
        UIManager.Open(panelName);
        DataManager._dontSaveData.isEndSceneNode = false;
        DataManager.SaveData();
    }

    void KillButtonFades()
    {
        foreach (var g in new[] { noButtonGroupnon, getADButtonGroup, nextButtonGroup })
            if (g != null) DOTween.Kill(g);
        DOTween.Kill(_swapId);
    }
}
