namespace Dramalight.Engine;

/// <summary>Result of the event-logging service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
