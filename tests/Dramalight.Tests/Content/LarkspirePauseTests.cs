using Dramalight.AppStoreReview;
using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Content;

/// <summary>
/// The shipped game with episode 1's first answer menu up: whatever holds the game paused, a click
/// that reaches an answer is refused, and once the pause is over the answer is taken.
/// </summary>
public sealed class LarkspirePauseTests
{
    const int Patience = 40_000;

    static RoadDriver Driver(Harness h) => new(
        () => { h.Frames(1); Thread.Yield(); },
        button => h.Click(button.transform.GetPath()),
        star => h.Click(star.GetPath()));

    /// <summary>How each pause comes and goes in the game.</summary>
    static (Action Start, Action<Harness, RoadDriver> End) Pause(string kind) => kind switch
    {
        "settings" => (() => Settings.pauseButton!.onClick.Invoke(), LeaveSettings),
        "reward pop-up" => (OpenRewards, TakeRewards),
        // The driver gives the prompt three stars and answers its thanks; the video ends by itself.
        "rating prompt" => (AppStoreReviewManager.PullingReview, (_, d) => d.Until(Running, 1200, kind)),
        "video" => (() => Sdk_Ads.AD.ShowRewardedAd("PauseTest", null), (_, d) => d.Until(Running, 1200, kind)),
        _ => (() => Bar.PlusCurrencyButton(), LeaveShop),
    };

    static bool Running() => Time.timeScale == 1f;

    static CurrencyPanel Bar => (CurrencyPanel)UIManager.GetPanel(PanelName.CurrencyPanel)!;

    static void LeaveShop(Harness h, RoadDriver driver)
    {
        var shop = (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;
        driver.Until(() => !shop.isClick, 120, "the shop opening");
        h.Click(shop.closeButton!.transform.GetPath());
        driver.Until(Running, 120, "the shop closing");
    }

    static GameSettingsPanel Settings => (GameSettingsPanel)UIManager.GetPanel(PanelName.GameSettingsPanel)!;

    static void LeaveSettings(Harness h, RoadDriver driver)
    {
        driver.Until(() => Settings.settingsGroup!.alpha >= 1f, 120, "the settings menu");
        h.Click(Settings.coutinueButton!.transform.GetPath());
        driver.Until(Running, 120, "the settings menu closing");
    }

    static void OpenRewards()
    {
        AdTool.Tools.isInterstitialReward = true;
        AdTool.Tools.InterstitialReward(UIManagerData.RewardItemType.Gem, 2, "Ad", "PauseTest");
    }

    static void TakeRewards(Harness h, RoadDriver driver)
    {
        h.Click(((RewardsPanel)UIManager.GetPanel(PanelName.RewardsPanel)!).okButton!.transform.GetPath());
        driver.Until(Running, 60, "the reward pop-up");
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("video")]
    [InlineData("settings")]
    [InlineData("reward pop-up")]
    [InlineData("rating prompt")]
    public void A_click_on_an_answer_while_the_game_is_paused_is_refused_and_the_answer_is_taken_after_the_pause(string kind)
    {
        using var h = GameHarness.Boot(nameof(A_click_on_an_answer_while_the_game_is_paused_is_refused_and_the_answer_is_taken_after_the_pause));
        ServiceSettings.Current.Ads.Seconds = 1f;
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Menu.Count > 0, Patience, "the first menu");
        // From here on the player answers nothing: the test does.
        driver.choose = _ => null;
        var menu = DialogueManager.instance.currentResponses;
        var answer = RoadDriver.Menu.OfType<OrdinaryAnswerButton>().First();
        var (start, end) = Pause(kind);

        start();
        driver.Until(() => Time.timeScale == 0f, 600, kind);
        Assert.True(DialogueManager.isPaused);
        // A click that reaches the answer (through a gap in the pop-up, or a second finger) changes nothing.
        answer.button!.onClick.Invoke();
        h.Frames(3);
        Assert.Same(menu, DialogueManager.instance.currentResponses);
        Assert.False(answer.isTaken);

        end(h, driver);
        Assert.False(DialogueManager.isPaused);
        h.Click(answer.transform.GetPath());
        Assert.True(answer.isTaken);
        Assert.NotSame(menu, DialogueManager.instance.currentResponses);
    }
}
