namespace Dramalight.Engine;

/// <summary>A conversation to start when play enters the clip.</summary>
public sealed class ConversationClip : ClipAsset
{
    /// <summary>The conversation's title in the loaded dialogue databases.</summary>
    public string title = "";
    /// <summary>Stops the running conversations before this one starts; otherwise it starts alongside them.</summary>
    public bool exclusive;
    /// <summary>Start at <see cref="entryID"/> instead of the conversation's start.</summary>
    public bool jumpToEntry;
    public int entryID;
    public GameObject? conversant;

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new ConversationBehaviour(this);
}
