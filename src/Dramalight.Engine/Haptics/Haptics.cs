namespace Dramalight.Engine;

/// <summary>One played preset and when (real time since start).</summary>
public readonly record struct HapticPlay(HapticType Preset, float Time);

/// <summary>
/// Haptic presets. A desktop has no vibration motor, so every preset goes to a recording sink that
/// tests and the debug tools read; while <see cref="Enabled"/> is off nothing is played or recorded.
/// </summary>
public static class Haptics
{
    // Enough for any test or debug read-out; a long session drops the oldest.
    const int MaxKept = 1000;

    static readonly List<HapticPlay> History = new();

    public static bool Enabled { get; set; } = true;

    public static IReadOnlyList<HapticPlay> Played => History;

    public static void Play(HapticType preset)
    {
        if (!Enum.IsDefined(preset))
        {
            Debug.LogError($"Unknown haptic preset {(int)preset}; presets are 0 to {(int)HapticType.SoftImpact}");
            return;
        }
        if (!Enabled) return;
        if (History.Count >= MaxKept) History.RemoveRange(0, MaxKept / 2);
        History.Add(new HapticPlay(preset, Time.realtimeSinceStartup));
    }

    internal static void Reset()
    {
        Enabled = true;
        History.Clear();
    }
}
