namespace Dramalight.Tests.Figures;

/// <summary>Wearables from the real content put on the heroine by bone names: each kind follows the bones it is weighted to.</summary>
public sealed class WearableTests : IDisposable
{
    readonly GameObject _liora;

    public WearableTests()
    {
        Runtime.Reset();
        _liora = LioraFigure.Place(Frame);
        // Held still, so only the turn this test gives a bone moves anything.
        _liora.GetComponent<Animator>()!.enabled = false;
        new GameObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => Runtime.Reset();

    static void Frame() => Runtime.Step(1f / 30f);

    [Theory]
    [InlineData("Clothes_Tops_01", "LowerArm.L")]
    [InlineData("Clothes_Unders_02", "LowerLeg.R")]
    [InlineData("Clothes_Dress_02", "Hips")]
    [InlineData("Shoe_03", "Foot.L")]
    [InlineData("hair_012", "Head")]
    [InlineData("Body_Tops_1", "Hand.R")]
    [InlineData("Body_Under_1", "UpperLeg.L")]
    public void A_wearable_bound_by_bone_names_moves_with_her_bone(string address, string boneName)
    {
        var worn = LioraFigure.Wear(_liora, address, Frame);
        Assert.All(worn.bones, b => Assert.Same(_liora.transform, b.root));
        Assert.Equal("Hips", worn.rootBone!.gameObject.name);
        var before = Posed(worn).vertices.ToArray();
        // At rest the copy sits on her exactly as it was modelled.
        Assert.True(Enumerable.Range(0, before.Length).Max(i => Vector3.Distance(before[i], worn.sharedMesh!.vertices[i])) < 1e-3f);

        var bone = _liora.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == boneName);
        bone.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 25f * MathF.PI / 180f);
        var after = Posed(worn).vertices;
        float furthest = Enumerable.Range(0, before.Length).Max(i => Vector3.Distance(before[i], after[i]));
        Assert.True(furthest > 0.02f, $"{address}: turning {boneName} moved it only {furthest} m");
    }

    static Mesh Posed(SkinnedMeshRenderer renderer)
    {
        var list = new DrawList();
        SceneRenderer.Build(list);
        return list.Passes[0].Meshes.Single(m => ReferenceEquals(m.Material, renderer.sharedMaterial)).Mesh;
    }
}
