namespace Dramalight;

/// <summary>
/// A caption clip. Its behaviour copies the caption's text, times, colours and flags from the clip;
/// the show/hide state is the one authored on <see cref="template"/>.
/// </summary>
public sealed class PlotPromptClip : ClipAsset
{
    public bool isHideText;
    public bool isClosePanel;
    public PlotPromptState plotPromptState = PlotPromptState.OutIn;
    public float showTime = 0.25f;
    public float hideTime = 0.25f;
    public float doTextTime = 0.3f;
    public Color baseColor = new(0, 0, 0, 1);
    public Color textColor = new(1, 1, 1, 1);
    public FontAsset? fontAsset;
    public string term = "";
    public PlotPromptBehaviour template = new();

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        var behaviour = TimelineBehaviour.CreateFrom(template);
        behaviour.term = term;
        behaviour.showTime = showTime;
        behaviour.hideTime = hideTime;
        behaviour.doTextTime = doTextTime;
        behaviour.baseColor = baseColor;
        behaviour.textColor = textColor;
        behaviour.isHideText = isHideText;
        behaviour.isClosePanel = isClosePanel;
        behaviour.fontAsset = fontAsset;
        return behaviour;
    }
}
