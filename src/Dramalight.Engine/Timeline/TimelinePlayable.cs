namespace Dramalight.Engine;

/// <summary>What clip behaviours and track mixers share: the calls about the player's whole timeline.</summary>
public abstract class TimelinePlayable
{
    /// <summary>The player started its timeline (or first evaluated it).</summary>
    public virtual void OnGraphStart(TimelinePlayer player) { }
    /// <summary>The player stopped or finished.</summary>
    public virtual void OnGraphStop(TimelinePlayer player) { }
    /// <summary>The player paused; for behaviours, only those of active clips are told.</summary>
    public virtual void OnGraphPause(TimelinePlayer player) { }
    /// <summary>The player continues after a pause.</summary>
    public virtual void OnGraphResume(TimelinePlayer player) { }
}
