using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>
/// A clean headless runtime with the shipped interface and panel templates, a fixed wall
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
        UIManager.Init();
        Layer = UIManager.GetCanvas(2)!.transform;
        DataManager._playerData.CreateSceneData(new SceneData { episode = "ep01" }, PlayerData.DefaultDramaName, null);
    }

    public static CurrencyStage Start(string testName, TimeZoneInfo? zone = null) => new(testName, zone ?? TimeZoneInfo.Utc);

    public Harness H { get; }
    /// <summary>The pop-ups' layer canvas.</summary>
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

    /// <summary>A panel loaded, initialised and left in the pool, as the start-up preload leaves it.</summary>
    public T Preload<T>(PanelName name) where T : UIBase
    {
        UIManager.PreloadPanel(name);
        return WaitFor<T>(name, () => UIManager.GetPanel(name) != null);
    }

    public T Open<T>(PanelName name) where T : UIBase
    {
        UIManager.Open(name);
        return WaitFor<T>(name, () => UIManager.PanelIsOpen(name));
    }

    /// <summary>Runs frames until the panel's template has been read (on a worker thread) and the panel is there.</summary>
    public T WaitFor<T>(PanelName name, Func<bool> ready) where T : UIBase
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!ready() && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            H.Frames(1);
            Thread.Yield();
        }
        Assert.True(ready(), $"{name} did not load");
        return Assert.IsType<T>(UIManager.GetPanel(name));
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
