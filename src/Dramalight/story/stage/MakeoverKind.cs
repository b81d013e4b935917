namespace Dramalight;

/// <summary>The heroine's three flaws, each lost in a makeover cut-scene.</summary>
public enum MakeoverKind
{
    Teeth = 0,
    Acne = 1,
    Glasses = 2,
}
