/*
 * Loads the heroine's model anew for each test case and checks its skeleton, skin weights,
 * orientation, materials and animator states. The constructor resets the shared Runtime and steps
 * it until the figure has arrived, and Dispose resets it again. Tests find objects by name through
 * Bone, Parts and Part, and move time on with Step. Those that look at the drawn result need a
 * Camera in the scene before SceneRenderer.Build, then pick a posed mesh out of the first pass by
 * its material. After a pose change the list must be built again before it is measured.
 */
namespace Dramalight.Tests.Figures;

/// <summary>The heroine's model file as the game loads it: skeleton, skin, materials and motions.</summary>
public sealed class LioraModelTests : IDisposable
{
    /// <summary>
    /// Compared as a sorted list, so the order here is free, but a bone added to or dropped from
    /// the body's skin must be changed here too. The last seven belong to the face.
    /// </summary>
    static readonly string[] Bones =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R",
        "Jaw", "Brow.L", "Lid.L", "Mouth.L", "Brow.R", "Lid.R", "Mouth.R",
    ];

    static readonly string[] Meshes = ["Liora_Head", "Liora_Eyes", "Liora_Body_Upper", "Liora_Body_Lower", "Liora_Hair"];

    readonly GameObject _liora;

    public LioraModelTests()
    {
        Runtime.Reset();
        // Loading needs frames to finish, so Place calls this step until the handle is done or 20
        // seconds have passed.
        _liora = LioraFigure.Place(() => Runtime.Step(1f / 30f));
    }

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a bare call already works as a
    /// check. It finds any object of the model, not just bones, which Parts relies on.
    /// </summary>
    Transform Bone(string name) => _liora.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == name);

    /// <summary>The renderers of one object of the model: itself, or one child per material when it has several.</summary>
    SkinnedMeshRenderer[] Parts(string name) => Bone(name).GetComponentsInChildren<SkinnedMeshRenderer>();

    /// <summary>
    /// Throws if the object is split into several renderers, one per material.
    /// </summary>
    SkinnedMeshRenderer Part(string name) => Parts(name).Single();

    [Fact]
    public void She_loads_with_her_named_skeleton_and_every_part_weighted_to_it()
    {
        Assert.DoesNotContain(Debug.History, e => e.Level >= LogLevel.Error);
        // The result is dropped on purpose: the lookup fails the test if a name is absent or
        // ambiguous.
        foreach (var name in Bones) Bone(name);
        var body = Part("Liora_Body_Upper");
        Assert.Equal(Bones.Order(StringComparer.Ordinal), body.bones.Select(b => b.gameObject.name).Order(StringComparer.Ordinal));
        // The root must be this very instance, so the skin cannot be bound to the bones of a
        // template or another copy.
        Assert.All(body.bones, b => Assert.Same(_liora.transform, b.root));

        var parts = Meshes.SelectMany(Parts).ToList();
        // Five names and five renderers: with Part's checks elsewhere, no object may split by
        // material unnoticed.
        Assert.Equal(5, parts.Count);
        foreach (var renderer in parts)
        {
            var mesh = renderer.sharedMesh!;
            Assert.Equal(mesh.vertexCount, mesh.boneWeights.Length);
            // Bind poses and bones are parallel arrays, and the weights' indices point into both.
            Assert.Equal(renderer.bones.Length, mesh.bindposes.Length);
            Assert.All(mesh.boneWeights, w =>
            {
                Assert.Equal(1f, w.weight0 + w.weight1 + w.weight2 + w.weight3, 3);
                // All four slots must hold a valid index, even one whose weight is zero.
                Assert.All(new[] { w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3 }, i => Assert.InRange(i, 0, renderer.bones.Length - 1));
            });
        }
        // The hands follow the hands, the head the head.
        var bodyMesh = body.sharedMesh!;
        var handL = Array.IndexOf(body.bones, Bone("Hand.L"));
        // With the arms hanging, the lowest vertex beyond 0.2 m on the -X side belongs to the left
        // hand. IndexOf turns the position back into an index, the first one if several vertices
        // share that position.
        int lowest = Array.IndexOf(bodyMesh.vertices, bodyMesh.vertices.Where(v => v.X < -0.2f).MinBy(v => v.Y));
        Assert.Equal(handL, Heaviest(bodyMesh.boneWeights[lowest]));
    }

    [Fact]
    public void She_faces_forward_with_her_left_on_her_left_and_her_surfaces_facing_out()
    {
        // Facing +Z with +Y up, her left hand is on -X... in the engine's left-handed space that is her left.
        Assert.True(Bone("Hand.L").position.X < -0.2f, $"left hand at {Bone("Hand.L").position}");
        Assert.True(Bone("Hand.R").position.X > 0.2f, $"right hand at {Bone("Hand.R").position}");
        var face = Part("Liora_Head").sharedMesh!;
        // The nose is taken as the foremost vertex between 1.5 and 1.6 m up; it must lie within 1
        // cm of the middle.
        var nose = face.vertices.Where(v => v.Y > 1.5f && v.Y < 1.6f).MaxBy(v => v.Z);
        Assert.True(nose.Z > 0.08f && MathF.Abs(nose.X) < 0.01f, $"the nose at {nose}");
        Assert.InRange(Part("Liora_Hair").sharedMesh!.bounds.max.Y, 1.65f, 1.85f);
        // The winding and the file's normals agree: every face turns outward, so none is lost to back-face culling.
        foreach (var mesh in Meshes.SelectMany(Parts).Select(r => r.sharedMesh!))
        {
            var fromWinding = Mesh.ComputeNormals(mesh.vertices, mesh.triangles);
            // A positive dot product means the two normals are less than 90 degrees apart. Of 1000
            // vertices at least 991 must agree, which leaves room for a few odd ones at seams or
            // sharp folds.
            int agree = Enumerable.Range(0, mesh.vertexCount).Count(i => Vector3.Dot(fromWinding[i], mesh.normals[i]) > 0);
            Assert.True(agree > mesh.vertexCount * 0.99, $"{mesh.name}: {agree} of {mesh.vertexCount} normals agree with the winding");
        }
        // Both eyes look out of the face.
        var eyes = Part("Liora_Eyes").sharedMesh!;
        var facing = Mesh.ComputeNormals(eyes.vertices, eyes.triangles);
        foreach (int side in new[] { -1, 1 })
        {
            // Adds up the normals of one eye, chosen by the sign of X, to get its overall
            // direction. After normalizing, Z above 0.8 keeps that direction within about 37
            // degrees of straight ahead.
            var look = Enumerable.Range(0, eyes.vertexCount).Where(i => MathF.Sign(eyes.vertices[i].X) == side).Aggregate(Vector3.Zero, (a, i) => a + facing[i]);
            Assert.True(Vector3.Normalize(look).Z > 0.8f, $"the eye on side {side} faces {Vector3.Normalize(look)}");
        }
    }

    [Fact]
    public void At_rest_the_skinned_body_sits_exactly_where_the_model_has_it()
    {
        var body = Part("Liora_Body_Lower");
        var list = new DrawList();
        SceneRenderer.Build(list);
        // Without a camera there is no pass to draw, so the camera has to be added before the
        // second Build.
        Assert.Empty(list.Passes);
        new GameObject("Camera").AddComponent<Camera>();
        SceneRenderer.Build(list);
        var posed = list.Passes[0].Meshes.Single(m => ReferenceEquals(m.Material, body.sharedMaterial)).Mesh;
        var source = body.sharedMesh!;
        Assert.Equal(source.vertexCount, posed.vertexCount);
        // Skinning keeps the vertex order, so source and posed vertices are compared index by
        // index, with a tolerance of 0.1 mm.
        float worst = Enumerable.Range(0, source.vertexCount).Max(i => Vector3.Distance(source.vertices[i], posed.vertices[i]));
        Assert.True(worst < 1e-4f, $"a vertex moved {worst} m at rest");
    }

    [Fact]
    public void Her_materials_carry_their_colours_pictures_and_look_properties_by_name()
    {
        // Skin and underwear are spots of one small palette per body half.
        foreach (var half in new[] { "Liora_Body_Upper", "Liora_Body_Lower" })
        {
            var material = Part(half).sharedMaterial!;
            Assert.Equal(half, material.name);
            Assert.NotNull(((Texture2D)material.mainTexture!).EncodedData);
            Assert.Equal(Part(half).sharedMesh!.vertexCount, Part(half).sharedMesh!.uv.Length);
        }
        var face = Part("Liora_Head").sharedMaterial!;
        Assert.Equal("makeup", face.shader);
        Assert.Equal(512, face.mainTexture!.width);
        Assert.Equal(0f, face.GetFloat("_switch"));
        foreach (var (property, grey) in new[] { ("_meimao_Color", 0.2f), ("_yanying_Color", 0.9f), ("_saihong_Color", 0.6f), ("_zui_color", 0.6f) })
            Assert.Equal(new Color(grey, grey, grey), face.GetColor(property));
        var head = Part("Liora_Head").sharedMesh!;
        Assert.Equal(head.vertexCount, head.uv.Length);
        Assert.Equal("Eyes_Aqua", Part("Liora_Eyes").sharedMaterial!.mainTexture!.name);
        var hair = Part("Liora_Hair").sharedMaterial!;
        Assert.Equal("haircolor", hair.shader);
        Assert.Equal(new Color(0.30f, 0.16f, 0.10f), hair.GetColor("_TOPColor"));
        Assert.Equal(new Color(0.42f, 0.25f, 0.15f), hair.GetColor("_BottomColor"));
        // The hair's v runs from its ends (0) to its crown (1), which the two tones follow.
        var hairMesh = Part("Liora_Hair").sharedMesh!;
        // The index found by position is used to read the uv array, which runs parallel to the
        // vertices.
        int crown = Array.IndexOf(hairMesh.vertices, hairMesh.vertices.MaxBy(v => v.Y));
        int end = Array.IndexOf(hairMesh.vertices, hairMesh.vertices.MinBy(v => v.Y));
        Assert.True(hairMesh.uv[crown].Y > 0.95f && hairMesh.uv[end].Y < 0.05f, $"crown v {hairMesh.uv[crown].Y}, ends v {hairMesh.uv[end].Y}");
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

        // The two steps make 27 and 33 frames, together 2 seconds, after which the chest must be
        // back at the rotation recorded above.
        Step(0.9f);
        Assert.True(Angle(rest, chest.localRotation) > 1f, "the chest should rise with her breath");
        Step(1.1f);
        Assert.True(Angle(rest, chest.localRotation) < 0.3f, "a breath ends where it began");

        animator.Play("Look");
        Step(0.75f);
        var turned = head.rotation;
        // Measured as a world rotation against identity rather than against a recorded rest pose.
        Assert.True(Angle(Quaternion.Identity, turned) > 20f, $"the head should turn, by {Angle(Quaternion.Identity, turned)}");
        SceneRenderer.Build(list);
        var eyesTurned = PosedCentre(list, eyes);
        Assert.True(Vector3.Distance(eyesAtRest, eyesTurned) > 0.02f, "the eyes go where the head turns");
    }

    [Theory]
    [InlineData("Base Layer", "Idle", "Chest")]
    [InlineData("Base Layer", "Look", "Head")]
    [InlineData("Base Layer", "Shoe", "Foot.L")]
    [InlineData("Face", "Liora_惊讶", "Brow.L")]
    [InlineData("Face", "Liora_闭眼", "Lid.R")]
    [InlineData("Face", "Liora_微笑", "Mouth.L")]
    public void Each_state_plays_on_its_layer_and_moves_its_bones(string layerName, string state, string boneName)
    {
        var animator = _liora.GetComponent<Animator>()!;
        int layer = animator.GetLayerIndex(layerName);
        Assert.True(layer >= 0, $"no layer {layerName}");
        Assert.True(animator.HasState(layer, state));
        // The face starts at rest; the base layer breathes.
        Assert.Equal(layer == 0 ? "Idle" : "Liora_Default", animator.GetCurrentAnimatorStateInfo(layer).name);
        var bone = Bone(boneName);
        // Local values, so that Idle moving the body does not count as movement of a face bone. By
        // the sum below, 0.2 is reached by 2 mm of travel, 0.2 degrees of turn or 0.02 of scale
        // alone.
        var rest = (bone.localPosition, bone.localRotation, bone.localScale);
        // How far the bone is from its rest, in centimetres, degrees and tenths of its scale together.
        float Moved() => Vector3.Distance(rest.localPosition, bone.localPosition) * 100 + Angle(rest.localRotation, bone.localRotation)
            + Vector3.Distance(rest.localScale, bone.localScale) * 10;
        // Lets Idle run for three frames first: a face bone must not stir until its own state is
        // played.
        Step(0.1f);
        if (layer > 0) Assert.True(Moved() < 0.01f, $"the face at rest moved {boneName} by {Moved()}: {rest} to {(bone.localPosition, bone.localRotation, bone.localScale)}");

        animator.Play(state, layer);
        Step(0.8f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(layer).IsName(state));
        Assert.True(Moved() > 0.2f, $"{state} should move {boneName}; it moved {Moved()}");
        if (layer > 0) Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"), "a face state leaves the body's layer alone");
    }

    [Fact]
    public void Closed_eyes_squash_the_drawn_eyes_to_their_lash_line()
    {
        var animator = _liora.GetComponent<Animator>()!;
        var eyes = Part("Liora_Eyes");
        new GameObject("Camera").AddComponent<Camera>();
        var list = new DrawList();
        SceneRenderer.Build(list);
        float open = Height(list, eyes);
        // Play needs the layer index here because the state lives on the Face layer, not on the
        // base layer.
        animator.Play("Liora_闭眼", animator.GetLayerIndex("Face"));
        Step(0.5f);
        SceneRenderer.Build(list);
        float shut = Height(list, eyes);
        Assert.True(shut < open * 0.2f, $"eyes {open} m tall when open, {shut} m when closed");
    }

    /// <summary>
    /// Vertical extent of the mesh as drawn. The list must have been built with a camera present,
    /// or there is no first pass to read, and the renderer's material must not be shared with an
    /// earlier mesh in it.
    /// </summary>
    static float Height(DrawList list, SkinnedMeshRenderer renderer)
    {
        var mesh = list.Passes[0].Meshes.First(m => ReferenceEquals(m.Material, renderer.sharedMaterial)).Mesh;
        return mesh.vertices.Max(v => v.Y) - mesh.vertices.Min(v => v.Y);
    }

    /// <summary>
    /// Advances in whole frames of 1/30 s, rounding up: 0.1 s takes 3 frames and 0.75 s takes 23.
    /// The small margin stops float error in the running sum from adding one frame too many.
    /// </summary>
    static void Step(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 30f) Runtime.Step(1f / 30f);
    }

    /// <summary>
    /// Mean of the drawn vertices, not the centre of the bounds; it has the same needs as Height.
    /// </summary>
    static Vector3 PosedCentre(DrawList list, SkinnedMeshRenderer renderer)
    {
        var mesh = list.Passes[0].Meshes.First(m => ReferenceEquals(m.Material, renderer.sharedMaterial)).Mesh;
        return mesh.vertices.Aggregate(Vector3.Zero, (a, v) => a + v) / mesh.vertexCount;
    }

    /// <summary>
    /// Angle between two rotations in degrees, from 0 to 180; a dot product of 0.7071 gives 90. Abs
    /// is needed because q and -q are the same rotation, and the clamp keeps rounding just above 1
    /// from making Acos return NaN.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Returns an index into the renderer's bones, not a bone; on equal weights the earlier slot
    /// wins.
    /// </summary>
    static int Heaviest(BoneWeight w)
    {
        var pairs = new[] { (w.boneIndex0, w.weight0), (w.boneIndex1, w.weight1), (w.boneIndex2, w.weight2), (w.boneIndex3, w.weight3) };
        return pairs.MaxBy(p => p.Item2).Item1;
    }
}
