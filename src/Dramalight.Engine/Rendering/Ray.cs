/*
 * Keeps the direction at unit length by passing both the constructor and the setter through
 * Normalized, so that a distance along the ray is a plain length in GetPoint. Equality and hashing
 * use the origin and the normalized direction.
 */
namespace Dramalight.Engine;

/// <summary>A half-line from <see cref="origin"/> along a unit <see cref="direction"/>.</summary>
public struct Ray : IEquatable<Ray>
{
    Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = Normalized(direction);
    }

    public Vector3 origin { get; set; }
    public Vector3 direction { readonly get => _direction; set => _direction = Normalized(value); }

    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    /// <summary>
    /// A direction shorter than about 1e-10 cannot be normalized reliably and becomes +Z.
    /// </summary>
    static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitZ;

    /// <summary>
    /// Compares exactly, without tolerance; directions (0, 0, 2) and (0, 0, 5) are equal once
    /// normalized.
    /// </summary>
    public readonly bool Equals(Ray o) => origin == o.origin && _direction == o._direction;
    public override readonly bool Equals(object? obj) => obj is Ray r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(origin, _direction);
    public static bool operator ==(Ray a, Ray b) => a.Equals(b);
    public static bool operator !=(Ray a, Ray b) => !a.Equals(b);
    public override readonly string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
