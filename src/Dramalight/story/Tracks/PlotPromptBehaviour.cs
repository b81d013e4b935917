namespace Dramalight;

/// <summary>
/// Shows the caption when play enters the clip (states OutIn and In) and hides it when play leaves
/// (states OutIn and Out, unless the clip keeps the panel up). A timeline pause leaves the caption as it is.
/// </summary>
[Serializable]
public sealed class PlotPromptBehaviour : TimelineBehaviour
{
    public string term = "";
    public float showTime;
    public float hideTime;
    public float doTextTime;
    public Color baseColor;
    public Color textColor;
    public bool isHideText;
    public bool isClosePanel;
    public PlotPromptState plotPromptState = PlotPromptState.OutIn;
    public FontAsset? fontAsset;

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        if (plotPromptState is not (PlotPromptState.OutIn or PlotPromptState.In)) return;
        UIManager.Open(PanelName.PlotPromptPanel);
        if (isHideText) term = "";
        PlotPromptPanel.ShowPlotPrompt?.Invoke(term, showTime, doTextTime, baseColor, textColor, fontAsset);
    }

    public override void OnBehaviourPause(ClipFrame frame)
    {
        if (isClosePanel || plotPromptState is not (PlotPromptState.OutIn or PlotPromptState.Out)) return;
        PlotPromptPanel.HidePlotPrompt?.Invoke(hideTime);
    }
}
