namespace Dramalight.Engine;

/// <summary>
/// Shows one line at a time: the speaker's name (its plate hidden for a narrator line), the text,
/// and a continue button unless lines go on by time alone. After each new line the dialogue system
/// calls <see cref="OnLineShown"/>: the hook a subclass overrides (or <see cref="lineShown"/> to listen).
/// </summary>
public class SubtitlePanel : MonoBehaviour
{
    /// <summary>The object shown while a line is up (this object when unset).</summary>
    public GameObject? panel;
    public GameObject? namePlate;
    public Text? portraitName;
    public Text? subtitleText;
    public Button? continueButton;
    /// <summary>A mark that tells the player to tap on; hidden for timed lines.</summary>
    public GameObject? continueMark;

    public event Action<Subtitle>? lineShown;

    [NonSerialized] Button? _hooked;

    public Subtitle? currentSubtitle { get; private set; }

    GameObject Panel => panel.IsAlive() ? panel : gameObject;

    protected override void Awake() => HookContinueButton();

    /// <summary>Listens to <see cref="continueButton"/> once, whenever it was set (panels built in code get it after Awake).</summary>
    void HookContinueButton()
    {
        if (_hooked == continueButton) return;
        _hooked?.onClick.RemoveListener(OnContinue);
        _hooked = continueButton.IsAlive() ? continueButton : null;
        _hooked?.onClick.AddListener(OnContinue);
    }

    public virtual void ShowSubtitle(Subtitle subtitle)
    {
        ArgumentNullException.ThrowIfNull(subtitle);
        currentSubtitle = subtitle;
        HookContinueButton();
        Panel.SetActive(true);
        if (portraitName.IsAlive()) portraitName.text = subtitle.speakerName;
        if (namePlate.IsAlive()) namePlate.SetActive(subtitle.speakerName.Length > 0);
        if (subtitleText.IsAlive()) subtitleText.text = subtitle.formattedText;
        SetContinueVisible(DialogueManager.displaySettings.continueMode != SubtitleContinue.Timed);
    }

    /// <summary>Shows or hides the continue button and its mark (hidden for timed lines and under an answer menu).</summary>
    public virtual void SetContinueVisible(bool visible)
    {
        if (continueButton.IsAlive()) continueButton.gameObject.SetActive(visible);
        if (continueMark.IsAlive()) continueMark.SetActive(visible);
    }

    /// <summary>After a new line has been shown (not when a switched interface shows the running line again).</summary>
    public virtual void OnLineShown(Subtitle subtitle) => lineShown?.Invoke(subtitle);

    public virtual void HideSubtitle()
    {
        currentSubtitle = null;
        Panel.SetActive(false);
    }

    /// <summary>The continue button; ignored while the dialogue system is paused.</summary>
    public virtual void OnContinue()
    {
        if (currentSubtitle == null || DialogueManager.isPaused) return;
        DialogueManager.instance.Continue();
    }
}
