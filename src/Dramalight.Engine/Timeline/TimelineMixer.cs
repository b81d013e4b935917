namespace Dramalight.Engine;

/// <summary>
/// Combines a track's clips for one player: ProcessFrame runs every frame the player plays, after the
/// clips' own calls, with every clip's weight. Graph calls follow the same rules as a clip's behaviour.
/// </summary>
public abstract class TimelineMixer
{
    public virtual void OnGraphStart(TimelinePlayer player) { }
    public virtual void OnGraphStop(TimelinePlayer player) { }
    public virtual void OnGraphPause(TimelinePlayer player) { }
    public virtual void OnGraphResume(TimelinePlayer player) { }
    public virtual void ProcessFrame(MixerFrame frame) { }
}
