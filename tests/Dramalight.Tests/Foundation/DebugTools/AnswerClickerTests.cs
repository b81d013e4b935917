/*
 * Boots the shipped game, walks it to the first menu with a gem answer and lets AutomatedTesting
 * pick there, once with exactly the price in gems and once with one gem less. RoadDriver answers
 * the earlier menus and leaves this one alone. The index is set before the clicker is switched on,
 * so its first pick already aims at the gem answer. The outcome is read from the answers, the
 * wallet and the events logged since.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Foundation.DebugTools;

/// <summary>The answer clicker on the shipped game's first gem-priced menu: it takes only what the gems pay, charged as a tap is.</summary>
public sealed class AnswerClickerTests
{
    const int Patience = 40_000;

    static PlayerData Player => DataManager._playerData;

    [Theory]
    [InlineData("short")]
    [InlineData("enough")]
    public void The_clicker_takes_the_gem_answer_at_its_position_only_when_the_gems_pay_for_it(string wallet)
    {
        using var h = GameHarness.Boot(nameof(The_clicker_takes_the_gem_answer_at_its_position_only_when_the_gems_pay_for_it) + wallet);
        var driver = new RoadDriver(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));
        // Null for a menu with a gem answer keeps the driver from answering it, so the menu is
        // still open when the clicker starts.
        driver.choose = buttons => buttons.Any(b => b is GemAnswerButton) ? null : buttons.First(b => b is OrdinaryAnswerButton);
        driver.Until(() => RoadDriver.Menu.Any(b => b is GemAnswerButton) && Time.timeScale > 0, Patience, "the gem menu");

        var menu = RoadDriver.Menu;
        var gem = menu.OfType<GemAnswerButton>().First();
        // The exact price is the boundary: paying it leaves 0 gems, while one gem less must make
        // the clicker take another answer and leave the wallet whole.
        Player.gemCount = wallet == "enough" ? gem.gemCount : gem.gemCount - 1;
        int stars = Player.starCount;
        int from = AnalyticsService.Events.Count;
        AutomatedTesting.clickIndex = menu.ToList().IndexOf(gem);
        AutomatedTesting.IsTesting = true;
        Assert.False(DataManager._dontSaveData.payChoiceValue);

        Assert.True(h.RunUntil(() => menu.OfType<AnswerButton>().Any(b => b.isTaken), 120), "the clicker took nothing");
        var taken = menu.OfType<AnswerButton>().Single(b => b.isTaken);
        if (wallet == "enough")
        {
            Assert.Same(gem, taken);
            Assert.Equal((0, stars + 2), (Player.gemCount, Player.starCount));
            Assert.Contains($"resource Sink Gem {gem.gemCount}", AnswerStage.Events(from));
        }
        else
        {
            Assert.NotSame(gem, taken);
            Assert.IsNotType<GemAnswerButton>(taken);
            Assert.Equal(gem.gemCount - 1, Player.gemCount);
            Assert.DoesNotContain(AnswerStage.Events(from), e => e.StartsWith("resource Sink Gem", StringComparison.Ordinal));
        }
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
    }
}
