using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Currency;
using Dramalight.Tests.Foundation.Panels;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.App;

/// <summary>
/// The shipped game on a real data folder, stopped dead (no save, no quit) between a spin of the
/// wheel and the taking of its prize, then started again on the same folder: the spin spent is a
/// prize paid, once.
/// </summary>
public sealed class SpinKillTests
{
    const int Patience = 40_000;
    const string OkPath = "UI Manager/Layer 3 Overlay/RewardsPanel/Card/OK";

    static RoadDriver Driver(Harness h) => new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));

    static void BootUntilPlaying(Harness h, bool restart)
    {
        if (restart)
        {
            // Gone as a killed process goes: nothing more is written.
            Runtime.Reset();
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        }
        Driver(h).Until(() => RoadDriver.Playing != null, Patience, "the boot");
    }

    static List<string> SpinPayments() => CurrencyStage.ResourceEvents().Where(e => e.Contains(" Spin ", StringComparison.Ordinal)).ToList();

    [Theory]
    // When the game dies: while the wheel turns, with the prize shown, after the prize was taken.
    [InlineData("turning")]
    [InlineData("prize shown")]
    [InlineData("prize taken")]
    public void A_game_killed_after_a_free_spin_pays_its_prize_once(string when)
    {
        using var h = GameHarness.Boot(nameof(A_game_killed_after_a_free_spin_pays_its_prize_once) + when.Length);
        BootUntilPlaying(h, restart: false);
        h.OpenAndWait(PanelName.SpinPanel);
        h.Seconds(0.5f);
        var wheel = (SpinPanel)UIManager.GetPanel(PanelName.SpinPanel)!;
        var prize = wheel.luckSpinItems[LuckSpinWheel.FreeSegment]!.itemData;
        Assert.Equal(UIManagerData.RewardItemType.Cash, prize.rewardItemType);
        int cashBefore = DataManager._playerData.cashCount;
        wheel.LuckSpinButton();
        h.Seconds(when == "turning" ? 2f : 6f);
        if (when != "turning") Assert.True(UIManager.PanelIsOpen(PanelName.RewardsPanel));
        if (when == "prize taken")
        {
            h.Click(OkPath);
            Assert.Equal(cashBefore + prize.count, DataManager._playerData.cashCount);
        }

        BootUntilPlaying(h, restart: true);
        Assert.False(DataManager._playerData.luckSpinFree);
        Assert.Equal(cashBefore + prize.count, DataManager._playerData.cashCount);
        Assert.Equal(when == "prize taken" ? 0 : 1, SpinPayments().Count);

        // A third start finds the same wallet and pays nothing more.
        BootUntilPlaying(h, restart: true);
        Assert.Equal(cashBefore + prize.count, DataManager._playerData.cashCount);
        Assert.Empty(SpinPayments());
    }

    [Fact]
    public void A_game_killed_while_the_shops_wheel_turns_pays_the_video_spins_prize_at_the_next_start()
    {
        using var h = GameHarness.Boot(nameof(A_game_killed_while_the_shops_wheel_turns_pays_the_video_spins_prize_at_the_next_start));
        BootUntilPlaying(h, restart: false);
        DataManager._adData.isNoRewardedAd = true;
        DataManager._dontSaveData.shopPosition = ShopPosition.ShopTop;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.ShopPanel)));
        h.Seconds(0.5f);
        var shop = (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;
        var player = DataManager._playerData;
        var before = (player.starCount, player.cashCount, player.gemCount);
        shop.LuckSpinButton();
        h.Seconds(2f);
        var owed = Assert.Single(player.unpaidRewards);
        Assert.Equal(1, player.luckSpinAdCount);

        BootUntilPlaying(h, restart: true);
        player = DataManager._playerData;
        Assert.Equal(1, player.luckSpinAdCount);
        Assert.Empty(player.unpaidRewards);
        Assert.Equal(before.starCount + (owed.rewardItemType == UIManagerData.RewardItemType.Star ? owed.count : 0), player.starCount);
        Assert.Equal(before.cashCount + (owed.rewardItemType == UIManagerData.RewardItemType.Cash ? owed.count : 0), player.cashCount);
        Assert.Equal(before.gemCount + (owed.rewardItemType == UIManagerData.RewardItemType.Gem ? owed.count : 0), player.gemCount);
        Assert.Single(SpinPayments());
    }
}
