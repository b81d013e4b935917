/*
 * Groups three makeup colours as one look, which matches only when all three are equal.
 */
namespace Dramalight;

[Serializable]
public class UnlockMakeupColor
{
    public Color eyebrowColor;
    public Color eyeShadowColor;
    public Color blushColor;

    public bool Matches(Color eyebrow, Color eyeShadow, Color blush) =>
        eyebrowColor == eyebrow && eyeShadowColor == eyeShadow && blushColor == blush;
}
