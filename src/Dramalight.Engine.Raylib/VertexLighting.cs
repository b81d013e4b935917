namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Whether a point light can be taken at a mesh's vertices. Along a triangle edge under a quarter of
/// the light's reach (or of its distance from the mesh, when it is nearer: there its angle turns faster
/// than its falloff bends) the light changes near straight, so the vertices carry it. A mesh with larger
/// triangles is drawn from a finer copy of itself (each triangle cut level x level) while that copy stays
/// a few thousand triangles, and lit per pixel otherwise.
/// </summary>
internal static class VertexLighting
{
    const float EdgesPerBend = 4f;
    public const int MaxLevel = 16;
    public const int MaxTriangles = 6144;

    /// <summary>
    /// How many times the mesh's triangle edges must be cut for the light at <paramref name="light"/> (scene
    /// space) to read at the vertices as per pixel: 1 or less needs no cut.
    /// </summary>
    public static float Cuts(in Matrix4x4 world, MeshShape shape, Vector3 light, float range)
    {
        var axes = new Vector3(new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        float edge = (shape.Edge * axes).Length();
        // The box point nearest the light: clamping in the mesh's own space finds it under rotation and scale.
        float near = Matrix4x4.Invert(world, out var toLocal)
            ? Vector3.Distance(light, Vector3.Transform(Vector3.Clamp(Vector3.Transform(light, toLocal), shape.Min, shape.Max), world))
            : 0f;
        float bend = MathF.Min(range, near);
        return bend > 0.001f ? edge * EdgesPerBend / bend : float.MaxValue;
    }

    /// <summary>1 to light at the vertices as the mesh is, a level for a finer copy, 0 to light per pixel.</summary>
    public static int Level(float cuts, MeshShape shape)
    {
        if (cuts <= 1f) return 1;
        if (!shape.Still || cuts > MaxLevel) return 0;
        int level = (int)MathF.Ceiling(cuts);
        return (long)shape.Triangles * level * level <= MaxTriangles ? level : 0;
    }
}
