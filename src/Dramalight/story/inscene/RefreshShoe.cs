namespace Dramalight;

/// <summary>A shoe preview.</summary>
public class RefreshShoe : IUiMessageData
{
    public string shoeName = "";
}
