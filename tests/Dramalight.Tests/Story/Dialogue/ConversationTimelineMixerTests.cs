namespace Dramalight.Tests.Story.Dialogue;

/// <summary>Conversations started by timeline clips, and what they report.</summary>
public sealed class ConversationTimelineMixerTests
{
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
        Assert.Equal(reported ? new[] { "SubtitleShow:Larkspire:Cafe:9", "SubtitleShowNew:Larkspire:ep01:Cafe:9" } : Array.Empty<string>(),
            AnswerStage.DesignEvents().Where(e => e.StartsWith("Subtitle", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, "Videos")]
    [InlineData(false, "Cafe")]
    public void Only_an_exclusive_clip_takes_over_from_a_running_conversation(bool exclusive, string running)
    {
        using var s = new AnswerStage(nameof(Only_an_exclusive_clip_takes_over_from_a_running_conversation));
        var player = new GameObject("Timeline").AddComponent<TimelinePlayer>();
        DialogueManager.StartConversation("Cafe");

        TimelineConversations.starter.StartConversation(new TimelineConversationRequest("Videos", null, null, exclusive, null, player));

        Assert.Equal(running, DialogueManager.instance.currentConversation!.title);
    }
}
