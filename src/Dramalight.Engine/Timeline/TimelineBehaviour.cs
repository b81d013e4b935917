namespace Dramalight.Engine;

/// <summary>
/// Plays one clip for one player. Calls, all on the main thread:
/// OnGraphStart when the player starts (or first evaluates) its timeline; OnBehaviourPlay when play
/// enters the clip; ProcessFrame each frame while it is inside; OnBehaviourPause when play leaves the
/// clip, or the player stops; OnGraphPause / OnGraphResume, while the clip is active, when the player
/// pauses and continues (the clip stays active: no OnBehaviourPause, no second OnBehaviourPlay);
/// OnGraphStop when the player stops or finishes. A behaviour type may live in any registered assembly.
/// </summary>
public abstract class TimelineBehaviour : TimelinePlayable
{
    public virtual void OnBehaviourPlay(ClipFrame frame) { }
    public virtual void OnBehaviourPause(ClipFrame frame) { }
    public virtual void ProcessFrame(ClipFrame frame) { }

    /// <summary>A field-by-field copy of a clip's template behaviour, to fill in and return from CreateBehaviour.</summary>
    public static T CreateFrom<T>(T template) where T : TimelineBehaviour
    {
        ArgumentNullException.ThrowIfNull(template);
        return (T)template.MemberwiseClone();
    }
}
