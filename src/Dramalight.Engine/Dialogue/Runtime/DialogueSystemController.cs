namespace Dramalight.Engine;

/// <summary>
/// The dialogue system's one persistent component: the loaded databases, the language, the display
/// settings, the interface conversations are shown with, and the running conversations. Starting a
/// conversation stops the running ones unless it is started alongside them; the newest running one
/// is the current conversation, and the interface shows whichever presented last.
/// <see cref="DialogueManager"/> is its static face.
/// </summary>
public sealed class DialogueSystemController : MonoSingleton<DialogueSystemController>
{
    public const string DefaultLanguage = "en";

    public DialogueDisplaySettings displaySettings = new();
    /// <summary>The interface template conversations are shown with; none gives the built-in interface.</summary>
    public GameObject? dialogueUITemplate;

    [NonSerialized] MasterDatabase _master = new();
    [NonSerialized] string _language = DefaultLanguage;
    /// <summary>Running conversations, oldest first; the last is the current one.</summary>
    [NonSerialized] readonly List<ActiveConversation> _running = new();
    /// <summary>The conversation whose line or menu the interface shows.</summary>
    [NonSerialized] ActiveConversation? _onScreen;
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
    ActiveConversation? Current => _running.Count > 0 ? _running[^1] : null;

    public bool isConversationActive => _running.Count > 0;
    /// <summary>How many conversations run at once.</summary>
    public int activeConversationCount => _running.Count;
    public Conversation? currentConversation => Current?.conversation;
    public ConversationState? currentConversationState => Current?.state;
    /// <summary>The answers on screen, or null when no menu is up.</summary>
    public Response[]? currentResponses => _onScreen?.menuResponses ?? Current?.menuResponses;
    public string lastConversationStarted { get; private set; } = "";
    /// <summary>The interface object conversations are shown on now (created from the template at the first conversation).</summary>
    public DialogueUI? dialogueUI => _ui.IsAlive() ? _ui : null;

    /// <summary>Sets the dialogue language code ("en", "ru", "pt"...); lines shown from now on use it.</summary>
    public void SetLanguage(string? languageCode) =>
        _language = string.IsNullOrWhiteSpace(languageCode) ? DefaultLanguage : languageCode.Trim();

    /// <summary>
    /// Starts a conversation at its start or at an entry. It stops the running conversations first,
    /// unless <paramref name="alongside"/>: then they go on and this one becomes the current one.
    /// </summary>
    public bool StartConversation(string title, Transform? actor = null, Transform? conversant = null,
        int startEntryId = DialogueEntry.StartEntryId, bool alongside = false)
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
        if (!alongside) StopAllConversations();
        var model = new ConversationModel(conversation, _master, () => _language, actor, conversant);
        var active = new ActiveConversation(this, model);
        _running.Add(active);
        lastConversationStarted = title;
        EnsureUI().Open();
        Raise(conversationStarted, conversation);
        if (_running.Contains(active)) active.Begin(entry);
        return true;
    }

    /// <summary>Stops the current conversation; others started alongside it go on.</summary>
    public void StopConversation() => Current?.End();

    public void StopAllConversations()
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (i < _running.Count) _running[i].End();
    }

    /// <summary>The continue button of the shown line.</summary>
    public bool Continue() => (_onScreen ?? Current)?.Continue() ?? false;

    /// <summary>Takes an answer of a menu on screen (the answer buttons' standard click).</summary>
    public bool ChooseResponse(Response response)
    {
        if (response == null) return false;
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].menuResponses is { } shown && Array.IndexOf(shown, response) >= 0) return _running[i].Choose(response);
        return false;
    }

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
        var shown = _onScreen ?? Current;
        if (shown == null) return;
        var ui = EnsureUI();
        ui.Open();
        Redisplay(ui, shown);
    }

    static void Redisplay(DialogueUI ui, ActiveConversation shown)
    {
        if (shown.shownSubtitle is { } line) ui.RedisplaySubtitle(line);
        if (shown.menuResponses is { } responses) ui.ShowResponses(shown.shownSubtitle, responses);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // A conversation may end, or start another, while it ticks.
        foreach (var running in _running.ToArray())
            if (_running.Contains(running)) running.Tick(dt);
    }

    protected override void OnDestroy()
    {
        _running.Clear();
        _onScreen = null;
        base.OnDestroy();
    }

    internal void PresentLine(ActiveConversation from, Subtitle line)
    {
        _onScreen = from;
        EnsureUI().ShowSubtitle(line);
        Raise(lineShown, line);
    }

    internal void PresentMenu(ActiveConversation from, Subtitle? line, Response[] responses)
    {
        _onScreen = from;
        EnsureUI().ShowResponses(line, responses);
        Raise(responseMenuShown, responses);
    }

    internal void DismissMenu(ActiveConversation from)
    {
        if (_onScreen == from) dialogueUI?.HideResponses();
    }

    internal void OnConversationFinished(ActiveConversation finished)
    {
        if (!_running.Remove(finished)) return;
        if (_running.Count == 0)
        {
            _onScreen = null;
            dialogueUI?.Close();
        }
        else if (_onScreen == finished)
        {
            // The interface goes back to what the conversation still running last showed.
            _onScreen = Current;
            if (dialogueUI is { } ui) Redisplay(ui, _onScreen!);
        }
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
