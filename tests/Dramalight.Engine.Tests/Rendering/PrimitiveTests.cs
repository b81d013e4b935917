/*
 * Checks the built-in meshes and the objects made from them: their size, the direction of normals
 * and triangles, and the parts that CreatePrimitive attaches. Primitives.GetMesh hands out one
 * shared mesh for a type until Runtime.Reset, so a change made to such a mesh would reach all its
 * users. For that reason each test begins and ends with a reset. The shape tests only read the
 * vertex data, while the later ones look at sharing and components.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class PrimitiveTests : IDisposable
{
    public PrimitiveTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Built_in_meshes_are_centred_with_their_usual_size(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.GetMesh(type);
        var b = mesh.bounds;
        Assert.Equal(Vector3.Zero.X, b.center.X, 4);
        Assert.Equal(Vector3.Zero.Y, b.center.Y, 4);
        Assert.Equal(Vector3.Zero.Z, b.center.Z, 4);
        Assert.Equal(x, b.size.X, 3);
        Assert.Equal(y, b.size.Y, 3);
        // A zero size is meant for the flat shapes: the plane has no height and the quad no depth.
        Assert.Equal(z, b.size.Z, 3);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void Triangles_face_along_unit_normals_that_point_outwards(PrimitiveType type)
    {
        var mesh = Primitives.GetMesh(type);
        // Normals and texture coordinates are matched to vertices by index, so the three arrays
        // must have the same length.
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.Equal(mesh.vertices.Length, mesh.uv.Length);
        Assert.True(mesh.triangles.Length > 0 && mesh.triangles.Length % 3 == 0);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertices.Length - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.uv, uv => { Assert.InRange(uv.X, 0f, 1f); Assert.InRange(uv.Y, 0f, 1f); });

        // Flat shapes need a fixed direction, +Y for the plane and -Z for the quad. Their vertices
        // lie in a plane through the origin, so the dot product of normal and position would be 0
        // and prove nothing.
        var outward = type switch { PrimitiveType.Plane => Vector3.UnitY, PrimitiveType.Quad => -Vector3.UnitZ, _ => (Vector3?)null };
        for (int v = 0; v < mesh.vertices.Length; v++)
        {
            // Closed shapes are centred at the origin, so outward normals point away from it.
            float d = outward is { } o ? Vector3.Dot(mesh.normals[v], o) : Vector3.Dot(mesh.normals[v], mesh.vertices[v]);
            Assert.True(d > 0, $"{type} vertex {v}: normal {mesh.normals[v]} at {mesh.vertices[v]} points inwards");
        }
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            int a = mesh.triangles[t], b = mesh.triangles[t + 1], c = mesh.triangles[t + 2];
            // The cross product of two edges gives the side the triangle faces, which depends on
            // the order of its three indices. Swapping two of them turns the face round and makes
            // the check fail.
            var face = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            Assert.True(Vector3.Dot(face, mesh.normals[a] + mesh.normals[b] + mesh.normals[c]) > 0, $"{type} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void The_quad_winds_clockwise_for_a_camera_in_front_of_it()
    {
        var mesh = Primitives.GetMesh(PrimitiveType.Quad);
        // Seen from -Z looking along +Z, x is right and y is up: the screen point is (x, y).
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // This is twice the signed area, and it is negative for clockwise order when y points
            // up. For example (0,0), (0,1), (1,1) gives 0 * 1 - 1 * 1 = -1.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0);
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Sphere, typeof(SphereCollider))]
    [InlineData(PrimitiveType.Capsule, typeof(CapsuleCollider))]
    [InlineData(PrimitiveType.Cylinder, typeof(CapsuleCollider))]
    [InlineData(PrimitiveType.Plane, typeof(BoxCollider))]
    [InlineData(PrimitiveType.Quad, typeof(BoxCollider))]
    public void Create_primitive_gives_mesh_lit_material_and_collider(PrimitiveType type, Type colliderType)
    {
        var go = GameObject.CreatePrimitive(type);
        Assert.Equal(type.ToString(), go.name);
        // The object uses the shared mesh itself, not a copy.
        Assert.Same(Primitives.GetMesh(type), go.GetComponent<MeshFilter>()!.sharedMesh);
        var material = go.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal("Standard", material.shader);
        Assert.Equal(Color.white, material.color);
        // IsType wants the exact type, not a derived one. The cylinder gets a capsule collider,
        // while the plane and the quad get boxes.
        Assert.IsType(colliderType, go.GetComponent<Collider>());
    }

    [Fact]
    public void Reset_rebuilds_the_shared_meshes()
    {
        var before = Primitives.GetMesh(PrimitiveType.Cube);
        // Repeated calls return the same instance, so the difference after the reset comes from
        // the reset and not from GetMesh building a new mesh each time.
        Assert.Same(before, Primitives.GetMesh(PrimitiveType.Cube));
        Runtime.Reset();
        Assert.NotSame(before, Primitives.GetMesh(PrimitiveType.Cube));
    }
}
