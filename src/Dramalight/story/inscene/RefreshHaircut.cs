namespace Dramalight;

/// <summary>A hair preview: the style and its two tones, main first.</summary>
public class RefreshHaircut : IUiMessageData
{
    public string haircutName;
    public Color mainColor;
    public Color highlightColor;

    public RefreshHaircut(string haircutName, Color mainColor, Color highlightColor)
    {
        this.haircutName = haircutName;
        this.mainColor = mainColor;
        this.highlightColor = highlightColor;
    }
}
