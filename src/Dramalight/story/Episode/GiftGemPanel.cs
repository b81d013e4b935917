namespace Dramalight;

/// <summary>
/// A one-time gift of gems offered at the start of every episode from the fourth on, until taken.
/// It comes in after a moment and holds the game paused from then until it closes.
/// </summary>
public class GiftGemPanel : UIBase
{
    public const int GiftGems = 15;
    public const float ShowDelay = 1.5f;
    const float FadeTime = 0.35f;
    const float CloseDelay = 1f;
    const float CloseTime = 0.5f;

    public Button? collectButton;
    public CanvasGroup? group;
    public bool isClick;

    [NonSerialized] Sequence? _intro;

    public override void Init()
    {
        base.Init();
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(collectButton, CollectButton);
    }

    public override void Show()
    {
        base.Show();
        isClick = false;
        var g = Group;
        DOTween.Kill(g);
        _intro?.Kill();
        g.alpha = 0f;
        // Not to be taken unseen: until it fades in, taps go through to the episode.
        g.blocksRaycasts = false;
        _intro = DOTween.Sequence().SetUpdate(true).SetTarget(this)
            .AppendInterval(ShowDelay)
            .AppendCallback(() =>
            {
                GameSettingsTool.Pause(PauseCaller.GiftGemPanel);
                g.blocksRaycasts = true;
            })
            .Append(g.DOFade(1f, FadeTime));
    }

    public void CollectButton()
    {
        if (isClick) return;
        isClick = true;
        DataManager._playerData.isGiftGem = true;
        CurrencyPanel.PlusGemCount?.Invoke(GiftGems, null, "gemPack", "GiftGem");
        Group.DOFade(1f, CloseTime).SetDelay(CloseDelay).SetUpdate(true)
            .OnComplete(() => UIManager.Close(PanelName.GiftGemPanel));
    }

    public override void Hide()
    {
        base.Hide();
        // A gift closed before its pause came must not pause the game later with nobody to release it.
        _intro?.Kill();
        _intro = null;
        if (group != null) DOTween.Kill(group);
        GameSettingsTool.Resume(PauseCaller.GiftGemPanel);
    }

    CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void OnDestroy() => _intro?.Kill();
}
