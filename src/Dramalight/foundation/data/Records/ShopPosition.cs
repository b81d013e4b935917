namespace Dramalight;

/// <summary>The shop section to scroll to at its next opening.</summary>
public enum ShopPosition
{
    ShopTop = 0,
    Daoly = 1,
    GemIAP = 2,
    Stars = 3,
    LuckSpin = 4,
    RVGem = 5,
}
