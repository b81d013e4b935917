namespace Dramalight.Engine;

/// <summary>A sound on an audio track: it plays from the clip's start and stops at its end.</summary>
public sealed class AudioTrackClip : ClipAsset
{
    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new AudioTrackBehaviour(this);
}
