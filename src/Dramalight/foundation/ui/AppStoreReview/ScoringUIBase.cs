namespace Dramalight.AppStoreReview;

/// <summary>
/// One card of the rating prompt. It pops in (fade and scale from nothing) and out again, on real
/// time, since the game is paused while the prompt is open.
/// </summary>
public abstract class ScoringUIBase : MonoBehaviour
{
    const float FadeSeconds = 0.25f;
    const float ScaleSeconds = 0.35f;

    [NonSerialized] public CanvasGroup? canvasGroup;
    [NonSerialized] public AppStoreReviewPanel? appStoreRatingPanel;

    /// <summary>True from a hide until the card shows again: its buttons no longer answer.</summary>
    protected bool isHiding;

    public void Init(AppStoreReviewPanel appStoreRatingPanel)
    {
        this.appStoreRatingPanel = appStoreRatingPanel;
        gameObject.SetActive(false);
        canvasGroup = gameObject.AddComponent<CanvasGroup>();
        Init();
    }

    public abstract void Init();

    public virtual void Show(float waitTime)
    {
        isHiding = false;
        gameObject.SetActive(true);
        var group = Group;
        KillTweens(group);
        group.alpha = 0f;
        group.interactable = true;
        transform.localScale = Vector3.Zero;
        group.DOFade(1f, FadeSeconds).SetDelay(waitTime).SetUpdate(true);
        transform.DOScale(Vector3.One, ScaleSeconds).SetDelay(waitTime).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void Hide(Action? callback, float waitTime)
    {
        isHiding = true;
        var group = Group;
        KillTweens(group);
        group.interactable = false;
        transform.DOScale(Vector3.Zero, ScaleSeconds).SetDelay(waitTime).SetEase(Ease.InBack).SetUpdate(true);
        group.DOFade(0f, FadeSeconds).SetDelay(waitTime + 0.1f).SetUpdate(true).OnComplete(() =>
        {
            gameObject.SetActive(false);
            callback?.Invoke();
        });
    }

    CanvasGroup Group => canvasGroup.IsAlive() ? canvasGroup! : canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    void KillTweens(CanvasGroup group)
    {
        DOTween.Kill(group);
        DOTween.Kill(transform);
    }
}
