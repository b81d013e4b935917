/*
 * Checks how skinned meshes follow their bones and how a wearable is bound to another skeleton. A
 * vertex's bone weights hold indices that pick from both the renderer's bones and the mesh's bind
 * poses, so those two arrays must keep the same order. The drawing tests set the mesh and bones,
 * move a bone, call SceneRenderer.Build and read the blended vertices from the pass. The others
 * cover the bone list itself: handed out as a copy, and rebound by name.
 */
namespace Dramalight.Engine.Tests.Rendering;

public sealed class SkinnedMeshTests : IDisposable
{
    public SkinnedMeshTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// The position is local and a null parent makes a root, so an Arm at (1, 0, 0) under a Root at
    /// the origin also stands at (1, 0, 0) in the world.
    /// </summary>
    static Transform Bone(string name, Transform? parent, Vector3 position)
    {
        var t = new GameObject(name).transform;
        if (parent != null) t.SetParent(parent, false);
        t.localPosition = position;
        return t;
    }

    [Fact]
    public void Rebinding_by_name_takes_the_later_namesake_and_keeps_bones_without_one()
    {
        var armature = Bone("Armature", null, Vector3.Zero);
        var hips = Bone("Hips", armature, Vector3.Zero);
        var firstHand = Bone("Hand", hips, Vector3.Zero);
        // This second Hand wins only if the search goes depth first, finishing Hips before it gets
        // here. A breadth-first search would meet the Hand under Hips last and bind that one.
        var secondHand = Bone("Hand", armature, Vector3.Zero);
        var wearableRoot = Bone("Wearable", null, Vector3.Zero);
        var oldHips = Bone("Hips", wearableRoot, Vector3.Zero);
        var oldHand = Bone("Hand", wearableRoot, Vector3.Zero);
        // Nothing under the armature is called Tail, so this bone stays in its slot and is not
        // counted: two of three are bound.
        var tail = Bone("Tail", wearableRoot, Vector3.Zero);
        var smr = wearableRoot.gameObject.AddComponent<SkinnedMeshRenderer>();
        smr.bones = new[] { oldHips, oldHand, tail };

        int bound = smr.RebindBones(armature);

        Assert.Equal(2, bound);
        Assert.Equal(new[] { hips, secondHand, tail }, smr.bones);
        Assert.NotSame(firstHand, smr.bones[1]);
    }

    [Fact]
    public void The_bone_list_is_handed_out_as_a_copy()
    {
        var smr = new GameObject("s").AddComponent<SkinnedMeshRenderer>();
        var a = Bone("a", null, Vector3.Zero);
        smr.bones = new[] { a };
        var list = smr.bones;
        // Only the returned array changes; to change the renderer's bones, the array has to be
        // assigned back.
        list[0] = Bone("b", null, Vector3.Zero);
        Assert.Same(a, smr.bones[0]);
    }

