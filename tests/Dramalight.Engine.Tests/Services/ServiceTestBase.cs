using Dramalight.TestKit;

namespace Dramalight.Engine.Tests.Services;

/// <summary>A clean runtime on the headless host with its own data folder; frames of 50 ms of the fake clock.</summary>
public abstract class ServiceTestBase : IDisposable
{
    protected const float Frame = 0.05f;

    protected ServiceTestBase() => H = Harness.Start(GetType().Name, frameStep: Frame);

    protected Harness H { get; }

    /// <summary>What the handlers heard, in order; "off-main" marks a call that came on another thread.</summary>
    protected List<string> Heard { get; } = new();

    protected void Hear(string what) => Heard.Add(MainThread.IsMainThread ? what : what + " (off-main)");

    public void Dispose()
    {
        H.Dispose();
        GC.SuppressFinalize(this);
    }
}
