namespace Dramalight.Engine;

/// <summary>What a timeline player does when its time reaches the end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops: every clip ends, time goes back to 0 and <see cref="TimelinePlayer.stopped"/> is raised.</summary>
    None,
    /// <summary>Stays playing at the last frame; clips that reach the end stay active until Stop.</summary>
    Hold,
    /// <summary>Starts again from 0; clips end and start again and markers fire on every pass.</summary>
    Loop,
}
