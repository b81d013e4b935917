namespace Dramalight.Engine;

/// <summary>
/// The dialogue system's one persistent component: the loaded databases, the language, the display
/// settings, the interface conversations are shown with, and the running conversation (one at a
/// time: starting another stops the running one). <see cref="DialogueManager"/> is its static face.
/// </summary>
public sealed class DialogueSystemController : MonoSingleton<DialogueSystemController>
{
    public const string DefaultLanguage = "en";

    public DialogueDisplaySettings displaySettings = new();
    /// <summary>The interface template conversations are shown with; none gives the built-in interface.</summary>
    public GameObject? dialogueUITemplate;

    [NonSerialized] MasterDatabase _master = new();
    [NonSerialized] string _language = DefaultLanguage;
    [NonSerialized] ActiveConversation? _active;
    [NonSerialized] DialogueUI? _ui;
    [NonSerialized] bool _paused;

    public event Action<Conversation>? conversationStarted;
    public event Action<Conversation>? conversationEnded;
    /// <summary>After a line is shown and the interface's after-line hook has run.</summary>
    public event Action<Subtitle>? lineShown;
    public event Action<Response[]>? responseMenuShown;

    public MasterDatabase masterDatabase => _master;
    public string language => _language;
    public bool isPaused => _paused;
    public bool isConversationActive => _active != null;
    public Conversation? currentConversation => _active?.conversation;
    public ConversationState? currentConversationState => _active?.state;
    /// <summary>The answers on screen, or null when no menu is up.</summary>
    public Response[]? currentResponses => _active?.menuResponses;
    public string lastConversationStarted { get; private set; } = "";
    /// <summary>The interface object conversations are shown on now (created from the template at the first conversation).</summary>
    public DialogueUI? dialogueUI => _ui.IsAlive() ? _ui : null;

    /// <summary>Sets the dialogue language code ("en", "ru", "pt"...); lines shown from now on use it.</summary>
    public void SetLanguage(string? languageCode) =>
        _language = string.IsNullOrWhiteSpace(languageCode) ? DefaultLanguage : languageCode.Trim();

    public bool StartConversation(string title, Transform? actor = null, Transform? conversant = null, int startEntryId = DialogueEntry.StartEntryId)
    {
        var conversation = string.IsNullOrEmpty(title) ? null : _master.GetConversation(title);
        if (conversation == null)
        {
            Debug.LogError($"Dialogue: no conversation titled '{title}' in the loaded databases");
            return false;
        }
        var entry = startEntryId == DialogueEntry.StartEntryId ? conversation.startEntry : conversation.GetEntry(startEntryId);
        if (entry == null && startEntryId != DialogueEntry.StartEntryId)
        {
            Debug.LogError($"Dialogue: conversation '{title}' has no entry {startEntryId}; starting from its beginning");
            entry = conversation.startEntry;
        }
        if (entry == null)
        {
            Debug.LogError($"Dialogue: conversation '{title}' has no entries");
            return false;
        }
        StopConversation();
        var model = new ConversationModel(conversation, _master, () => _language, actor, conversant);
        var active = new ActiveConversation(this, model);
        _active = active;
        lastConversationStarted = title;
        EnsureUI().Open();
        Raise(conversationStarted, conversation);
        if (_active == active) active.Begin(entry);
        return true;
    }

    public void StopConversation() => _active?.End();

    /// <summary>The continue button of the shown line.</summary>
    public bool Continue() => _active?.Continue() ?? false;

    /// <summary>Takes an answer of the menu on screen (the answer buttons' standard click).</summary>
    public bool ChooseResponse(Response response) => response != null && (_active?.Choose(response) ?? false);

    public void Pause() => _paused = true;
    public void Unpause() => _paused = false;

    /// <summary>
    /// Shows conversations with another interface template from now on. The interface in use is
    /// destroyed; a running conversation moves to the new one, showing its line (without the
    /// after-line hook) or its answer menu again.
    /// </summary>
    public void UseDialogueUI(GameObject? template)
    {
        var old = _ui;
        _ui = null;
        dialogueUITemplate = template;
        if (old.IsAlive())
        {
            old.Close();
            Destroy(old.gameObject);
        }
        if (_active == null) return;
        var ui = EnsureUI();
        ui.Open();
        if (_active.shownSubtitle is { } line) ui.RedisplaySubtitle(line);
        if (_active.menuResponses is { } responses) ui.ShowResponses(_active.shownSubtitle, responses);
    }

    protected override void Update() => _active?.Tick(Time.deltaTime);

    protected override void OnDestroy()
    {
        _active = null;
        base.OnDestroy();
    }

    internal void PresentLine(Subtitle line)
    {
        EnsureUI().ShowSubtitle(line);
        Raise(lineShown, line);
    }

    internal void PresentMenu(Subtitle? line, Response[] responses)
    {
        EnsureUI().ShowResponses(line, responses);
        Raise(responseMenuShown, responses);
    }

    internal void DismissMenu() => dialogueUI?.HideResponses();

    internal void OnConversationFinished(ActiveConversation finished)
    {
        if (_active != finished) return;
        _active = null;
        dialogueUI?.Close();
        Raise(conversationEnded, finished.conversation);
    }

    DialogueUI EnsureUI()
    {
        if (_ui.IsAlive()) return _ui;
        _ui = DialogueUIFactory.Create(dialogueUITemplate, transform);
        return _ui;
    }

    static void Raise<T>(Action<T>? handlers, T value)
    {
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<T>)h)(value); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}
