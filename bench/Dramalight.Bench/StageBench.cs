using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>One headless frame of the booted game on the dress-up stage, the heroine dressed on it and the dress-up panel open.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageBench
{
    string _dir = "";
    GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup() => _loop = StageBoot.Boot(new HeadlessPlatform(1f / 60f), out _dir);

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void HeadlessStageFrame() => _loop.RunFrame();
}
