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

    /// <summary>Shows a timeline's motion at its last time once more, then ends it as <see cref="ClearOverlay"/> does.</summary>
    internal void FinishOverlay(object key, AnimationClip clip, float clipTime, float weight)
    {
        SetOverlay(key, clip, clipTime, weight);
        if (!_run.Finishing.Contains(key)) _run.Finishing.Add(key);
    }

    /// <summary>
    /// Ends a timeline's motion. Bones that only it moved stay where it left them (a figure that walked
    /// somewhere stays there); that becomes their rest pose. Bones the states move go on with the states.
    /// </summary>
    internal void ClearOverlay(object key)
    {
        var run = _run;
        run.Finishing.Remove(key);
        for (int i = run.Overlays.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(run.Overlays[i].Key, key)) continue;
            var clip = run.Overlays[i].Clip;
            run.Overlays.RemoveAt(i);
            var map = run.Bones.Map(clip, transform);
            for (int c = 0; c < map.Length; c++)
            {
                int b = map[c];
                if (b < 0 || b >= run.LastMask.Length) continue;
                byte bit = AnimationPose.Bit(clip.curves[c].property);
                if (b < run.StateMask.Length && (run.StateMask[b] & bit) != 0) continue;
                run.Bones.Settle(b, bit);
                run.LastMask[b] &= (byte)~bit;
            }
        }
    }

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
        if (run.StateMask.Length < bones) Array.Resize(ref run.StateMask, bones);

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
        Array.Copy(run.Result.Mask, run.StateMask, bones);
        foreach (var overlay in run.Overlays)
        {
            run.Sample.Sample(overlay.Clip, overlay.Time, run.Bones.Map(overlay.Clip, root));
            run.Result.Blend(run.Sample, Math.Clamp(overlay.Weight, 0f, 1f), run.Bones, bones);
        }
        run.Bones.Apply(run.Result, run.LastMask);
        while (run.Finishing.Count > 0) ClearOverlay(run.Finishing[^1]);
    }

    /// <summary>The state's pose after <paramref name="seconds"/> of play; a state without a motion moves nothing.</summary>
    void SampleState(AnimationPose pose, AnimatorState? state, float seconds)
    {
        if (state?.motion is not { } motion) { Array.Clear(pose.Mask); return; }
        pose.Sample(motion, motion.SampleTime(seconds), _run.Bones.Map(motion, transform));
    }
}
