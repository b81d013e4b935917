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
    public void Setup() => _loop = EpisodeOneBoot.Boot(out _dir);

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void EpisodeOneFrame() => _loop.RunFrame();
}
