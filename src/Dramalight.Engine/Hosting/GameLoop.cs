namespace Dramalight.Engine;

/// <summary>Runs frames on a platform: input, the frame's logic, drawing prepared, presented.</summary>
public sealed class GameLoop
{
    readonly DrawList _frame = new();

    public GameLoop(IPlatform platform)
    {
        Platform = platform;
        if (platform.TextMeasurer is { } measurer) TextMetrics.Measurer = measurer;
        AudioSystem.Backend = platform.Audio;
        // A run without a window never launches a browser or a file browser: both are recorded instead.
        if (platform is HeadlessPlatform)
        {
            Application.LinkOpener = new RecordingLinkOpener();
            Application.FolderOpener = new RecordingFolderOpener();
        }
    }

    public IPlatform Platform { get; }
    public DrawList LastFrame => _frame;
    public bool ShouldStop => Platform.ShouldClose || Application.quitRequested;

    public void RunFrame()
    {
        float delta = Platform.NextFrameDelta();
        Input.Feed(Platform.PollInput());
        Runtime.Step(delta);
        FramePipeline.Build(_frame);
        Platform.Present(_frame);
    }

    /// <summary>Runs until the window closes, the game quits, or <paramref name="maxFrames"/> have run.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        while (!ShouldStop && (maxFrames == null || frames < maxFrames))
        {
            RunFrame();
            frames++;
        }
        return frames;
    }
}
