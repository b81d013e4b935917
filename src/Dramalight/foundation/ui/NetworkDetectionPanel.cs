namespace Dramalight;

/// <summary>
/// Always open after boot: watches the device's reachability every 5 s of unscaled time. Offline, it
/// shows a blocking dialog and holds the game paused for <see cref="PauseCaller.Net"/>; its button
/// re-checks every 0.2 s for up to 2 s. When the network is back the dialog goes and the game resumes.
/// </summary>
public class NetworkDetectionPanel : UIBase
{
    public enum NetworkState
    {
        Not = 0,
        Connect = 1,
    }

    public const float RefreshStep = 0.2f;
    public const int RefreshSteps = 10;

    public CanvasGroup? networkGroup;
    public CanvasGroup? okTextGroup;
    public CanvasGroup? loadingGroup;
    public Button? okButton;

    public NetworkState currentNetworkStatus = NetworkState.Connect;
    public bool isRefreshNetwork;
    public float detectionInterval = 5f;
    public bool isNetworkDetection = true;
    public float detectionTime;
    public float refreshTime;
    public int refreshCount;

    public override void Init()
    {
        base.Init();
        if (okButton == null) return;
        okButton.onClick.AddListener(ClickButton);
        okButton.onClick.AddListener(OkButton);
    }

    public override void Show()
    {
        base.Show();
        SetDialog(false);
        SetRefreshing(false);
    }

    // A watch that stops while it holds the game paused would keep it paused for ever.
    protected override void OnDisable()
    {
        if (currentNetworkStatus != NetworkState.Not) return;
        currentNetworkStatus = NetworkState.Connect;
        GameSettingsTool.Resume(PauseCaller.Net);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (isNetworkDetection && !isRefreshNetwork)
        {
            detectionTime += dt;
            if (detectionTime >= detectionInterval)
            {
                detectionTime = 0f;
                CheckNetwork();
            }
        }
        if (!isRefreshNetwork) return;
        refreshTime += dt;
        if (refreshTime < RefreshStep) return;
        CheckNetwork();
        refreshTime = 0f;
        if (!isRefreshNetwork) return;
        refreshCount++;
        if (refreshCount >= RefreshSteps) EndRefresh();
    }

    /// <summary>The dialog's button: a quick re-check, ignored while one runs.</summary>
    public void OkButton()
    {
        if (isRefreshNetwork) return;
        refreshTime = 0f;
        refreshCount = 0;
        SetRefreshing(true);
        isRefreshNetwork = true;
    }

    public bool DialogShown => networkGroup != null && networkGroup.alpha > 0f;

    // Only a change of state acts; a steady state does nothing.
    void CheckNetwork()
    {
        bool reachable = Application.internetReachability != NetworkReachability.NotReachable;
        if (reachable && currentNetworkStatus != NetworkState.Connect)
        {
            currentNetworkStatus = NetworkState.Connect;
            SetDialog(false);
            GameSettingsTool.Resume(PauseCaller.Net);
            EndRefresh();
            detectionTime = 0f;
        }
        else if (!reachable && currentNetworkStatus != NetworkState.Not)
        {
            currentNetworkStatus = NetworkState.Not;
            SetDialog(true);
            GameSettingsTool.Pause(PauseCaller.Net);
            EndRefresh();
            detectionTime = 0f;
        }
    }

    void EndRefresh()
    {
        refreshCount = 0;
        isRefreshNetwork = false;
        SetRefreshing(false);
    }

    void SetDialog(bool shown)
    {
        if (networkGroup == null) return;
        networkGroup.interactable = shown;
        networkGroup.blocksRaycasts = shown;
        networkGroup.alpha = shown ? 1f : 0f;
    }

    void SetRefreshing(bool refreshing)
    {
        if (okTextGroup != null) okTextGroup.alpha = refreshing ? 0f : 1f;
        if (loadingGroup != null) loadingGroup.alpha = refreshing ? 1f : 0f;
    }
}
