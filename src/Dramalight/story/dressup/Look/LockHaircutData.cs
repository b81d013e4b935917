namespace Dramalight;

/// <summary>The hair a scene dictates: the style by its catalogue icon, and the colours.</summary>
[Serializable]
public class LockHaircutData
{
    public Sprite? haircutIcon;
    /// <summary>Kept for the authoring tool; the colours go as a pair by <see cref="isHighlightColor"/>.</summary>
    public bool isMainColor = true;
    public Color mainColor = Color.white;
    public bool isHighlightColor = true;
    public Color highlightColor = Color.white;
}
