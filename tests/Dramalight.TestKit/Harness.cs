namespace Dramalight.TestKit;

/// <summary>
/// The real game loop on the headless host: a fixed step on a fake clock, a fresh data folder named
/// after the test, and controls found and clicked by their object path.
/// </summary>
public sealed class Harness : IDisposable
{
    Harness(string testName, float frameStep)
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        var stem = Sanitize(testName);
        DataDir = Path.Combine(Path.GetTempPath(), "dramalight-tests", $"{stem[..Math.Min(60, stem.Length)]}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(DataDir);
        Application.persistentDataPath = DataDir;
        Application.isHeadless = true;
        Platform = new HeadlessPlatform(frameStep);
        Loop = new GameLoop(Platform);
    }

    /// <summary>Starts a clean runtime; <paramref name="boot"/> sets up what the test needs (the game's boot, a scene...).</summary>
    public static Harness Start(string testName, Action<Harness>? boot = null, float frameStep = 1f / 60f)
    {
        var h = new Harness(testName, frameStep);
        boot?.Invoke(h);
        return h;
    }

    public string DataDir { get; }
    public HeadlessPlatform Platform { get; }
    public GameLoop Loop { get; }
    public DrawList LastFrame => Loop.LastFrame;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Loop.RunFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of the fake clock have passed.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Platform.FrameStep - 1e-4f);
        Frames(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Loop.RunFrame();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds or <paramref name="seconds"/> of real time pass, with a
    /// breath between frames: for work that finishes on a worker thread (file reads of asset loads).
    /// </summary>
    public bool WaitFor(Func<bool> condition, float seconds = 10f)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            Loop.RunFrame();
            if (!condition()) Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>An active object by path from its root ("Canvas/Panel/OK"), or by name.</summary>
    public GameObject Find(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException(
            $"no active object at '{path}'; roots: {string.Join(", ", SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name))}");

    public bool Exists(string path) => GameObject.Find(path) != null;

    /// <summary>Presses and releases the pointer over the centre of the control at <paramref name="path"/>.</summary>
    public void Click(string path)
    {
        var point = CentreOf(path);
        PointerAt(point, true);
        Frames(1);
        PointerAt(point, false);
        Frames(1);
    }

    /// <summary>Presses over the control, moves by <paramref name="canvasDelta"/> in steps, releases.</summary>
    public void Drag(string path, Vector2 canvasDelta, int steps = 6)
    {
        var start = CentreOf(path);
        PointerAt(start, true);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            PointerAt(start + canvasDelta * (i / (float)steps), true);
            Frames(1);
        }
        PointerAt(start + canvasDelta, false);
        Frames(1);
    }

    /// <summary>Moves the pointer to a canvas point, pressed or not (it takes effect next frame).</summary>
    public void PointerAt(Vector2 canvasPoint, bool pressed) =>
        Platform.SetPointer(CanvasViewport.CanvasToScreen(canvasPoint), pressed);

    public void Key(KeyCode key)
    {
        Platform.SetKey(key, true);
        Frames(1);
        Platform.SetKey(key, false);
        Frames(1);
    }

    Vector2 CentreOf(string path)
    {
        var go = Find(path);
        if (go.transform is not RectTransform rt) throw new InvalidOperationException($"'{path}' is not a UI control");
        return rt.CanvasRect.center;
    }

    public IReadOnlyList<LogEntry> Log => Debug.History;
    public IEnumerable<string> Errors => Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Dispose()
    {
        Runtime.Reset();
        Debug.SetConsole(true);
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static string Sanitize(string name) => new(name.Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray());
}
