using BenchmarkDotNet.Attributes;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dramalight.Bench;

/// <summary>
/// Loading the dress-up stage's template from its address, as the main-menu load does: the file read,
/// the heroine's model and the build of every object, until it can be placed. Each load is given back,
/// so the next one reads and builds it anew.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageLoadBench
{
    public const string StageAddress = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/MainMenuController.prefab";
    GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = HeadlessLoop.Fresh();
        TypeRegistry.Register(typeof(GameApp).Assembly);
        LoadStageTemplate();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void LoadStageTemplate()
    {
        var handle = Addressables.LoadAssetAsync<GameObject>(StageAddress);
        var watch = Stopwatch.StartNew();
        while (!handle.IsDone)
        {
            if (watch.Elapsed.TotalSeconds > 20) throw new InvalidOperationException("the stage template did not load");
            _loop.RunFrame();
        }
        if (handle.Status != AsyncOperationStatus.Succeeded) throw new InvalidOperationException(handle.Error);
        Addressables.Release(handle);
    }
}
