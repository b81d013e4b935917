namespace Dramalight;

/// <summary>
/// The game's answer menu: each answer gets a fresh button of its kind (ordinary, gem-priced or
/// premium, from its entry's fields and the remote switches), set up with its price and the
/// character it pleases. Priced kinds are copied from the prototypes in <see cref="ResponseMenu.buttons"/>.
/// </summary>
public class AnswerMenu : ResponseMenu
{
    /// <summary>The remote RvChoice value that shows premium answers as ordinary ones.</summary>
    public const int RvChoiceOrdinary = 1;
    /// <summary>The remote RvChoice value that leaves premium answers out of the menu.</summary>
    public const int RvChoiceHidden = 2;

    /// <summary>The entry whose favorability the answer being taken counts itself (its line must not count it again).</summary>
    [NonSerialized] internal DialogueEntry? favorabilityCountedEntry;
    // Answers the remote switch left out of a menu that has nothing else: the conversation goes on with the first.
    [NonSerialized] Response? _passOn;
    [NonSerialized] Response[]? _deadEnd;

    /// <summary>
    /// An answer's kind, price and whether its video mark shows, from its entry's fields: the
    /// pay-choice switch makes every answer ordinary; otherwise the first decisive field wins
    /// (a "Gem" price, or "RV"). No kind means the answer is not shown.
    /// </summary>
    public static (Type? kind, int price, bool playRV) ButtonType(IReadOnlyList<DialogueField> fields)
    {
        if (DialogueAction.payChoiceValue?.Invoke() == true) return (typeof(OrdinaryAnswerButton), 0, false);
        foreach (var field in fields)
        {
            if (field.title == DialogueFields.Gem)
            {
                if (DialogueFields.TryParseWholeNumber(field.value, out int price) && price > 0) return (typeof(GemAnswerButton), price, false);
                continue;
            }
            if (field.title != DialogueFields.RV) continue;
            return (DialogueAction.isRvChoice?.Invoke() ?? 0) switch
            {
                RvChoiceOrdinary => (typeof(OrdinaryAnswerButton), 0, false),
                RvChoiceHidden => (null, 0, false),
                _ => (typeof(PremiumAnswerButton), 0, false),
            };
        }
        return (typeof(OrdinaryAnswerButton), 0, false);
    }

    /// <summary>The character id of the first "Favorability" field, or -1 without one (or with one that is no id).</summary>
    public static int GetActorName(IReadOnlyList<DialogueField> fields)
    {
        foreach (var field in fields)
        {
            if (field.title != DialogueFields.Favorability) continue;
            if (DialogueFields.TryParseWholeNumber(field.value, out int id)) return id;
            Debug.LogError($"Dialogue field \"Favorability\" = '{field.value}' is not an actor id; the answer raises no favorability");
            return -1;
        }
        return -1;
    }

    /// <summary>
    /// A new button of <paramref name="kind"/>: ordinary answers copy the template, priced ones the
    /// first prototype of their kind. A priced answer without its prototype is refused (a copy of
    /// the template would give it away free).
    /// </summary>
    public ResponseButton? InstantiateButton(Type? kind)
    {
        if (kind == null) return null;
        if (kind == typeof(OrdinaryAnswerButton)) return buttonTemplate.IsAlive() ? InstantiateButton(buttonTemplate) : null;
        foreach (var prototype in buttons)
            if (prototype is AnswerButton answer && answer.IsAlive() && answer._GetType == kind) return InstantiateButton(prototype);
        Debug.LogError($"Answer menu '{name}' has no {kind.Name} prototype; the answer is not offered");
        return null;
    }

    public override void ShowResponses(Subtitle? subtitle, Response[] responses)
    {
        _passOn = null;
        _deadEnd = null;
        base.ShowResponses(subtitle, responses);
    }

    protected override void SetResponseButtons(Response[] responses)
    {
        if (!buttonTemplate.IsAlive() || !buttonTemplateHolder.IsAlive())
        {
            base.SetResponseButtons(responses);
            return;
        }
        Response? hidden = null;
        int made = 0;
        for (int i = 0; i < responses.Length; i++)
        {
            var response = responses[i];
            var fields = response.destinationEntry.fields;
            var (kind, price, playRV) = ButtonType(fields);
            if (kind == null) { hidden ??= response; continue; }
            var button = InstantiateButton(kind);
            if (button == null) continue;
            made++;
            button.Assign(response, this, i); // also names the object "Response: " + its text
            (button as AnswerButton)?.SetFavorability(GetActorName(fields), response.destinationEntry.id);
            button.Show();
            if (button is GemAnswerButton gem) gem.SetGemCount(price);
            else if (button is PremiumAnswerButton premium) premium.SetPlayRV = playRV;
        }
        if (made > 0) return;
        // Nothing to click would leave the conversation waiting for good.
        if (hidden != null) _passOn = hidden;
        else
        {
            Debug.LogError($"Answer menu '{name}': none of the answers {string.Join(", ", responses.Select(r => r.destinationEntry))} could be offered; the conversation ends here");
            _deadEnd = responses;
        }
    }

    // Next frame, so the menu that was just shown has finished showing before the conversation moves on.
    protected override void Update()
    {
        var shown = currentResponses;
        if (_passOn is { } passOn)
        {
            if (shown == null || Array.IndexOf(shown, passOn) < 0) { _passOn = null; return; }
            if (!isTakingClicks) return;
            _passOn = null;
            Debug.Log($"Answer menu '{name}': the remote switch hides every answer; going on with {passOn.destinationEntry}");
            OnClick(passOn);
        }
        else if (_deadEnd != null)
        {
            if (!ReferenceEquals(shown, _deadEnd)) { _deadEnd = null; return; }
            if (DialogueManager.isPaused) return;
            _deadEnd = null;
            DialogueManager.StopConversation();
        }
    }
}
