namespace Dramalight;

/// <summary>
/// The base of the game's answer buttons: the answer's entry id, the character its answer pleases,
/// and the step that takes the answer. A button takes its answer at most once, and only while its
/// menu still shows that answer and takes clicks, so a late or repeated click (or a button of the
/// menu before) can neither take nor pay for an answer that is no longer on offer.
/// </summary>
public class AnswerButton : ResponseButton
{
    /// <summary>The id of the answer's entry.</summary>
    public int _ID;
    public DialogueActor? favorabilityActor;
    public bool isPlusFavorability;

    [NonSerialized] bool _taken;

    /// <summary>The button's kind: its own class for the priced kinds, none for ordinary answers.</summary>
    public virtual Type? _GetType => null;

    /// <summary>The answer has been taken through this button.</summary>
    public bool isTaken => _taken;

    /// <summary>Whether a click now could take the answer: it is on the menu on screen, which takes clicks.</summary>
    public bool canTakeAnswer =>
        !_taken && response != null && target.IsAlive() && target.isTakingClicks
        && target.currentResponses is { } shown && Array.IndexOf(shown, response) >= 0;

    /// <summary>Sets the answer's id and, for <paramref name="index"/> other than -1, the character its answer pleases.</summary>
    public void SetFavorability(int index, int id)
    {
        _ID = id;
        if (index == -1)
        {
            isPlusFavorability = false;
            return;
        }
        var actor = DialogueManager.masterDatabase.GetActor(index);
        if (actor == null)
        {
            Debug.LogError($"Answer '{text}' (entry {id}) raises the favorability of actor {index}, which no loaded dialogue database has");
            isPlusFavorability = false;
            return;
        }
        favorabilityActor = actor;
        isPlusFavorability = true;
    }

    /// <summary>
    /// Takes the answer: the conversation goes on with it, then its character's favorability rises.
    /// Without a target, or when the answer is not on offer any more, nothing happens.
    /// </summary>
    public override void OnClick() => TakeAnswer();

    /// <summary>
    /// A priced click: reports it and says whether the game's <paramref name="kind"/> handler is there
    /// to take the answer. Without one the answer is refused, never given away.
    /// </summary>
    protected bool ReportPricedClick(DialogueButtonType kind, bool hasHandler, string kindName)
    {
        if (!canTakeAnswer) return false;
        DialogueAction.clickButton?.Invoke(kind, _ID);
        if (hasHandler) return true;
        Debug.LogError($"{kindName} answer '{text}' (entry {_ID}) was not taken: nothing in the game takes {kindName.ToLowerInvariant()} answers");
        return false;
    }

    /// <summary>Takes the answer once; true when this call took it.</summary>
    protected bool TakeAnswer()
    {
        if (!canTakeAnswer || target is not { } menu || response == null) return false;
        var before = menu.currentResponses;
        bool plus = isPlusFavorability && favorabilityActor != null;
        // The chosen answer may be shown as a line while it is taken; that line must not count again.
        var answers = menu as AnswerMenu;
        if (plus && answers != null) answers.favorabilityCountedEntry = response.destinationEntry;
        try { base.OnClick(); }
        finally { if (answers != null) answers.favorabilityCountedEntry = null; }
        // A taken answer closes its menu (or a new one is up); a refused one leaves it as it was.
        if (ReferenceEquals(menu.currentResponses, before) && menu.isTakingClicks) return false;
        _taken = true;
        if (plus) DialogueAction.plusFavorability?.Invoke(favorabilityActor!);
        return true;
    }
}
