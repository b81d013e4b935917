namespace Dramalight.Engine;

/// <summary>
/// The bones an animator moves, found by path under its object on first use, with the pose each had
/// then (the rest pose: what a bone returns to when no motion moves it any more).
/// </summary>
internal sealed class AnimatorBones
{
    readonly record struct Bone(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    readonly List<Bone> _bones = new();
    readonly Dictionary<string, int> _byPath = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, int[]> _clipBones = new();

    public int Count => _bones.Count;

    public Vector3 RestPosition(int b) => _bones[b].Position;
    public Quaternion RestRotation(int b) => _bones[b].Rotation;
    public Vector3 RestScale(int b) => _bones[b].Scale;

    /// <summary>The bone index of each of the clip's curves, -1 for a path with no object (logged once).</summary>
    public int[] Map(AnimationClip clip, Transform root)
    {
        if (_clipBones.TryGetValue(clip, out var map)) return map;
        map = new int[clip.curves.Count];
        for (int i = 0; i < map.Length; i++) map[i] = Find(clip.curves[i].path, root, clip);
        _clipBones[clip] = map;
        return map;
    }

    int Find(string path, Transform root, AnimationClip clip)
    {
        if (_byPath.TryGetValue(path, out int index)) return index;
        var t = path.Length == 0 ? root : root.Find(path);
        if (t == null)
        {
            Debug.LogError($"Animator on '{root.GetPath()}': motion '{clip.name}' moves '{path}', which is not under it");
            index = -1;
        }
        else
        {
            index = _bones.Count;
            _bones.Add(new Bone(t, t.localPosition, t.localRotation, t.localScale));
        }
        _byPath[path] = index;
        return index;
    }

    /// <summary>Writes the pose; bones that had a value last time and have none now go back to rest.</summary>
    public void Apply(AnimationPose pose, byte[] lastMask)
    {
        for (int b = 0; b < _bones.Count; b++)
        {
            var bone = _bones[b];
            if (!bone.Transform.IsAlive()) continue;
            byte now = pose.Mask[b];
            byte was = lastMask[b];
            var t = bone.Transform;
            if ((now & AnimationPose.PositionBit) != 0) t.localPosition = pose.Position[b];
            else if ((was & AnimationPose.PositionBit) != 0) t.localPosition = bone.Position;
            if ((now & AnimationPose.RotationBit) != 0) t.localRotation = pose.Rotation[b];
            else if ((was & AnimationPose.RotationBit) != 0) t.localRotation = bone.Rotation;
            if ((now & AnimationPose.ScaleBit) != 0) t.localScale = pose.Scale[b];
            else if ((was & AnimationPose.ScaleBit) != 0) t.localScale = bone.Scale;
            lastMask[b] = now;
        }
    }

    /// <summary>The bone's current value of <paramref name="bit"/> becomes its rest.</summary>
    public void Settle(int b, byte bit)
    {
        var bone = _bones[b];
        if (!bone.Transform.IsAlive()) return;
        var t = bone.Transform;
        _bones[b] = bone with
        {
            Position = (bit & AnimationPose.PositionBit) != 0 ? t.localPosition : bone.Position,
            Rotation = (bit & AnimationPose.RotationBit) != 0 ? t.localRotation : bone.Rotation,
            Scale = (bit & AnimationPose.ScaleBit) != 0 ? t.localScale : bone.Scale,
        };
    }
}
