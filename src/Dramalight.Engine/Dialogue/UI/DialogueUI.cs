namespace Dramalight.Engine;

/// <summary>
/// The interface a conversation is shown on: lines in a subtitle panel and answers in a response
/// menu. The dialogue system creates it from a template and calls these operations; a template
/// with another look overrides them.
/// </summary>
public class DialogueUI : MonoBehaviour
{
    public virtual void Open() { }
    public virtual void Close() { }

    /// <summary>A new line: shown, then the subtitle panel's after-line hook runs.</summary>
    public virtual void ShowSubtitle(Subtitle subtitle) { }

    /// <summary>The line already running, shown again on an interface switched to mid-line (no after-line hook).</summary>
    public virtual void RedisplaySubtitle(Subtitle subtitle) { }

    public virtual void HideSubtitle() { }
    public virtual void ShowResponses(Subtitle? subtitle, Response[] responses) { }
    public virtual void HideResponses() { }
}
