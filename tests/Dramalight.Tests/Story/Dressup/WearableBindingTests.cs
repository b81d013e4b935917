/*
 * Builds small skeletons and meshes in code and checks two steps of dressing a character. One test
 * has ReplacementDress copy a skinned mesh and looks at which bones the copy refers to; the other
 * has ClothChangingController colour a hair mesh and looks at which materials changed.
 */
namespace Dramalight.Tests.Story.Dressup;

/// <summary>Copying a wearable onto a skeleton by bone names, and colouring a hair mesh by its materials.</summary>
public sealed class WearableBindingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the engine state is reset before and after
    /// every one and no objects leak into the next.
    /// </summary>
    public WearableBindingTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    static Transform Bone(string name, Transform? parent)
    {
        var t = new GameObject(name).transform;
        if (parent != null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void A_copy_follows_her_bones_by_name_the_later_of_two_namesakes_and_leaves_the_template_alone()
    {
        var heroine = new GameObject("Liora");
        var armature = Bone("Armature", heroine.transform);
        var hips = Bone("Hips", armature);
        var firstHead = Bone("Head", hips);
        // The inner call makes Spine first, so this Head is both created later and placed deeper
        // than the one directly under Hips. Binding by first match would pick the other one and
        // fail below.
        var laterHead = Bone("Head", Bone("Spine", hips));
        var dress = heroine.AddComponent<ReplacementDress>();
        (dress.charArmature, dress.charRootBone) = (armature, hips);

        var template = new GameObject("hair_016");
        var templateHead = Bone("Head", template.transform);
        var mesh = template.AddComponent<SkinnedMeshRenderer>();
        mesh.bones = [templateHead];

        var copy = dress.AddWearable(mesh, false)!;

        Assert.Equal("hair_016", copy.gameObject.name);
        Assert.Same(heroine.transform, copy.transform.parent);
        Assert.Same(laterHead, Assert.Single(copy.bones));
        Assert.Same(hips, copy.rootBone);
        // The template must keep its own bone, because a copy that rewrote the shared array would
        // spoil later copies.
        Assert.Same(templateHead, Assert.Single(mesh.bones));
    }

    /// <summary>
    /// The arrays run in parallel, one flag per material. A lone material is coloured whatever its
    /// shader, here Lit; with two or more, those named haircolor are coloured and Lit is left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Lit" }, new[] { true })]
    [InlineData(new[] { "Lit", "haircolor" }, new[] { false, true })]
    [InlineData(new[] { "haircolor", "haircolor", "Lit" }, new[] { true, true, false })]
    public void Hair_colours_go_on_its_only_material_or_on_its_haircolor_ones(string[] shaders, bool[] coloured)
    {
        var main = new Color(0.6f, 0.26f, 0.12f, 1f);
        var high = new Color(0.85f, 0.42f, 0.2f, 1f);
        var hair = new GameObject("hair").AddComponent<SkinnedMeshRenderer>();
        hair.sharedMaterials = shaders.Select(s => new Material(s)).ToArray();
        var controller = new GameObject("Liora").AddComponent<ClothChangingController>();

        controller.HaircutClocl(hair, main, high);

        var materials = hair.sharedMaterials;
        for (int i = 0; i < shaders.Length; i++)
        {
            // Lit has this property in the first row and lacks it in the others, so its presence
            // tells whether colouring reached the material.
            Assert.Equal(coloured[i], materials[i]!.HasProperty(ClothChangingController.HairTopColor));
            if (coloured[i]) Assert.Equal((main, high), (materials[i]!.GetColor(ClothChangingController.HairTopColor), materials[i]!.GetColor(ClothChangingController.HairBottomColor)));
        }
    }
}
