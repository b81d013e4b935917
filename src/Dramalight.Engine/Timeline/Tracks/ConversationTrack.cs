namespace Dramalight.Engine;

/// <summary>Starts conversations of the dialogue system; the bound object is the conversation's actor.</summary>
public sealed class ConversationTrack : TrackAsset
{
    public override Type? outputType => typeof(GameObject);
    public override Type? defaultClipType => typeof(ConversationClip);
}
