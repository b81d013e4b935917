namespace Dramalight.Engine;

/// <summary>
/// One answer of a response menu. The menu fills it (<see cref="Assign"/>), then calls <see cref="Show"/>;
/// a click calls <see cref="OnClick"/>, whose standard step takes the answer. A subclass may override
/// both, for instance to price an answer and take it only once the game agrees.
/// </summary>
public class ResponseButton : MonoBehaviour
{
    public Button? button;
    public Text? label;

    // What one menu gave this button; a copy of a used button must not carry it into the next menu.
    [NonSerialized] public Response? response;
    [NonSerialized] public ResponseMenu? target;
    /// <summary>The answer's place in its menu, from 0.</summary>
    [NonSerialized] public int buttonNumber;
    [NonSerialized] Button? _hooked;

    public string text
    {
        get => label.IsAlive() ? label.text : "";
        set { if (label.IsAlive()) label.text = value ?? ""; }
    }

    protected override void Awake()
    {
        if (!button.IsAlive()) button = GetComponent<Button>();
        if (!label.IsAlive()) label = GetComponentInChildren<Text>(includeInactive: true);
        HookButton();
    }

    /// <summary>Listens to <see cref="button"/> once, whenever it was set (components built in code get it after Awake).</summary>
    void HookButton()
    {
        if (_hooked == button) return;
        _hooked?.onClick.RemoveListener(HandleClick);
        _hooked = button.IsAlive() ? button : null;
        _hooked?.onClick.AddListener(HandleClick);
    }

    /// <summary>Fills the button the standard way: text, answer, target and running number; names its object after the text.</summary>
    public void Assign(Response response, ResponseMenu target, int buttonNumber)
    {
        this.response = response;
        this.target = target;
        this.buttonNumber = buttonNumber;
        HookButton();
        text = response.formattedText;
        gameObject.name = "Response: " + text;
    }

    /// <summary>Called once the menu has set the button up.</summary>
    public virtual void Show() { }

    /// <summary>The standard click: when the button has a target, its answer is taken and the conversation goes on with it.</summary>
    public virtual void OnClick()
    {
        if (target.IsAlive() && response != null) target.OnClick(response);
    }

    /// <summary>Clicks reach <see cref="OnClick"/> only while the menu takes them: not paused, no answer taken yet.</summary>
    void HandleClick()
    {
        if (!target.IsAlive() || !target.isTakingClicks) return;
        OnClick();
    }
}
