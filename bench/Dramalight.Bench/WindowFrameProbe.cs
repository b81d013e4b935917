using System.Diagnostics;
using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Bench;

/// <summary>
/// The window frame of episode 1 against a bare Raylib program drawing the same frame. The shipped game
/// plays in its real window from a fresh data folder until episode 1's first line is up; then it runs
/// a number of frames unthrottled, the frame is dumped, and <see cref="BareFrame"/> draws that dump as
/// many times in the same window. Both are timed on the wall clock and the process's processor time,
/// in rounds that alternate, so a busy machine disturbs both alike.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --window-frame 200
/// </summary>
public static class WindowFrameProbe
{
    public const string Flag = "--window-frame";
    const int Rounds = 5;

    public static int Run(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int frames) || frames < 1)
        {
            Console.Error.WriteLine($"usage: {Flag} FRAMES");
            return 2;
        }
        if (!RaylibPlatform.CanOpenWindow(out string why))
        {
            Console.Error.WriteLine("no window: " + why);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), $"dramalight-frame-{Guid.NewGuid():N}");
        Dramalight.Engine.Debug.SetConsole(false);
        using var window = new RaylibPlatform();
        try
        {
            GameApp.Boot(new GameOptions { DataDir = data }, window);
            var loop = new GameLoop(window);
            var limit = Stopwatch.StartNew();
            while (!(DialogueManager.isConversationActive && EngineObject.FindObjectOfType<EpisodeController>() is { epName: "Episode_01" }))
            {
                if (limit.Elapsed.TotalSeconds > 90) { Console.Error.WriteLine("episode 1 never started"); return 1; }
                loop.RunFrame();
            }
            Measure(window, loop, frames);
            return 0;
        }
        finally
        {
            Runtime.Quit();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Times the game's frame against the bare program drawing its dumped frame, in alternating rounds,
    /// then where the game's frame goes; prints both. The game must already show what is to be measured.
    /// </summary>
    public static void Measure(RaylibPlatform window, GameLoop loop, int frames)
    {
        for (int i = 0; i < 60; i++) loop.RunFrame();
        Application.targetFrameRate = 100_000;
        loop.RunFrame();
        using var bare = new BareFrame(loop.LastFrame, Path.Combine(Application.contentPath, "Fonts", "NotoSans-Regular.ttf"));
        using var litShader = new LitShader(pixelPoints: false);
        using var bareLit = new BareFrame(loop.LastFrame, Path.Combine(Application.contentPath, "Fonts", "NotoSans-Regular.ttf"), litShader.Shader);
        Console.WriteLine($"frame: {bare.MeshCount} meshes of {bare.Vertices} vertices, {bare.UiCount} UI commands, {bare.TextRuns} text runs");
        var game = new List<(double Wall, double Cpu)>();
        var plain = new List<(double Wall, double Cpu)>();
        for (int r = 0; r < Rounds; r++)
        {
            game.Add(Time(frames, loop.RunFrame));
            plain.Add(Time(frames, bare.Draw));
        }
        var g = Median(game);
        var b = Median(plain);
        // Where the game's frame goes: its logic and draw list alone, then the dumped frame presented whole,
        // its 3D alone and its UI alone, beside the bare program's 3D alone and UI alone.
        var dump = loop.LastFrame;
        DrawList Part(bool scene, bool ui)
        {
            var part = new DrawList { ClearColor = dump.ClearColor, CanvasSize = dump.CanvasSize };
            if (scene) part.Passes.AddRange(dump.Passes);
            if (ui) part.Ui.AddRange(dump.Ui);
            return part;
        }
        var whole = Part(true, true);
        var sceneOnly = Part(true, false);
        var uiOnly = Part(false, true);
        Console.WriteLine($"passes: {dump.Passes.Count} ({dump.Passes.Count(p => p.Target3D != null)} into render textures)");
        var parts = new (string Name, Action Frame)[]
        {
            ("game logic and draw list", () => { Runtime.Step(1f / 60f); FramePipeline.Build(new DrawList()); }),
            ("game presents the dump", () => window.Present(whole)),
            ("game presents its 3D", () => window.Present(sceneOnly)),
            ("game presents its UI", () => window.Present(uiOnly)),
            ("bare draws the 3D", () => bare.Draw(scene: true, ui: false)),
            ("bare draws the UI", () => bare.Draw(scene: false, ui: true)),
            ("bare, game's lit shader, 3D", () => bareLit.Draw(scene: true, ui: false)),
        };
        var timings = parts.Select(_ => new List<(double, double)>()).ToArray();
        for (int r = 0; r < Rounds; r++)
            for (int i = 0; i < parts.Length; i++) timings[i].Add(Time(frames, parts[i].Frame));
        for (int i = 0; i < parts.Length; i++)
        {
            var t = Median(timings[i]);
            Console.WriteLine($"  {parts[i].Name,-26} {t.Wall:0.000} ms wall, {t.Cpu:0.000} ms processor");
        }
        Console.WriteLine($"game frame:  {g.Wall:0.000} ms wall, {g.Cpu:0.000} ms processor (median of {Rounds} rounds of {frames})");
        Console.WriteLine($"bare Raylib: {b.Wall:0.000} ms wall, {b.Cpu:0.000} ms processor");
        Console.WriteLine($"ratio:       {g.Wall / b.Wall:0.00}x wall, {g.Cpu / b.Cpu:0.00}x processor");
    }

    internal static (double Wall, double Cpu) Time(int frames, Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        double wall = watch.Elapsed.TotalMilliseconds / frames;
        self.Refresh();
        return (wall, (self.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    internal static (double Wall, double Cpu) Median(List<(double Wall, double Cpu)> rounds)
    {
        var walls = rounds.Select(r => r.Wall).Order().ToList();
        var cpus = rounds.Select(r => r.Cpu).Order().ToList();
        return (walls[walls.Count / 2], cpus[cpus.Count / 2]);
    }
}
