namespace Dramalight.Engine;

/// <summary>A shot on a camera track: <see cref="virtualCamera"/> is live for the clip's span, blended to with <see cref="blend"/> (none: the brain's default).</summary>
public sealed class CameraShotClip : ClipAsset
{
    public VirtualCamera? virtualCamera;
    public CameraBlend? blend;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new CameraShotBehaviour(this);
}
