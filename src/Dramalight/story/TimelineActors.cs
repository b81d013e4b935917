namespace Dramalight;

/// <summary>A character a conversation can hand timelines to: known by its name, or by its animator object's name when that is empty.</summary>
[Serializable]
public class TimelineActors
{
    public string actorName = "";
    public Animator? animator;

    /// <summary>The name the entry is looked up by.</summary>
    public string Name => !string.IsNullOrEmpty(actorName) ? actorName : animator.IsAlive() ? animator.gameObject.name : "";
}
