using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>
/// The full-screen caption: a coloured backdrop with one line of text, for story captions between
/// scenes and as the cover of scene changes. Other parts reach it only through its three delegates.
/// Fades and typing run on game time, so they halt while the game is paused.
/// </summary>
public partial class PlotPromptPanel : UIBase
{
    /// <summary>How long after a show the text starts typing.</summary>
    public const float TypingDelay = 0.1f;

    public delegate void ShowPlotPromptDelegate(string term, float showTime, float doTextTime, Color baseColor, Color textColor, FontAsset? fontAsset);
    public delegate void HidePlotPromptDelegate(float hideTime);
    public delegate void ShowToHideDelegate(string term, float showTime, float hideTime, float idleTime, Color baseColor, Color textColor,
        Action? showCallback, Action? hideCallback);

    public static ShowPlotPromptDelegate? ShowPlotPrompt;
    public static HidePlotPromptDelegate? HidePlotPrompt;
    public static ShowToHideDelegate? showToHidePlotPrompt;

    public CanvasGroup? canvasGroup;
    public Image? basePanel;
    public Text? poltText;
    FontAsset? _font;

    public override void Init()
    {
        base.Init();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        ShowPlotPrompt += ShowPlotPromptTerm;
        HidePlotPrompt += HidePlotPromptTerm;
        showToHidePlotPrompt += ShowToHidePlotPrompt;
    }

    /// <summary>Opens transparent: the caller fades it in through a delegate.</summary>
    public override void Show()
    {
        base.Show();
        if (canvasGroup != null) canvasGroup.alpha = 0f;
    }

    public override void Hide() => base.Hide();

    /// <summary>Fades in over <paramref name="showTime"/> and types <paramref name="term"/> (as written) over <paramref name="doTextTime"/>, 0.1 s later.</summary>
    public void ShowPlotPromptTerm(string term, float showTime, float doTextTime, Color baseColor, Color textColor, FontAsset? fontAsset)
    {
        if (poltText != null)
        {
            DOTween.Kill(poltText);
            if (string.IsNullOrEmpty(term)) poltText.gameObject.SetActive(false);
            else
            {
                poltText.gameObject.SetActive(true);
                // A missing font keeps the current one.
                if (fontAsset != null) _font = fontAsset;
                poltText.text = "";
                poltText.DOTypeText(_font?.Apply(term) ?? term, doTextTime).SetDelay(TypingDelay);
            }
        }
        SetColours(baseColor, textColor);
        if (canvasGroup == null) return;
        DOTween.Kill(canvasGroup);
        canvasGroup.DOFade(1f, showTime);
    }

    /// <summary>Clears the text, fades out over <paramref name="hideTime"/> and then closes the panel.</summary>
    public void HidePlotPromptTerm(float hideTime)
    {
        if (poltText != null)
        {
            DOTween.Kill(poltText);
            poltText.text = "";
        }
        if (canvasGroup == null) { UIManager.Close(PanelName.PlotPromptPanel); return; }
        DOTween.Kill(canvasGroup);
        canvasGroup.DOFade(0f, hideTime).OnComplete(() => UIManager.Close(PanelName.PlotPromptPanel));
    }

    /// <summary>
    /// A full cover cycle: fades in over <paramref name="showTime"/> (then <paramref name="showCallback"/>:
    /// the screen is covered), waits <paramref name="idleTime"/>, fades out over <paramref name="hideTime"/>,
    /// closes, then <paramref name="hideCallback"/>. Both callbacks run once, on time, even when a later
    /// caption cuts the cycle's fades short.
    /// </summary>
    public void ShowToHidePlotPrompt(string term, float showTime, float hideTime, float idleTime, Color baseColor, Color textColor,
        Action? showCallback, Action? hideCallback)
    {
        if (poltText != null)
        {
            DOTween.Kill(poltText);
            bool hasText = !string.IsNullOrEmpty(term);
            poltText.gameObject.SetActive(hasText);
            if (hasText) poltText.text = LocalizationManager.GetTranslation(term);
        }
        SetColours(baseColor, textColor);
        var cycle = new CoverCycle(showCallback, hideCallback, showTime, showTime + idleTime + hideTime);
        if (canvasGroup == null)
        {
            cycle.Defer(closePanel: true);
            return;
        }
        canvasGroup.alpha = 0f;
        DOTween.Kill(canvasGroup);
        canvasGroup.DOFade(1f, showTime)
            .OnComplete(cycle.Covered)
            .OnKill(cycle.FadeInStopped);
        canvasGroup.DOFade(0f, hideTime).SetDelay(showTime + idleTime)
            .OnComplete(cycle.Cleared)
            .OnKill(cycle.FadeOutStopped);
    }

    void SetColours(Color baseColor, Color textColor)
    {
        if (basePanel != null) basePanel.color = baseColor;
        if (poltText != null) poltText.color = textColor;
    }

    internal static void Reset()
    {
        ShowPlotPrompt = null;
        HidePlotPrompt = null;
        showToHidePlotPrompt = null;
    }
}
