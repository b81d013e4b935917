namespace Dramalight.Engine;

/// <summary>The drawable area in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;
    public static float dpi { get; private set; } = 96f;
    /// <summary>-1: never sleep; set by the game, honoured by the window host.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Called by the host when the window opens or changes size.</summary>
    public static void SetSize(int w, int h, float? newDpi = null)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        if (newDpi is { } d && d > 0) dpi = d;
    }

    internal static void Reset()
    {
        width = 540; height = 960; dpi = 96f; sleepTimeout = SleepTimeout.SystemSetting;
    }
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
