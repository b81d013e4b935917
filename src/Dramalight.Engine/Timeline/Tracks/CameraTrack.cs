namespace Dramalight.Engine;

/// <summary>A camera output: bound to a camera brain, its clips choose the live virtual camera while they play.</summary>
public sealed class CameraTrack : TrackAsset
{
    public override Type? outputType => typeof(CameraBrain);
    public override Type? defaultClipType => typeof(CameraShotClip);
}
