using System.Diagnostics;
using Raylib_cs;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// The desktop window: a resizable 540 x 960 window at 60 frames a second, drawing each frame's
/// camera passes into the letterboxed canvas area and the UI over them, with the pointer and keys
/// read from it. Raylib has one window per process, so only one platform may be open at a time.
/// </summary>
public sealed unsafe class RaylibPlatform : IPlatform
{
    static readonly Raylib_cs.Color Bars = new(10, 9, 14, 255);
    // Every ten seconds or so, what the renderer freed goes back to the system.
    const int TrimFrames = 600;
    // A load (an episode, its figures, a panel) leaves megabytes of parsed files and copies behind within
    // a few frames: once this much has been allocated since the last trim, the next check (twice a
    // second) trims without waiting out the ten seconds.
    const int BurstCheckFrames = 30;
    const long BurstBytes = 24L << 20;
    // Raylib's window is process-wide native state; this guards against opening it twice.
    static bool _open;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly MeshCache _meshes = new();
    readonly TextureCache _textures = new();
    readonly FontSet _fonts;
    readonly SceneDrawer _scene;
    readonly UiDrawer _ui;
    readonly RaylibAudio? _audio;
    double _lastTime;
    long _frame, _trimmedAt;
    int _fps;
    DrawList? _last;
    bool _disposed;

    public RaylibPlatform(int width = 540, int height = 960, string title = "Dramalight")
    {
        if (_open) throw new InvalidOperationException("A game window is already open; dispose it before opening another");
        if (!CanOpenWindow(out string why)) throw new InvalidOperationException(why);
        // Raylib's own warnings (font atlas sizing and the like) are noise to a player; errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        OpenWindow(width, height, title);
        _open = true;
        try
        {
            // Escape belongs to the game (it is the back key), not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            _fps = Application.targetFrameRate;
            Raylib.SetTargetFPS(_fps);
            UpdateScreenSize();

            _fonts = FontSet.Load(Application.contentPath);
            TextMeasurer = new RaylibTextMeasurer(_fonts);
            _scene = new SceneDrawer(_meshes, _textures);
            _ui = new UiDrawer(_textures, _fonts);

            if (AudioProbe.Open()) _audio = new RaylibAudio();
            else Debug.LogWarning("No audio device: the game runs silent");
        }
        catch
        {
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
            _open = false;
            throw;
        }
    }

