namespace Dramalight.Tests.Window;

/// <summary>Window tests' screenshots are kept in $DRAMALIGHT_SHOTS when it is set, so a person can look at them.</summary>
internal static class WindowShots
{
    public static void Keep(string shot)
    {
        var folder = Environment.GetEnvironmentVariable("DRAMALIGHT_SHOTS");
        if (string.IsNullOrEmpty(folder) || !File.Exists(shot)) return;
        Directory.CreateDirectory(folder);
        File.Copy(shot, Path.Combine(folder, Path.GetFileName(shot)), overwrite: true);
    }
}
