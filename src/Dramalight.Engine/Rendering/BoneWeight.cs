/*
 * Holds one vertex's bone indices and weights as a plain value, where index slot n belongs to
 * weight slot n.
 */
namespace Dramalight.Engine;

/// <summary>Up to four bones that move one vertex, by index into the renderer's bone list.</summary>
public struct BoneWeight : IEquatable<BoneWeight>
{
    public int boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public float weight0, weight1, weight2, weight3;

    /// <summary>
    /// Slots are compared by position and weights exactly: bones 1, 2 weighted 0.3, 0.7 differ from
    /// bones 2, 1 weighted 0.7, 0.3, though they name the same influences.
    /// </summary>
    public readonly bool Equals(BoneWeight o) =>
        boneIndex0 == o.boneIndex0 && boneIndex1 == o.boneIndex1 && boneIndex2 == o.boneIndex2 && boneIndex3 == o.boneIndex3 &&
        weight0 == o.weight0 && weight1 == o.weight1 && weight2 == o.weight2 && weight3 == o.weight3;
    public override readonly bool Equals(object? obj) => obj is BoneWeight w && Equals(w);
    public override readonly int GetHashCode() => HashCode.Combine(boneIndex0, boneIndex1, boneIndex2, boneIndex3, weight0, weight1, weight2, weight3);
    public static bool operator ==(BoneWeight a, BoneWeight b) => a.Equals(b);
    public static bool operator !=(BoneWeight a, BoneWeight b) => !a.Equals(b);
}
