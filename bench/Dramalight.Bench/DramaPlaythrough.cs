using Stopwatch = System.Diagnostics.Stopwatch;
using Dramalight.Tests.Support;

namespace Dramalight.Bench;

/// <summary>
/// Larkspire played whole by --autoplay on the headless fake-clock host (1/60 s a frame, workers awaited),
/// from a fresh data folder to the first episode playing again after the game-end panel, with every frame timed.
/// </summary>
public sealed class DramaPlaythrough : IDisposable
{
    /// <summary>A whole drama is about 35 minutes of play; more than an hour means it is stuck.</summary>
    const int Budget = 60 * 60 * 60;

    readonly string _dir = Path.Combine(Path.GetTempPath(), $"dramalight-drama-{Guid.NewGuid():N}");

    public double[] FrameMilliseconds { get; private set; } = [];
    public TimeSpan Wall { get; private set; }
    public long PeakManagedBytes { get; private set; }
    public int Episodes { get; private set; }

    public void Run()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        var platform = GameApp.HeadlessHost();
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true, Autoplay = true }, platform);
        // The other-series list is not fetched from the network while measuring.
        ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
        var loop = new GameLoop(platform);
        var frames = new List<double>(140_000);
        string? last = null;
        bool gameEnd = false;
        long peak = 0;
        var wall = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (!(gameEnd && last == "Episode_01"))
        {
            if (frames.Count >= Budget) throw new InvalidOperationException($"the drama did not go round in {Budget} frames; last {last}");
            frame.Restart();
            loop.RunFrame();
            frames.Add(frame.Elapsed.TotalMilliseconds);
            if (RoadDriver.Playing is { } episode && episode.epName != last)
            {
                last = episode.epName;
                Episodes++;
            }
            gameEnd |= UIManager.PanelIsOpen(PanelName.GameEndPanel);
            if ((frames.Count & 255) == 0) peak = Math.Max(peak, GC.GetTotalMemory(false));
        }
        Wall = wall.Elapsed;
        PeakManagedBytes = Math.Max(peak, GC.GetTotalMemory(false));
        FrameMilliseconds = frames.ToArray();
    }

    public double Median => Percentile(0.5);

    public double Percentile(double p)
    {
        var sorted = (double[])FrameMilliseconds.Clone();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }

    public void Dispose()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
