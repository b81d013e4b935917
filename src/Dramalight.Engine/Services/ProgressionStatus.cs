namespace Dramalight.Engine;

/// <summary>Status of an analytics progression event; events write the member's name.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
