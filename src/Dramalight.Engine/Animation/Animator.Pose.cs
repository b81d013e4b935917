namespace Dramalight.Engine;

public sealed partial class Animator
{
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime * speed;
        foreach (var layer in Layers) layer.Advance(dt);
        WritePose();
    }

    /// <summary>A timeline's motion laid over the states by <paramref name="weight"/>, until cleared with the same key.</summary>
    internal void SetOverlay(object key, AnimationClip clip, float clipTime, float weight)
    {
        var overlays = _run.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            if (ReferenceEquals(overlays[i].Key, key)) { overlays[i] = (key, clip, clipTime, weight); return; }
        overlays.Add((key, clip, clipTime, weight));
    }

    internal void ClearOverlay(object key) => _run.Overlays.RemoveAll(o => ReferenceEquals(o.Key, key));

    void WritePose()
    {
        var run = _run;
        var root = transform;
        var layers = Layers;
        // Map first: a motion seen for the first time may add bones.
        foreach (var layer in layers)
        {
            if (layer.Current?.motion is { } a) run.Bones.Map(a, root);
            if (layer.Next?.motion is { } b) run.Bones.Map(b, root);
        }
        foreach (var overlay in run.Overlays) run.Bones.Map(overlay.Clip, root);
        int bones = run.Bones.Count;
        if (bones == 0) return;
        run.Result.Reset(bones);
        run.Layer.Reset(bones);
        run.Sample.Reset(bones);
        if (run.LastMask.Length < bones) Array.Resize(ref run.LastMask, bones);

        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            SampleState(run.Layer, layer.Current, layer.CurrentTime);
            if (layer.Next != null)
            {
                SampleState(run.Sample, layer.Next, layer.NextTime);
                run.Layer.CrossFade(run.Sample, layer.FadeProgress, run.Bones, bones);
            }
            run.Result.Blend(run.Layer, i == 0 ? 1f : layer.Weight, run.Bones, bones);
        }
        foreach (var overlay in run.Overlays)
        {
            run.Sample.Sample(overlay.Clip, overlay.Time, run.Bones.Map(overlay.Clip, root));
            run.Result.Blend(run.Sample, Math.Clamp(overlay.Weight, 0f, 1f), run.Bones, bones);
        }
        run.Bones.Apply(run.Result, run.LastMask);
    }

    /// <summary>The state's pose after <paramref name="seconds"/> of play; a state without a motion moves nothing.</summary>
    void SampleState(AnimationPose pose, AnimatorState? state, float seconds)
    {
        if (state?.motion is not { } motion) { Array.Clear(pose.Mask); return; }
        pose.Sample(motion, motion.SampleTime(seconds), _run.Bones.Map(motion, transform));
    }
}
