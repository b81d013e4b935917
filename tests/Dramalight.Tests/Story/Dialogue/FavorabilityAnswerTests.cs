/*
 * Follows favorability raises through s.Reports as answers are taken in the Cafe menu. An answer
 * can raise one character and the line it leads to another: "Hug her" raises Mara, and entry 9
 * after it raises Theo. The tests check the order of these reports, that a refused gem answer adds
 * none, and that an unusable value costs only its own raise.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>Answers and lines that raise a character's favorability count once each.</summary>
public sealed class FavorabilityAnswerTests
{
    // The answer counts once it is taken, so the line it leads to (Theo's, raising Theo) may come first.
    [Theory]
    [InlineData(false, "favorability Theo, favorability Mara, click OrdinaryButton 5")]
    [InlineData(true, "favorability Mara, click OrdinaryButton 5, favorability Theo")]
    public void A_favorability_answer_counts_once_before_its_click_is_reported_even_when_its_line_is_shown(bool showChosenLine, string reports)
    {
        using var s = new AnswerStage(nameof(A_favorability_answer_counts_once_before_its_click_is_reported_even_when_its_line_is_shown));
        DialogueManager.displaySettings.showPlayerLineAfterResponse = showChosenLine;
        // Clicks go into the same list as the raises, so one comparison covers the order of both.
        DialogueAction.clickButton += (type, id) => s.Reports.Add($"click {type} {id}");
        s.ToCafeMenu();
        s.Reports.Clear();

        s.Click("Hug her");
        // A shown player line needs a tap before Theo's line follows, which puts Theo's report
        // last. Without it Theo's line comes up while the answer is being taken, so his report is
        // first.
        if (showChosenLine) s.H.Click(AnswerStage.PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform));

        Assert.Equal(showChosenLine, s.Transcript.Contains("Liora: Hug her"));
        Assert.Contains("Theo: Theo smiles from the door.", s.Transcript);
        Assert.Equal(reports, string.Join(", ", s.Reports));
    }

    [Fact]
    public void A_gem_answer_raises_favorability_only_when_the_game_takes_it()
    {
        using var s = new AnswerStage(nameof(A_gem_answer_raises_favorability_only_when_the_game_takes_it));
        s.ToCafeMenu();

        // The player has no gems yet, so this click is refused; 20 is exactly the price and lets
        // the next one through.
        s.Click("Stay");
        Assert.Empty(s.Reports);
        AnswerStage.Player.gemCount = 20;
        s.Click("Stay");

        Assert.Equal(new[] { "favorability Mara" }, s.Reports);
    }

    [Theory]
    [InlineData("Mara", "is not an actor id")]
    [InlineData("9", "names actor 9")]
    public void A_line_with_a_bad_favorability_value_changes_nothing_and_says_why(string value, string error)
    {
        using var s = new AnswerStage(nameof(A_line_with_a_bad_favorability_value_changes_nothing_and_says_why));
        // The value is changed in the JSON text, so the database still loads and the bad value is
        // met only when its line is reached.
        var db = DialogueDatabase.FromJson(AnswerStage.CafeJson.Replace("\"value\": \"3\"", $"\"value\": \"{value}\""), "cafe.json");
        SetDialogueDatabase.Set(db);
        s.ToCafeMenu();

        s.Click("Hug her");

        // Mara's raise belongs to the answer itself and still counts; only Theo's is lost.
        Assert.Equal(new[] { "favorability Mara" }, s.Reports);
        Assert.Contains(s.Errors, e => e.Contains(error, StringComparison.Ordinal) && e.Contains("'Cafe' entry 1:9", StringComparison.Ordinal));
    }
}
