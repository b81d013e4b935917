namespace Dramalight;

/// <summary>The worn outfit, or top and bottom.</summary>
[Serializable]
public class UnlockSuit
{
    public SuitType suitType;
    /// <summary>The outfit, or the top.</summary>
    public string topName = "";
    /// <summary>The bottom; empty for an outfit.</summary>
    public string bottomName = "";
}
