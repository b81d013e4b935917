using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Dramalight.Engine;

internal static partial class GltfLoader
{
    /// <summary>
    /// The file's animations as the states of an animator on the root. An animation's extras may name its
    /// layer ("layer"; "Base Layer" when not), stop it looping ("loop": 0 or false, so it holds its last
    /// frame) and, for a one-shot motion, name the state it fades on to when it ends ("next", over
    /// "nextFade" seconds). Layers come in the order their first animation does; each starts in its
    /// first state, the base layer in "Idle" when it has one.
    /// </summary>
    static void AddAnimator(GameObject root, Build load)
    {
        var layers = new List<AnimatorLayer>();
        foreach (var animation in load.Model.LogicalAnimations)
        {
            var clip = ReadClip(animation, root.transform, load);
            if (clip.curves.Count == 0) continue;
            var extras = animation.Extras as JsonObject;
            string layerName = extras?["layer"] is JsonValue l && l.TryGetValue(out string? named) && named.Length > 0 ? named : BaseLayer;
            var state = new AnimatorState { name = clip.name, motion = clip };
            ReadStateExtras(extras, state, $"{load.Display}: animations[{animation.LogicalIndex}] '{clip.name}'");
            var layer = layers.Find(x => x.name == layerName);
            if (layer == null)
            {
                layer = new AnimatorLayer { name = layerName };
                // The base layer comes first whatever the file's order: the others lie over it.
                if (layerName == BaseLayer) layers.Insert(0, layer); else layers.Add(layer);
            }
            layer.states.Add(state);
        }
        if (layers.Count == 0) return;
        foreach (var layer in layers)
            layer.defaultState = layer.name == BaseLayer && layer.Find("Idle") != null ? "Idle" : layer.states[0].name;
        var controller = ScriptableObject.CreateInstance<AnimatorController>();
        controller.name = root.name;
        controller.layers.AddRange(layers);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    const string BaseLayer = "Base Layer";

    static void ReadStateExtras(JsonObject? extras, AnimatorState state, string where)
    {
        if (extras == null) return;
        foreach (var (key, value) in extras)
        {
            var v = value as JsonValue;
            if (key == "layer") continue;
            // Blender writes its true and false as 1 and 0.
            if (key == "loop" && v != null && v.TryGetValue(out bool loop)) state.motion!.loop = loop;
            else if (key == "loop" && v != null && v.TryGetValue(out double flag)) state.motion!.loop = flag != 0;
            else if (key == "next" && v != null && v.TryGetValue(out string? next)) state.next = next;
            else if (key == "nextFade" && v != null && v.TryGetValue(out double fade) && fade >= 0) state.nextFade = (float)fade;
            else Debug.LogError($"{where}: extras.{key}: expects \"layer\" (a name), \"loop\" (true or false, 1 or 0), \"next\" (a state name) or \"nextFade\" (seconds, not negative); left out");
        }
    }

    static AnimationClip ReadClip(Animation animation, Transform root, Build load)
    {
        var clip = ScriptableObject.CreateInstance<AnimationClip>();
        clip.name = string.IsNullOrEmpty(animation.Name) ? $"Animation {animation.LogicalIndex}" : animation.Name;
        clip.loop = true;
        var where = $"animations[{animation.LogicalIndex}] '{clip.name}'";
        int c = 0;
        foreach (var channel in animation.Channels)
        {
            var channelWhere = $"{where}: channels[{c++}]";
            if (channel.TargetNode is not { } node || !load.Objects.TryGetValue(node, out var target))
            {
                Debug.LogError($"{load.Display}: {channelWhere}: moves no node of the scene; left out");
                continue;
            }
            var path = PathUnder(target, root);
            var curve = channel.TargetNodePath switch
            {
                PropertyPath.translation => Curve(path, TransformProperty.Position, channel.GetTranslationSampler(), Mirror),
                PropertyPath.rotation => Curve(path, TransformProperty.Rotation, channel.GetRotationSampler(), q => EulerMath.ToEuler(Mirror(q))),
                PropertyPath.scale => Curve(path, TransformProperty.Scale, channel.GetScaleSampler(), v => v),
                _ => null,
            };
            if (curve == null) Debug.LogError($"{load.Display}: {channelWhere}: moves '{channel.TargetNodePath}' of {NodePath(node)}, which the game does not animate; left out");
            else if (curve.keys.Count > 0) clip.curves.Add(curve);
        }
        clip.Prepare();
        return clip;
    }

    static TransformCurve? Curve<T>(string path, TransformProperty property, IAnimationSampler<T>? sampler, Func<T, Vector3> value)
    {
        if (sampler == null) return null;
        var curve = new TransformCurve { path = path, property = property };
        // Cubic keys keep their values; their tangents are left to the straight blend between keys.
        var keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, k.Value.Value))
            : sampler.GetLinearKeys();
        foreach (var (time, v) in keys) curve.keys.Add(new TransformKey(time, value(v)));
        return curve;
    }

    static string PathUnder(Transform t, Transform root)
    {
        var names = new List<string>();
        for (var at = t; at != null && at != root; at = at.parent) names.Add(at.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
