namespace Dramalight.Engine;

/// <summary>
/// Combines a track's clips for one player: ProcessFrame runs every frame the player plays, after the
/// clips' own calls, with every clip's weight. Graph calls follow the same rules as a clip's behaviour.
/// </summary>
public abstract class TimelineMixer : TimelinePlayable
{
    public virtual void ProcessFrame(MixerFrame frame) { }
}
