namespace Dramalight;

/// <summary>The spotlight's hole; the value is also the mask material's "_MaskType".</summary>
public enum GuideShape
{
    Round = 0,
    Square = 1,
}
