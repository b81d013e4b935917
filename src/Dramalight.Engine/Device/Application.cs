namespace Dramalight.Engine;

/// <summary>Where the game's files are and how it runs. The host sets the folders at start.</summary>
public static partial class Application
{
    /// <summary>The data folder: saved store, logs, analytics files, downloads.</summary>
    public static string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "Dramalight");
    /// <summary>The authored content folder (content/ beside the executable).</summary>
    public static string contentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");
    public static bool isPlaying { get; internal set; } = true;
    public static int targetFrameRate { get; set; } = 60;
    public static string version { get; set; } = "1.0.0";
    public static string productName => "Dramalight";
    public static bool isHeadless { get; set; }
    public static bool quitRequested { get; private set; }

    public static void Quit() => quitRequested = true;

    internal static void ResetRun() => quitRequested = false;
}
