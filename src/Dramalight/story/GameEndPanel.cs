using MoreSeries;

namespace Dramalight;

/// <summary>
/// Shown when the story content reaches its end: the studio's pages on three social networks and the
/// explore button, which leads to the more-series panel and then closes this one.
/// </summary>
public class GameEndPanel : UIBase
{
    const float FadeTime = 0.35f;
    const float CloseDelay = 1f;

    public CanvasGroup? canvasGroup;
    public Button? closeButton, fbButton, insButton, ttButton;
    public bool isClose;

    public override void Init()
    {
        base.Init();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(closeButton, CloseButton);
        this.Wire(fbButton, FBButton);
        this.Wire(insButton, InsButton);
        this.Wire(ttButton, TTButton);
    }

    public override void Show()
    {
        base.Show();
        var g = canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        DOTween.Kill(g);
        g.alpha = 0f;
        g.DOFade(1f, FadeTime).SetTarget(g);
        AnalyticsService.NewDesignEvent("EndPanelShow:Show");
        isClose = false;
    }

    /// <summary>Explore: once per showing, the more-series panel in its completing mode; this panel closes a second later.</summary>
    public void CloseButton()
    {
        if (isClose) return;
        isClose = true;
        MoreSeriesPanel.isClosePanel = false;
        UIManager.Open(PanelName.MoreSeriesPanel);
        AnalyticsService.NewDesignEvent("EndPanelShow:ClickExploreButton");
        StartCoroutine(WaitClose());
    }

    public System.Collections.IEnumerator WaitClose()
    {
        yield return new WaitForSeconds(CloseDelay);
        UIManager.Close(PanelName.GameEndPanel);
    }

    public void FBButton() => OpenSocialUrl(SocialPage("fb"), "ClickFB");
    public void InsButton() => OpenSocialUrl(SocialPage("ins"), "ClickINS");
    public void TTButton() => OpenSocialUrl(SocialPage("tt"), "ClickTT");

    public void OpenSocialUrl(string url, string social)
    {
        if (string.IsNullOrEmpty(url)) return;
        Application.OpenURL(url);
        AnalyticsService.NewDesignEvent("EndPanelShow:" + social);
    }

    static string SocialPage(string key) => ServiceSettings.Current.SocialPages.TryGetValue(key, out var url) ? url : "";
}
