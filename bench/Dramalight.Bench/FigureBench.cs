using Stopwatch = System.Diagnostics.Stopwatch;
using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>One headless frame with the heroine breathing: her animator poses the skeleton and her meshes are skinned on the CPU.</summary>
[MemoryDiagnoser]
public class FigureBench
{
    const string Address = "Larkspire/Models/Liora.glb";
    GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = HeadlessLoop.Fresh();
        new GameObject("Camera").AddComponent<Camera>();
        Place();
        for (int i = 0; i < 5; i++) _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void HeadlessFrameWithLiora() => _loop.RunFrame();

    GameObject Place()
    {
        var handle = Addressables.InstantiateAsync(Address);
        var clock = Stopwatch.StartNew();
        while (!handle.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) _loop.RunFrame();
        return handle.Result ?? throw new InvalidOperationException(handle.Error ?? "Liora did not load");
    }
}
