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
        float delta = FrameStep + PendingExtra;
        PendingExtra = 0;
        return delta;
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

    public void SaveScreenshot(string path) =>
        Debug.LogError($"Screenshot '{path}' not taken: the headless host draws nothing");

    public void Dispose() { }
}
