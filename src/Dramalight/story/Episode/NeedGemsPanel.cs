namespace Dramalight;

/// <summary>
/// An offer of gems for a rewarded video, opened through the shop-panel stack. It pops in, holds the
/// game paused while it is up and blocks input during its intro and outro; all on real time.
/// </summary>
public class NeedGemsPanel : UIBase
{
    public const int VideoGems = 30;
    public const string Placement = "NeedGems";
    const float FadeTime = 0.25f;
    const float PopTime = 0.55f;
    const float SettleTime = 0.3f;
    const float TitlePulse = 1.15f;
    const float TitlePulseTime = 0.75f;

    public Button? closeButton;
    public Button? ferrButton;
    public CanvasGroup? group;
    public Transform? popup;
    public Transform? text_Title;
    /// <summary>Input is blocked (intro or outro running).</summary>
    public bool isClick;

    [NonSerialized] Sequence? _intro;
    [NonSerialized] Sequence? _outro;
    [NonSerialized] bool _closeAfterIntro;

    public override void Init()
    {
        base.Init();
        this.Wire(closeButton, CloseButton);
        this.Wire(ferrButton, FerrButton);
    }

    public override void Show()
    {
        base.Show();
        KillSequences();
        _closeAfterIntro = false;
        isClick = true;
        GameSettingsTool.Pause(PauseCaller.NeedGems);
        if (group != null) group.alpha = 0f;
        if (popup != null) popup.localScale = Vector3.Zero;
        var seq = DOTween.Sequence().SetUpdate(true).SetTarget(this);
        if (group != null) seq.Append(group.DOFade(1f, FadeTime).SetEase(Ease.InQuad));
        if (popup != null) seq.Join(popup.DOScale(1f, PopTime).SetEase(Ease.OutBack));
        seq.AppendInterval(SettleTime).AppendCallback(IntroDone);
        _intro = seq;
        if (text_Title != null)
        {
            DOTween.Kill(text_Title);
            text_Title.localScale = Vector3.One;
            text_Title.DOScale(TitlePulse, TitlePulseTime).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
    }

    void IntroDone()
    {
        _intro = null;
        isClick = false;
        if (_closeAfterIntro) Hide();
    }

    /// <summary>Plays the outro, then hides. A close that comes during the intro waits for it, so the panel never stays up closed.</summary>
    public override void Hide()
    {
        if (isClick)
        {
            if (_intro != null) _closeAfterIntro = true;
            return;
        }
        isClick = true;
        var seq = DOTween.Sequence().SetUpdate(true).SetTarget(this);
        // The pop-down outlasts the short settle wait that runs beside it, so it alone sets the pace.
        if (popup != null) seq.Append(popup.DOScale(0f, PopTime).SetEase(Ease.InBack));
        else seq.AppendInterval(SettleTime);
        if (group != null) seq.Append(group.DOFade(0f, FadeTime).SetEase(Ease.OutQuad));
        seq.AppendCallback(HideCallback);
        _outro = seq;
    }

    public void HideCallback()
    {
        _outro = null;
        if (text_Title != null) DOTween.Kill(text_Title);
        base.Hide();
        GameSettingsTool.Resume(PauseCaller.NeedGems);
    }

    public void CloseButton()
    {
        if (isClick) return;
        IAP.CloseIAPPanel(PanelName.NeedGemsPanel);
        DataManager._playerData.needGemsCount -= 1;
    }

    public void FerrButton()
    {
        if (isClick) return;
        Sdk_Ads.AD.ShowRewardedAd(Placement, () =>
        {
            IAP.CloseIAPPanel(PanelName.NeedGemsPanel);
            DataManager._playerData.isNeedGems = true;
            CurrencyPanel.PlusGemCount?.Invoke(VideoGems, null, "shopRV", "needgems");
        });
    }

    void KillSequences()
    {
        _intro?.Kill();
        _outro?.Kill();
        _intro = _outro = null;
    }

    protected override void OnDestroy()
    {
        KillSequences();
        if (text_Title != null) DOTween.Kill(text_Title);
    }
}
