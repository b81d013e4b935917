/*
 * Sets the player's gems and cash directly, clicks the shop's exchange buttons and checks the
 * wallet, resource events, toasts and saved data. The table rows give successful exchanges, the
 * inline rows amounts one short of the price. Two longer tests cover the daily limit on stars for
 * cash and the achievements for repeated gem exchanges.
 */
namespace Dramalight.Tests.Side;

/// <summary>The shop's exchanges: exactly their amounts through the wallet, with their events, or a toast and nothing at all.</summary>
public sealed class ShopExchangeTests
{
    /// <summary>
    /// A row holds the button, gems and cash before, gems after, cash left over, cash gained, stars
    /// gained and the events in order. In the X3 row 35 - 30 = 5 gems remain and 900 cash is added;
    /// in the CashToStar row 1200 - 1000 = 200 cash is left.
    /// </summary>
    public static readonly TheoryData<string, int, int, int, int, int, int, string[]> Exchanges = new()
    {
        { "GemToCash/Buy", 10, 0, 0, 0, 300, 0, new[] { "Source Cash 300 shop GemToCash", "Sink Gem 10 shop GemToCash" } },
        { "GemToCashX3/Buy", 35, 0, 5, 0, 900, 0, new[] { "Source Cash 900 shop GemToCashX3", "Sink Gem 30 shop GemToCashX3" } },
        { "Stars/CashToStar/Buy", 0, 1200, 0, 200, 0, 1, new[] { "Source Star 1 shop CashToStar", "Sink Cash 1000 shop CashToStar" } },
        { "Stars/GemToStar/Buy", 15, 0, 0, 0, 0, 1, new[] { "Source Star 1 shop GemToStar", "Sink Gem 15 shop GemToStar" } },
    };

    [Theory]
    [MemberData(nameof(Exchanges))]
    public void An_exchange_moves_exactly_its_amounts_and_is_saved(string button, int gems, int cash, int gemsAfter, int cashLeft, int cashGained, int stars, string[] events)
    {
        using var s = ShopStage.Start(nameof(An_exchange_moves_exactly_its_amounts_and_is_saved));
        (ShopStage.Player.gemCount, ShopStage.Player.cashCount) = (gems, cash);
        s.OpenShop();

        s.ClickInShop(button);

        Assert.Equal((gemsAfter, cashLeft + cashGained, stars), (ShopStage.Player.gemCount, ShopStage.Player.cashCount, ShopStage.Player.starCount));
        Assert.Equal(events, ShopStage.ResourceEvents());
        // Reads the stored JSON rather than the live player, to show that the exchange was saved.
        Assert.Contains($"\"gemCount\":{gemsAfter}", PlayerPrefs.GetString(nameof(PlayerData), ""));
        Assert.Empty(s.Toasts);
    }

    /// <summary>
    /// Each row is one below the price, such as 9 of 10 gems or 999 of 1000 cash, with plenty of
    /// the other currency.
    /// </summary>
    [Theory]
    [InlineData("GemToCash/Buy", 9, 5000, "Not enough gems")]
    [InlineData("GemToCashX3/Buy", 29, 5000, "Not enough gems")]
    [InlineData("Stars/GemToStar/Buy", 14, 5000, "Not enough gems")]
    [InlineData("Stars/CashToStar/Buy", 100, 999, "Not enough cash")]
    public void Too_little_currency_shows_its_toast_and_changes_nothing(string button, int gems, int cash, string toast)
    {
        using var s = ShopStage.Start(nameof(Too_little_currency_shows_its_toast_and_changes_nothing));
        (ShopStage.Player.gemCount, ShopStage.Player.cashCount) = (gems, cash);
        s.OpenShop();

        s.ClickInShop(button);

        Assert.Equal(new[] { toast }, s.Toasts);
        Assert.Equal((gems, cash, 0), (ShopStage.Player.gemCount, ShopStage.Player.cashCount, ShopStage.Player.starCount));
        Assert.Empty(ShopStage.ResourceEvents());
    }

    [Fact]
    public void Cash_for_stars_used_up_today_says_so_even_when_cash_is_short_and_comes_back_the_next_day()
    {
        using var s = ShopStage.Start(nameof(Cash_for_stars_used_up_today_says_so_even_when_cash_is_short_and_comes_back_the_next_day));
        ShopStage.Player.cashCount = 1500;
        var shop = s.OpenShop();
        s.ClickInShop("Stars/CashToStar/Buy");
        Assert.Equal("(0/3)", shop.cashToStar_DayCountText!.text);
        // Only 500 cash is left here, less than the 1000 needed, yet the toast names the limit:
        // the daily count takes precedence over the cash.
        s.ClickInShop("Stars/CashToStar/Buy");
        Assert.Equal(new[] { "Max Purchase Count" }, s.Toasts);
        Assert.Equal((500, 1), (ShopStage.Player.cashCount, ShopStage.Player.starCount));

        s.Now = s.Now.AddDays(1);
        ShopStage.Player.cashCount = 3000;
        // Three exchanges use up the 3000 cash and lift the stars from 1 to 4. The fourth meets
        // the limit again and brings the second toast.
        for (int i = 0; i < 4; i++) s.ClickInShop("Stars/CashToStar/Buy");
        Assert.Equal((0, 4), (ShopStage.Player.cashCount, ShopStage.Player.starCount));
        Assert.Equal("(0/3)", shop.cashToStar_DayCountText!.text);
        Assert.Equal(2, s.Toasts.Count(t => t == "Max Purchase Count"));
    }

    [Fact]
    public void Gems_for_cash_send_their_achievements_at_the_first_third_and_fifth_exchange()
    {
        using var s = ShopStage.Start(nameof(Gems_for_cash_send_their_achievements_at_the_first_third_and_fifth_exchange));
        ShopStage.Player.gemCount = 100;
        s.OpenShop();
        for (int i = 0; i < 6; i++) s.ClickInShop("GemToCash/Buy");
        // Six exchanges cost 60 gems and this one 30, leaving 10 of 100. It has its own counter,
        // so its first use sends 01, while the second, fourth and sixth plain ones send no
        // achievement.
        s.ClickInShop("GemToCashX3/Buy");

        Assert.Equal(new[] { "Achievement:BuyMoney:01", "Achievement:BuyMoney:03", "Achievement:BuyMoney:05", "Achievement:BuyMoneyX3:01" },
            ShopStage.DesignEvents().Where(e => e.StartsWith("Achievement:", StringComparison.Ordinal)));
        Assert.Equal((6, 1), (ShopStage.Player.buyGemToCashCount, ShopStage.Player.buyGemToCashCountX3));
        Assert.Equal(10, ShopStage.Player.gemCount);
    }
}
