namespace Dramalight.Engine;

/// <summary>The render quality level, 0 (lowest) to the last of <see cref="names"/>.</summary>
public static class QualitySettings
{
    static readonly string[] Levels = { "Low", "Medium", "High" };
    static int _level = Levels.Length - 1;

    public static string[] names => (string[])Levels.Clone();

    /// <summary>
    /// Samples a pixel of the game window takes for smooth edges (0 or 1 for none, else 4), read when the
    /// window opens. A renderer running on the processor gets none: there the samples would cost the frame.
    /// </summary>
    public static int antiAliasing { get; set; } = DefaultAntiAliasing;

    const int DefaultAntiAliasing = 4;

    public static int GetQualityLevel() => _level;

    /// <summary>Out-of-range levels are clamped. Every change applies at once; the flag is accepted for the game's calls.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        int level = Math.Clamp(index, 0, Levels.Length - 1);
        if (level != index) Debug.LogWarning($"Quality level {index} is outside 0..{Levels.Length - 1}; using {level}");
        if (level == _level) return;
        Debug.Log($"Quality level {_level} ({Levels[_level]}) -> {level} ({Levels[level]})");
        _level = level;
    }

    internal static void Reset()
    {
        _level = Levels.Length - 1;
        antiAliasing = DefaultAntiAliasing;
    }
}
