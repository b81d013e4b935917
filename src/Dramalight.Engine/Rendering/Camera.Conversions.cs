namespace Dramalight.Engine;

/// <summary>
/// Conversions between world, viewport (0..1 across the camera's rect, z = distance along forward)
/// and screen points (pixels, origin bottom-left, z = distance along forward).
/// </summary>
public sealed partial class Camera
{
    float TanHalfFov => MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float halfH = orthographic ? orthographicSize : TanHalfFov * local.Z;
        float halfW = halfH * aspect;
        if (MathF.Abs(halfH) < 1e-12f) return new Vector3(0.5f, 0.5f, local.Z);
        return new Vector3((local.X / halfW + 1f) * 0.5f, (local.Y / halfH + 1f) * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float z = viewport.Z;
        float halfH = orthographic ? orthographicSize : TanHalfFov * z;
        float halfW = halfH * aspect;
        var local = new Vector3((viewport.X * 2f - 1f) * halfW, (viewport.Y * 2f - 1f) * halfH, z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var p = pixelRect;
        return new Vector3(p.width > 0 ? (screen.X - p.x) / p.width : 0f, p.height > 0 ? (screen.Y - p.y) / p.height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var p = pixelRect;
        return new Vector3(p.x + viewport.X * p.width, p.y + viewport.Y * p.height, viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        if (orthographic) return new Ray(origin, transform.forward);
        var dir = origin - transform.position;
        return new Ray(origin, dir.LengthSquared() > 1e-20f ? dir : transform.forward);
    }

    /// <summary>A ray from the near plane through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
}
