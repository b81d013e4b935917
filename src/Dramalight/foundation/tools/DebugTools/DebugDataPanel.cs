/*
 * Counts down in unscaled time and rewrites both texts when the second is up, so the read-out goes
 * on while the game is paused at time scale 0.
 */
using System.Globalization;

namespace Dramalight;

/// <summary>A read-out of the frame rate and the memory, refreshed once a second; it caps the game at 30 frames a second.</summary>
public class DebugDataPanel : MonoBehaviour
{
    public const int FrameRateCap = 30;

    public Text? frameRateText;
    public Text? memoryUsageText;
    /// <summary>
    /// Seconds left until the next refresh; at 0 or below the next Update refreshes.
    /// </summary>
    public float cd;

    protected override void Start() => Application.targetFrameRate = FrameRateCap;

    protected override void Update()
    {
        cd -= Time.unscaledDeltaTime;
        if (cd > 0) return;
        cd = 1f;
        var inv = CultureInfo.InvariantCulture;
        if (frameRateText != null)
        {
            // Taken from this one frame, not averaged over the second: 0.04 s shows 25.00.
            float frame = Time.unscaledDeltaTime;
            frameRateText.text = "Frame Rate: " + (frame > 0 ? 1f / frame : 0f).ToString("F2", inv) + " FPS";
        }
        if (memoryUsageText != null)
            memoryUsageText.text = "Memory Usage: " + BytesToMegabytes(GC.GetTotalMemory(false)).ToString("F2", inv) + " MB\nQualityLevel:"
                + QualitySettings.GetQualityLevel().ToString(inv) + "\nMemorySize:" + SystemInfo.systemMemorySize.ToString(inv);
    }

    /// <summary>
    /// Divides by 1024 * 1024 as a float, so 1572864 bytes give 1.5.
    /// </summary>
    public static float BytesToMegabytes(long bytes) => bytes / 1048576f;
}
