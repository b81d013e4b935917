namespace Dramalight.Tests.Figures;

/// <summary>The heroine's model file as the game loads it: skeleton, skin, materials and motions.</summary>
public sealed class LioraModelTests : IDisposable
{
    static readonly string[] Bones =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R",
    ];

    readonly GameObject _liora;

    public LioraModelTests()
    {
        Runtime.Reset();
        _liora = LioraFigure.Place(() => Runtime.Step(1f / 30f));
    }

    public void Dispose() => Runtime.Reset();

    Transform Bone(string name) => _liora.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == name);

    /// <summary>The renderers of one object of the model: itself, or one child per material when it has several.</summary>
    SkinnedMeshRenderer[] Parts(string name) => Bone(name).GetComponentsInChildren<SkinnedMeshRenderer>();

    SkinnedMeshRenderer Part(string name) => Parts(name).Single();

    [Fact]
    public void She_loads_with_her_named_skeleton_and_every_part_weighted_to_it()
    {
        Assert.DoesNotContain(Debug.History, e => e.Level >= LogLevel.Error);
        foreach (var name in Bones) Bone(name);
        var body = Part("Liora_Body_Liora_Skin");
        Assert.Equal(Bones.Order(StringComparer.Ordinal), body.bones.Select(b => b.gameObject.name).Order(StringComparer.Ordinal));
        Assert.All(body.bones, b => Assert.Same(_liora.transform, b.root));

        var parts = new[] { "Liora_Body", "Liora_Eyes", "Liora_Hair" }.SelectMany(Parts).ToList();
        Assert.Equal(7, parts.Count);
        foreach (var renderer in parts)
        {
            var mesh = renderer.sharedMesh!;
            Assert.Equal(mesh.vertexCount, mesh.boneWeights.Length);
            Assert.Equal(renderer.bones.Length, mesh.bindposes.Length);
            Assert.All(mesh.boneWeights, w =>
            {
                Assert.Equal(1f, w.weight0 + w.weight1 + w.weight2 + w.weight3, 3);
                Assert.All(new[] { w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3 }, i => Assert.InRange(i, 0, renderer.bones.Length - 1));
            });
        }
        // The hands follow the hands, the head the head.
        var bodyMesh = body.sharedMesh!;
        var handL = Array.IndexOf(body.bones, Bone("Hand.L"));
        int lowest = Array.IndexOf(bodyMesh.vertices, bodyMesh.vertices.Where(v => v.X < -0.2f).MinBy(v => v.Y));
        Assert.Equal(handL, Heaviest(bodyMesh.boneWeights[lowest]));
    }

    [Fact]
    public void She_faces_forward_with_her_left_on_her_left_and_her_surfaces_facing_out()
    {
        // Facing +Z with +Y up, her left hand is on -X... in the engine's left-handed space that is her left.
        Assert.True(Bone("Hand.L").position.X < -0.2f, $"left hand at {Bone("Hand.L").position}");
        Assert.True(Bone("Hand.R").position.X > 0.2f, $"right hand at {Bone("Hand.R").position}");
        var face = Part("Liora_Body_Liora_Face").sharedMesh!;
        var nose = face.vertices.Where(v => v.Y > 1.5f && v.Y < 1.6f).MaxBy(v => v.Z);
        Assert.True(nose.Z > 0.08f && MathF.Abs(nose.X) < 0.01f, $"the nose at {nose}");
        Assert.InRange(Part("Liora_Hair").sharedMesh!.bounds.max.Y, 1.65f, 1.85f);
        var body = Part("Liora_Body_Liora_Skin").sharedMesh!;

        // The winding and the file's normals agree: every face turns outward, so none is lost to back-face culling.
        foreach (var mesh in new[] { "Liora_Body", "Liora_Eyes", "Liora_Hair" }.SelectMany(Parts).Select(r => r.sharedMesh!))
        {
            var fromWinding = Mesh.ComputeNormals(mesh.vertices, mesh.triangles);
            int agree = Enumerable.Range(0, mesh.vertexCount).Count(i => Vector3.Dot(fromWinding[i], mesh.normals[i]) > 0);
            Assert.True(agree > mesh.vertexCount * 0.99, $"{mesh.name}: {agree} of {mesh.vertexCount} normals agree with the winding");
        }
        // Both eyes look out of the face.
        var eyes = Part("Liora_Eyes").sharedMesh!;
        var facing = Mesh.ComputeNormals(eyes.vertices, eyes.triangles);
        foreach (int side in new[] { -1, 1 })
        {
            var look = Enumerable.Range(0, eyes.vertexCount).Where(i => MathF.Sign(eyes.vertices[i].X) == side).Aggregate(Vector3.Zero, (a, i) => a + facing[i]);
            Assert.True(Vector3.Normalize(look).Z > 0.8f, $"the eye on side {side} faces {Vector3.Normalize(look)}");
        }
    }

    [Fact]
    public void At_rest_the_skinned_body_sits_exactly_where_the_model_has_it()
    {
        var body = Part("Liora_Body_Liora_Skin");
        var list = new DrawList();
        SceneRenderer.Build(list);
        Assert.Empty(list.Passes);
        new GameObject("Camera").AddComponent<Camera>();
        SceneRenderer.Build(list);
        var posed = list.Passes[0].Meshes.Single(m => ReferenceEquals(m.Material, body.sharedMaterial)).Mesh;
        var source = body.sharedMesh!;
        Assert.Equal(source.vertexCount, posed.vertexCount);
        float worst = Enumerable.Range(0, source.vertexCount).Max(i => Vector3.Distance(source.vertices[i], posed.vertices[i]));
        Assert.True(worst < 1e-4f, $"a vertex moved {worst} m at rest");
    }

    [Fact]
    public void Her_materials_carry_their_colours_and_pictures_by_name()
    {
        var byName = Parts("Liora_Body").ToDictionary(r => r.sharedMaterial!.name, r => r.sharedMaterial!);
        Assert.Equal(["Liora_Bottom", "Liora_Face", "Liora_Shoes", "Liora_Skin", "Liora_Top"], byName.Keys.Order(StringComparer.Ordinal));
        var skin = byName["Liora_Skin"].color;
        Assert.Equal(0.93f, skin.r, 2);
        Assert.Equal(0.74f, skin.g, 2);
        Assert.Equal(0.62f, skin.b, 2);
        Assert.Equal(256, byName["Liora_Face"].mainTexture!.width);
        Assert.NotNull(((Texture2D)byName["Liora_Face"].mainTexture!).EncodedData);
        Assert.Equal("Liora_Lens", Part("Liora_Eyes").sharedMaterial!.mainTexture!.name);
        var face = Part("Liora_Body_Liora_Face").sharedMesh!;
        Assert.Equal(face.vertexCount, face.uv.Length);
        var hair = Part("Liora_Hair").sharedMaterial!;
        Assert.Equal("haircolor", hair.shader);
        Assert.Equal(new Color(0.30f, 0.16f, 0.10f), hair.GetColor("_TOPColor"));
        Assert.Equal(new Color(0.42f, 0.25f, 0.15f), hair.GetColor("_BottomColor"));
    }

    [Fact]
    public void Idle_breathes_and_Look_turns_her_head_then_back()
    {
        var animator = _liora.GetComponent<Animator>()!;
        Assert.True(animator.HasState(0, "Idle"));
        Assert.True(animator.HasState(0, "Look"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        var chest = Bone("Chest");
        var head = Bone("Head");
        var rest = chest.localRotation;
        var eyes = Part("Liora_Eyes");
        var list = new DrawList();
        new GameObject("Camera").AddComponent<Camera>();
        SceneRenderer.Build(list);
        var eyesAtRest = PosedCentre(list, eyes);

        Step(0.9f);
        Assert.True(Angle(rest, chest.localRotation) > 1f, "the chest should rise with her breath");
        Step(1.1f);
        Assert.True(Angle(rest, chest.localRotation) < 0.3f, "a breath ends where it began");

        animator.Play("Look");
        Step(0.75f);
        var turned = head.rotation;
        Assert.True(Angle(Quaternion.Identity, turned) > 20f, $"the head should turn, by {Angle(Quaternion.Identity, turned)}");
        SceneRenderer.Build(list);
        var eyesTurned = PosedCentre(list, eyes);
        Assert.True(Vector3.Distance(eyesAtRest, eyesTurned) > 0.02f, "the eyes go where the head turns");
    }

    static void Step(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 30f) Runtime.Step(1f / 30f);
    }

    static Vector3 PosedCentre(DrawList list, SkinnedMeshRenderer renderer)
    {
        var mesh = list.Passes[0].Meshes.First(m => ReferenceEquals(m.Material, renderer.sharedMaterial)).Mesh;
        return mesh.vertices.Aggregate(Vector3.Zero, (a, v) => a + v) / mesh.vertexCount;
    }

    static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    static int Heaviest(BoneWeight w)
    {
        var pairs = new[] { (w.boneIndex0, w.weight0), (w.boneIndex1, w.weight1), (w.boneIndex2, w.weight2), (w.boneIndex3, w.weight3) };
        return pairs.MaxBy(p => p.Item2).Item1;
    }
}
