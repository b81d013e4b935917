namespace Dramalight;

/// <summary>A piece of a look a scene dictates: its icon and its name (an outfit piece, or shoes).</summary>
[Serializable]
public class LockOutfitData
{
    public Sprite? sprite;
    public string suitName = "";
}