    [Fact]
    public void Vertices_follow_their_bones_in_the_drawn_mesh()
    {
        new GameObject("cam").AddComponent<Camera>();
        var root = Bone("Root", null, Vector3.Zero);
        var arm = Bone("Arm", root, new Vector3(1, 0, 0));
        // The first vertex hangs on Root, the second on Arm, the third half on each. The bind
        // poses are the inverses of the bones' world matrices at rest, so they must be taken
        // before the arm moves; in the rest pose they cancel the bones out and the vertices stay
        // where they are.
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) },
            normals = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            triangles = new[] { 0, 2, 1 },
            boneWeights = new[]
            {
                new BoneWeight { boneIndex0 = 0, weight0 = 1 },
                new BoneWeight { boneIndex0 = 1, weight0 = 1 },
                new BoneWeight { boneIndex0 = 0, weight0 = 0.5f, boneIndex1 = 1, weight1 = 0.5f },
            },
            bindposes = new[] { Matrix4x4.Invert(root.localToWorldMatrix, out var r) ? r : default, Matrix4x4.Invert(arm.localToWorldMatrix, out var a) ? a : default },
        };
        var smr = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = mesh;
        smr.bones = new[] { root, arm };
        smr.sharedMaterial = new Material("Standard");

        // The arm rises by 2 from its rest pose. Vertex 1 follows in full, from (1, 0, 0) to (1,
        // 2, 0); vertex 2 follows by half, from (1, 1, 0) to (1, 2, 0); vertex 0 stays.
        arm.localPosition = new Vector3(1, 2, 0);
        var list = new DrawList();
        SceneRenderer.Build(list);

        var cmd = Assert.Single(list.Passes[0].Meshes);
        // The bones' world matrices have already put the vertices in world space, so any other
        // matrix here would move them twice.
        Assert.Equal(Matrix4x4.Identity, cmd.World);
        Assert.Equal(new Vector3(0, 0, 0), cmd.Mesh.vertices[0]);
        Assert.Equal(new Vector3(1, 2, 0), cmd.Mesh.vertices[1]);
        Assert.Equal(new Vector3(1, 2, 0), cmd.Mesh.vertices[2]);
        // Building again with the same pose must leave the version alone, while a moved bone must
        // change it.
        int version = cmd.Mesh.Version;

        SceneRenderer.Build(list);
        Assert.Equal(version, list.Passes[0].Meshes[0].Mesh.Version);
        arm.localPosition = new Vector3(1, 0, 0);
        SceneRenderer.Build(list);
        Assert.NotEqual(version, list.Passes[0].Meshes[0].Mesh.Version);
        Assert.Equal(new Vector3(1, 0, 0), list.Passes[0].Meshes[0].Mesh.vertices[1]);
    }

    [Fact]
    public void A_copy_bound_by_bone_names_follows_the_figure_and_leaves_its_source_alone()
    {
        new GameObject("cam").AddComponent<Camera>();
        // The wearable as loaded: its own copy of the skeleton, the mesh weighted to its arm.
        var wearable = Bone("Wearable", null, Vector3.Zero);
        var ownRoot = Bone("Root", wearable, Vector3.Zero);
        var ownArm = Bone("Arm", ownRoot, new Vector3(1, 0, 0));
        var sleeve = new GameObject("Sleeve");
        sleeve.transform.SetParent(wearable, false);
        var source = sleeve.AddComponent<SkinnedMeshRenderer>();
        // The three vertices hang on bone 1, the arm. Its bind pose shifts by -1 in x, which
        // undoes the arm's rest position of (1, 0, 0); Root rests at the origin, so its bind pose
        // is the identity.
        source.sharedMesh = new Mesh
        {
            vertices = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(2, 0, 0) },
            triangles = new[] { 0, 1, 2 },
            boneWeights = new[] { new BoneWeight { boneIndex0 = 1, weight0 = 1 }, new BoneWeight { boneIndex0 = 1, weight0 = 1 }, new BoneWeight { boneIndex0 = 1, weight0 = 1 } },
            bindposes = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0) },
        };
        source.bones = new[] { ownRoot, ownArm };
        source.rootBone = ownRoot;
        source.sharedMaterial = new Material("Standard");
        // This keeps the source out of the pass, so the single mesh found later can only be the
        // copy. The copy has to be drawn although its source is inactive.
        wearable.gameObject.SetActive(false);

        // The figure: the same names in a deeper tree.
        var figure = Bone("Figure", null, Vector3.Zero);
        // This extra level makes the paths to the bones differ from the wearable's, so matching by
        // path would fail where matching by name works.
        var armature = Bone("Armature", figure, Vector3.Zero);
        var root = Bone("Root", armature, Vector3.Zero);
        var arm = Bone("Arm", root, new Vector3(1, 0, 0));

        // The copy goes under the figure, finds its bones by name below the armature and takes the
        // given root bone. The source must keep its own bones and root, which the assertions check
        // afterwards.
        var copy = SkinnedMeshBinding.CopyOnto(source, figure, armature, root);
        Assert.Equal("Sleeve", copy.gameObject.name);
        Assert.Same(figure, copy.transform.parent);
        Assert.Equal(new[] { root, arm }, copy.bones);
        Assert.Same(root, copy.rootBone);
        Assert.Equal(new[] { ownRoot, ownArm }, source.bones);
        Assert.Same(ownRoot, source.rootBone);

        // Raising the figure's arm raises the copy's vertices with it.
        arm.localPosition = new Vector3(1, 0.5f, 0);
        var list = new DrawList();
        SceneRenderer.Build(list);
        var drawn = Assert.Single(list.Passes[0].Meshes).Mesh;
        // The bind pose takes vertex 0 from (1, 0, 0) to (0, 0, 0) in arm space, and the raised
        // arm puts it at (1, 0.5, 0). Vertex 2 goes from (2, 0, 0) to (1, 0, 0) to (2, 0.5, 0).
        Assert.Equal(new Vector3(1, 0.5f, 0), drawn.vertices[0]);
        Assert.Equal(new Vector3(2, 0.5f, 0), drawn.vertices[2]);
    }
}
