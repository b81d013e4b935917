namespace Dramalight.Engine;

/// <summary>
/// The answer menu. Each menu destroys the buttons made for the previous one and makes one per answer
/// from <see cref="buttonTemplate"/> under <see cref="buttonTemplateHolder"/>, in link order; without a
/// template and holder it fills the pre-made <see cref="buttons"/>. The first answer taken closes the
/// menu to clicks until the next menu. A subclass may override <see cref="SetResponseButtons"/> to
/// choose and make its buttons its own way with the protected helpers.
/// </summary>
public class ResponseMenu : MonoBehaviour
{
    /// <summary>The object shown while answers are up (this object when unset).</summary>
    public GameObject? panel;
    public ResponseButton? buttonTemplate;
    public Transform? buttonTemplateHolder;
    /// <summary>Pre-made buttons; also the prototypes a subclass may copy buttons of a kind from.</summary>
    public List<ResponseButton> buttons = new();

    [NonSerialized] readonly List<ResponseButton> _instantiatedButtons = new();
    [NonSerialized] Response[]? _responses;
    [NonSerialized] bool _answered;

    public IReadOnlyList<ResponseButton> instantiatedButtons => _instantiatedButtons;
    /// <summary>The answers of the menu on screen; null when none is up.</summary>
    public Response[]? currentResponses => _responses;
    public bool isTakingClicks => _responses != null && !_answered && !DialogueManager.isPaused;

    GameObject Panel => panel.IsAlive() ? panel : gameObject;

    public virtual void ShowResponses(Subtitle? subtitle, Response[] responses)
    {
        ArgumentNullException.ThrowIfNull(responses);
        DestroyInstantiatedButtons();
        _responses = responses;
        _answered = false;
        Panel.SetActive(true);
        SetResponseButtons(responses);
    }

    /// <summary>Hides the menu; its buttons stay until the next menu (or the end of the conversation) destroys them.</summary>
    public virtual void HideResponses()
    {
        _responses = null;
        Panel.SetActive(false);
    }

    /// <summary>The conversation is over: the menu hides and its buttons go.</summary>
    public virtual void Close()
    {
        HideResponses();
        DestroyInstantiatedButtons();
    }

    /// <summary>An answer button's standard click: takes the answer if it is the menu's first.</summary>
    public virtual void OnClick(Response response)
    {
        if (!isTakingClicks || _responses == null || Array.IndexOf(_responses, response) < 0) return;
        _answered = true;
        if (!DialogueManager.instance.ChooseResponse(response) && _responses != null) _answered = false;
    }

    protected virtual void SetResponseButtons(Response[] responses)
    {
        if (buttonTemplate.IsAlive() && buttonTemplateHolder.IsAlive())
        {
            for (int i = 0; i < responses.Length; i++)
            {
                var button = InstantiateButton(buttonTemplate);
                if (button == null) continue;
                button.Assign(responses[i], this, i);
                button.Show();
            }
            return;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsAlive()) continue;
            bool used = i < responses.Length;
            button.gameObject.SetActive(used);
            if (!used) { button.response = null; continue; }
            button.Assign(responses[i], this, i);
            button.Show();
        }
        if (responses.Length > buttons.Count)
            Debug.LogError($"Dialogue: response menu '{name}' has {buttons.Count} buttons for {responses.Length} answers; the rest are not shown");
    }

    /// <summary>A new active copy of <paramref name="template"/> as the holder's last child, destroyed at the next menu.</summary>
    protected ResponseButton? InstantiateButton(ResponseButton template)
    {
        if (!template.IsAlive()) return null;
        var holder = buttonTemplateHolder.IsAlive() ? buttonTemplateHolder : Panel.transform;
        var copy = Instantiate(template, holder);
        copy.transform.SetAsLastSibling();
        copy.gameObject.SetActive(true);
        _instantiatedButtons.Add(copy);
        return copy;
    }

    protected void DestroyInstantiatedButtons()
    {
        foreach (var button in _instantiatedButtons)
        {
            if (!button.IsAlive()) continue;
            button.gameObject.SetActive(false);
            Destroy(button.gameObject);
        }
        _instantiatedButtons.Clear();
    }
}
