using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>
/// A clean headless runtime with the shipped panel templates, a canvas to hold them, a fixed wall
/// clock and the player in episode "ep01" of the default drama.
/// </summary>
internal sealed class CurrencyStage : IDisposable
{
    public static readonly DateTimeOffset Day1 = new(2026, 5, 11, 9, 0, 0, TimeSpan.Zero);

    DateTimeOffset _now;

    CurrencyStage(string testName, TimeZoneInfo zone)
    {
        H = Harness.Start(testName, _ =>
        {
            TypeRegistry.Register(typeof(GameApp).Assembly);
            ContentScenes.Install();
        });
        _now = Day1;
        Zone = zone;
        Clock.SetSource(() => _now, zone);
        var canvas = new GameObject("Layer", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        Layer = canvas.transform;
        DataManager._playerData.CreateSceneData(new SceneData { episode = "ep01" }, PlayerData.DefaultDramaName, null);
    }

    public static CurrencyStage Start(string testName, TimeZoneInfo? zone = null) => new(testName, zone ?? TimeZoneInfo.Utc);

    public Harness H { get; }
    public Transform Layer { get; }
    public TimeZoneInfo Zone { get; private set; }
    public static PlayerData Player => DataManager._playerData;

    public DateTimeOffset Now
    {
        get => _now;
        set => _now = value;
    }

    public void SetZone(TimeZoneInfo zone)
    {
        Zone = zone;
        Clock.SetSource(() => _now, zone);
    }

    /// <summary>A panel built from its template, initialised and left closed, as a preload leaves it.</summary>
    public T Preload<T>(PanelName name) where T : UIBase
    {
        var handle = Addressables.InstantiateAsync(name.ToString(), Layer);
        // The file is read on a worker thread; frames run until it has been built.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!handle.IsDone && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            H.Frames(1);
            Thread.Yield();
        }
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, $"{name} did not load: {handle.Error}");
        var panel = handle.Result!.GetComponent<T>()!;
        Assert.NotNull(panel);
        panel.Init();
        panel.Hide();
        return panel;
    }

    public T Open<T>(PanelName name) where T : UIBase
    {
        var panel = Preload<T>(name);
        UIManager.Open(name);
        panel.Show();
        return panel;
    }

    /// <summary>Sends the rewards to the pop-up the way every sender does.</summary>
    public static void SendRewards(UIMessageName message, TimeDataType kind, params UIManagerData.RewardItemData[] rewards)
    {
        var data = new UIManagerData.RewardItemsData { timeDataType = kind };
        data.rewardItems.AddRange(rewards);
        UIMessage.Invoke(message, data);
    }

    public static UIManagerData.RewardItemData Reward(UIManagerData.RewardItemType kind, int count, string itemType = "Test", string itemID = "Item") =>
        new(kind, count, itemType, itemID);

    /// <summary>The design event ids sent so far, in order.</summary>
    public static List<string> DesignEvents() =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.DesignKind).Select(e => e.Text("eventId")!).ToList();

    /// <summary>The resource events sent so far as "flow currency amount itemType itemId".</summary>
    public static List<string> ResourceEvents() =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.ResourceKind)
            .Select(e => $"{e.Text("flow")} {e.Text("currency")} {e.Text("amount")} {e.Text("itemType")} {e.Text("itemId")}").ToList();

    public IEnumerable<string> Errors => H.Errors;

    public void Dispose() => H.Dispose();
}
