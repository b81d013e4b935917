namespace Dramalight.Engine;

/// <summary>Which clock moves a timeline player.</summary>
public enum TimelineUpdateMode
{
    /// <summary>Game time: scaled, and still while the time scale is 0.</summary>
    GameTime,
    /// <summary>Real frame time: runs on while the game is paused.</summary>
    UnscaledGameTime,
}
