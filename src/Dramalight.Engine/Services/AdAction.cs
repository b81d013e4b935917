namespace Dramalight.Engine;

/// <summary>Step of an advertisement reported in an analytics ad event.</summary>
public enum AdAction
{
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
}
