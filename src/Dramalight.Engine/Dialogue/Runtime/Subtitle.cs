namespace Dramalight.Engine;

/// <summary>A line as the interface shows it: the entry, who says it to whom, and its text in the current language.</summary>
public sealed class Subtitle
{
    internal Subtitle(Conversation conversation, DialogueEntry dialogueEntry, DialogueActor? speakerInfo, DialogueActor? listenerInfo,
        Transform? speaker, Transform? listener, string speakerName, string formattedText)
    {
        this.conversation = conversation;
        this.dialogueEntry = dialogueEntry;
        this.speakerInfo = speakerInfo;
        this.listenerInfo = listenerInfo;
        this.speaker = speaker;
        this.listener = listener;
        this.speakerName = speakerName;
        this.formattedText = formattedText;
    }

    public readonly Conversation conversation;
    public readonly DialogueEntry dialogueEntry;
    public readonly DialogueActor? speakerInfo;
    public readonly DialogueActor? listenerInfo;
    /// <summary>The scene objects given to the conversation for the speaking and the listening side, when there are any.</summary>
    public readonly Transform? speaker;
    public readonly Transform? listener;
    /// <summary>The speaker's name in the current language; empty for a narrator line.</summary>
    public readonly string speakerName;
    public readonly string formattedText;

    public override string ToString() => speakerName.Length > 0 ? $"{speakerName}: {formattedText}" : formattedText;
}
