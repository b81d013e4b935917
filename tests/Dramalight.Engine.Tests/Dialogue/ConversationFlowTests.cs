namespace Dramalight.Engine.Tests.Dialogue;

public sealed class ConversationFlowTests : IDisposable
{
    readonly DialogueFixture _f = new();

    public void Dispose() => _f.Dispose();

    static void Continue() => Assert.True(DialogueManager.instance.Continue());

    [Fact]
    public void A_conversation_follows_its_links_through_lines_a_menu_and_the_chosen_answer()
    {
        Assert.True(DialogueManager.StartConversation("Cafe"));
        Continue();
        Continue();
        Assert.True(DialogueManager.instance.ChooseResponse(DialogueFixture.Answer("Stay")));
        Continue();

        Assert.Equal(new[]
        {
            "Mara: You came back.", "Mara: Will you stay?", "menu: Stay | I can't. | Walk away",
            "Mara: Then sit down.", "end: Cafe",
        }, _f.Transcript);
        Assert.False(DialogueManager.isConversationActive);
    }

    [Fact]
    public void A_link_into_another_conversation_continues_there()
    {
        DialogueManager.StartConversation("Cafe");
        Continue();
        Continue();
        DialogueManager.instance.ChooseResponse(DialogueFixture.Answer("I can't."));
        Continue();
        Assert.Equal("Street", DialogueManager.currentConversationState!.subtitle.conversation.title);
        Continue();

        Assert.Equal(new[] { "Mara: Goodbye, then.", "Mara: Rain again.", "end: Cafe" }, _f.Transcript.Skip(3));
    }

    [Fact]
    public void The_chosen_answer_is_shown_as_a_line_when_the_setting_asks_for_it()
    {
        DialogueManager.displaySettings.showPlayerLineAfterResponse = true;
        DialogueManager.StartConversation("Cafe");
        Continue();
        Continue();
        DialogueManager.instance.ChooseResponse(DialogueFixture.Answer("Stay"));

        Assert.Equal("Liora: I will stay with you.", _f.Transcript[^1]);
        Continue();
        Assert.Equal("Mara: Then sit down.", _f.Transcript[^1]);
    }

    [Fact]
    public void Only_an_answer_of_the_menu_on_screen_is_taken_and_only_once()
    {
        DialogueManager.StartConversation("Cafe");
        Continue();
        Continue();
        var stay = DialogueFixture.Answer("Stay");
        var cant = DialogueFixture.Answer("I can't.");

        Assert.True(DialogueManager.instance.ChooseResponse(stay));
        Assert.False(DialogueManager.instance.ChooseResponse(cant));
        Assert.False(DialogueManager.instance.ChooseResponse(stay));
        Assert.Equal("Mara: Then sit down.", _f.Transcript[^1]);
    }

    [Fact]
    public void A_continue_while_the_menu_is_up_does_not_skip_the_question()
    {
        DialogueManager.StartConversation("Cafe");
        Continue();
        Continue();

        Assert.False(DialogueManager.instance.Continue());
        Assert.NotNull(DialogueManager.instance.currentResponses);
    }

    [Theory]
    [InlineData(SubtitleContinue.Timed, 1.9f, false)]
    [InlineData(SubtitleContinue.Timed, 2.1f, true)]
    [InlineData(SubtitleContinue.ClickOrTimed, 2.1f, true)]
    [InlineData(SubtitleContinue.Click, 30f, false)]
    public void A_timed_line_gives_way_after_its_reading_time(SubtitleContinue mode, float seconds, bool moved)
    {
        DialogueManager.displaySettings.continueMode = mode;
        DialogueManager.StartConversation("Cafe");
        DialogueFixture.Frames((int)MathF.Round(seconds * 60));

        Assert.Equal(moved ? "Mara: Will you stay?" : "Mara: You came back.", _f.Transcript[^1]);
    }

