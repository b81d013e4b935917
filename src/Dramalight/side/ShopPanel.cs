namespace Dramalight;

/// <summary>
/// The shop: a scrolling list of sections that trade one currency for another and pay for watched
/// videos, with a luck-spin wheel turned for a video. Opened through the shop-panel stack, it holds
/// the game paused while open, so all its animation runs on real time. Exchanges in
/// ShopPanel.Exchanges.cs, daily limits in ShopPanel.Daily.cs, the wheel in ShopPanel.LuckSpin.cs,
/// scrolling in ShopPanel.Scroll.cs.
/// </summary>
public partial class ShopPanel : UIBase
{
    public const float FadeTime = 0.25f;

    public CanvasGroup? group;
    public ScrollRect? scrollRect;
    public Button? closeButton;
    /// <summary>Busy: fading in or out, or the wheel is turning.</summary>
    public bool isClick;

    [NonSerialized] Tween? _fade;
    // A close asked while busy, carried out once the fade-in or the spin is over.
    [NonSerialized] bool _closeWhenFree;

    public override void Init()
    {
        base.Init();
        this.Wire(closeButton, CloseButton);
        this.Wire(gemToCashButton, GemToCashButton);
        this.Wire(gemToCashButtonX3, GemToCashButtonX3);
        this.Wire(adToGemButton, AdToGemButton);
        this.Wire(noAdToGemButton, AdToGemButton);
        this.Wire(luckSpinButton, LuckSpinButton);
        this.Wire(starADButton, StarADButton);
        this.Wire(cashToStarButton, CashToStarButton);
        this.Wire(gemToStarButton, GemToStarButton);
        foreach (var item in luckSpinItems)
            if (item != null) item.callback = GetCurrencySprite;
    }

    public override void Show()
    {
        base.Show();
        _closeWhenFree = false;
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
        StarsShow();
        DaolyShow();
        LuckSpinShow();
        isClick = true;
        GameSettingsTool.Pause(PauseCaller.ShopPanel);
        var g = Group;
        _fade?.Kill();
        g.alpha = 0f;
        _fade = g.DOFade(1f, FadeTime).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(Free);
        ShopMoveTo();
    }

    /// <summary>Fades out, then deactivates and lets the game run again. While busy the close waits for the panel to be free.</summary>
    public override void Hide()
    {
        _videoReward.Cancel();
        if (isClick)
        {
            _closeWhenFree = true;
            return;
        }
        isClick = true;
        _fade?.Kill();
        _fade = Group.DOFade(0f, FadeTime).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() =>
        {
            _fade = null;
            isClick = false;
            base.Hide();
            GameSettingsTool.Resume(PauseCaller.ShopPanel);
        });
    }

    public void CloseButton()
    {
        if (isClick) return;
        IAP.CloseIAPPanel(PanelName.ShopPanel);
    }

    /// <summary>The picture of a reward kind (star 0, gem 1, cash 2), or none.</summary>
    public Sprite? GetCurrencySprite(int kind) => kind >= 0 && kind < currencySprite.Count ? currencySprite[kind] : null;

    void Free()
    {
        _fade = null;
        isClick = false;
        if (!_closeWhenFree) return;
        _closeWhenFree = false;
        // Closed by the framework while busy: it is already off the open list, so only the fade-out is left.
        if (!UIManager.PanelIsOpen(PanelName.ShopPanel)) Hide();
    }

    CanvasGroup Group => group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Update()
    {
        // Developer keys: Q with a digit scrolls to that child of the list.
        if (!Input.GetKey(KeyCode.Q)) return;
        for (int digit = 0; digit <= 7; digit++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + digit)) SetScrollViewNormalizedPosition(digit, true, ScrollPixelOffset);
    }

    protected override void OnDestroy()
    {
        _fade?.Kill();
        _spin?.Kill();
        if (scrollRect != null) DOTween.Kill(scrollRect);
    }
}
