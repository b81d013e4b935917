/*
 * Prepares a cat room once and then measures single frames of it. Setup points the runtime at a
 * temporary folder, writes the cat's state into the player data, loads the episode scene and the
 * room, and runs frames until the cat has entered. The benchmark and the setup share one loop, so
 * each measured frame continues from the state the previous one left.
 */
using BenchmarkDotNet.Attributes;
using Dramalight.Engine.BehaviourGraphs;
using Dramalight.KeepCat;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dramalight.Bench;

/// <summary>
/// One headless frame of the cat room: the shipped room and panel on a fresh data folder, the adopted cat
/// walked in and walking on the spot (its skeleton posed and its meshes skinned), its behaviour graph
/// ticking, the meters refreshing and the function bar up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CatRoomBench
{
    const string Address = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/KeepCat.prefab";

    string _dir = "";
    GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = HeadlessLoop.Fresh();
        _dir = Path.Combine(Path.GetTempPath(), "dramalight-bench", $"cat-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        Application.isHeadless = true;
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager.Init();
        UIManager.Init();
        // The cat's state and furniture are set before the room is instantiated below, so they are
        // already in place when it loads.
        var data = DataManager._playerData.keepCatData;
        DataManager._playerData.isUnlockCat = true;
        data.isAdoptCat = data.isOnceMore = true;
        (data.bowl, data.catNest, data.shelf) = ("bowl_blue", "nest_basket", "shelf_wood");
        var load = SceneManager.LoadSceneAsync(LoadingPanel.EpisodeScene);
        Until(() => load.isDone, "the episode scene");
        var handle = Addressables.InstantiateAsync(Address);
        Until(() => handle.IsDone, "the cat room");
        // A finished handle may still have failed; a null result is turned into an exception
        // carrying the handle's error.
        var room = handle.Result ?? throw new InvalidOperationException(handle.Error ?? "the cat room did not load");
        var cat = room.GetComponent<KeepCat_Cat>()!;
        cat.Init();
        cat.Play();
        var graph = room.GetComponent<BehaviourGraphOwner>()!;
        Until(() => graph.currentState == "Idle", "the cat's entrance");
        // Plays the clip directly on the animator once the graph has reached Idle; the sixty
        // frames that follow keep the change of clip out of the measurement.
        room.GetComponentInChildren<Animator>()!.Play("Walk");
        for (int i = 0; i < 60; i++) _loop.RunFrame();
    }

    /// <summary>
    /// Tests the condition before running a frame, so one that already holds costs none. The limit
    /// is 30 seconds of real time, not game time.
    /// </summary>
    void Until(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException($"{what} did not come");
            _loop.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The runtime is reset before its data folder is deleted; an IOException there is ignored
        // and may leave files behind.
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void CatRoomFrame() => _loop.RunFrame();
}
