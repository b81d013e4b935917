using Dramalight.Engine.BehaviourGraphs;
using Dramalight.KeepCat;
using Dramalight.TestKit;

namespace Dramalight.Tests.Home;

/// <summary>
/// A bare cat room on the headless host: the room root with the graph's owner, the cat state and the
/// callbacks; the cat (a box on the cat layer, seen by an orthographic camera looking along +Z), the
/// markers it walks between, the player it looks at and a four-second eating timeline. Rewards paid
/// through the cat panel's channel are kept in <see cref="Rewards"/>.
/// </summary>
sealed class CatRoom : IDisposable
{
    public const int CatLayer = 8;

    CatRoom(string testName, string json, float frameStep, Action<CatRoom>? setup)
    {
        Host = Harness.Start(testName, frameStep: frameStep);
        TypeRegistry.Register(typeof(CatRoom).Assembly);
        RewardPanel.SetBubbleItem = (type, count) => Rewards.Add((type, count));

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5;
        camera.transform.position = new Vector3(0, 0, -10);

        Root = new GameObject("KeepCat");
        Data = Root.AddComponent<KeepCatGraphData>();
        Callbacks = Root.AddComponent<CatRoomCallbacks>();
        Callbacks.Fill();
        Cat = GameObject.CreatePrimitive(PrimitiveType.Cube);
        Cat.name = "Cat";
        Cat.layer = CatLayer;
        Cat.transform.SetParent(Root.transform, false);
        Cat.transform.localScale = new Vector3(4, 4, 1);
        EnterPoint = Marker("EnterPoint", new Vector3(-3, 0, 2));
        CatPoint = Marker("CatPoint", new Vector3(0, 0, 1));
        CatPoint.transform.eulerAngles = new Vector3(0, 90, 0);
        Player = Marker("Player", new Vector3(0, 0, -10));
        var eat = new GameObject("Eat");
        eat.transform.SetParent(Root.transform, false);
        Eat = eat.AddComponent<TimelinePlayer>();
        Eat.playOnAwake = false;
        Eat.asset = TimelineAsset.FromJson("""{ "timeline": "Eat", "duration": 4, "tracks": [] }""", "content/Resources/Timelines/Eat.json");

        Owner = Root.AddComponent<BehaviourGraphOwner>();
        Owner.graph = BehaviourGraph.FromJson(json, CatGraphFixture.File);
        setup?.Invoke(this);
        Host.Frames(1);
    }

    /// <summary>The room with the graph started; <paramref name="setup"/> runs before its first frame.</summary>
    public static CatRoom Open(string testName, string? json = null, Action<CatRoom>? setup = null, float frameStep = 1f / 60f) =>
        new(testName, json ?? CatGraphFixture.Json, frameStep, setup);

    public Harness Host { get; }
    public GameObject Root { get; }
    public KeepCatGraphData Data { get; }
    public CatRoomCallbacks Callbacks { get; }
    public GameObject Cat { get; }
    public GameObject EnterPoint { get; }
    public GameObject CatPoint { get; }
    public GameObject Player { get; }
    public TimelinePlayer Eat { get; }
    public BehaviourGraphOwner Owner { get; }
    public List<(RewardItemType Type, int Count)> Rewards { get; } = new();

    public string? State => Owner.currentState;
    public Blackboard Blackboard => Owner.blackboard!;

    public void Raise(string variable) => Blackboard.SetVariableValue(variable, true);

    /// <summary>The cat walks in and settles into Idle.</summary>
    public void LetIn()
    {
        Raise("isPlay");
        Host.RunUntil(() => State == "Idle", 120);
    }

    /// <summary>The pointer over a point of the screen given in pixels from its centre, pressed or not; one frame runs.</summary>
    public void Pointer(float dx, float dy, bool pressed)
    {
        Host.Platform.SetPointer(new Vector2(Screen.width / 2f + dx, Screen.height / 2f + dy), pressed);
        Host.Frames(1);
    }

    /// <summary>One press that moves <paramref name="moves"/> times by <paramref name="step"/> pixels, then lets go.</summary>
    public void Drag(float fromX, int moves, float step = 3, float y = 0)
    {
        Pointer(fromX, y, true);
        for (int i = 1; i <= moves; i++) Pointer(fromX + i * step, y, true);
        Pointer(fromX + moves * step, y, false);
    }

    GameObject Marker(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Root.transform, false);
        go.transform.position = position;
        return go;
    }

    public void Dispose() => Host.Dispose();
}
