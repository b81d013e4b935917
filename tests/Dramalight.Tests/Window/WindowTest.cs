namespace Dramalight.Tests.Window;

/// <summary>A window test's own temporary folder, removed (after a runtime reset) when the test ends.</summary>
public abstract class WindowTest : IDisposable
{
    protected readonly string _dir = Path.Combine(Path.GetTempPath(), $"dramalight-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
