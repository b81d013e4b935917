using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Bench;

/// <summary>
/// The window frame of episode 1 against a bare Raylib program drawing the same frame. The shipped game
/// plays in its real window from a fresh data folder until episode 1's first line is up; then it runs
/// a number of frames unthrottled, the frame is dumped, and <see cref="BareFrame"/> draws that dump as
/// many times in the same window, in alternating rounds (see <see cref="FrameTiming"/>).
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --window-frame 200
/// </summary>
public static class WindowFrameProbe
{
    public const string Flag = "--window-frame";

    public static int Run(string[] args) => FrameTiming.InWindow(args, Flag, (window, loop, frames) =>
    {
        if (!FrameTiming.Until(loop, () => DialogueManager.isConversationActive && EngineObject.FindObjectOfType<EpisodeController>() is { epName: "Episode_01" },
            "episode 1 never started")) return 1;
        Measure(window, loop, frames);
        return 0;
    });

    /// <summary>
    /// Times the game's frame against the bare program drawing its dumped frame, in alternating rounds,
    /// then where the game's frame goes; prints both. The game must already show what is to be measured.
    /// </summary>
    public static void Measure(RaylibPlatform window, GameLoop loop, int frames)
    {
        for (int i = 0; i < 60; i++) loop.RunFrame();
        Application.targetFrameRate = 100_000;
        loop.RunFrame();
        var font = Path.Combine(Application.contentPath, "Fonts", "NotoSans-Regular.ttf");
        using var bare = new BareFrame(loop.LastFrame, font);
        using var litShader = new LitShader(pixelPoints: false);
        using var bareLit = new BareFrame(loop.LastFrame, font, litShader.Shader);
        Console.WriteLine($"frame: {bare.MeshCount} meshes of {bare.Vertices} vertices, {bare.UiCount} UI commands, {bare.TextRuns} text runs");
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
        FrameTiming.Compare(frames, loop.RunFrame, bare.Draw);
        var timings = FrameTiming.Alternate(frames, parts.Select(p => p.Frame).ToArray());
        for (int i = 0; i < parts.Length; i++)
            Console.WriteLine($"  {parts[i].Name,-28} {timings[i].Wall:0.000} ms wall, {timings[i].Cpu:0.000} ms processor (best {timings[i].BestWall:0.000} wall)");
    }
}
