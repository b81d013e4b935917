using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The currency bar and the reward pop-up in the real window (skipped without a display).</summary>
public sealed class CurrencyWindowTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"dramalight-window-{Guid.NewGuid():N}");

    public void Dispose()
    {
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    static T Build<T>(PanelName name, Transform layer) where T : UIBase
    {
        var template = Addressables.LoadAssetAsync<GameObject>(name.ToString());
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!template.IsDone && waited.Elapsed < TimeSpan.FromSeconds(10)) { Runtime.Step(0.016f); Thread.Yield(); }
        var panel = EngineObject.Instantiate(template.Result!, layer).GetComponent<T>()!;
        panel.Init();
        panel.Show();
        return panel;
    }

    [SkippableFact]
    public void The_bar_and_the_reward_pop_up_are_drawn_over_the_scene()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Environment.GetEnvironmentVariable("DRAMALIGHT_SHOT") ?? Path.Combine(_dir, "currency.png");
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform);
            var loop = new GameLoop(platform);
            loop.Run(3);
            DataManager._playerData.cashCount = 12500;
            DataManager._playerData.gemCount = 85;
            DataManager._playerData.starCount = 14;
            var low = new GameObject("Popups", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
            low.GetComponent<Canvas>()!.sortingOrder = 10;
            var high = new GameObject("Bar", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
            high.GetComponent<Canvas>()!.sortingOrder = 20;
            Build<CurrencyPanel>(PanelName.CurrencyPanel, high.transform);
            if (Environment.GetEnvironmentVariable("DRAMALIGHT_DAILY") != null)
            {
                Build<DailyRewardsPanel>(PanelName.DailyRewardsPanel, low.transform);
                var gift = new UIManagerData.RewardItemsData { timeDataType = TimeDataType.DailyReward };
                gift.Add(UIManagerData.RewardItemType.Cash, 1000, "PrimeAudience", "DailyReward");
                gift.Add(UIManagerData.RewardItemType.Gem, 50, "PrimeAudience", "DailyReward");
                UIMessage.Invoke(UIMessageName.DailyRewardItems, gift);
            }
            else Build<RewardsPanel>(PanelName.RewardsPanel, low.transform);
            var data = new UIManagerData.RewardItemsData();
            data.Add(UIManagerData.RewardItemType.Gem, 20, "Test", "Shot");
            data.Add(UIManagerData.RewardItemType.Cash, 500, "Test", "Shot");
            UIMessage.Invoke(UIMessageName.RewardItems, data);
            loop.Run(3);
            if (Environment.GetEnvironmentVariable("DRAMALIGHT_FLY") is { } fly)
            {
                var rewards = EngineObject.FindObjectOfType<RewardsPanel>()!;
                rewards.OkButton();
                loop.Run(int.Parse(fly));
            }
            platform.SaveScreenshot(shot);
        }
        var image = Raylib.LoadImage(shot);
        Raylib.UnloadImage(image);
    }
}
