namespace Dramalight.Engine;

/// <summary>Where a timeline player is: running, frozen at its time, or not running at all.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}
