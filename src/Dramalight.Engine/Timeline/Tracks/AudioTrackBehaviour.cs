namespace Dramalight.Engine;

/// <summary>Starts the sound on the bound source at the clip's start, pauses it with the timeline, stops it at the end.</summary>
public sealed class AudioTrackBehaviour : TimelineBehaviour
{
    readonly AudioTrackClip _clip;
    AudioSource? _playing;

    public AudioTrackBehaviour(AudioTrackClip clip) { _clip = clip; }

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        if (frame.binding is not AudioSource source || !source.IsAlive() || _clip.clip == null) return;
        source.clip = _clip.clip;
        source.volume = _clip.volume;
        source.loop = _clip.loop;
        source.Play();
        _playing = source;
    }

    public override void OnBehaviourPause(ClipFrame frame)
    {
        // Another clip may have taken the source since; only our own sound is stopped.
        if (_playing.IsAlive() && ReferenceEquals(_playing.clip, _clip.clip)) _playing.Stop();
        _playing = null;
    }

    public override void OnGraphPause(TimelinePlayer player)
    {
        if (_playing.IsAlive()) _playing.Pause();
    }

    public override void OnGraphResume(TimelinePlayer player)
    {
        if (_playing.IsAlive()) _playing.UnPause();
    }
}
