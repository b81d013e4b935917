namespace Dramalight.Engine;

/// <summary>Hands its clip's conversation to the dialogue system when the clip starts; the conversation then runs on its own.</summary>
public sealed class ConversationBehaviour : TimelineBehaviour
{
    readonly ConversationClip _clip;

    public ConversationBehaviour(ConversationClip clip) { _clip = clip; }

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        var where = $"{frame.clip.track?.Where ?? "timeline"}: clips[{frame.clip.index}]";
        var starter = TimelineConversations.starter;
        if (starter == null)
        {
            Debug.LogError($"{where}: no dialogue system is registered to start conversation '{_clip.title}'");
            return;
        }
        var actor = frame.binding is GameObject go && go.IsAlive() ? go.transform : null;
        var conversant = _clip.conversant.IsAlive() ? _clip.conversant.transform : null;
        starter.StartConversation(new TimelineConversationRequest(
            _clip.title, actor, conversant, _clip.exclusive, _clip.jumpToEntry ? _clip.entryID : null, frame.player));
    }
}
