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
        if (!isLoading) return;
        isUnavailable = true;
        if (localize != null) localize.Term = LoadAssetManager.UnavailableTerm;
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
        if (LoadingCallback.loadingProgress == progressHandler) LoadingCallback.loadingProgress = null;
        if (failedHandler != null && LoadAssetManager.Exists) LoadAssetManager.I.loadFailed -= failedHandler;
    }

    // A panel destroyed some other way must not leave its handlers behind.
    protected override void OnDestroy() => RemoveHandlers();
}
