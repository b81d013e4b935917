namespace Dramalight.Engine.Tests.Animation;

/// <summary>Stand-in figures and their motions built in code: a body with an arm and a head.</summary>
static class Figures
{
    /// <summary>A clip that holds bone <paramref name="path"/> at local x = <paramref name="fromX"/> then moves it to <paramref name="toX"/> over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Move(string name, string path, float fromX, float toX, float length = 1f, bool loop = true)
    {
        var clip = ScriptableObject.CreateInstance<AnimationClip>();
        clip.name = name;
        clip.loop = loop;
        clip.length = length;
        clip.curves.Add(new TransformCurve
        {
            path = path,
            property = TransformProperty.Position,
            keys = { new TransformKey(0, new Vector3(fromX, 0, 0)), new TransformKey(length, new Vector3(toX, 0, 0)) },
        });
        clip.Prepare();
        return clip;
    }

    public static AnimatorState State(string name, AnimationClip? motion, string next = "", float nextFade = 0.25f) =>
        new() { name = name, motion = motion, next = next, nextFade = nextFade };

    public static AnimatorController Controller(params AnimatorLayer[] layers)
    {
        var controller = ScriptableObject.CreateInstance<AnimatorController>();
        controller.layers.AddRange(layers);
        return controller;
    }

    public static AnimatorLayer Layer(string name, params AnimatorState[] states)
    {
        var layer = new AnimatorLayer { name = name };
        layer.states.AddRange(states);
        return layer;
    }

    /// <summary>"Body" with children "Arm" and "Head", and an animator on the body.</summary>
    public static Animator Figure(string name, AnimatorController? controller, Transform? parent = null)
    {
        var body = new GameObject(name);
        if (parent != null) body.transform.SetParent(parent, false);
        new GameObject("Arm").transform.SetParent(body.transform, false);
        new GameObject("Head").transform.SetParent(body.transform, false);
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static float ArmX(this Animator animator) => animator.transform.Find("Arm")!.localPosition.X;
}
