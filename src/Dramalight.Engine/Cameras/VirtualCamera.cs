namespace Dramalight.Engine;

/// <summary>
/// A shot the camera brain can take: this object's place and turn (or a followed target plus an offset,
/// looking at a target) and a field of view. The brain takes the active one of highest priority; of
/// equal priorities, the one switched on last.
/// </summary>
public sealed class VirtualCamera : MonoBehaviour
{
    public int priority = 10;
    /// <summary>When set, the shot stands at the target's position plus <see cref="followOffset"/>.</summary>
    public Transform? follow;
    public Vector3 followOffset;
    /// <summary>When set, the shot looks at the target.</summary>
    public Transform? lookAt;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    internal long enabledOrder;

    public CameraState State
    {
        get
        {
            var position = follow.IsAlive() ? follow.position + followOffset : transform.position;
            var rotation = transform.rotation;
            if (lookAt.IsAlive())
            {
                var toward = lookAt.position - position;
                if (toward.LengthSquared() > 1e-12f) rotation = EulerMath.LookRotation(toward, Vector3.UnitY);
            }
            return new CameraState(position, rotation, fieldOfView);
        }
    }

    protected override void OnEnable() => CameraRig.Get().Add(this);
    protected override void OnDisable() => CameraRig.Find()?.Remove(this);
}
