/*
 * Loads a tiny generated glTF binary through the addressable and resource loaders and checks the
 * resulting template, its copies and its motions. Most tests hand bytes to Load, which writes them
 * to the one address, waits for the read and steps frames until the handle is done. Copies are
 * then instantiated and advanced at 60 frames a second, so frame counts below stand for times. The
 * last tests wrap the model in JSON templates instead. The generated model carries one bad
 * material extra, so a successful load still logs one error.
 */
using System.Text.Json.Nodes;

namespace Dramalight.Engine.Tests.Assets;

public sealed class GltfLoaderTests : IDisposable
{
    readonly ContentFixture _content = new();

    /// <summary>
    /// The address is fixed here, but the file behind it is written later, by each test with its
    /// own bytes.
    /// </summary>
    public GltfLoaderTests() => _content.Write("addresses.json", """{ "addresses": { "Tiny": "Models/Tiny.glb" } }""");

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Returns the loaded template, or null with the reason in error when the load is refused. It
    /// can be called again within a test: the file is overwritten and a new load begins, as the
    /// test of damaged files does.
    /// </summary>
    GameObject? Load(byte[] glb, out string? error)
    {
        _content.WriteBytes("Models/Tiny.glb", glb);
        var handle = Addressables.LoadAssetAsync<GameObject>("Tiny");
        // Waiting for the read first keeps disk speed out of the test; the steps that follow give
        // the runtime the frames in which to complete the handle.
        handle.ReadTask!.GetAwaiter().GetResult();
        ContentFixture.Step(2);
        Assert.True(handle.IsDone);
        error = handle.Error;
        return handle.Result;
    }

    [Fact]
    public void A_model_becomes_a_template_mirrored_into_the_engines_left_handed_space()
    {
        var template = Load(TinyGlb.Build(), out var error);
        Assert.Null(error);
        Assert.Equal("Tiny", template!.name);
        Assert.Null(template.Scene);
        var root = template.transform.Find("Root")!;
        // Mirroring negates X and leaves Y and Z alone, as the vertex check below spells out. Root
        // is compared by its local position and Tip by its world position, which puts Tip one unit
        // above Root.
        Assert.Equal(new Vector3(-1, 0, 0), root.localPosition);
        Assert.Equal(new Vector3(-1, 1, 0), root.Find("Tip")!.position);

        var renderer = template.transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = renderer.sharedMesh!;
        Assert.Equal(TinyGlb.Positions.Select(p => new Vector3(-p.X, p.Y, p.Z)), mesh.vertices);
        // Mirrored, the triangle winds the other way round so that its front stays in front.
        Assert.Equal([0, 2, 1], mesh.triangles);
        // The order of bones gives the weights their meaning: index 0 is Root and 1 is Tip. With
        // 0, 1, 0 below, the middle vertex hangs on Tip and the outer two on Root.
        Assert.Equal(new[] { root, root.Find("Tip")! }, renderer.bones);
        Assert.Equal([0, 1, 0], mesh.boneWeights.Select(w => w.boneIndex0));

        var paint = renderer.sharedMaterial!;
        Assert.Equal("Paint", paint.name);
        Assert.Equal("haircolor", paint.shader);
        Assert.Equal(0.5f, paint.color.r, 2);
        Assert.Equal(0.5f, paint.color.a, 3);
        Assert.Equal(1f, paint.GetFloat("_switch"));
        Assert.Equal(new Color(1, 0.5f, 0), paint.GetColor("_TOPColor"));
        // The one fault of the file: an extra that is neither a number nor a colour.
        Assert.StartsWith("content/Models/Tiny.glb: materials[0] 'Paint': extras.bad:", Assert.Single(ContentFixture.Errors()));
    }

