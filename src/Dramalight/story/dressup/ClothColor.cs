namespace Dramalight;

/// <summary>The dress-up's colour equality: two colours are the same when their four channels barely differ.</summary>
public static class ClothColor
{
    /// <summary>A summed squared difference below this (10^-10 as single precision rounds it, just under) counts as equal.</summary>
    public const float Tolerance = 9.99999944e-11f;

    public static bool Same(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < Tolerance;
    }
}
