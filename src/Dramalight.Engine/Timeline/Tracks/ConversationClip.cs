namespace Dramalight.Engine;

/// <summary>A conversation to start when play enters the clip.</summary>
public sealed class ConversationClip : ClipAsset
{
    /// <summary>The conversation's title in the loaded dialogue databases.</summary>
    public string title = "";
    /// <summary>Passed to the dialogue system: do not start while another conversation is running.</summary>
    public bool exclusive;
    /// <summary>Start at <see cref="entryID"/> instead of the conversation's start.</summary>
    public bool jumpToEntry;
    public int entryID;
    public GameObject? conversant;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new ConversationBehaviour(this);
}
