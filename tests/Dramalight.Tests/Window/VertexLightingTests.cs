using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Tests.Window;

/// <summary>
/// The finer copies a large mesh is lit from at its vertices cover the same surface, facing the same
/// way, with no cracks between triangles; and a light is taken at the vertices, from a finer copy or
/// per pixel by the size of the mesh's triangles beside the light's reach and distance.
/// </summary>
public sealed class VertexLightingTests
{
    // A unit quad in the x-z plane as the primitive plane is built: two triangles sharing a diagonal.
    static MeshData Quad() => new(
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [Color.white, Color.white, Color.black, Color.black],
        [0, 2, 1, 0, 3, 2]);

    static Vector3 Face(MeshData m, int t) =>
        Vector3.Cross(m.Vertices[m.Triangles[t + 1]] - m.Vertices[m.Triangles[t]], m.Vertices[m.Triangles[t + 2]] - m.Vertices[m.Triangles[t]]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_finer_copy_covers_the_same_surface_facing_the_same_way(int level)
    {
        var source = Quad();
        var fine = MeshSubdivision.Subdivide(source, level);

        Assert.Equal(2 * level * level * 3, fine.Triangles.Length);
        Assert.Equal(2 * MeshSubdivision.VerticesPerTriangle(level), fine.Vertices.Length);
        float area = 0;
        for (int t = 0; t < fine.Triangles.Length; t += 3)
        {
            var face = Face(fine, t);
            Assert.True(Vector3.Dot(face, Face(source, 0)) > 0, "a cut triangle turned round");
            area += face.Length() / 2;
        }
        Assert.Equal(1f, area, 4);
        // What the rasteriser would interpolate: the middle of the quad's diagonal is half white, half black.
        int middle = Array.FindIndex(fine.Vertices, v => v.LengthSquared() < 1e-10f);
        if (level % 2 == 0)
        {
            Assert.Equal(0.5f, fine.Colors[middle].r, 4);
            Assert.Equal(new Vector2(0.5f, 0.5f), fine.Uv[middle]);
        }
        Assert.All(fine.Normals, n => Assert.Equal(Vector3.UnitY, Vector3.Normalize(n)));
    }

    [Fact]
    public void Both_triangles_of_a_shared_edge_cut_it_at_the_very_same_points()
    {
        var source = Quad() with { Vertices = [new(-3.1f, 0.7f, -1.3f), new(2.9f, 0.1f, -1.7f), new(3.3f, -0.2f, 2.3f), new(-2.7f, 0.3f, 1.9f)] };
        var fine = MeshSubdivision.Subdivide(source, 9);
        int per = MeshSubdivision.VerticesPerTriangle(9);
        // The diagonal from corner 0 to corner 2 is in both triangles: every point of it appears in each, bit for bit.
        var first = new HashSet<Vector3>(fine.Vertices[..per]);
        var second = new HashSet<Vector3>(fine.Vertices[per..]);
        Assert.Equal(10, first.Intersect(second).Count());
    }

    [Fact]
    public void Triangles_past_the_vertex_limits_are_left_out_of_the_copy()
    {
        var source = Quad() with { Triangles = [0, 2, 1, 0, 3, 9] };
        Assert.Equal(4 * 3, MeshSubdivision.Subdivide(source, 2).Triangles.Length);
    }

    // The primitive cube's shape: a box of 1 with face diagonals for its longest edges, 12 triangles.
    static readonly MeshShape Cube = new(new Vector4(0, 0, 0, 0.87f), new Vector3(-0.5f), new Vector3(0.5f), Vector3.One, 12, Still: true);
    // The 10 x 10 primitive plane: cells of 1 x 1, 200 triangles.
    static readonly MeshShape Plane = new(new Vector4(0, 0, 0, 7.08f), new Vector3(-5, 0, -5), new Vector3(5, 0, 5), new Vector3(1, 0, 1), 200, Still: true);

    public static TheoryData<string, Matrix4x4, Vector3, int> Choices() => new()
    {
        // A small box 3 away from a light reaching 5.5: at its vertices as it is.
        { "small box", Matrix4x4.CreateScale(0.3f), new Vector3(3, 0, 0), 1 },
        // A wall of 4 x 3 with the light 2 in front of it: a finer copy.
        { "wall", Matrix4x4.CreateScale(4, 3, 0.2f), new Vector3(0, 0, 2.1f), 11 },
        // The same wall rotated a quarter turn about y with the light as far in front: the same copy.
        { "turned wall", Matrix4x4.CreateScale(4, 3, 0.2f) * Matrix4x4.CreateRotationY(MathF.PI / 2), new Vector3(2.1f, 0, 0), 11 },
        // A street floor of 100 x 50 with a lamp 2.75 above it: per pixel, a copy would be too large.
        { "floor", Matrix4x4.CreateScale(10, 1, 5), new Vector3(0, 2.75f, 0), 0 },
        // A lamp's light inside the lamp post's box: per pixel.
        { "post", Matrix4x4.CreateScale(0.2f, 3, 0.2f), new Vector3(0, 1.4f, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_light_is_taken_at_the_vertices_in_a_finer_copy_or_per_pixel_by_the_triangles_size(string what, Matrix4x4 world, Vector3 light, int level)
    {
        var shape = what == "floor" ? Plane : Cube;
        Assert.Equal(level, VertexLighting.Level(VertexLighting.Cuts(world, shape, light, 5.5f), shape));
    }

    [Fact]
    public void A_posed_mesh_is_lit_per_pixel_rather_than_cut()
    {
        var moving = Cube with { Still = false };
        var wall = Matrix4x4.CreateScale(4, 3, 0.2f);
        Assert.Equal(0, VertexLighting.Level(VertexLighting.Cuts(wall, moving, new Vector3(0, 0, 2.1f), 5.5f), moving));
    }
}
