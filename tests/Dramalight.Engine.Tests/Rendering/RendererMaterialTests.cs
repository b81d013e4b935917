/*
 * Checks when a renderer or mesh filter swaps a shared asset for a private copy. The tests read
 * material, materials or mesh, change what they got, and compare it with the shared asset.
 * Runtime.Reset runs before and after each test, since xUnit makes a new instance per test but the
 * engine's state is reached through static calls.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class RendererMaterialTests : IDisposable
{
    public RendererMaterialTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Reading_material_gives_an_own_copy_and_leaves_the_shared_one_alone()
    {
        var shared = new Material("Standard");
        shared.SetColor("_Color", Color.red);
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // This first read makes the copy and puts it in the renderer's own slot, so
        // a.sharedMaterial returns the copy from here on while b still holds the shared one.
        var own = a.material!;
        own.SetColor("_Color", Color.blue);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.GetColor("_Color"));
        Assert.Equal(Color.red, b.sharedMaterial!.GetColor("_Color"));
        Assert.Equal(Color.blue, a.sharedMaterial!.GetColor("_Color"));
    }

    [Fact]
    public void Shared_materials_are_handed_out_as_a_copy_of_the_slots()
    {
        var m1 = new Material("Standard");
        var m2 = new Material("Unlit/Color");
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        r.sharedMaterials = new Material?[] { m1, m2 };

        var remembered = r.sharedMaterials;
        var changed = r.sharedMaterials;
        // The two reads gave separate arrays, so this write can't reach remembered; the renderer
        // takes the change through the assignment below.
        changed[1] = m1;
        r.sharedMaterials = changed;

        Assert.Same(m2, remembered[1]);
        Assert.Same(m1, r.sharedMaterials[1]);
        var own = r.materials;
        Assert.Equal(2, own.Length);
        // Both slots hold m1 by now, so comparing with m1 alone covers them both.
        Assert.All(own, m => Assert.NotSame(m1, m));
    }

    [Fact]
    public void A_cloned_renderer_makes_its_own_copy_too()
    {
        var shared = new Material("Standard");
        var original = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        original.sharedMaterial = shared;
        // Read before cloning, so the clone starts from a renderer whose slot already holds a
        // private copy and must still make another.
        var originalOwn = original.material!;

        var clone = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;
        var cloneOwn = clone.material!;
        cloneOwn.color = Color.green;

        Assert.NotSame(originalOwn, cloneOwn);
        Assert.Equal(Color.white, originalOwn.color);
    }

    [Fact]
    public void Mesh_filter_copies_a_shared_mesh_on_first_read()
    {
        var filter = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!;
        var shared = filter.sharedMesh!;
        var own = filter.mesh;
        // The filter's shared mesh is the one the primitives hold for cubes, so an edit reaching
        // it would move a corner of other cubes too.
        own.vertices[0] = new Vector3(9, 9, 9);

        Assert.NotSame(shared, own);
        Assert.Same(own, filter.mesh);
        Assert.NotEqual(new Vector3(9, 9, 9), shared.vertices[0]);
    }
}
