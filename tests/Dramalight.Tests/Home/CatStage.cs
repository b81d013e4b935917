using Dramalight.KeepCat;
using Dramalight.TestKit;

namespace Dramalight.Tests.Home;

/// <summary>
/// The real cat room on the headless host: the shipped content and panels, the episode scene with its
/// camera, and the "KeepCat" template instantiated and started as the loading panel starts it.
/// <see cref="Restart"/> quits and starts again on the same data folder.
/// </summary>
internal sealed class CatStage : IDisposable
{
    public const string Address = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/KeepCat.prefab";

    readonly bool _throughLoading;

    CatStage(string testName, Action<KeepCatData>? setup, bool throughLoading = false)
    {
        _throughLoading = throughLoading;
        H = Harness.Start(testName, _ => { });
        Launch(setup);
    }

    /// <summary>The room entered the way the hub's pet button enters it: through the loading panel.</summary>
    public static CatStage ThroughLoading(string testName, Action<KeepCatData>? setup = null) => new(testName, setup, throughLoading: true);

    static KeepCat_Cat? KeepCatRoom() => EngineObject.FindObjectOfType<KeepCat_Cat>();

    /// <summary>The room entered with the cat's record as <paramref name="setup"/> leaves it (unlocked, with 1000 cash and 100 gems).</summary>
    public static CatStage Start(string testName, Action<KeepCatData>? setup = null) => new(testName, setup);

    /// <summary>An adopted cat with its corner furnished: the cat walks in and the function bar opens.</summary>
    public static CatStage Furnished(string testName, Action<KeepCatData>? more = null) => new(testName, d =>
    {
        d.isAdoptCat = d.isOnceMore = true;
        d.bowl = "bowl_blue";
        d.catNest = "nest_basket";
        d.shelf = "shelf_wood";
        more?.Invoke(d);
    });

    public Harness H { get; }
    public GameObject Room { get; private set; } = null!;
    public KeepCat_Cat Cat { get; private set; } = null!;
    public static PlayerData Player => DataManager._playerData;
    public static KeepCatData Data => DataManager._playerData.keepCatData;
    public KeepCatPanel? Panel => UIManager.PanelIsOpen(PanelName.KeepCatPanel) ? UIManager.GetPanel(PanelName.KeepCatPanel) as KeepCatPanel : null;
    public Engine.BehaviourGraphs.BehaviourGraphOwner Graph => Room.GetComponent<Engine.BehaviourGraphs.BehaviourGraphOwner>()!;
    public string? State => Graph.currentState;
    public CatState CatState => Room.GetComponent<KeepCatGraphData>()!.catState;

    public void Restart(Action<KeepCatData>? setup = null)
    {
        Runtime.Reset();
        Launch(setup);
    }

    void Launch(Action<KeepCatData>? setup)
    {
        Application.persistentDataPath = H.DataDir;
        Application.isHeadless = true;
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        PlayerPrefs.Open(Path.Combine(H.DataDir, GameApp.StoreFileName));
        DataManager.Init();
        UIManager.Init();
        Player.isUnlockCat = true;
        if (Player.cashCount == 0) Player.cashCount = 1000;
        if (Player.gemCount == 0) Player.gemCount = 100;
        setup?.Invoke(Data);
        if (!_throughLoading)
        {
            var load = SceneManager.LoadSceneAsync(LoadingPanel.EpisodeScene);
            Assert.True(H.WaitFor(() => load.isDone), "the episode scene did not load");
        }
        if (_throughLoading)
        {
            KeepCatController.Enter();
            Assert.True(H.WaitFor(() => KeepCatRoom() != null, 15), "the loading panel did not bring the cat room in");
            Room = KeepCatRoom()!.gameObject;
            Cat = Room.GetComponent<KeepCat_Cat>()!;
            return;
        }
        var handle = Addressables.InstantiateAsync(Address);
        Assert.True(H.WaitFor(() => handle.IsDone), "the cat room did not load");
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, handle.Error);
        Room = handle.Result!;
        Cat = Room.GetComponent<KeepCat_Cat>()!;
        Cat.Init();
        Cat.Play();
        H.Frames(2);
    }

    /// <summary>Runs until the function bar has slid in (the cat has walked in).</summary>
    public void WaitForFunctionBar() =>
        Assert.True(H.WaitFor(() => Panel?.keepCatFunctionPanel is { IsOpen: true } bar && !DOTween.IsTweening(bar.buttonClickPanel!), 15), $"the function bar did not open; graph in {State}");

    public void WaitForList() =>
        Assert.True(H.WaitFor(() => Panel?.keepCatBuyPanel is { IsOpen: true } list && !DOTween.IsTweening(list.buttonClickPanel!), 10), "the item list did not open");

    public void WaitForPicker() =>
        Assert.True(H.WaitFor(() => Panel?.keepCatClassifyPanel is { IsOpen: true } p && !DOTween.IsTweening(p.buttonClickPanel!), 10), "the category picker did not open");

    /// <summary>Clicks an entry of the item list by the item's name.</summary>
    public void Entry(string item) => Button($"Buy/List/Row/{item}");

    /// <summary>Clicks a control of the cat panel by its path below the panel.</summary>
    public void Button(string path) => H.Click(Panel!.transform.GetPath() + "/" + path);

    public static PlayerData StoredPlayer => JsonUtility.FromJson<PlayerData>(PlayerPrefs.GetString(nameof(PlayerData), "{}"))!;

    public void Dispose() => H.Dispose();
}
