using Stopwatch = System.Diagnostics.Stopwatch;
using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>
/// One headless frame (update and the draw list) of the shipped game in episode 1 with its
/// conversation running: the game booted on a fresh data folder and played until the first line is up,
/// with the currency bar, the pause button and the favour toast over the episode.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EpisodeBench
{
    string _dir = "";
    GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        _dir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        var platform = new HeadlessPlatform(1f / 60f);
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true }, platform);
        _loop = new GameLoop(platform);
        // Templates are read off the main thread: give the reader real time as well as frames.
        var watch = Stopwatch.StartNew();
        while (!(DialogueManager.isConversationActive && EngineObject.FindObjectOfType<EpisodeController>() is { epName: "Episode_01" }))
        {
            if (watch.Elapsed.TotalSeconds > 60)
                throw new InvalidOperationException("episode 1's conversation never started: " + string.Join(" | ", Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
            _loop.RunFrame();
            Thread.Yield();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void EpisodeOneFrame() => _loop.RunFrame();
}
