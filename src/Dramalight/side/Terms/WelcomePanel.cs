/*
 * Opening and closing are each one tween sequence held in a shared field, and a flag makes both
 * buttons ignore clicks while either runs. Showing raises the flag and lowers it once the pop-up
 * has grown; accepting raises it again, saves, then closes the panel when the shrink ends.
 */
namespace Dramalight;

/// <summary>
/// The pop-up that asks the player to accept the terms of service: it grows in after a moment, offers the
/// terms-of-use page and records the acceptance in the saved game settings before it shrinks away.
/// </summary>
public class WelcomePanel : UIBase
{
    const float ShowDelay = 0.7f;
    const float GrowTime = 0.3f;
    const float FadeTime = 0.2f;

    public CanvasGroup? group;
    public Transform? popup;
    public Button? termsButton, okButton;
    /// <summary>
    /// True means clicks are ignored, not that one happened.
    /// </summary>
    public bool isClick;

    [NonSerialized] Sequence? _motion;

    public override void Init()
    {
        base.Init();
        group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(termsButton, OpenURL);
        this.Wire(okButton, OKButton);
    }

    public override void Show()
    {
        base.Show();
        isClick = true;
        _motion?.Kill();
        if (popup != null) popup.localScale = Vector3.Zero;
        if (group != null) group.alpha = 0f;
        // With a popup, clicks count after 0.7 + 0.3 = 1 second; the shorter fade runs alongside
        // the growth.
        var s = DOTween.Sequence().SetTarget(this).AppendInterval(ShowDelay);
        if (popup != null) s.Append(popup.DOScale(1f, GrowTime).SetEase(Ease.OutQuad));
        if (group != null) s.Join(group.DOFade(1f, FadeTime).SetEase(Ease.InQuad));
        _motion = s.OnComplete(() => isClick = false);
    }

    public void OpenURL()
    {
        if (isClick) return;
        Application.OpenURL(URLPanel.TermsOfUseUrl);
    }

    public void OKButton()
    {
        if (isClick) return;
        isClick = true;
        DataManager._gameData.isOpenTermsOfService = true;
        // Saved before the animation, so interrupting the shrink can't lose the acceptance.
        DataManager.ToJsonAndSave<GameData>(DataManager._gameData);
        _motion?.Kill();
        var s = DOTween.Sequence().SetTarget(this);
        if (popup != null) s.Append(popup.DOScale(0f, GrowTime).SetEase(Ease.InQuad));
        if (group != null) s.Append(group.DOFade(0f, FadeTime).SetEase(Ease.OutQuad));
        _motion = s.OnComplete(() => UIManager.Close(PanelName.WelcomePanel));
    }

    public override void Hide()
    {
        // Killing skips the completion callback, so a half-finished opening leaves clicks blocked
        // until the next Show completes.
        _motion?.Kill();
        _motion = null;
        base.Hide();
    }
}
