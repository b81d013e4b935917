namespace Dramalight;

/// <summary>The makeup a scene dictates; each flag says whether its value replaces the player's.</summary>
[Serializable]
public class LockMakeupData
{
    /// <summary>No makeup at all: the layer is off (the lenses may still be dictated).</summary>
    public bool isNoMake;
    public bool isContactLens = true;
    public Texture2D? contactLens;
    public bool isEyebrowColor = true;
    public Color eyebrowColor = Color.white;
    public bool isEyeShadowColor = true;
    public Color eyeShadowColor = Color.white;
    public bool isLipstickColor = true;
    public Color lipstickColor = Color.white;
    public bool isBlushColor = true;
    public Color blushColor = Color.white;
}
