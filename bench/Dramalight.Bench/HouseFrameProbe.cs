using System.Diagnostics;
using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Bench;

/// <summary>
/// The window frame of the decoratable house with every room in view, against a bare Raylib program
/// drawing the same meshes. The shipped game boots in its real window, enters the house through the
/// loading panel as the hub's deco button does, passes the arrival cut-scene and turns to the camera
/// that frames the whole house; then its frames and the bare program's draws of the dumped frame are
/// timed in alternating rounds.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --house-frame 200
/// </summary>
public static class HouseFrameProbe
{
    public const string Flag = "--house-frame";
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
        string data = Path.Combine(Path.GetTempPath(), $"dramalight-house-{Guid.NewGuid():N}");
        Dramalight.Engine.Debug.SetConsole(false);
        using var window = new RaylibPlatform();
        try
        {
            GameApp.Boot(new GameOptions { DataDir = data }, window);
            var loop = new GameLoop(window);
            if (!Until(loop, () => EngineObject.FindObjectOfType<EpisodeController>() != null, "episode 1 never started")) return 1;
            DecoRoomEntry.Enter();
            if (!Until(loop, () => UIManager.PanelIsOpen(PanelName.DecoRoomPanel) && !UIManager.PanelIsOpen(PanelName.LoadingPanel), "the house never opened")) return 1;
            var panel = (DecoRoomPanel)UIManager.GetPanel(PanelName.DecoRoomPanel)!;
            if (!Until(loop, () =>
                {
                    if (DialogueManager.isConversationActive) DialogueManager.instance.Continue();
                    return panel.decoLayer_1!.IsOpen;
                }, "the room list never opened")) return 1;
            // Every look camera idle: the overview of the whole house is live.
            panel.decoratHousePrefab!.LookCamera();
            for (int i = 0; i < 90; i++) loop.RunFrame();
            Application.targetFrameRate = 100_000;
            loop.RunFrame();
            var font = Path.Combine(Application.contentPath, "Fonts", "FreeSans.ttf");
            using var bare = new BareFrame(loop.LastFrame, font);
            Console.WriteLine($"frame: {bare.MeshCount} meshes of {bare.Vertices} vertices, {bare.UiCount} UI commands, {bare.TextRuns} text runs");
            var game = new List<(double Wall, double Cpu)>();
            var plain = new List<(double Wall, double Cpu)>();
            var logic = new List<(double Wall, double Cpu)>();
            var gameScene = new List<(double Wall, double Cpu)>();
            var plainScene = new List<(double Wall, double Cpu)>();
            var dump = loop.LastFrame;
            var sceneOnly = new DrawList { ClearColor = dump.ClearColor, CanvasSize = dump.CanvasSize };
            sceneOnly.Passes.AddRange(dump.Passes);
            for (int r = 0; r < Rounds; r++)
            {
                game.Add(WindowFrameProbe.Time(frames, loop.RunFrame));
                plain.Add(WindowFrameProbe.Time(frames, bare.Draw));
                logic.Add(WindowFrameProbe.Time(frames, () => { Runtime.Step(1f / 60f); FramePipeline.Build(new DrawList()); }));
                gameScene.Add(WindowFrameProbe.Time(frames, () => window.Present(sceneOnly)));
                plainScene.Add(WindowFrameProbe.Time(frames, () => bare.Draw(scene: true, ui: false)));
            }
            var g = WindowFrameProbe.Median(game);
            var b = WindowFrameProbe.Median(plain);
            var gs = WindowFrameProbe.Median(gameScene);
            var bs = WindowFrameProbe.Median(plainScene);
            Console.WriteLine($"  game logic and draw list {WindowFrameProbe.Median(logic).Wall:0.000} ms wall");
            Console.WriteLine($"  game presents the house's 3D {gs.Wall:0.000} ms wall; bare draws it {bs.Wall:0.000} ms wall ({gs.Wall / bs.Wall:0.00}x)");
            Console.WriteLine($"game frame:  {g.Wall:0.000} ms wall, {g.Cpu:0.000} ms processor (median of {Rounds} rounds of {frames})");
            Console.WriteLine($"bare Raylib: {b.Wall:0.000} ms wall, {b.Cpu:0.000} ms processor");
            Console.WriteLine($"ratio:       {g.Wall / b.Wall:0.00}x wall, {g.Cpu / b.Cpu:0.00}x processor");
            return 0;
        }
        finally
        {
            Runtime.Quit();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static bool Until(GameLoop loop, Func<bool> done, string failure)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed.TotalSeconds > 90) { Console.Error.WriteLine(failure); return false; }
            loop.RunFrame();
        }
        return true;
    }
}
