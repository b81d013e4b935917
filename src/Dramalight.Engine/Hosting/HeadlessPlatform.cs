using System.Diagnostics;

namespace Dramalight.Engine;

/// <summary>
/// No window: a fixed frame step on a fake clock (or the real clock, for timing the game itself),
/// input given by the caller, and the last frame's draw list kept for inspection.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly Stopwatch? _real;
    double _lastReal;
    bool _workersTooSlow;
    readonly HashSet<KeyCode> _keys = new();
    readonly bool[] _buttons = new bool[3];
    Vector2 _pointer;
    Vector2 _scroll;

    public HeadlessPlatform(float frameStep = 1f / 60f, bool realClock = false, int width = 540, int height = 960)
    {
        FrameStep = frameStep;
        if (realClock) _real = Stopwatch.StartNew();
        Screen.SetSize(width, height);
    }

    public float FrameStep { get; set; }
    /// <summary>True when frames take the time they really took, false on the fake clock's fixed step.</summary>
    public bool RealClock => _real != null;
    /// <summary>
    /// On the fake clock, each frame first waits for the game's work on other threads
    /// (<see cref="BackgroundWork"/>: file reads of asset loads, services answering) to hand its result
    /// to the main thread, so that work takes no time of play and N frames play out the same on any machine.
    /// </summary>
    public bool WaitsForWorkers { get; init; }
    /// <summary>How long one frame waits for that work before frames stop waiting for good.</summary>
    public TimeSpan WorkerPatience { get; init; } = TimeSpan.FromSeconds(5);
    /// <summary>Extra seconds the next frame takes on the fake clock (a stall, or skipping ahead).</summary>
    public float PendingExtra { get; set; }
    public bool ShouldClose { get; set; }
    public DrawList? LastPresented { get; private set; }
    public IAudioBackend? Audio => null;
    public ITextMeasurer? TextMeasurer => null;

    public float NextFrameDelta()
    {
        if (_real != null)
        {
            double now = _real.Elapsed.TotalSeconds;
            float d = (float)(now - _lastReal);
            _lastReal = now;
            return d;
        }
        if (WaitsForWorkers) AwaitWorkers();
        float delta = FrameStep + PendingExtra;
        PendingExtra = 0;
        return delta;
    }

    void AwaitWorkers()
    {
        if (_workersTooSlow) return;
        var waited = Stopwatch.StartNew();
        var spinner = new SpinWait();
        while (BackgroundWork.Running > 0)
        {
            if (waited.Elapsed > WorkerPatience)
            {
                // Some work never ends; frames go on without waiting from now on.
                _workersTooSlow = true;
                Debug.LogWarning($"Background work still running after {WorkerPatience.TotalSeconds:0} s; frames no longer wait for it");
                return;
            }
            spinner.SpinOnce();
        }
    }

    public void SetPointer(Vector2 screenPosition, bool pressed)
    {
        _pointer = screenPosition;
        _buttons[0] = pressed;
    }

    public void SetScroll(Vector2 scroll) => _scroll = scroll;
    public void SetKey(KeyCode key, bool held) { if (held) _keys.Add(key); else _keys.Remove(key); }

    public InputFrame PollInput()
    {
        var frame = new InputFrame(_pointer, (bool[])_buttons.Clone(), _scroll, _keys.ToArray());
        _scroll = Vector2.Zero;
        return frame;
    }

    public void Present(DrawList frame) => LastPresented = frame;

    public bool SaveScreenshot(string path)
    {
        Debug.LogError($"Screenshot '{path}' not taken: the headless host draws nothing");
        return false;
    }

    public void Dispose() { }
}
