namespace Dramalight.AppStoreReview;

/// <summary>
/// The store-rating overlay, placed in a scene or a template (not a panel of the panel manager).
/// Showing it pauses the game; however the player leaves it, closing records "AppStoreReview" = 1
/// and it never shows again.
/// </summary>
public class AppStoreReviewPanel : MonoBehaviour
{
    const float ShowSeconds = 0.35f;
    const float CloseSeconds = 0.25f;
    const float CloseDelay = 0.1f;

    /// <summary>The game's store page; empty takes the store address of the service settings.</summary>
    [SerializeField] string _AppStoreURL = "";

    public CanvasGroup? canvasGroup;
    public ScoringPanel? scoringPanel;
    public FullMarksPanel? fullMarksPanel;
    public LowScorePanel? lowScorePanel;

    [NonSerialized] bool _open;

    public string AppStoreURL => string.IsNullOrEmpty(_AppStoreURL) ? StoreService.StorePageUrl() : _AppStoreURL;

    /// <summary>From the show until the closing fade has ended.</summary>
    public bool IsOpen => _open;

    protected override void Awake()
    {
        AppStoreReviewManager.appStoreReviewPanel = this;
        scoringPanel?.Init(this);
        fullMarksPanel?.Init(this);
        lowScorePanel?.Init(this);
        if (canvasGroup == null) canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        canvasGroup.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        canvasGroup.interactable = false;
    }

    protected override void OnDestroy()
    {
        if (AppStoreReviewManager.appStoreReviewPanel == this) AppStoreReviewManager.appStoreReviewPanel = null;
        // Gone with the scene while open: the game must not stay paused for a prompt nobody can answer.
        if (_open) GameSettingsTool.Resume(PauseCaller.AppStoreReview);
        if (canvasGroup != null) DOTween.Kill(canvasGroup);
    }

    public void Show()
    {
        if (PlayerPrefs.GetInt(AppStoreReviewManager.PrefsKey) == 1 || _open) return;
        if (scoringPanel == null || canvasGroup == null)
        {
            Debug.LogError($"AppStoreReviewPanel on '{transform.GetPath()}': the scoring card is missing; the prompt is not shown");
            return;
        }
        _open = true;
        GameSettingsTool.Pause(PauseCaller.AppStoreReview);
        DOTween.Kill(canvasGroup);
        canvasGroup.alpha = 0f;
        canvasGroup.blocksRaycasts = true;
        canvasGroup.interactable = true;
        canvasGroup.DOFade(1f, ShowSeconds).SetUpdate(true);
        scoringPanel.Show(0.1f);
    }

    public void Close()
    {
        if (canvasGroup == null) return;
        var group = canvasGroup;
        DOTween.Kill(group);
        group.alpha = 1f;
        group.DOFade(0f, CloseSeconds).SetDelay(CloseDelay).SetUpdate(true).OnComplete(() =>
        {
            group.blocksRaycasts = false;
            group.interactable = false;
            PlayerPrefs.SetInt(AppStoreReviewManager.PrefsKey, 1);
            _open = false;
            GameSettingsTool.Resume(PauseCaller.AppStoreReview);
        });
    }

    public void FullMarks() => fullMarksPanel?.Show(0f);

    public void LowScore() => lowScorePanel?.Show(0f);

    /// <summary>The store page, opened outside the game.</summary>
    internal void OpenStorePage()
    {
        if (string.IsNullOrEmpty(_AppStoreURL)) StoreService.OpenStorePage();
        else Application.OpenURL(_AppStoreURL);
    }
}
