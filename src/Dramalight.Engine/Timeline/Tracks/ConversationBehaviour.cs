namespace Dramalight.Engine;

/// <summary>Hands its clip's conversation to the dialogue system when the clip starts; the conversation then runs on its own.</summary>
public sealed class ConversationBehaviour : TimelineBehaviour
{
    readonly ConversationClip _clip;

    public ConversationBehaviour(ConversationClip clip) { _clip = clip; }

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        var actor = frame.binding is GameObject go && go.IsAlive() ? go.transform : null;
        var conversant = _clip.conversant.IsAlive() ? _clip.conversant.transform : null;
        TimelineConversations.starter.StartConversation(new TimelineConversationRequest(
            _clip.title, actor, conversant, _clip.exclusive, _clip.jumpToEntry ? _clip.entryID : null, frame.player));
    }
}
