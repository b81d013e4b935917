/*
 * Clicks gem and premium answers in the Cafe menu and checks what the player pays and gets. "Stay"
 * costs 20 gems and gives 2 stars, while "Dance with me" costs nothing and gives 1. A click passes
 * from the button to DialogueAction.clickGemButton or clickRvButton together with a callback that
 * takes the answer, and the tests replace or remove these handlers to reach the refusals. Gems,
 * stars, transcript and analytics events are checked against one another, so that a payment
 * without an answer, or an answer without a payment, is noticed.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>Gem-priced and premium answers clicked in the game's interface: charged once, only when taken.</summary>
public sealed class PricedAnswerTests
{
    const string Stay = "Stay", Dance = "Dance with me";

    /// <summary>
    /// The price is 20: 19 is one short and stays untouched, 20 is just enough and leaves 0, and 50
    /// leaves 30.
    /// </summary>
    [Theory]
    [InlineData(19, false, 19)]
    [InlineData(20, true, 0)]
    [InlineData(50, true, 30)]
    public void A_gem_answer_is_taken_and_charged_only_when_the_gems_cover_its_price(int gems, bool taken, int gemsAfter)
    {
        using var s = new AnswerStage(nameof(A_gem_answer_is_taken_and_charged_only_when_the_gems_cover_its_price));
        AnswerStage.Player.gemCount = gems;
        s.ToCafeMenu();

        s.Click(Stay);

        Assert.Equal(gemsAfter, AnswerStage.Player.gemCount);
        Assert.Equal(taken ? 2 : 0, AnswerStage.Player.starCount);
        Assert.Equal(taken, s.Transcript.Contains("Mara: Then sit down."));
        Assert.Equal(taken ? new[] { "favorability Mara" } : Array.Empty<string>(), s.Reports);
        // A refusal opens the shop for gems; a taken answer must not open it.
        Assert.Equal(!taken, IAP.OpenPanels.Any(p => p.panelName == PanelName.ShopPanel && p.iapCartType == IAP.IAPCartType.DialougeGem));
        if (!taken)
        {
            Assert.Equal(ShopPosition.RVGem, DataManager._dontSaveData.shopPosition);
            // The same menu has to be waiting behind the shop. The null check below is needed
            // because two nulls would also count as the same.
            Assert.Same(AnswerStage.Menu.currentResponses, DialogueManager.instance.currentResponses);
            Assert.NotNull(AnswerStage.Menu.currentResponses);
        }
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void A_taken_gem_answer_sends_the_click_spend_sink_and_source_events_in_order()
    {
        using var s = new AnswerStage(nameof(A_taken_gem_answer_sends_the_click_spend_sink_and_source_events_in_order));
        AnswerStage.Player.gemCount = 25;
        s.ToCafeMenu();
        // Events before this index belong to showing the menu and are left out of the comparison.
        int from = AnalyticsService.Events.Count;

        s.Click(Stay);

        // The click comes first, then the gems going out, then the stars coming in, so the 20 and
        // the 2 can be matched to the click before them.
        Assert.Equal(new[]
        {
            "DialogueClick:Larkspire:ep01_GroupA:GemButton:2",
            "DialogueConsumeGem:Larkspire:ep01_GroupA:GemButton:2",
            "resource Sink Gem 20",
            "CurrencySink:Gem:NewDialogue:Episodeep01:20",
            "resource Source Star 2",
            "CurrencySource:Star:NewDialogue:Episodeep01:2",
        }, AnswerStage.Events(from));
    }

    [Fact]
    public void The_menu_shows_each_kind_in_its_own_button_and_reports_the_showing()
    {
        using var s = new AnswerStage(nameof(The_menu_shows_each_kind_in_its_own_button_and_reports_the_showing));
        s.ToCafeMenu();

        var buttons = AnswerStage.Menu.instantiatedButtons;
        // The kind of answer decides the type of its button, and the buttons keep the order of the
        // answers.
        Assert.Equal(new[] { "GemAnswerButton", "OrdinaryAnswerButton", "PremiumAnswerButton", "OrdinaryAnswerButton" }, buttons.Select(b => b.GetType().Name));
        Assert.Equal(new[] { "Response: Stay", "Response: I can't.", "Response: Dance with me", "Response: Hug her" }, buttons.Select(b => b.gameObject.name));
        var gem = Assert.IsType<GemAnswerButton>(buttons[0]);
        Assert.Equal((20, "20"), (gem.gemCount, gem.gemCountText!.text));
        var premium = Assert.IsType<PremiumAnswerButton>(buttons[2]);
        Assert.False(premium.playRV);
        Assert.False(premium.rvImageObject!.activeSelf);
        // These ids are the last part of the events below, which is how a report is matched to its
        // button.
        Assert.Equal(new[] { 2, 3, 4, 5 }, buttons.Cast<AnswerButton>().Select(b => b._ID));
        Assert.Equal(new[]
        {
            "DialogueShow:Larkspire:ep01_GroupA:GemButton:2",
            "DialogueShow:Larkspire:ep01_GroupA:OrdinaryButton:3",
            "DialogueShow:Larkspire:ep01_GroupA:RVButton:4",
            "DialogueShow:Larkspire:ep01_GroupA:OrdinaryButton:5",
        }, AnswerStage.DesignEvents());
    }

    [Fact]
    public void A_premium_answer_is_taken_at_once_and_adds_one_star()
    {
        using var s = new AnswerStage(nameof(A_premium_answer_is_taken_at_once_and_adds_one_star));
        s.ToCafeMenu();
        int from = AnalyticsService.Events.Count;

        s.Click(Dance);

        Assert.Contains("Mara: Just one song.", s.Transcript);
        // The player had no gems and still has none: a premium answer depends only on its handler.
        Assert.Equal((0, 1), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.Equal(new[]
        {
            "DialogueClick:Larkspire:ep01_GroupA:RVButton:4",
            "DialogueVIP:Larkspire:ep01_GroupA:VIPButton:4",
            "resource Source Star 1",
            "CurrencySource:Star:NewDialogue:Episodeep01:1",
        }, AnswerStage.Events(from));
    }

    [Theory]
    [InlineData(Stay)]
    [InlineData(Dance)]
    public void Clicks_after_the_answer_was_taken_neither_take_nor_pay_again(string answer)
    {
        using var s = new AnswerStage(nameof(Clicks_after_the_answer_was_taken_neither_take_nor_pay_again));
        AnswerStage.Player.gemCount = 100;
        Action? take = null;
        // The handlers the stage installed are kept, and the wrappers below pass every call on to
        // them while saving the callback. Wrapping has to come before the click, or there is no
        // callback to call again.
        var charge = DialogueAction.clickGemButton!;
        var premium = DialogueAction.clickRvButton!;
        DialogueAction.clickGemButton = (gems, id, callback) => { take = callback; charge(gems, id, callback); };
        DialogueAction.clickRvButton = (id, play, callback) => { take = callback; premium(id, play, callback); };
        s.ToCafeMenu();
        var button = AnswerStage.Button(answer);

        // The first call takes the answer. The rest try again by the other ways in: the button's
        // event, its OnClick, the saved callback, and the handler itself with the saved callback.
        button.button!.onClick.Invoke();
        button.button!.onClick.Invoke();
        button.OnClick();
        take!();
        if (answer == Stay) charge(20, button._ID, take);
        else premium(button._ID, false, take);
        s.H.Frames(2);

        // One payment only: 100 - 20 = 80 gems and 2 stars for "Stay", or 100 gems and 1 star for
        // the premium answer.
        Assert.Equal(answer == Stay ? (80, 2) : (100, 1), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.Single(s.Transcript, l => l is "Mara: Then sit down." or "Mara: Just one song.");
        Assert.Single(AnswerStage.DesignEvents(), e => e.StartsWith("DialogueClick:", StringComparison.Ordinal));
        // Of all the repeated attempts just one gets as far as an error; the others end without
        // one.
        Assert.Single(s.Errors, e => e.Contains("was not taken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_of_the_last_menu_cannot_buy_an_answer_of_the_next()
    {
        using var s = new AnswerStage(nameof(A_button_of_the_last_menu_cannot_buy_an_answer_of_the_next));
        AnswerStage.Player.gemCount = 100;
        s.ToCafeMenu();
        var old = AnswerStage.Button(Stay);
        s.Click("I can't.");
        // Another menu is up before the old buttons have gone.
        DialogueManager.StartConversation("Cafe");
        // Goes on from the first line to the menu, so that answers are open again when the old
        // button is clicked.
        DialogueManager.instance.Continue();
        // No frame has run since the answer was taken, so the old button still exists. Were it
        // gone, the click below would prove nothing.
        Assert.True(old.IsAlive());

        old.OnClick();

        Assert.Equal((100, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.DoesNotContain("Mara: Then sit down.", s.Transcript);
    }

    /// <summary>
    /// Each row gives what is missing, the answer to click and a part of the expected error. The
    /// first column is matched by the switch in the test, and its ending "prototype" also chooses
    /// the check.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "no gem handler", Stay, "nothing in the game takes gem answers" },
        { "no premium handler", Dance, "nothing in the game takes premium" },
        { "no gem charge", Stay, "can't be charged" },
        { "no gem prototype", Stay, "no GemAnswerButton prototype" },
        { "no premium prototype", Dance, "no PremiumAnswerButton prototype" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_priced_answer_is_refused_with_an_error_rather_than_given_away(string missing, string answer, string error)
    {
        using var s = new AnswerStage(nameof(A_priced_answer_is_refused_with_an_error_rather_than_given_away));
        AnswerStage.Player.gemCount = 100;
        // The part is removed before the menu comes up, since the buttons are made from the
        // template at that point.
        switch (missing)
        {
            case "no gem handler": DialogueAction.clickGemButton = null; break;
            case "no premium handler": DialogueAction.clickRvButton = null; break;
            case "no gem charge": CurrencyPanel._minusGemCount = null; break;
            default: s.UseChangedTemplate(menu => menu.buttons.RemoveAll(b => b.GetType().Name == (answer == Stay ? "GemAnswerButton" : "PremiumAnswerButton"))); break;
        }
        s.ToCafeMenu();

        // Without a prototype the answer gets no button, so there is nothing to click and its
        // absence is checked instead.
        if (missing.EndsWith("prototype", StringComparison.Ordinal))
            Assert.DoesNotContain(AnswerStage.Menu.instantiatedButtons, b => b.text == answer);
        else s.Click(answer);

        // 100 gems would cover the price, so the refusal comes from the missing part and not from
        // the player's balance.
        Assert.Equal((100, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.NotNull(DialogueManager.instance.currentResponses);
        Assert.Contains(s.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void A_price_that_is_not_positive_takes_nothing(int price)
    {
        using var s = new AnswerStage(nameof(A_price_that_is_not_positive_takes_nothing));
        AnswerStage.Player.gemCount = 10;
        s.ToCafeMenu();
        var gem = (GemAnswerButton)AnswerStage.Button(Stay);
        // The price is changed on the button already shown. Charging -20 would turn 10 gems into
        // 30, and charging 0 would give the answer away.
        gem.SetGemCount(price);

        s.Click(Stay);

        Assert.Equal((10, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.DoesNotContain("Mara: Then sit down.", s.Transcript);
        Assert.Contains(s.Errors, e => e.Contains("is not a price", StringComparison.Ordinal));
    }
}
