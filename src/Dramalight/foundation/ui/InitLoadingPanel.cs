using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>
/// The boot screen. Its bar runs toward the targets start-up reports, creeping on slowly once it has
/// caught up; it never moves back. When the bar is full and the content has signalled that it exists,
/// the panel starts the content, removes itself and opens the panels that are always there.
/// </summary>
public class InitLoadingPanel : MonoBehaviour
{
    public const string TemplatePath = "UI/InitLoadingPanel";
    public const string TipTermPrefix = "LoveTalk";
    public const int TipCount = 10;
    public const float TipSeconds = 4f;
    public const float CreepSpeed = 0.05f;
    public const string MissingTerm = "Loading/Missing";
    public const string RetryTerm = "Loading/Retry";
    public const string ReplayTerm = "Loading/Replay";
    /// <summary>The boot screen's look, shown over the game when content after the boot does not load.</summary>
    public const string ProblemScreenName = "Problem Screen";

    public Slider? loadingSlider;
    public Text? loadingText;
    public Localize? localize;

    public bool isLoadingEpisodeEnd;
    public float sliderSpeed;
    public float minSpeed;
    public bool isLoading = true;
    public float toValue;
    public float cd = TipSeconds;
    public int loveTalkIndex = 1;

    /// <summary>The boot's content could not be loaded: the tips stop and the reason stays up.</summary>
    public bool isUnavailable;

    /// <summary>What is missing and the way on, in place of the bar and the tips.</summary>
    public GameObject? problemPanel;
    public Localize? problemMessage;
    public Text? problemDetail;
    public Button? problemButton;
    public Localize? problemButtonLabel;

    [NonSerialized] Action? wayOn;
    static InitLoadingPanel? _problemScreen;

    Action? episodeEndHandler;
    Action<string>? failedHandler;
    Action<float, float, bool>? progressHandler;

    public void Init()
    {
        if (loadingText != null) loadingText.text = "0%";
        if (loadingSlider != null)
        {
            loadingSlider.onValueChanged.AddListener(value =>
            {
                if (loadingText != null) loadingText.text = Mathf.RoundToInt(value) + "%";
            });
            loadingSlider.value = 0f;
        }
        else Debug.LogError("InitLoadingPanel: the template has no loading slider; the boot cannot hand over");
        episodeEndHandler ??= LoadingEpisodeEnd;
        progressHandler ??= LoadingProgress;
        LoadingCallback.LoadingEpisodeEnd += episodeEndHandler;
        LoadingCallback.loadingProgress = progressHandler;
        failedHandler ??= LoadFailed;
        LoadAssetManager.I.loadFailed += failedHandler;
        loveTalkIndex = RandomSource.Range(1, TipCount + 1);
    }

    public virtual void LoadingProgress(float toValue, float speed, bool isMinSpeed)
    {
        this.toValue = toValue;
        sliderSpeed = speed;
        minSpeed = isMinSpeed ? CreepSpeed : 0f;
    }

    public void LoadingEpisodeEnd() => isLoadingEpisodeEnd = true;

    void LoadFailed(string address)
    {
        // The first failure of a load says what it says; the others of the same load change nothing.
        if (!isLoading || isUnavailable) return;
        ContentProblem.LoadFailed(address, ShowProblem, GameManager.RetryBoot);
    }

    protected override void Awake() => problemButton?.onClick.AddListener(ProblemButton);

    /// <summary>Stops the tips and shows why the game cannot go on, what is missing and one way on.</summary>
    public void ShowProblem(string messageTerm, string? detail, string buttonTerm, Action wayOn)
    {
        Debug.LogWarning($"Loading screen: \"{messageTerm}\" {detail} (way on: \"{buttonTerm}\")");
        isUnavailable = true;
        this.wayOn = wayOn;
        if (localize != null) localize.Term = messageTerm;
        if (problemPanel == null)
        {
            Debug.LogError("InitLoadingPanel: the template has no problem panel; the message shows without a way on");
            return;
        }
        SetShown(localize, false);
        SetShown(loadingSlider, false);
        problemPanel.SetActive(true);
        if (problemMessage != null) problemMessage.Term = messageTerm;
        if (problemDetail != null) problemDetail.text = detail ?? "";
        if (problemButtonLabel != null) problemButtonLabel.Term = buttonTerm;
    }

