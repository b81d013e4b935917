namespace Dramalight.Engine;

/// <summary>
/// The interface a conversation is shown on: lines in a subtitle panel, answers in a response menu.
/// The dialogue system creates it from a template and calls these operations; a template with
/// another look fills the panels differently or overrides them.
/// </summary>
public class DialogueUI : MonoBehaviour
{
    /// <summary>The object shown while a conversation runs (this object when unset).</summary>
    public GameObject? mainPanel;
    public SubtitlePanel? subtitlePanel;
    public ResponseMenu? responseMenu;

    GameObject Main => mainPanel.IsAlive() ? mainPanel : gameObject;

    public virtual void Open()
    {
        Main.SetActive(true);
        HideSubtitle();
        HideResponses();
    }

    public virtual void Close()
    {
        HideSubtitle();
        if (responseMenu.IsAlive()) responseMenu.Close();
        Main.SetActive(false);
    }

    /// <summary>A new line: shown, then the subtitle panel's after-line hook runs.</summary>
    public virtual void ShowSubtitle(Subtitle subtitle)
    {
        if (!subtitlePanel.IsAlive()) return;
        subtitlePanel.ShowSubtitle(subtitle);
        subtitlePanel.OnLineShown(subtitle);
    }

    /// <summary>The running line shown again on an interface switched to mid-line: no after-line hook.</summary>
    public virtual void RedisplaySubtitle(Subtitle subtitle)
    {
        if (subtitlePanel.IsAlive()) subtitlePanel.ShowSubtitle(subtitle);
    }

    public virtual void HideSubtitle()
    {
        if (subtitlePanel.IsAlive()) subtitlePanel.HideSubtitle();
    }

    /// <summary>The answers come up; the line they answer stays on screen, without its continue button.</summary>
    public virtual void ShowResponses(Subtitle? subtitle, Response[] responses)
    {
        if (subtitlePanel.IsAlive()) subtitlePanel.SetContinueVisible(false);
        if (responseMenu.IsAlive()) responseMenu.ShowResponses(subtitle, responses);
    }

    public virtual void HideResponses()
    {
        if (responseMenu.IsAlive()) responseMenu.HideResponses();
    }
}
