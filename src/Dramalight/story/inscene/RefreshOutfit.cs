namespace Dramalight;

/// <summary>An outfit preview: one piece, or a top with a bottom.</summary>
public class RefreshOutfit : IUiMessageData
{
    public SuitType suitType;
    public string topName;
    public string bottomName;

    public RefreshOutfit(SuitType suitType, string topName, string bottomName)
    {
        this.suitType = suitType;
        this.topName = topName;
        this.bottomName = bottomName;
    }
}