    /// <summary>Back to the bar and the tips, for a boot that tries again.</summary>
    public void HideProblem()
    {
        isUnavailable = false;
        wayOn = null;
        if (problemPanel != null) problemPanel.SetActive(false);
        SetShown(localize, true);
        SetShown(loadingSlider, true);
    }

    /// <summary>The way on shown by <see cref="ShowProblem"/>; taken once.</summary>
    public void ProblemButton()
    {
        var action = wayOn;
        HideProblem();
        action?.Invoke();
    }

    static void SetShown(Component? component, bool shown)
    {
        if (component != null) component.gameObject.SetActive(shown);
    }

    /// <summary>
    /// The boot screen's look over everything, saying what did not load after the boot and offering
    /// one way on; pressing it removes the screen first. A second problem replaces the first.
    /// </summary>
    public static InitLoadingPanel? ShowProblemScreen(string messageTerm, string? detail, string buttonTerm, Action wayOn, Transform? parent = null)
    {
        if (_problemScreen.IsAlive()) Destroy(_problemScreen!.gameObject);
        var template = Resources.Load<GameObject>(TemplatePath);
        parent ??= UIManager.IsInit ? UIManager.GetCanvas(GameManager.BootPanelLayer)?.transform : null;
        if (template == null || parent == null)
        {
            Debug.LogError($"InitLoadingPanel: no screen to say \"{messageTerm}\" {detail} on");
            return null;
        }
        var go = EngineObject.Instantiate(template, parent, worldPositionStays: false);
        go.name = ProblemScreenName;
        go.transform.SetAsLastSibling();
        var screen = go.GetComponent<InitLoadingPanel>();
        if (screen == null)
        {
            Destroy(go);
            return null;
        }
        screen.isLoading = false;
        screen.ShowProblem(messageTerm, detail, buttonTerm, () =>
        {
            Destroy(go);
            wayOn();
        });
        _problemScreen = screen;
        return screen;
    }

    protected override void FixedUpdate()
    {
        if (!isLoading || loadingSlider == null) return;
        float v = loadingSlider.value;
        float speed = v < toValue ? sliderSpeed : minSpeed;
        if (speed > 0f) loadingSlider.value = v + speed * Time.fixedDeltaTime;
        if (loadingSlider.value < 100f) return;
        loadingSlider.value = 100f;
        if (isLoadingEpisodeEnd) HandOver();
    }

    protected override void Update()
    {
        if (isUnavailable) return;
        cd += Time.deltaTime;
        if (cd < TipSeconds) return;
        cd = 0f;
        loveTalkIndex = loveTalkIndex >= TipCount ? 1 : loveTalkIndex + 1;
        if (localize != null) localize.Term = TipTermPrefix + loveTalkIndex;
    }

    void HandOver()
    {
        if (ContentProblem.MissingPart() is { } missing)
        {
            // Started, it would stop at its first line; the boot waits for a retry instead.
            isLoadingEpisodeEnd = false;
            ShowProblem(MissingTerm, missing, RetryTerm, GameManager.RetryBoot);
            return;
        }
        isLoading = false;
        // A failing start must not keep the boot screen over the game.
        try { LoadingCallback.EpisodePlay?.Invoke(); }
        catch (Exception ex) { Debug.LogException(ex); }
        RemoveHandlers();
        Destroy(gameObject);
        UIManager.Open(PanelName.NetworkDetectionPanel);
        UIManager.Open(PanelName.MessageBoxPanel);
        GamePreload.SetQualityLevel();
    }

    void RemoveHandlers()
    {
        if (episodeEndHandler != null) LoadingCallback.LoadingEpisodeEnd -= episodeEndHandler;
        // A problem screen never took the handler, and must not drop the boot panel's.
        if (progressHandler != null && LoadingCallback.loadingProgress == progressHandler) LoadingCallback.loadingProgress = null;
        if (failedHandler != null && LoadAssetManager.Exists) LoadAssetManager.I.loadFailed -= failedHandler;
    }

    // A panel destroyed some other way must not leave its handlers behind.
    protected override void OnDestroy() => RemoveHandlers();
}
