namespace Dramalight.Engine;

/// <summary>A track of markers only: each calls an operation on a component of the bound object.</summary>
public sealed class SignalTrack : TrackAsset
{
    public override Type? outputType => typeof(GameObject);
}
