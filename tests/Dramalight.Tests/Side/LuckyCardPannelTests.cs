/*
 * Follows the daily card from the offer through the draw and the turn to the payment, and then
 * across reopening, midnight, closing and a killed game. The tests click the real buttons and set
 * the stage's clock by hand, as running seconds on the harness does not bring midnight nearer.
 * DrawAndFlip runs a whole draw; a test that needs the moment in mid-turn clicks Draw itself. Gems
 * arrive only when the turn ends, and they are saved together with the date stamp that keeps the
 * card from being drawn again. The last test reads the shipped fortune texts and needs no stage.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Dramalight.Engine.Localization;

namespace Dramalight.Tests.Side;

/// <summary>The daily fortune card: once a calendar day, paid once, kept with its date.</summary>
public sealed class LuckyCardPannelTests
{
    const string Root = "UI Manager/Layer 2 Popup/LuckyCardPannel/Card/";

    /// <summary>
    /// Looked up at each use, because a killed game comes back with a new panel object.
    /// </summary>
    static LuckyCardPannel Panel => (LuckyCardPannel)UIManager.GetPanel(PanelName.LuckyCardPannel)!;

    /// <summary>
    /// True only with the draw button and the text frame showing and the continue button hidden. It
    /// is already false while the card turns, so false does not mean that the card was paid.
    /// </summary>
    static bool Offered => Panel.rvButton!.gameObject.activeSelf && Panel.text_panel_frame!.activeSelf && !Panel.continueButton!.gameObject.activeSelf;

    /// <summary>
    /// The 1.2 seconds outlast the turn, so the payment has been made on return.
    /// </summary>
    static void DrawAndFlip(ShopStage s)
    {
        s.H.Click(Root + "Draw");
        s.H.Seconds(1.2f);
    }

    [Fact]
    public void The_first_opening_offers_the_card_and_a_draw_flips_it_onto_a_fortune_and_pays_30_gems_once()
    {
        using var s = ShopStage.WithoutVideos(nameof(The_first_opening_offers_the_card_and_a_draw_flips_it_onto_a_fortune_and_pays_30_gems_once));
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        Assert.True(Offered);
        Assert.True(Panel.isCatMoveCardTween);
        Assert.Equal("0h0", Panel.countDownTimeText!.text);

        s.H.Click(Root + "Draw");
        Assert.False(Offered);
        // A second press during the turn. It must not start another draw, which the 30 gems and
        // the single event below confirm.
        Panel.RvButton();
        Assert.Equal(0, ShopStage.Player.gemCount);
        s.H.Seconds(1.2f);

        Assert.Equal(30, ShopStage.Player.gemCount);
        Assert.Equal(new[] { "Source Gem 30 shopRV LuckyCard" }, ShopStage.ResourceEvents());
        Assert.Equal(new[] { "DailyFortune:DailyFortuneFirstEnter", "DailyFortune:DailyFortuneRV" },
            ShopStage.DesignEvents().Where(e => e.StartsWith("DailyFortune", StringComparison.Ordinal)));
        string term = ShopStage.Player.luckyCardText!;
        // The player data keeps the term and not the text, so a reopened card can show the same
        // fortune in the current language.
        Assert.Matches("^Fortune/[0-9]{2}$", term);
        Assert.Equal(LocalizationManager.GetTranslation(term), Panel.incentiveText!.text);
        // A lookup that merely returned its key would pass the line above, so the text must also
        // differ from the term.
        Assert.NotEqual(term, Panel.incentiveText.text);
        Assert.True(Panel.continueButton!.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, Panel.flipCardInfoGroup!.localEulerAngles);
        // The stamp is a bare midnight with no time of day. A missing stamp would come back as
        // MinValue and fail.
        Assert.Equal(new DateTime(2026, 5, 12), TimeManagerTool.ReadTimestamp(TimeDataType.LuckyCard, DateTime.MinValue));
        Assert.Contains("\"gemCount\":30", PlayerPrefs.GetString(nameof(PlayerData), ""));

        s.H.Click(Root + "Continue");
        s.H.Seconds(0.5f);
        Assert.False(UIManager.PanelIsOpen(PanelName.LuckyCardPannel));
    }

    [Fact]
    public void After_a_late_draw_the_countdown_runs_to_midnight_and_the_card_comes_back_then()
    {
        using var s = ShopStage.WithoutVideos(nameof(After_a_late_draw_the_countdown_runs_to_midnight_and_the_card_comes_back_then));
        s.Now = new DateTimeOffset(2026, 5, 11, 22, 30, 0, TimeSpan.Zero);
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        DrawAndFlip(s);
        s.H.Seconds(1.1f);
        // Half past ten leaves 1h30. Both readings are accepted, as a started minute may already
        // have been dropped.
        Assert.Contains(Panel.countDownTimeText!.text, new[] { "1h29", "1h30" });

        s.Now = new DateTimeOffset(2026, 5, 11, 23, 59, 59, TimeSpan.Zero);
        // A little over a second, so that a countdown refreshed once a second has been through at
        // least one update.
        s.H.Seconds(1.1f);
        // The text has no seconds and reads the same before and after midnight. Only the offer
        // tells the two apart, so it is checked on each side.
        Assert.Equal("0h0", Panel.countDownTimeText.text);
        Assert.False(Offered);
        s.Now = new DateTimeOffset(2026, 5, 12, 0, 0, 1, TimeSpan.Zero);
        s.H.Seconds(1.1f);
        Assert.True(Offered);
        Assert.Equal("0h0", Panel.countDownTimeText.text);
    }

    [Fact]
    public void Reopening_the_same_day_shows_the_same_fortune_and_three_days_later_the_card_is_drawn_at_once()
    {
        using var s = ShopStage.WithoutVideos(nameof(Reopening_the_same_day_shows_the_same_fortune_and_three_days_later_the_card_is_drawn_at_once));
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        DrawAndFlip(s);
        string shown = Panel.incentiveText!.text;
        s.H.Click(Root + "Continue");
        s.H.Seconds(0.5f);

        s.Now = s.Now.AddHours(5);
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        Assert.Equal(shown, Panel.incentiveText.text);
        Assert.False(Offered);
        s.H.Click(Root + "Continue");
        s.H.Seconds(0.5f);

        s.Now = s.Now.AddDays(3);
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        Assert.True(Offered);
        DrawAndFlip(s);
        // Two draws of 30. Days that were missed add nothing and cost no waiting.
        Assert.Equal(60, ShopStage.Player.gemCount);
    }

    [Fact]
    public void Closing_while_the_card_turns_still_pays_once_the_turn_is_done()
    {
        using var s = ShopStage.WithoutVideos(nameof(Closing_while_the_card_turns_still_pays_once_the_turn_is_done));
        s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
        s.H.Click(Root + "Draw");
        // Closing in mid-turn must not lose the reward. The payment waits for the end of the turn,
        // not for an open panel.
        UIManager.Close(PanelName.LuckyCardPannel);
        Assert.Equal(0, ShopStage.Player.gemCount);
        s.H.Seconds(1.5f);
        Assert.Equal(30, ShopStage.Player.gemCount);
        Assert.False(Panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_kill_while_the_card_turns_leaves_the_card_to_draw_and_a_kill_after_keeps_it_drawn_and_paid()
    {
        // Not a using declaration, because Kill returns a new stage and the variable is
        // reassigned. The finally block disposes whichever stage is current.
        var s = ShopStage.WithoutVideos(nameof(A_kill_while_the_card_turns_leaves_the_card_to_draw_and_a_kill_after_keeps_it_drawn_and_paid));
        try
        {
            s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
            s.H.Click(Root + "Draw");
            s = s.Kill();
            // Set by hand because the new run starts without the setting that WithoutVideos made.
            // After the second kill nothing is drawn, so it is not needed there.
            DataManager._adData.isNoRewardedAd = true;
            s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
            Assert.True(Offered);
            Assert.Equal(0, ShopStage.Player.gemCount);

            DrawAndFlip(s);
            s = s.Kill();
            s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
            Assert.False(Offered);
            Assert.Equal(30, ShopStage.Player.gemCount);
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void A_kill_between_the_payment_and_the_stamp_keeps_neither_so_the_card_is_never_paid_twice()
    {
        var s = ShopStage.WithoutVideos(nameof(A_kill_between_the_payment_and_the_stamp_keeps_neither_so_the_card_is_never_paid_twice));
        try
        {
            s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
            // Only writes of the stamp fail. The gems still show in memory, which is why the state
            // after a kill has to be looked at.
            using (s.FailWritesOf(nameof(TimeDataType.LuckyCard))) DrawAndFlip(s);
            Assert.Equal(30, ShopStage.Player.gemCount);

            s = s.Kill();
            DataManager._adData.isNoRewardedAd = true;
            s.Open<LuckyCardPannel>(PanelName.LuckyCardPannel);
            // The payment must not reach the disk without its stamp: 30 gems with the card on
            // offer would let the same day pay twice.
            Assert.Equal((true, 0), (Offered, ShopStage.Player.gemCount));
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void The_fortune_list_has_at_least_20_lines_each_in_every_language_of_the_game()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        // The content files may hold comments and trailing commas, which the parser rejects by
        // default.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Resources", "Datas", "Fortunes.json")), options);
        // The list is one string with a term on each line. Empty entries are dropped, so a final
        // line break does not count as a fortune.
        var lines = list.RootElement.GetProperty("fields").GetProperty("text").GetString()!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        using var languages = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Localization", "_languages.json")), options);
        var codes = languages.RootElement.GetProperty("languages").EnumerateArray().Select(l => l.GetProperty("code").GetString()!).ToArray();
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Localization", "fortune.json")), options);
        var terms = table.RootElement.GetProperty("terms");

        Assert.True(lines.Length >= 20, $"only {lines.Length} fortunes");
        Assert.Equal(lines.Length, lines.Distinct().Count());
        foreach (var line in lines)
        {
            Assert.True(terms.TryGetProperty(line, out var row), $"{line} is not in the fortune table");
            // A language that is absent from the row yields null and fails just like a blank text.
            foreach (var code in codes) Assert.False(string.IsNullOrWhiteSpace(row.TryGetProperty(code, out var t) ? t.GetString() : null), $"{line} has no {code} text");
        }
        // Different terms could still carry the same sentence, so the English texts are counted as
        // well.
        Assert.Equal(lines.Length, lines.Select(l => terms.GetProperty(l).GetProperty("en").GetString()).Distinct().Count());
        // An English text that contains the term prefix would be a key left in place of a
        // translation.
        Assert.DoesNotMatch(new Regex("Fortune/"), string.Join(" ", lines.Select(l => terms.GetProperty(l).GetProperty("en").GetString())));
    }
}
