namespace Dramalight;

/// <summary>Switches scene objects on for the length of each clip.</summary>
public sealed class ObjectActiveTrack : TrackAsset
{
    public override Type? defaultClipType => typeof(ObjectActiveClip);
}
