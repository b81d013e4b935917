/*
 * Holds one set of bone transforms and the operations that fill and combine such sets. The
 * animator resets its poses to the bone count, samples clips into them, cross-fades within a
 * layer, then blends layers and timeline overlays into a result. Mask decides which values count:
 * an entry whose bit is clear may hold leftovers and must not be read.
 */
namespace Dramalight.Engine;

/// <summary>Local position, rotation and scale per bone, with which of the three each bone has.</summary>
internal sealed class AnimationPose
{
    public const byte PositionBit = 1, RotationBit = 2, ScaleBit = 4;

    /// <summary>
    /// Indexed by bone. Reset grows all four arrays together, so they share a length, which may
    /// exceed the current bone count.
    /// </summary>
    public Vector3[] Position = Array.Empty<Vector3>();
    public Quaternion[] Rotation = Array.Empty<Quaternion>();
    public Vector3[] Scale = Array.Empty<Vector3>();
    public byte[] Mask = Array.Empty<byte>();

    public void Reset(int bones)
    {
        if (Mask.Length < bones)
        {
            Position = new Vector3[bones];
            Rotation = new Quaternion[bones];
            Scale = new Vector3[bones];
            Mask = new byte[bones];
        }
        // Clearing the mask is enough to empty the pose; old vectors stay in place but no longer
        // count.
        Array.Clear(Mask);
    }

    public static byte Bit(TransformProperty property) => property switch
    {
        TransformProperty.Position => PositionBit,
        TransformProperty.Rotation => RotationBit,
        _ => ScaleBit,
    };

    /// <summary>Lays <paramref name="top"/> over this pose by <paramref name="weight"/> where top has values; missing values stand at rest.</summary>
    public void Blend(AnimationPose top, float weight, AnimatorBones rest, int bones)
    {
        // Bones that top lacks keep their value, unlike in CrossFade. Without a value here, the
        // blend starts from rest: rest 2, top 10 and weight 0.5 give 6.
        for (int b = 0; b < bones; b++)
        {
            byte m = top.Mask[b];
            if (m == 0) continue;
            if ((m & PositionBit) != 0) Position[b] = Vector3.Lerp(Has(b, PositionBit) ? Position[b] : rest.RestPosition(b), top.Position[b], weight);
            if ((m & RotationBit) != 0) Rotation[b] = Quaternion.Normalize(Quaternion.Slerp(Has(b, RotationBit) ? Rotation[b] : rest.RestRotation(b), top.Rotation[b], weight));
            if ((m & ScaleBit) != 0) Scale[b] = Vector3.Lerp(Has(b, ScaleBit) ? Scale[b] : rest.RestScale(b), top.Scale[b], weight);
            // Set last, because Has must still see which values this pose had before the blend.
            // The bits are added even at weight 0.
            Mask[b] |= m;
        }
    }

    /// <summary>A cross-fade toward <paramref name="top"/> by <paramref name="weight"/>: a bone either side lacks a value for stands at rest on that side.</summary>
    public void CrossFade(AnimationPose top, float weight, AnimatorBones rest, int bones)
    {
        // A bone only this pose moves fades out toward rest: value 4, rest 0 and weight 0.25 give
        // 3.
        for (int b = 0; b < bones; b++)
        {
            byte m = (byte)(top.Mask[b] | Mask[b]);
            if (m == 0) continue;
            bool mine, theirs;
            if ((m & PositionBit) != 0)
            {
                (mine, theirs) = (Has(b, PositionBit), (top.Mask[b] & PositionBit) != 0);
                Position[b] = Vector3.Lerp(mine ? Position[b] : rest.RestPosition(b), theirs ? top.Position[b] : rest.RestPosition(b), weight);
            }
            if ((m & RotationBit) != 0)
            {
                (mine, theirs) = (Has(b, RotationBit), (top.Mask[b] & RotationBit) != 0);
                Rotation[b] = Quaternion.Normalize(Quaternion.Slerp(mine ? Rotation[b] : rest.RestRotation(b), theirs ? top.Rotation[b] : rest.RestRotation(b), weight));
            }
            if ((m & ScaleBit) != 0)
            {
                (mine, theirs) = (Has(b, ScaleBit), (top.Mask[b] & ScaleBit) != 0);
                Scale[b] = Vector3.Lerp(mine ? Scale[b] : rest.RestScale(b), theirs ? top.Scale[b] : rest.RestScale(b), weight);
            }
            // Widening the mask before the three steps would make leftover values pass for this
            // pose's own.
            Mask[b] = m;
        }
    }

    /// <summary>This pose becomes <paramref name="clip"/> at clip time <paramref name="time"/> (bones mapped by <paramref name="map"/>).</summary>
    public void Sample(AnimationClip clip, float time, int[] map)
    {
        // Bones without a curve in this clip end up with no values, whatever the pose held before.
        Array.Clear(Mask);
        for (int i = 0; i < map.Length; i++)
        {
            // The map runs parallel to the clip's curves, and a negative entry is a curve with no
            // bone. If two curves drive the same property of a bone, the later one wins.
            int b = map[i];
            if (b < 0) continue;
            var curve = clip.curves[i];
            switch (curve.property)
            {
                case TransformProperty.Position: Position[b] = curve.SampleVector(time); break;
                case TransformProperty.Rotation: Rotation[b] = curve.SampleRotation(time); break;
                // Anything but position or rotation goes to scale, matching the fallback in Bit;
                // the two must agree or the mask would mark the wrong array.
                default: Scale[b] = curve.SampleVector(time); break;
            }
            Mask[b] |= Bit(curve.property);
        }
    }

    bool Has(int bone, byte bit) => (Mask[bone] & bit) != 0;
}
