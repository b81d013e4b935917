namespace Dramalight;

/// <summary>Full-screen captions through the caption panel.</summary>
public sealed class PlotPromptTrack : TrackAsset
{
    public override Type? defaultClipType => typeof(PlotPromptClip);
}
