namespace Dramalight.Engine;

/// <summary>Frame time as the game reads it. The runtime advances it once a frame from the host's clock.</summary>
public static class Time
{
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    public static int frameCount { get; internal set; }
    /// <summary>Seconds since the runtime started, from the host's clock (real or fake).</summary>
    public static float realtimeSinceStartup { get; internal set; }
    /// <summary>The upper bound of one frame's game delta, so a stall does not jump play ahead.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    static float _timeScale = 1f;
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be zero or more");
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = realtimeSinceStartup = 0;
        fixedDeltaTime = 0.02f;
        frameCount = 0;
        _timeScale = 1f;
        maximumDeltaTime = 1f / 3f;
    }
}
