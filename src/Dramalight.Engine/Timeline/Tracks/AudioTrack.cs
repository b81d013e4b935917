namespace Dramalight.Engine;

/// <summary>Plays its clips' sounds on the bound audio source.</summary>
public sealed class AudioTrack : TrackAsset
{
    public override Type? outputType => typeof(AudioSource);
    public override Type? defaultClipType => typeof(AudioTrackClip);
}