    [Fact]
    public void A_long_line_stays_up_for_its_reading_time()
    {
        var s = new DialogueDisplaySettings { subtitleCharsPerSecond = 10f, minSubtitleSeconds = 2f };

        Assert.Equal(2f, s.GetSubtitleDuration("short"));
        Assert.Equal(4.5f, s.GetSubtitleDuration(new string('a', 45)), 3);
    }

    [Fact]
    public void While_paused_no_timer_runs_and_no_click_or_answer_is_taken()
    {
        DialogueManager.displaySettings.continueMode = SubtitleContinue.ClickOrTimed;
        DialogueManager.StartConversation("Cafe");
        DialogueManager.Pause();
        DialogueFixture.Frames(300);
        Assert.False(DialogueManager.instance.Continue());
        Assert.Equal(new[] { "Mara: You came back." }, _f.Transcript);

        DialogueManager.Unpause();
        Continue();
        DialogueFixture.Frames(130);
        DialogueManager.Pause();
        var stay = DialogueFixture.Answer("Stay");
        Assert.False(DialogueManager.instance.ChooseResponse(stay));
        DialogueManager.Unpause();
        Assert.True(DialogueManager.instance.ChooseResponse(stay));
        Assert.Equal("Mara: Then sit down.", _f.Transcript[^1]);
    }

    [Fact]
    public void Stopping_ends_the_conversation_once_and_starting_another_replaces_it()
    {
        DialogueManager.StartConversation("Cafe");
        DialogueManager.StartConversation("Street");
        Assert.Equal("Street", DialogueManager.lastConversationStarted);

        DialogueManager.StopAllConversations();
        DialogueManager.StopAllConversations();

        Assert.Equal(new[] { "Mara: You came back.", "end: Cafe", "Mara: Rain again.", "end: Street" }, _f.Transcript);
        Assert.False(DialogueManager.isConversationActive);
        Assert.False(DialogueManager.instance.Continue());
    }

    [Theory]
    [InlineData("en", "Mara: You came back.", "Stay")]
    [InlineData("ru", "Мара: Ты вернулась.", "Остаться")]
    [InlineData("pt-BR", "Mara: Você voltou.", "Stay")]
    [InlineData("fr", "Mara: You came back.", "Stay")]
    public void The_language_code_picks_the_translation_with_English_as_the_fallback(string code, string line, string answer)
    {
        DialogueManager.SetLanguage(code);
        DialogueManager.StartConversation("Cafe");
        Assert.Equal(line, _f.Transcript[0]);
        Continue();
        Continue();
        Assert.Equal(answer, DialogueManager.instance.currentResponses![0].formattedText);
    }

    [Theory]
    [InlineData(2, "Mara: Will you stay?", 0)]
    [InlineData(0, "Mara: You came back.", 0)]
    [InlineData(42, "Mara: You came back.", 1)]
    public void A_conversation_can_start_at_a_chosen_entry(int entryId, string firstLine, int errors)
    {
        DialogueManager.StartConversation("Cafe", startEntryId: entryId);

        Assert.Equal(firstLine, _f.Transcript[0]);
        Assert.Equal(errors, DialogueFixture.Errors().Count(e => e.Contains("no entry 42", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_title_is_logged_and_starts_nothing()
    {
        Assert.False(DialogueManager.StartConversation("Cafe "));

        Assert.False(DialogueManager.isConversationActive);
        Assert.Single(DialogueFixture.Errors(), e => e.Contains("no conversation titled 'Cafe '", StringComparison.Ordinal));
    }

    [Fact]
    public void The_speaking_side_gets_the_scene_object_given_for_it()
    {
        var liora = new GameObject("Liora").transform;
        var mara = new GameObject("Mara").transform;
        DialogueManager.StartConversation("Cafe", liora, mara);

        var line = DialogueManager.currentConversationState!.subtitle;
        Assert.Same(mara, line.speaker);
        Assert.Same(liora, line.listener);
        Assert.Equal("Liora", line.listenerInfo!.name);
    }
}
