using System.Diagnostics;
using Dramalight.Engine.RaylibBackend;
using Raylib_cs;

namespace Dramalight.Bench;

/// <summary>
/// What a bare Raylib window costs in memory with the game's fonts loaded: the floor the game's own
/// window is measured against. It opens a 540 x 960 window as the game does, loads the bundled fonts
/// through the same loader, draws a line of text for a few seconds' worth of frames and prints the
/// process's resident memory.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --bare-window
/// </summary>
public static class BareWindowProbe
{
    public const string Flag = "--bare-window";

    public static int Run(string[] args)
    {
        if (!RaylibPlatform.CanOpenWindow(out string why))
        {
            Console.Error.WriteLine("no window: " + why);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(60);
        var fonts = FontSet.Load(Application.contentPath);
        for (int i = 0; i < 180; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkPurple);
            fonts.Draw("You look like someone who just missed the last bus out.", new System.Numerics.Vector2(20, 400), 28, Raylib_cs.Color.White, false);
            Raylib.EndDrawing();
        }
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"bare window with the game's fonts: resident {self.WorkingSet64 / (1024.0 * 1024.0):0.0} MB ({WindowRoadProbe.Compiled()})");
        NativeHeap.Trim();
        using (var trimmed = Process.GetCurrentProcess())
            Console.WriteLine($"  held after a trim: resident {trimmed.WorkingSet64 / (1024.0 * 1024.0):0.0} MB");
        WindowRoadProbe.Mappings();
        WindowRoadProbe.Hold();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