    /// <summary>
    /// Opens the window without anti-aliasing, reads which renderer drew it, and opens it again with
    /// 4x anti-aliasing when the quality setting asks for it and the renderer is not on the processor.
    /// </summary>
    static void OpenWindow(int width, int height, string title)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened");
        string renderer = RendererInfo.Name();
        bool software = RendererInfo.IsSoftware(renderer);
        bool smooth = QualitySettings.antiAliasing > 1 && !software;
        Debug.Log($"Renderer '{renderer}'{(software ? " (on the processor)" : "")}: anti-aliasing {(smooth ? "4x" : "off")}");
        if (!smooth) return;
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The game window could not be opened");
    }

    /// <summary>What the window holds on the graphics side, for the benchmarks.</summary>
    internal string GpuUse()
    {
        var (textures, textureBytes) = _textures.Use();
        var (meshes, meshBytes) = _meshes.Use();
        var (uploads, rewrites) = _meshes.Writes;
        return $"{textures} textures {textureBytes / 1048576.0:0.0} MB, {meshes} meshes {meshBytes / 1048576.0:0.0} MB; "
            + $"{_frame} frames: {_textures.Uploads} texture uploads, {uploads} mesh uploads, {rewrites} rewritten in place";
    }

    public bool ShouldClose => _disposed || Raylib.WindowShouldClose();
    public IAudioBackend? Audio => _audio;
    public ITextMeasurer? TextMeasurer { get; }

    /// <summary>Whether a window can be opened here (on Linux, whether the X display can be reached).</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        return !OperatingSystem.IsLinux() || X11Display.TryReach(out reason);
    }

    public float NextFrameDelta()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float delta = (float)(now - _lastTime);
        _lastTime = now;
        return delta;
    }

    public InputFrame PollInput()
    {
        if (_disposed) return default;
        UpdateScreenSize();
        var mouse = Raylib.GetMousePosition();
        var buttons = new[]
        {
            (bool)Raylib.IsMouseButtonDown(MouseButton.Left),
            (bool)Raylib.IsMouseButtonDown(MouseButton.Right),
            (bool)Raylib.IsMouseButtonDown(MouseButton.Middle),
        };
        // Raylib counts y down from the top; the engine counts up from the bottom.
        return new InputFrame(new Vector2(mouse.X, Screen.height - mouse.Y), buttons, Raylib.GetMouseWheelMoveV(), RaylibKeys.Held());
    }

    void UpdateScreenSize()
    {
        var dpi = Raylib.GetWindowScaleDPI();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), dpi.X > 0 ? dpi.X * 96f : null);
    }

    public void Present(DrawList frame)
    {
        if (_disposed) return;
        if (Application.targetFrameRate != _fps) Raylib.SetTargetFPS(_fps = Application.targetFrameRate);
        _frame++;
        UpdateScreenSize();
        Raylib.BeginDrawing();
        DrawFrame(frame);
        Raylib.EndDrawing();
        Keep(frame);
        if (_frame % 120 == 0)
        {
            _meshes.Evict(_frame);
            _textures.Evict(_frame);
        }
        if (_frame - _trimmedAt >= TrimFrames || _frame % BurstCheckFrames == 0 && ManagedHeap.AllocatedSinceTrim > BurstBytes)
        {
            _trimmedAt = _frame;
            ManagedHeap.Trim();
            NativeHeap.Trim();
        }
    }

    /// <summary>What the screenshot redraws: the frame's passes and a copy of its UI list (the host reuses the list).</summary>
    void Keep(DrawList frame)
    {
        var kept = _last ??= new DrawList();
        (kept.ClearColor, kept.CanvasSize) = (frame.ClearColor, frame.CanvasSize);
        kept.Passes.Clear();
        kept.Passes.AddRange(frame.Passes);
        kept.Ui.Clear();
        kept.Ui.AddRange(frame.Ui);
    }

    void DrawFrame(DrawList frame)
    {
        // Render textures first: the UI and later passes may show them.
        foreach (var pass in frame.Passes)
        {
            if (pass.Target3D is not { } rt || !_textures.TryGetTarget(rt, _frame, out var target)) continue;
            Raylib.BeginTextureMode(target);
            _scene.Draw(pass, Area(pass.Viewport, new Rect(0, 0, rt.width, rt.height)), rt.width, rt.height, _frame);
            Raylib.EndTextureMode();
        }
        foreach (var cmd in frame.Ui)
            if (cmd.Texture is RenderTexture shown) _textures.TryGetTarget(shown, _frame, out _);

        var canvas = CanvasViewport.ScreenRect;
        int fbWidth = Raylib.GetRenderWidth(), fbHeight = Raylib.GetRenderHeight();
        var (x, y, w, h) = Pixels(canvas);
        // The bars show only where the canvas leaves the window uncovered.
        if (!SceneDrawer.Covers(x, y, w, h, fbWidth, fbHeight)) Raylib.ClearBackground(Bars);
        Rlgl.DrawRenderBatchActive();
        bool scissored = SceneDrawer.BeginClearArea(x, y, w, h, fbWidth, fbHeight);
        Raylib.ClearBackground(RaylibConvert.ToRaylib(frame.ClearColor.WithAlpha(1f)));
        if (scissored) Rlgl.DisableScissorTest();
        foreach (var pass in frame.Passes)
            if (pass.Target3D == null) _scene.Draw(pass, Area(pass.Viewport, canvas), fbWidth, fbHeight, _frame);
        _ui.Draw(frame.Ui, _frame);
    }

    static Rect Area(Rect viewport, Rect output)
    {
        var v = viewport.Intersect(new Rect(0, 0, 1, 1));
        return new Rect(output.x + v.x * output.width, output.y + v.y * output.height, v.width * output.width, v.height * output.height);
    }

    /// <summary>The whole pixels an area touches.</summary>
    static (int X, int Y, int W, int H) Pixels(Rect area)
    {
        int x = (int)MathF.Floor(area.x), y = (int)MathF.Floor(area.y);
        return (x, y, (int)MathF.Ceiling(area.xMax) - x, (int)MathF.Ceiling(area.yMax) - y);
    }

    /// <summary>Draws the last presented frame again and writes it as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_disposed || _last == null)
        {
            Debug.LogError($"Screenshot '{path}' not taken: no frame has been presented");
            return false;
        }
        string full = Path.GetFullPath(path);
        Raylib.BeginDrawing();
        DrawFrame(_last);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0)
            {
                Debug.LogError($"Screenshot '{full}' not taken: the picture could not be encoded");
                return false;
            }
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib.MemFree(png);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot '{full}' not written: {ex.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
            // The picture and its encoder's buffers were megabytes of the C heap: give them back.
            NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _scene.Dispose();
        _ui.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
        _open = false;
    }
}
