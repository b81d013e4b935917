namespace Dramalight;

/// <summary>
/// The game's subtitle panel: a line whose entry has a "Favorability" field raises that
/// character's favorability when it is shown, unless the line is the answer just taken through a
/// button that already counted it.
/// </summary>
public class FavorabilitySubtitlePanel : SubtitlePanel
{
    public override void OnLineShown(Subtitle subtitle)
    {
        base.OnLineShown(subtitle);
        var entry = subtitle.dialogueEntry;
        var value = entry.GetFieldValue(DialogueFields.Favorability);
        if (value == null) return;
        if (GetComponentInParent<DialogueUI>(includeInactive: true)?.responseMenu is AnswerMenu menu
            && ReferenceEquals(menu.favorabilityCountedEntry, entry)) return;
        var where = $"'{subtitle.conversation.title}' {entry}";
        if (!DialogueFields.TryParseWholeNumber(value, out int id))
        {
            Debug.LogError($"Dialogue {where}: \"Favorability\" = '{value}' is not an actor id; no favorability change");
            return;
        }
        var actor = DialogueManager.masterDatabase.GetActor(id);
        if (actor == null)
        {
            Debug.LogError($"Dialogue {where}: \"Favorability\" names actor {id}, which no loaded dialogue database has");
            return;
        }
        DialogueAction.plusFavorability?.Invoke(actor);
    }
}
