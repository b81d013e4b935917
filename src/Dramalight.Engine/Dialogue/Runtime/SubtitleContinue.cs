namespace Dramalight.Engine;

/// <summary>How a shown line gives way to the next: by the continue button, after its reading time, or whichever comes first.</summary>
public enum SubtitleContinue
{
    Click,
    Timed,
    ClickOrTimed,
}
