namespace Dramalight.Engine;

/// <summary>
/// A place the game runs: a window with a GPU, or nothing (headless). The host calls it once a frame:
/// input, then the frame, then present.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>True once the player asked to close the window.</summary>
    bool ShouldClose { get; }
    /// <summary>Seconds since the previous call, on this platform's clock.</summary>
    float NextFrameDelta();
    /// <summary>Pointer in screen pixels (origin bottom-left) and keys; also updates <see cref="Screen"/>.</summary>
    InputFrame PollInput();
    /// <summary>Draws the frame.</summary>
    void Present(DrawList frame);
    /// <summary>Writes the last presented frame as a PNG; false (with the reason logged) when none was written.</summary>
    bool SaveScreenshot(string path);
    IAudioBackend? Audio { get; }
    ITextMeasurer? TextMeasurer { get; }
}
