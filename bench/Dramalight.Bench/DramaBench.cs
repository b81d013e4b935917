using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Dramalight.Bench;

/// <summary>
/// The whole of Larkspire played by --autoplay on the headless fake clock, as one operation: its wall time and
/// allocations. The frame median and the peak memory of a run are printed by "--drama-probe".
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class DramaBench
{
    [Benchmark]
    public int WholeDrama()
    {
        using var run = new DramaPlaythrough();
        run.Run();
        return run.FrameMilliseconds.Length;
    }
}
