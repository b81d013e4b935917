namespace Dramalight.Engine;

/// <summary>A blend between virtual cameras: its style and length in seconds. Content: {"style": "Linear", "time": 0.5}.</summary>
[Serializable]
public struct CameraBlend
{
    public CameraBlendStyle style;
    public float time;

    public CameraBlend(CameraBlendStyle style, float time)
    {
        this.style = style;
        this.time = time;
    }

    public static CameraBlend Cut => new(CameraBlendStyle.Cut, 0f);

    public readonly bool IsCut => style == CameraBlendStyle.Cut || !(time > 0);

    /// <summary>The weight of the camera blended to after <paramref name="elapsed"/> seconds (0 to 1).</summary>
    public readonly float WeightAt(float elapsed)
    {
        if (IsCut) return 1f;
        float t = Math.Clamp(elapsed / time, 0f, 1f);
        return style == CameraBlendStyle.Linear ? t : t * t * (3f - 2f * t);
    }

    public override readonly string ToString() => IsCut ? "Cut" : $"{style} {time:0.###} s";
}
