namespace Dramalight.Engine;

/// <summary>Where a camera is, where it looks and how wide: what a brain blends.</summary>
public readonly record struct CameraState(Vector3 position, Quaternion rotation, float fieldOfView)
{
    public static CameraState Lerp(CameraState from, CameraState to, float weight) => new(
        Vector3.Lerp(from.position, to.position, weight),
        Quaternion.Normalize(Quaternion.Slerp(from.rotation, to.rotation, weight)),
        from.fieldOfView + (to.fieldOfView - from.fieldOfView) * weight);
}
