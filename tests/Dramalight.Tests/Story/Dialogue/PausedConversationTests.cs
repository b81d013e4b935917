/*
 * Pauses the game in the middle of a conversation, taps, and checks that nothing moves until the
 * same caller resumes. One test does this for answers of all three kinds under each PauseCaller,
 * the other for the continue button of a line. A refused tap is not kept for later: the
 * conversation goes on only when it is tapped again after the resume.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>While anything holds the game paused the conversation waits: no answer is taken, no line goes on.</summary>
public sealed class PausedConversationTests
{
    public static TheoryData<PauseCaller, string> PausesAndAnswers()
    {
        var data = new TheoryData<PauseCaller, string>();
        // The callers are read from the enum, so a new PauseCaller is tested without a change
        // here. The answers are one ordinary, one gem and one premium.
        foreach (var kind in Enum.GetValues<PauseCaller>())
            foreach (var answer in new[] { "I can't.", "Stay", "Dance with me" })
                data.Add(kind, answer);
        return data;
    }

    /// <summary>
    /// The line that proves an answer was taken. An answer added to the data above needs an entry
    /// here, or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, string> Reply = new()
    {
        ["I can't."] = "Mara: Goodbye, then.",
        ["Stay"] = "Mara: Then sit down.",
        ["Dance with me"] = "Mara: Just one song.",
    };

    [Theory]
    [MemberData(nameof(PausesAndAnswers))]
    public void A_tap_on_an_answer_during_a_pause_is_refused_and_taken_after_the_resume(PauseCaller kind, string answer)
    {
        using var s = new AnswerStage(nameof(A_tap_on_an_answer_during_a_pause_is_refused_and_taken_after_the_resume));
        DataManager._gameData = new GameData();
        // 50 gems cover the price of 20, so a refusal of "Stay" can only come from the pause.
        AnswerStage.Player.gemCount = 50;
        s.ToCafeMenu();
        var menu = DialogueManager.instance.currentResponses;
        int clicks = AnswerStage.DesignEvents().Count(e => e.StartsWith("DialogueClick", StringComparison.Ordinal));

        GameSettingsTool.Pause(kind);
        s.Click(answer);
        // A few frames pass so that an answer taken late would be caught as well.
        s.H.Frames(3);
        Assert.Same(menu, DialogueManager.instance.currentResponses);
        Assert.DoesNotContain(Reply[answer], s.Transcript);
        Assert.Equal((50, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        // The refused tap is not reported as a click either, so the count must equal the one from
        // before the pause.
        Assert.Equal(clicks, AnswerStage.DesignEvents().Count(e => e.StartsWith("DialogueClick", StringComparison.Ordinal)));

        GameSettingsTool.Resume(kind);
        s.Click(answer);
        s.H.Frames(1);
        Assert.Contains(Reply[answer], s.Transcript);
    }

    [Fact]
    public void A_line_waits_for_its_tap_until_the_pause_ends()
    {
        using var s = new AnswerStage(nameof(A_line_waits_for_its_tap_until_the_pause_ends));
        DataManager._gameData = new GameData();
        Assert.True(DialogueManager.StartConversation("Cafe"));
        s.H.Frames(1);
        var next = AnswerStage.PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform);

        GameSettingsTool.Pause(PauseCaller.Setting);
        s.H.Click(next);
        // The transcript notes a menu with "menu:", so its absence means the conversation is still
        // on its first line.
        Assert.DoesNotContain(s.Transcript, t => t.StartsWith("menu:", StringComparison.Ordinal));

        GameSettingsTool.Resume(PauseCaller.Setting);
        s.H.Click(next);
        Assert.Contains(s.Transcript, t => t.StartsWith("menu:", StringComparison.Ordinal));
    }
}
