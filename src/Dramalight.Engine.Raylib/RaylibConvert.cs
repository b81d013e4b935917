using RlColor = Raylib_cs.Color;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>Conversions between the engine's types and Raylib's.</summary>
internal static class RaylibConvert
{
    /// <summary>
    /// The engine's world is left-handed (+Z forward, like its cameras); OpenGL's is right-handed.
    /// Mirroring Z maps one onto the other and keeps every picture the right way round.
    /// </summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static RlColor ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);

    /// <summary>Raylib keeps matrices for column vectors; System.Numerics uses row vectors.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
