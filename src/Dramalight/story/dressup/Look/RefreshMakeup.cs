namespace Dramalight;

/// <summary>The makeup values painted on the heroine's face and eyes.</summary>
public class RefreshMakeup : IUiMessageData
{
    /// <summary>The face's makeup switch: 1 on, 0 off.</summary>
    public float faceOpen;
    /// <summary>The contact lenses.</summary>
    public Texture? texture;
    public Color eyebrowColor;
    public Color eyeShadowColor;
    public Color blushColor;
    public Color lipstickColor;

    public RefreshMakeup(Texture? texture, float faceOpen, Color eyebrow, Color eyeShadow, Color blush, Color lipstick)
    {
        this.texture = texture;
        this.faceOpen = faceOpen;
        eyebrowColor = eyebrow;
        eyeShadowColor = eyeShadow;
        blushColor = blush;
        lipstickColor = lipstick;
    }
}
