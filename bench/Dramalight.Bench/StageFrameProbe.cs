using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Bench;

/// <summary>
/// The window frame of the dress-up stage (the heroine dressed, the dress-up panel over her) against the
/// bare Raylib program drawing the same frame, measured as <see cref="WindowFrameProbe"/> measures an episode.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --stage-frame 200
/// </summary>
public static class StageFrameProbe
{
    public const string Flag = "--stage-frame";

    public static int Run(string[] args)
    {
        if (FrameTiming.CannotRun(args, Flag, out int frames) is { } refused) return refused;
        using var window = new RaylibPlatform();
        string data = "";
        try
        {
            var loop = StageBoot.Boot(window, out data);
            WindowFrameProbe.Measure(window, loop, frames);
            return 0;
        }
        finally
        {
            Runtime.Quit();
            if (data.Length > 0) try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
