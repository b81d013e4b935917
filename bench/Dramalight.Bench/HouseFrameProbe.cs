namespace Dramalight.Bench;

/// <summary>
/// The window frame of the decoratable house with every room in view, against a bare Raylib program
/// drawing the same meshes. The shipped game boots in its real window, enters the house through the
/// loading panel as the hub's deco button does, passes the arrival cut-scene and turns to the camera
/// that frames the whole house; then its frames and the bare program's draws of the dumped frame are
/// timed in alternating rounds (see <see cref="FrameTiming"/>).
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --house-frame 200
/// </summary>
public static class HouseFrameProbe
{
    public const string Flag = "--house-frame";

    public static int Run(string[] args) => FrameTiming.InWindow(args, Flag, (window, loop, frames) =>
    {
        if (!FrameTiming.Until(loop, () => EngineObject.FindObjectOfType<EpisodeController>() != null, "episode 1 never started")) return 1;
        DecoRoomEntry.Enter();
        if (!FrameTiming.Until(loop, () => UIManager.PanelIsOpen(PanelName.DecoRoomPanel) && !UIManager.PanelIsOpen(PanelName.LoadingPanel), "the house never opened")) return 1;
        var panel = (DecoRoomPanel)UIManager.GetPanel(PanelName.DecoRoomPanel)!;
        if (!FrameTiming.Until(loop, () =>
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
        var dump = loop.LastFrame;
        var sceneOnly = new DrawList { ClearColor = dump.ClearColor, CanvasSize = dump.CanvasSize };
        sceneOnly.Passes.AddRange(dump.Passes);
        FrameTiming.Compare(frames, loop.RunFrame, bare.Draw);
        var t = FrameTiming.Alternate(frames, () => { Runtime.Step(1f / 60f); FramePipeline.Build(new DrawList()); },
            () => window.Present(sceneOnly), () => bare.Draw(scene: true, ui: false));
        Console.WriteLine($"  game logic and draw list {t[0].Wall:0.000} ms wall");
        Console.WriteLine($"  game presents the house's 3D {t[1].Wall:0.000} ms wall; bare draws it {t[2].Wall:0.000} ms wall ({t[1].Wall / t[2].Wall:0.00}x)");
        return 0;
    });
}
