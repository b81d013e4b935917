namespace Dramalight;

/// <summary>
/// The pause button with the episode counter over an episode, and the pause menu behind it: one
/// switch for sound and vibration, continue, restart the episode, leave to the main menu. The menu
/// holds the game paused and animates on real time.
/// </summary>
public class GameSettingsPanel : UIBase
{
    public const float FadeTime = 0.3f;

    /// <summary>Panels that own the screen: while one is open, coming back from the background does not open the menu.</summary>
    static readonly PanelName[] CoveringPanels =
    {
        PanelName.ShopPanel, PanelName.GameCompletedPanel, PanelName.LoadingPanel, PanelName.ChangeClothesPanel,
        PanelName.KeepCatPanel, PanelName.DecoRoomPanel, PanelName.EpisodesListPanel, PanelName.EpisodesPanel,
        PanelName.MoreSeriesPanel, PanelName.GameEndPanel,
    };

    /// <summary>Panels the restart and the exit close before the loading screen comes.</summary>
    static readonly PanelName[] ContentPanels =
    {
        PanelName.AdCountDownPanel, PanelName.ChangeClothesPanel, PanelName.KeepCatPanel, PanelName.DecoRoomPanel,
    };

    public Button? pauseButton;
    public Button? settingsButton;
    public Button? coutinueButton;
    public Button? restartButton;
    public Button? exitButton;
    public Text? episodeNumberText;
    public GameObject? settingsPanel;
    public CanvasGroup? settingsGroup;
    public GameObject? soundOn;
    public GameObject? soundOff;

    public override void Init()
    {
        base.Init();
        this.Wire(pauseButton, PauseButton);
        this.Wire(settingsButton, SettingsButton);
        this.Wire(coutinueButton, CoutinueButton);
        this.Wire(restartButton, RestartButton);
        this.Wire(exitButton, ExitButton);
    }


    public override void Show()
    {
        base.Show();
        HideMenu();
        if (episodeNumberText != null) episodeNumberText.text = GetEpisodeNumber();
        SetSound(DataManager._gameData.isAudible);
    }

    public override void Hide() => base.Hide();

    /// <summary>The current episode's number, "/", and the drama's highest episode number.</summary>
    public string GetEpisodeNumber()
    {
        var scene = DataManager._playerData.GetDramaSchedul()?.sceneData;
        return DramaEpisodes.GetEpisodeNumber(scene?.episodeNumber ?? 0);
    }

    public int GatMaxLevel(string dramaName) => DramaEpisodes.GatMaxLevel(dramaName);

    /// <summary>One switch for sound and vibration.</summary>
    public void SetSound(bool value)
    {
        var game = DataManager._gameData;
        game.isAudible = value;
        game.isVibrate = value;
        if (soundOn != null) soundOn.SetActive(value);
        if (soundOff != null) soundOff.SetActive(!value);
    }

    /// <summary>Whether no panel that owns the screen is open.</summary>
    public bool IsOpenSettingsPanel
    {
        get
        {
            foreach (var panel in CoveringPanels)
                if (UIManager.PanelIsOpen(panel)) return false;
            return true;
        }
    }

    public bool IsMenuOpen => settingsPanel != null && settingsPanel.activeSelf;

    public void PauseButton()
    {
        if (settingsPanel != null) settingsPanel.SetActive(true);
        if (settingsGroup != null)
        {
            DOTween.Kill(settingsGroup);
            settingsGroup.alpha = 0f;
            settingsGroup.DOFade(1f, FadeTime).SetUpdate(true).SetEase(Ease.OutQuart);
        }
        GameSettingsTool.Pause(PauseCaller.Setting);
        var notSave = DataManager._dontSaveData;
        if (restartButton != null) restartButton.gameObject.SetActive(notSave.isGameRestart);
        if (exitButton != null) exitButton.gameObject.SetActive(notSave.isGameRestart && DataManager._playerData.isUnlockStory);
    }

    public void SettingsButton()
    {
        var game = DataManager._gameData;
        SetSound(!game.isAudible);
        GameSettingsTool.AudioEnabled = game.isAudible;
        GameSettingsTool.VibrateEnabled = game.isVibrate;
        DataManager.ToJsonAndSave<GameData>(game);
    }

    public void CoutinueButton()
    {
        if (settingsGroup == null)
        {
            HideMenu();
            GameSettingsTool.Resume(PauseCaller.Setting);
            return;
        }
        DOTween.Kill(settingsGroup);
        settingsGroup.DOFade(0f, FadeTime).SetUpdate(true).SetEase(Ease.InQuart).OnComplete(() =>
        {
            HideMenu();
            GameSettingsTool.Resume(PauseCaller.Setting);
        });
    }

    public void RestartButton()
    {
        DialogueManager.StopAllConversations();
        HideMenu();
        GameSettingsTool.Resume(PauseCaller.Setting);
        foreach (var panel in ContentPanels) UIManager.Close(panel);
        UIManager.Open(PanelName.LoadingPanel);
        var schedule = DataManager._playerData.GetDramaSchedul();
        if (schedule == null) return;
        string part = schedule.sceneData?.episode ?? "";
        if (!string.IsNullOrEmpty(schedule.timelineName)) part += "_" + schedule.timelineName;
        AnalyticsService.NewDesignEvent(schedule.dramaName + ":Restart:" + part);
    }

    public void ExitButton()
    {
        HideMenu();
        GameSettingsTool.Resume(PauseCaller.Setting);
        DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
        foreach (var panel in ContentPanels) UIManager.Close(panel);
        UIManager.Close(PanelName.GameSettingsPanel);
        UIManager.Open(PanelName.LoadingPanel);
    }

    /// <summary>Back from the background with nothing covering the episode: the game returns paused, menu up.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (!pause && IsOpenSettingsPanel) PauseButton();
    }

    void HideMenu()
    {
        if (settingsGroup != null) DOTween.Kill(settingsGroup);
        if (settingsPanel != null) settingsPanel.SetActive(false);
    }
}
