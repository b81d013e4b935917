/*
 * Exercises the static currency operations of CurrencyPanel while no panel exists, which shows
 * that the wallet works without any screen. Each test starts a fresh stage, sets a count on the
 * player where needed, calls a Plus or Minus delegate and reads back the player's data, the
 * analytics events and the logged errors. The limits are covered too: a count stays between zero
 * and int.MaxValue, and an amount of zero or less changes nothing. The last tests cover how an
 * episode key is turned into a number.
 */
using static Dramalight.Tests.Foundation.Currency.CurrencyStage;

namespace Dramalight.Tests.Foundation.Currency;

/// <summary>The wallet behind the bar's delegates, with no bar ever opened.</summary>
public sealed class CurrencyWalletTests
{
    [Theory]
    [InlineData("Star", 3, "CurrencySource:Star:Dialogue:Choice:3")]
    [InlineData("Cash", 1000, "CurrencySource:Cash:Dialogue:Choice:1000")]
    [InlineData("Gem", 50, "CurrencySource:Gem:Dialogue:Choice:50")]
    public void A_gain_before_the_bar_was_ever_opened_is_kept_and_reported(string currency, int amount, string designEvent)
    {
        // One change makes two reports that order their fields differently: the resource event
        // puts the amount before the item type, the design event puts it last.
        using var stage = Start(nameof(A_gain_before_the_bar_was_ever_opened_is_kept_and_reported));
        var plus = currency switch { "Star" => CurrencyPanel.PlusStarCount, "Cash" => CurrencyPanel.PlusCashCount, _ => CurrencyPanel.PlusGemCount };
        Assert.NotNull(plus);

        plus!(amount, null, "Dialogue", "Choice");

        Assert.Equal(amount, currency switch { "Star" => Player.starCount, "Cash" => Player.cashCount, _ => Player.gemCount });
        Assert.Equal(new[] { $"Source {currency} {amount} Dialogue Choice" }, ResourceEvents());
        Assert.Equal(new[] { designEvent }, DesignEvents());
    }

    [Fact]
    public void Spending_more_than_the_wallet_holds_leaves_zero_and_reports_the_amount_asked()
    {
        using var stage = Start(nameof(Spending_more_than_the_wallet_holds_leaves_zero_and_reports_the_amount_asked));
        Player.gemCount = 30;

        // 30 - 50 stops at 0 instead of going to -20, while both events carry the 50 that was
        // asked for, so the reported sinks can add up to more than the wallet lost.
        CurrencyPanel.MinusGemCount!(50, "shop", "GemToCash");

        Assert.Equal(0, Player.gemCount);
        Assert.Equal(new[] { "Sink Gem 50 shop GemToCash" }, ResourceEvents());
        Assert.Equal(new[] { "CurrencySink:Gem:shop:GemToCash:50" }, DesignEvents());
    }

    /// <summary>
    /// Neither amount touches the wallet or sends an event. They differ in the log: zero passes
    /// silently, while -5 leaves an error, for gains and spendings alike.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, false)]
    [InlineData(true, -5, true)]
    [InlineData(false, -5, true)]
    public void Zero_is_ignored_and_a_negative_amount_is_refused(bool gain, int amount, bool refused)
    {
        using var stage = Start(nameof(Zero_is_ignored_and_a_negative_amount_is_refused));
        Player.cashCount = 100;

        if (gain) CurrencyPanel.PlusCashCount!(amount, null, "shop", "Odd");
        else CurrencyPanel.MinusCashCount!(amount, "shop", "Odd");

        Assert.Equal(100, Player.cashCount);
        Assert.Empty(AnalyticsService.Events);
        Assert.Equal(refused, stage.Errors.Any(e => e.Contains("never negative")));
    }

    [Fact]
    public void A_gain_that_would_overflow_the_wallet_stops_at_the_largest_count()
    {
        using var stage = Start(nameof(A_gain_that_would_overflow_the_wallet_stops_at_the_largest_count));
        // Plain int addition would wrap here: int.MaxValue - 10 + 1000 comes out as -2147482659, a
        // negative wallet.
        Player.cashCount = int.MaxValue - 10;
        CurrencyPanel.PlusCashCount!(1000, null, "shop", "Big");
        Assert.Equal(int.MaxValue, Player.cashCount);
    }

    [Fact]
    public void Showing_the_star_group_unlocks_stars_without_a_bar()
    {
        using var stage = Start(nameof(Showing_the_star_group_unlocks_stars_without_a_bar));
        CurrencyPanel._showStarGroup!();
        Assert.True(Player.isUnlockStar);
    }

    [Fact]
    public void A_reset_puts_back_the_wallet_operations_a_test_replaced()
    {
        using var stage = Start(nameof(A_reset_puts_back_the_wallet_operations_a_test_replaced));
        // Clears the field behind PlusGemCount. The delegates are static, so without the reset a
        // replacement made in one test would carry over into the next.
        CurrencyPanel._plusGemCount = null;
        Runtime.Reset();
        Assert.NotNull(CurrencyPanel.PlusGemCount);
        CurrencyPanel.PlusGemCount!(2, null, "Test", "Item");
        Assert.Equal(2, DataManager._playerData.gemCount);
    }

    /// <summary>
    /// Later digits are not joined on: 12a3 gives 12, not 123, and in Larkspire_07b3 the run 07
    /// reads as 7 and the 3 is left out.
    /// </summary>
    [Theory]
    [InlineData("ep12", 12)]
    [InlineData("Larkspire_07b3", 7)]
    [InlineData("12a3", 12)]
    public void The_episode_number_is_the_first_run_of_digits(string key, int expected)
    {
        using var stage = Start(nameof(The_episode_number_is_the_first_run_of_digits));
        Assert.Equal(expected, CurrencyPanel.ExtractNumber(key));
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// Both failures return 0 and differ only in the message. The second key does have digits, but
    /// 99999999999 is above int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("Prologue", "No numbers found in the input string.")]
    [InlineData("ep99999999999", "Failed to convert extracted string to int.")]
    public void An_episode_key_without_a_usable_number_reads_zero_and_is_logged(string key, string error)
    {
        using var stage = Start(nameof(An_episode_key_without_a_usable_number_reads_zero_and_is_logged));
        Assert.Equal(0, CurrencyPanel.ExtractNumber(key));
        Assert.Contains(error, stage.Errors);
    }
}
