/*
 * Gives each live entry a reference to this panel in Init, so that a click on an entry comes back
 * to SelectEpisodeButton. Both that choice and the back button leave by opening the loading panel
 * and then closing this one.
 */
namespace Dramalight;

/// <summary>The drama list: a fixed list of drama buttons; choosing one makes it the current drama and loads it at once.</summary>
public class EpisodesListPanel : UIBase
{
    public const float FadeSeconds = 0.35f;

    public CanvasGroup? canvasGroup;
    public Button? backButton;
    public List<EpisodesItem> episodesItems = new();

    public override void Init()
    {
        base.Init();
        this.Wire(backButton, BackButton);
        foreach (var item in episodesItems)
            if (item.IsAlive()) item.Init(this);
    }

    public override void Show()
    {
        base.Show();
        foreach (var item in episodesItems)
            if (item.IsAlive()) item.Show();
        if (canvasGroup == null) return;
        // Killing the running tween also drops its completion callback, so a hide still in
        // progress can't close the panel after it is shown again.
        DOTween.Kill(canvasGroup);
        canvasGroup.alpha = 0f;
        // SetUpdate(true) ignores the time scale, so the fade runs even while the game is paused.
        canvasGroup.DOFade(1f, FadeSeconds).SetUpdate(true);
    }

    public override void Hide()
    {
        if (canvasGroup == null)
        {
            base.Hide();
            return;
        }
        DOTween.Kill(canvasGroup);
        canvasGroup.DOFade(canvasGroup.alpha, 0f).OnComplete(base.Hide);
    }

    public void SelectEpisodeButton(string dramaName)
    {
        // The drama and scene are set before the loading panel opens, so the load sees the new
        // choice.
        DramaSwitch.SwitchTo(dramaName);
        DataManager._dontSaveData.loadingScene = LoadingScene.Story;
        UIManager.Open(PanelName.LoadingPanel);
        UIManager.Close(PanelName.EpisodesListPanel);
    }

    public void BackButton()
    {
        UIManager.Open(PanelName.LoadingPanel);
        UIManager.Close(PanelName.EpisodesListPanel);
    }
}
