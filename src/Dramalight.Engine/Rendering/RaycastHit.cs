namespace Dramalight.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point { get; set; }
    public Vector3 normal { get; set; }
    public float distance { get; set; }
    /// <summary>The collider that was hit; unset when nothing was hit.</summary>
    public Collider collider { get; set; }
    /// <summary>The hit collider's transform; null when nothing was hit.</summary>
    public readonly Transform transform => collider is null ? null! : collider.transform;
}
