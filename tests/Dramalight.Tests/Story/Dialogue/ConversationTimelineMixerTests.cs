/*
 * Starts conversations through TimelineConversations.starter with a hand-built request and checks
 * what follows in the transcript, the reported subtitle events and the manager's active
 * conversations. Each test opens an AnswerStage before anything else, since the transcript it
 * reads comes from there, and puts a new TimelinePlayer in the request. The request's entry
 * decides which line comes first, and its exclusive flag whether the conversations already running
 * are ended.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>Conversations started by timeline clips, and what they report.</summary>
public sealed class ConversationTimelineMixerTests
{
    /// <summary>
    /// Only entry 9 leads to a line of its own here. With 0, null or 42 the conversation opens on
    /// Mara's first line and no subtitle event is sent.
    /// </summary>
    [Theory]
    [InlineData(9, "Theo: Theo smiles from the door.", true)]
    [InlineData(0, "Mara: You came back.", false)]
    [InlineData(null, "Mara: You came back.", false)]
    [InlineData(42, "Mara: You came back.", false)]
    public void A_clip_that_starts_at_an_entry_reports_it(int? entry, string firstLine, bool reported)
    {
        using var s = new AnswerStage(nameof(A_clip_that_starts_at_an_entry_reports_it));
        var player = new GameObject("Timeline").AddComponent<TimelinePlayer>();

        TimelineConversations.starter.StartConversation(new TimelineConversationRequest("Cafe", null, null, true, entry, player));

        Assert.Same(ConversationTimelineMixer.Instance, TimelineConversations.starter);
        Assert.Equal(firstLine, s.Transcript[0]);
        // One start at entry 9 sends both forms of the event, the second with the episode added.
        // Filtering on the prefix keeps other design events out of the comparison.
        Assert.Equal(reported ? new[] { "SubtitleShow:Larkspire:Cafe:9", "SubtitleShowNew:Larkspire:ep01:Cafe:9" } : Array.Empty<string>(),
            AnswerStage.DesignEvents().Where(e => e.StartsWith("Subtitle", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, new[] { "Videos" }, new[] { "end: Cafe" })]
    [InlineData(false, new[] { "Cafe", "Videos" }, new string[0])]
    public void An_exclusive_clip_stops_the_running_conversations_and_any_other_starts_alongside_them(bool exclusive, string[] running, string[] ended)
    {
        using var s = new AnswerStage(nameof(An_exclusive_clip_stops_the_running_conversations_and_any_other_starts_alongside_them));
        var player = new GameObject("Timeline").AddComponent<TimelinePlayer>();
        DialogueManager.StartConversation("Cafe");

        // Cafe is already active. With exclusive true it ends and the count is 1; with false it
        // stays and the count is 2. Videos is the current conversation either way.
        TimelineConversations.starter.StartConversation(new TimelineConversationRequest("Videos", null, null, exclusive, null, player));

        Assert.Equal("Videos", DialogueManager.instance.currentConversation!.title);
        Assert.Equal(running.Length, DialogueManager.instance.activeConversationCount);
        Assert.Equal(ended, s.Transcript.Where(t => t.StartsWith("end: ", StringComparison.Ordinal)));
        Assert.Equal("Mara: Which film?", s.Transcript[^1]);
    }

    [Fact]
    public void A_conversation_started_alongside_another_runs_to_its_end_and_the_first_one_goes_on()
    {
        using var s = new AnswerStage(nameof(A_conversation_started_alongside_another_runs_to_its_end_and_the_first_one_goes_on));
        var player = new GameObject("Timeline").AddComponent<TimelinePlayer>();
        DialogueManager.StartConversation("Cafe");
        TimelineConversations.starter.StartConversation(new TimelineConversationRequest("Videos", null, null, false, null, player));
        // The new line gets one frame on screen before its continue button is clicked.
        s.H.Frames(1);

        // The film menu is on screen; taking an answer goes on in its own conversation.
        s.H.Click(AnswerStage.PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform));
        s.Click("The new one");
        Assert.Equal("Mara: Popcorn, then.", s.Transcript[^1]);
        s.H.Click(AnswerStage.PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform));

        // Cafe was never ended, only covered, so the end of Videos makes it current again without
        // a new start.
        Assert.Equal("end: Videos", s.Transcript[^1]);
        Assert.Equal("Cafe", DialogueManager.instance.currentConversation!.title);
        // The café's line is back on screen and goes on to its menu.
        Assert.Equal("You came back.", DialogueManager.dialogueUI!.subtitlePanel!.subtitleText!.text);
        s.H.Click(AnswerStage.PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform));
        s.Click("I can't.");
        Assert.Contains("Mara: Goodbye, then.", s.Transcript);

        DialogueManager.StopAllConversations();
        Assert.False(DialogueManager.isConversationActive);
        Assert.Empty(s.Errors);
    }
}
