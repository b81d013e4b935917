using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>
/// Opening the shop over episode 1 of the shipped game, headless: a fresh copy of the shop's
/// template instantiated into its layer, set up, shown (its list laid out and scrolled to its
/// section) and the first frame with it run and drawn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class ShopOpenBench
{
    string _dir = "";
    GameLoop _loop = null!;
    GameObject _template = null!;
    Transform _layer = null!;
    ShopPanel? _open;

    [GlobalSetup]
    public void Setup()
    {
        _loop = EpisodeOneBoot.Boot(out _dir);
        var handle = Addressables.LoadAssetAsync<GameObject>(nameof(PanelName.ShopPanel));
        while (!handle.IsDone) { _loop.RunFrame(); Thread.Yield(); }
        _template = handle.Result ?? throw new InvalidOperationException("the shop's template did not load");
        _layer = UIManager.GetCanvas(_template.GetComponent<UIBase>()!.SortingLayer)!.transform;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void OpenShopOverEpisode()
    {
        var shop = EngineObject.Instantiate(_template, _layer, worldPositionStays: false).GetComponent<ShopPanel>()!;
        shop.Init();
        shop.Show();
        _loop.RunFrame();
        _open = shop;
    }

    [IterationCleanup]
    public void CloseShop()
    {
        if (_open == null) return;
        GameSettingsTool.Resume(PauseCaller.ShopPanel);
        EngineObject.DestroyImmediate(_open.gameObject);
        _open = null;
        _loop.RunFrame();
    }
}
