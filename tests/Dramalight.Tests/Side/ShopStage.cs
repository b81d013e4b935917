using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Side;

/// <summary>
/// A clean headless runtime with the shipped catalogue, interface and panel templates, a settings
/// store in the test's folder, a fake wall clock, the currency bar and the message panel open, and
/// the reward pop-up preloaded. <see cref="Kill"/> ends the run without saving and starts again on
/// what the store holds, as after a crash.
/// </summary>
internal sealed class ShopStage : IDisposable
{
    public static readonly DateTimeOffset Day1 = new(2026, 5, 11, 9, 0, 0, TimeSpan.Zero);

    readonly string _testName;
    DateTimeOffset _now = Day1;

    ShopStage(string testName, string? storeFrom)
    {
        _testName = testName;
        H = Harness.Start(testName, h =>
        {
            TypeRegistry.Register(typeof(GameApp).Assembly);
            ContentScenes.Install();
            if (storeFrom != null) File.Copy(storeFrom, Path.Combine(h.DataDir, GameApp.StoreFileName));
            PlayerPrefs.Open(Path.Combine(h.DataDir, GameApp.StoreFileName));
        });
        Clock.SetSource(() => _now, TimeZoneInfo.Utc);
        DataManager.Init();
        if (storeFrom == null) Player.CreateSceneData(new SceneData { episode = "Episode_01" }, PlayerData.DefaultDramaName, null);
        UIManager.Init();
        H.OpenAndWait(PanelName.CurrencyPanel);
        H.OpenAndWait(PanelName.MessageBoxPanel);
        MessageBoxPanel.ShowMessageBox += Toasts.Add;
        UIManager.PreloadPanel(PanelName.RewardsPanel);
        H.Settle();
    }

    public static ShopStage Start(string testName) => new(testName, null);

    /// <summary>A stage on which every video request pays at once, as the debug switch makes it.</summary>
    public static ShopStage WithoutVideos(string testName)
    {
        var s = Start(testName);
        DataManager._adData.isNoRewardedAd = true;
        return s;
    }

    public Harness H { get; private set; }

    /// <summary>Starts the advertising wrapper on the local stand-in, with one-second videos, and waits for a loaded video.</summary>
    public void StartAds()
    {
        ServiceSettings.Current.Ads.Seconds = 1f;
        ServiceSettings.Current.Ads.LoadSeconds = 0.1f;
        bool ready = false;
        Sdk_Ads.AD.Init(() => ready = true);
        Assert.True(H.RunUntil(() => ready && RewardedVideoService.IsRewardedAdReady(ServiceSettings.Current.RewardedAdUnitId)), "no video loaded");
    }
    public static PlayerData Player => DataManager._playerData;
    public List<string> Toasts { get; } = new();

    /// <summary>Plays in another time zone from now on.</summary>
    public void SetZone(TimeZoneInfo zone) => Clock.SetSource(() => _now, zone);

    public DateTimeOffset Now
    {
        get => _now;
        set => _now = value;
    }

    /// <summary>Quits at once (nothing more is saved) and starts again on the stored records, at the same moment.</summary>
    public ShopStage Kill()
    {
        PlayerPrefs.Close();
        string copy = Path.Combine(Path.GetTempPath(), $"dramalight-kill-{Guid.NewGuid():N}.db");
        File.Copy(Path.Combine(H.DataDir, GameApp.StoreFileName), copy);
        var now = _now;
        H.Dispose();
        try
        {
            return new ShopStage(_testName, copy) { _now = now };
        }
        finally { File.Delete(copy); }
    }

    /// <summary>
    /// Makes every write of the key fail in the store file until disposed: what the file then holds is
    /// what a kill just before that write would have left.
    /// </summary>
    public IDisposable FailWritesOf(string key)
    {
        Sql($"CREATE TRIGGER fail_insert BEFORE INSERT ON player_prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'killed'); END;" +
            $"CREATE TRIGGER fail_update BEFORE UPDATE ON player_prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'killed'); END;");
        return new Undo(() => Sql("DROP TRIGGER fail_insert; DROP TRIGGER fail_update;"));
    }

    void Sql(string sql)
    {
        using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(H.DataDir, GameApp.StoreFileName)};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Opens a panel and waits until its fade-in is over.</summary>
    public T Open<T>(PanelName name) where T : UIBase
    {
        H.OpenAndWait(name);
        H.Seconds(0.5f);
        return Assert.IsType<T>(UIManager.GetPanel(name));
    }

    /// <summary>Opens the shop as the bar's plus and the other openers do, and waits for it to settle.</summary>
    public ShopPanel OpenShop(ShopPosition position = ShopPosition.ShopTop, IAP.IAPCartType cart = IAP.IAPCartType.shop)
    {
        DataManager._dontSaveData.shopPosition = position;
        IAP.OpenIAPPanel(cart, PanelName.ShopPanel);
        return WaitForShop();
    }

    public ShopPanel WaitForShop()
    {
        Assert.True(H.WaitFor(() => UIManager.PanelIsOpen(PanelName.ShopPanel)), "the shop did not open");
        H.Seconds(0.5f);
        return Assert.IsType<ShopPanel>(UIManager.GetPanel(PanelName.ShopPanel));
    }

    public const string ShopPath = "UI Manager/Layer 2 Popup/ShopPanel";
    public const string ListPath = ShopPath + "/List/Viewport/Content/";

    /// <summary>Clicks a control of the shop's list after scrolling it into view.</summary>
    public void ClickInShop(string pathInList)
    {
        var shop = (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;
        var target = (RectTransform)H.Find(ListPath + pathInList).transform;
        var view = shop.scrollRect!.viewport!;
        for (int i = 0; i < 40 && !Inside(view, target); i++)
        {
            float y = target.CanvasRect.center.Y < view.CanvasRect.center.Y ? -0.05f : 0.05f;
            shop.scrollRect.verticalNormalizedPosition = Math.Clamp(shop.scrollRect.verticalNormalizedPosition + y, 0f, 1f);
            H.Frames(1);
        }
        H.Click(ListPath + pathInList);
    }

    static bool Inside(RectTransform view, RectTransform target)
    {
        var v = view.CanvasRect;
        var c = target.CanvasRect.center;
        return c.Y > v.yMin + 80 && c.Y < v.yMax - 80;
    }

    /// <summary>The design event ids sent so far, in order.</summary>
    public static List<string> DesignEvents() =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.DesignKind).Select(e => e.Text("eventId")!).ToList();

    /// <summary>The resource events sent so far as "flow currency amount itemType itemId".</summary>
    public static List<string> ResourceEvents() =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.ResourceKind)
            .Select(e => $"{e.Text("flow")} {e.Text("currency")} {e.Text("amount")} {e.Text("itemType")} {e.Text("itemId")}").ToList();

    public static string Text(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;

    public IEnumerable<string> Errors => H.Errors;

    public void Dispose() => H.Dispose();
}