    [Fact]
    public void A_placed_copy_plays_the_models_motion_and_its_skin_follows()
    {
        var template = Load(TinyGlb.Build(), out _);
        var figure = EngineObject.Instantiate(template!);
        // The figure is moved off the origin so that the positions expected below, all with z = 5,
        // also show that the motion runs relative to the placed copy.
        figure.transform.position = new Vector3(0, 0, 5);
        var animator = figure.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swing"));
        var tip = figure.transform.Find("Root/Tip")!;
        var renderer = figure.transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        // The copy's skin has to point at the copy's own Tip; a bone left pointing into the
        // template would not move with this figure.
        Assert.Same(tip, renderer.bones[1]);

        // Sixty steps make one second, half of the two-second motion.
        for (int i = 0; i < 60; i++) Runtime.Step(1f / 60f);

        // A quarter turn about +Z in glTF carries the tip from above Root to beside it: the mirror of (0, 0).
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), tip.position) < 1e-3f, $"tip at {tip.position}");
        // The camera joins the scene before the draw list is built, since the first pass is read
        // from that list. Single also demands that this pass holds exactly one mesh.
        new GameObject("Camera").AddComponent<Camera>();
        var list = new DrawList();
        SceneRenderer.Build(list);
        var posed = list.Passes[0].Meshes.Single().Mesh;
        // Vertex 1 is weighted to Tip, so it must land where Tip is. Vertex 0 is weighted to Root,
        // which stays at x = -1; checking both shows that each vertex follows its own bone.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), posed.vertices[1]) < 1e-3f, $"the vertex on the tip at {posed.vertices[1]}");
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 5), posed.vertices[0]) < 1e-3f, "the vertex on Root stays where Root is");
    }

    [Fact]
    public void Animation_extras_name_the_layer_a_motion_plays_on_and_whether_it_loops()
    {
        // "Nod" comes first in the file, on a layer of its own, played once; "Swing" stays on the base layer.
        var glb = TinyGlb.Build(edit: gltf => ((JsonArray)gltf["animations"]!).Insert(0, new JsonObject
        {
            ["name"] = "Nod",
            ["extras"] = new JsonObject { ["layer"] = "Face", ["loop"] = 0 },
            ["samplers"] = new JsonArray(new JsonObject { ["input"] = 5, ["output"] = 6, ["interpolation"] = "LINEAR" }),
            ["channels"] = new JsonArray(new JsonObject { ["sampler"] = 0, ["target"] = new JsonObject { ["node"] = 2, ["path"] = "rotation" } }),
        }));
        var figure = EngineObject.Instantiate(Load(glb, out var error)!);
        Assert.Null(error);
        var animator = figure.GetComponent<Animator>()!;
        // The base layer keeps index 0 although the first animation in the file belongs to Face,
        // so layer order doesn't follow file order here.
        Assert.Equal(["Base Layer", "Face"], Enumerable.Range(0, animator.layerCount).Select(animator.GetLayerName));
        Assert.True(animator.HasState(0, "Swing") && !animator.HasState(0, "Nod"));
        Assert.True(animator.HasState(1, "Nod"));
        // Swing has no loop extra in this file and loops, which makes looping the default; Nod's
        // loop of 0 turns it off.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).loop);
        var nod = animator.GetCurrentAnimatorStateInfo(1);
        Assert.True(nod.IsName("Nod") && !nod.loop);

        // Played once, it holds its last key (back at rest) instead of starting over.
        var tip = figure.transform.Find("Root/Tip")!;
        // 150 steps are 2.5 s. A looping motion would be under way again by then and the tip
        // turned.
        for (int i = 0; i < 150; i++) Runtime.Step(1f / 60f);
        // The dot product with the identity is the cosine of half the turn, so a value above
        // 0.9999 allows a turn of about 1.6 degrees at most.
        Assert.True(Quaternion.Dot(Quaternion.Identity, tip.localRotation) > 0.9999f, $"tip turned {tip.localRotation} after the nod ended");
    }

    [Fact]
    public void A_file_that_is_not_a_model_fails_its_load_naming_the_file()
    {
        Assert.Null(Load("not a model at all"u8.ToArray(), out var error));
        Assert.StartsWith("Addressables: 'Tiny': content/Models/Tiny.glb: not a glTF binary the game reads", error);
        // Half of a good model starts like one but ends too early. The message is only required to
        // name the file, since its wording depends on where reading stops.
        var cut = TinyGlb.Build();
        Assert.Null(Load(cut[..(cut.Length / 2)], out error));
        Assert.Contains("content/Models/Tiny.glb", error);
    }

    [Fact]
    public void A_weight_on_a_joint_the_skin_lacks_refuses_the_file_naming_the_place()
    {
        // Joint 7 is given to the second vertex, while the skin has two bones, 0 and 1. The
        // message counts from zero, so that vertex appears as JOINTS_0[1].
        Assert.Null(Load(TinyGlb.Build(joints: [0, 7, 0]), out var error));
        Assert.Equal("Addressables: 'Tiny': content/Models/Tiny.glb: not a glTF binary the game reads: Accessor[1] JOINTS_0[1]: Is out of bounds", error);
    }
    [Fact]
    public void A_motion_marked_one_shot_fades_on_to_the_state_it_names_and_a_bad_mark_is_logged()
    {
        var glb = TinyGlb.Build(edit: gltf =>
        {
            var animations = gltf["animations"]!.AsArray();
            var swing = animations[0]!.AsObject();
            // loop, next and nextFade are valid marks; speed is the one expected to be logged, and
            // the motion must still play with the other three.
            swing["extras"] = new JsonObject { ["loop"] = 0, ["next"] = "Rest", ["nextFade"] = 0.5, ["speed"] = 2 };
            // A JSON node can have only one parent, so Rest has to be a deep clone before it joins
            // the same array. It starts with Swing's extras, which are replaced below, or it would
            // be one-shot as well.
            var rest = (JsonObject)swing.DeepClone();
            rest["name"] = "Rest";
            // Looping is written as true here and as 0 above; the checks on both states show that
            // a boolean and a number are read.
            rest["extras"] = new JsonObject { ["loop"] = true };
            animations.Add(rest);
        });
        var template = Load(glb, out var error);
        Assert.Null(error);
        // Besides the material's own bad extra, which every tiny model carries.
        Assert.StartsWith("content/Models/Tiny.glb: animations[0] 'Swing': extras.speed:", Assert.Single(ContentFixture.Errors(), e => !e.Contains("materials[0]")));
        var animator = EngineObject.Instantiate(template!).GetComponent<Animator>()!;
        var swing = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(swing.IsName("Swing"));
        Assert.False(swing.loop);
        Assert.True(animator.HasState(0, "Rest"));

        // The motion lasts 2 s; then it fades to Rest over half a second, and Rest loops on.
        for (int i = 0; i < 125; i++) Runtime.Step(1f / 60f);
        // 125 steps are about 2.08 s, some 0.08 s into the half-second fade, so Rest is still the
        // next state and not yet the current one.
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Rest"));
        // Sixty more steps bring the time to about 3.08 s, well past the end of the fade at 2.5 s.
        for (int i = 0; i < 60; i++) Runtime.Step(1f / 60f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Rest"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).loop);
    }

    [Fact]
    public void A_template_can_wrap_a_model_as_its_root_or_as_a_child_and_the_wrapper_names_and_places_it()
    {
        _content.WriteBytes("Models/Tiny.glb", TinyGlb.Build());
        // The model is the root of this template, so the name and position given beside the prefab
        // apply to the model's own root object.
        _content.Write("Resources/Figures/Wrapped.json", """
            { "template": "Wrapped", "root": { "prefab": { "address": "Tiny" }, "name": "Figure", "transform": { "localPosition": [0, 0, 3] } } }
            """);
        // Holder takes the model in twice, once through Wrapped and once directly by address, so
        // two copies of one file have to live side by side.
        _content.Write("Resources/Figures/Holder.json", """
            { "template": "Holder", "root": { "name": "Holder", "children": [ { "prefab": { "resource": "Figures/Wrapped" } }, { "prefab": { "address": "Tiny" } } ] } }
            """);

        var holder = EngineObject.Instantiate(Resources.Load<GameObject>("Figures/Holder")!);

        Assert.All(ContentFixture.Errors(), e => Assert.Contains("materials[0] 'Paint': extras.bad", e));
        var figure = holder.transform.Find("Figure")!;
        Assert.Equal(new Vector3(0, 0, 3), figure.localPosition);
        Assert.True(figure.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Swing"));
        var renderer = figure.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        // Two nestings and an instantiation lie between the file and this figure, and its bones
        // must still point at its own joints.
        Assert.Same(figure.Find("Root/Tip"), renderer.bones[1]);
        // The direct child gives no name of its own and therefore keeps the model's name, Tiny.
        Assert.NotNull(holder.transform.Find("Tiny/Root/Tip"));
    }

    [Fact]
    public void A_wrapped_file_that_is_not_a_model_is_skipped_and_logged_and_the_rest_loads()
    {
        _content.WriteBytes("Models/Tiny.glb", "not a model"u8.ToArray());
        _content.Write("Resources/Figures/Holder.json", """
            { "template": "Holder", "root": { "name": "Holder", "children": [ { "prefab": { "address": "Tiny" } }, { "name": "Stand" } ] } }
            """);

        var holder = Resources.Load<GameObject>("Figures/Holder")!;

        // The refused model leaves no empty object behind: Stand moves up to index 0 and the
        // template itself still loads.
        Assert.Equal(1, holder.transform.childCount);
        Assert.Equal("Stand", holder.transform.GetChild(0).name);
        var message = Assert.Single(ContentFixture.Errors());
        Assert.Contains("content/Models/Tiny.glb: not a glTF binary the game reads", message, StringComparison.Ordinal);
        Assert.EndsWith("object skipped", message, StringComparison.Ordinal);
    }
}
