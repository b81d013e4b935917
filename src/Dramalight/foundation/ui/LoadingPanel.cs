using System.Collections;
using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>
/// Covers every change of content after start-up: discards the old content, reloads the scene
/// "Episode", waits a second, prepares the next content and saves, then brings the content in once it
/// is ready and at least 1.5 s have passed. The content's own start closes the panel.
/// </summary>
public class LoadingPanel : UIBase
{
    public const string EpisodeScene = "Episode";
    public const float SettleSeconds = 1f;
    public const float MinimumSeconds = 1.5f;
    public const string LoadingTerm = "Loading";

    /// <summary>Optional bar (0 to 1) showing which step of the load has been reached.</summary>
    public Slider? stepBar;
    /// <summary>The caption under the title: "Loading", or why the load cannot go on.</summary>
    public Localize? caption;

    public bool isLoadingEpisodeEnd;
    public int loadingCount;
    public bool isPreLoad;
    public bool isCountDown;
    public float countDown;

    Action? episodeEndHandler;
    Action<string>? failedHandler;
    // Each preparation gets its own ticket, so a late answer to an earlier one cannot fill this one.
    int preloadTicket;

    public override void Init()
    {
        base.Init();
        episodeEndHandler ??= LoadingEpisodeEnd;
        LoadingCallback.LoadingEpisodeEnd += episodeEndHandler;
        failedHandler ??= LoadFailed;
        LoadAssetManager.I.loadFailed += failedHandler;
    }

    public override void Show()
    {
        base.Show();
        isLoadingEpisodeEnd = false;
        isCountDown = false;
        isPreLoad = false;
        preloadTicket++;
        if (caption != null) caption.Term = LoadingTerm;
        ShowStep(0f);
        StartCoroutine(LoadRoutine());
    }

    public override void Hide() => base.Hide();

    IEnumerator LoadRoutine()
    {
        loadingCount += 1;
        LoadAssetManager.I.Collect();
        yield return SceneManager.LoadSceneAsync(EpisodeScene);
        ShowStep(0.25f);
        yield return new WaitForSeconds(SettleSeconds);
        ShowStep(0.5f);
        ToLoading();
        loadingCount = 0;
    }

    /// <summary>Chooses the next content, starts its preload and saves.</summary>
    public void ToLoading()
    {
        DialogueManager.StopAllConversations();
        isPreLoad = false;
        isCountDown = true;
        countDown = 0f;
        UIManager.Close(PanelName.CurrencyPanel);
        UIManager.Close(PanelName.GameSettingsPanel);

        // The position is found again before anything is read from it, so a drama switch never takes
        // the previous drama's episode key into the new drama's graph.
        DramaSwitch.BeforeLoad();
        var ed = SceneLoading.GetEpisodeDepend();
        var notSave = DataManager._dontSaveData;
        if (notSave.isRequirement) notSave.isRequirement = false;
        else
        {
            if (ed != null) GameManager.ClothChangingData(ed);
            if (notSave.loadingScene == LoadingScene.Story && notSave.isRequirement) notSave.loadingScene = LoadingScene.MainMenu;
        }

        int ticket = ++preloadTicket;
        void Preloaded() { if (ticket == preloadTicket) PreloadAssetsCallback(); }
        string dramaName = DataManager._playerData.dramaName;
        if (notSave.loadingScene == LoadingScene.MainMenu) LoadAssetManager.I.PreloadMainMenu(dramaName, Preloaded);
        else if (notSave.loadingScene == LoadingScene.KeepCat) LoadAssetManager.I.PreloadCatDeco(dramaName, Preloaded);
        else if (notSave.loadingScene == LoadingScene.HomeDeco) LoadAssetManager.I.PreloadHomeDeco(dramaName, Preloaded);
        else if (ed != null) LoadAssetManager.I.PreloadAssetAsync(dramaName, ed.sceneData, Preloaded, null);
        else
        {
            Debug.LogError($"LoadingPanel: drama \"{dramaName}\" has no scene to load");
            isCountDown = false;
            ContentProblem.NoScene(ShowProblem, Reload);
        }

        notSave.isTutorialStop = true;
        DataManager.SaveData();
    }

    public void PreloadAssetsCallback()
    {
        isPreLoad = true;
        ShowStep(0.75f);
    }

    public void LoadingEpisodeEnd() => isLoadingEpisodeEnd = true;

    // The saved position stays where it is (the load saved it), so a later version can carry on from it.
    void LoadFailed(string address)
    {
        if (!gameObject.activeInHierarchy || !isCountDown) return;
        isCountDown = false;
        ContentProblem.LoadFailed(address, ShowProblem, Reload);
    }

    void ShowProblem(string messageTerm, string? detail, string buttonTerm, Action wayOn)
    {
        if (caption != null) caption.Term = messageTerm;
        InitLoadingPanel.ShowProblemScreen(messageTerm, detail, buttonTerm, wayOn);
    }

    /// <summary>The whole load again, from the position as it now stands.</summary>
    void Reload()
    {
        UIManager.Close(PanelName.LoadingPanel);
        UIManager.Open(PanelName.LoadingPanel);
    }

    protected override void Update()
    {
        if (isLoadingEpisodeEnd)
        {
            isLoadingEpisodeEnd = false;
            // Started, it would stop at its first line; the load waits for a retry instead.
            if (ContentProblem.MissingPart() is { } missing) ShowProblem(InitLoadingPanel.MissingTerm, missing, InitLoadingPanel.RetryTerm, Reload);
            else LoadingCallback.EpisodePlay?.Invoke();
        }
        if (!isCountDown) return;
        countDown += Time.deltaTime;
        if (countDown < MinimumSeconds || !isPreLoad) return;
        isCountDown = false;
        ShowStep(1f);
        LoadAssetManager.I.Instantiate(null);
    }

    // An unloaded panel must not be signalled by the next content.
    protected override void OnDestroy()
    {
        if (episodeEndHandler != null) LoadingCallback.LoadingEpisodeEnd -= episodeEndHandler;
        if (failedHandler != null && LoadAssetManager.Exists) LoadAssetManager.I.loadFailed -= failedHandler;
    }

    void ShowStep(float amount)
    {
        if (stepBar != null) stepBar.value = amount;
    }
}
