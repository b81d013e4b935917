namespace Dramalight.Tests.Window;

/// <summary>A real window whose frames each advance the game by a fixed step, so a long scene reaches its middle in a few seconds.</summary>
internal sealed class FixedStepWindow(IPlatform window, float step) : IPlatform
{
    public bool ShouldClose => window.ShouldClose;
    public float NextFrameDelta()
    {
        window.NextFrameDelta();
        return step;
    }
    public InputFrame PollInput() => window.PollInput();
    public void Present(DrawList frame) => window.Present(frame);
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public IAudioBackend? Audio => window.Audio;
    public ITextMeasurer? TextMeasurer => window.TextMeasurer;
    public void Dispose() => window.Dispose();
}
