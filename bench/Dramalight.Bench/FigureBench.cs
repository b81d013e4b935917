using Stopwatch = System.Diagnostics.Stopwatch;
using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>
/// One headless frame with the heroine breathing: her animator poses the skeleton and her meshes are skinned
/// on the CPU; dressed, she also wears her default outfit, shoes and hair, bound to her bones by name.
/// </summary>
[MemoryDiagnoser]
public class FigureBench
{
    const string Address = "Larkspire/Models/Liora.glb";
    static readonly string[] Outfit = ["Body_Tops_1", "Body_Under_1", "Clothes_Tops_05", "Clothes_Unders_06", "Shoe_06", "hair_016"];
    GameLoop _loop = null!;

    [Params(false, true)]
    public bool Dressed;

    [GlobalSetup]
    public void Setup()
    {
        _loop = HeadlessLoop.Fresh();
        new GameObject("Camera").AddComponent<Camera>();
        var liora = Place();
        if (Dressed) Dress(liora);
        for (int i = 0; i < 5; i++) _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void HeadlessFrameWithLiora() => _loop.RunFrame();

    GameObject Place()
    {
        var handle = Addressables.InstantiateAsync(Address);
        Wait(handle);
        return handle.Result ?? throw new InvalidOperationException(handle.Error ?? "Liora did not load");
    }

    /// <summary>Her outfit in place of the bare body halves and hair she comes with.</summary>
    void Dress(GameObject liora)
    {
        var armature = liora.transform.Find("Liora")!;
        foreach (var part in new[] { "Liora_Body_Upper", "Liora_Body_Lower", "Liora_Hair" }) armature.Find(part)!.gameObject.SetActive(false);
        foreach (var address in Outfit)
        {
            var handle = Addressables.LoadAssetAsync<GameObject>(address);
            Wait(handle);
            var worn = handle.Result?.GetComponentInChildren<SkinnedMeshRenderer>(true) ?? throw new InvalidOperationException(handle.Error ?? $"{address} did not load");
            SkinnedMeshBinding.CopyOnto(worn, liora.transform, armature, armature.Find("Hips"));
        }
    }

    void Wait<T>(AssetHandle<T> handle) where T : class
    {
        var clock = Stopwatch.StartNew();
        while (!handle.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) _loop.RunFrame();
    }
}
