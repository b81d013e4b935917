namespace Dramalight.Engine;

/// <summary>
/// The flow of one running conversation. An entry's sequence runs when its line starts; a line with
/// text waits for the continue button or its reading time; an entry without text (the start entry,
/// a chosen answer whose line is not shown) passes on at once. What follows a line: the first
/// linked line of another speaker, else a menu of the linked player entries, else the end.
/// Nothing advances while the dialogue system is paused.
/// </summary>
internal sealed class ActiveConversation
{
    /// <summary>Silent entries passed in one go; a loop of silent entries goes on next frame instead of hanging.</summary>
    const int MaxHopsPerCall = 64;

    enum Phase { PassThrough, Line, Menu }

    readonly DialogueSystemController _owner;
    readonly ConversationModel _model;
    Phase _phase = Phase.PassThrough;
    float _elapsed, _duration;

    public ActiveConversation(DialogueSystemController owner, ConversationModel model)
    {
        _owner = owner;
        _model = model;
    }

    public Conversation conversation => _model.conversation;
    public ConversationState? state { get; private set; }
    /// <summary>The line on screen; it stays up under the answer menu that follows it.</summary>
    public Subtitle? shownSubtitle { get; private set; }
    public Response[]? menuResponses => _phase == Phase.Menu ? state?.pcResponses : null;
    public bool isEnded { get; private set; }

    public void Begin(DialogueEntry entry)
    {
        GoTo(entry, fromResponse: false);
        PassSilentEntries();
    }

    public void Tick(float deltaTime)
    {
        if (isEnded || _owner.isPaused) return;
        if (_phase == Phase.Line && _owner.displaySettings.continueMode != SubtitleContinue.Click)
        {
            _elapsed += deltaTime;
            if (_elapsed >= _duration) Advance();
        }
        PassSilentEntries();
    }

    /// <summary>The continue button: ends the shown line. Ignored while paused or when no line waits.</summary>
    public bool Continue()
    {
        if (isEnded || _owner.isPaused || _phase != Phase.Line || _owner.displaySettings.continueMode == SubtitleContinue.Timed) return false;
        Advance();
        PassSilentEntries();
        return true;
    }

    /// <summary>Takes an answer of the menu on screen; any other answer, or one while paused, is refused.</summary>
    public bool Choose(Response response)
    {
        if (isEnded || _owner.isPaused || _phase != Phase.Menu || state == null || Array.IndexOf(state.pcResponses, response) < 0) return false;
        _phase = Phase.PassThrough;
        _owner.DismissMenu(this);
        GoTo(response.destinationEntry, fromResponse: true);
        PassSilentEntries();
        return true;
    }

    public void End()
    {
        if (isEnded) return;
        isEnded = true;
        _owner.OnConversationFinished(this);
    }

    void GoTo(DialogueEntry entry, bool fromResponse)
    {
        _phase = Phase.PassThrough;
        var next = _model.GetState(entry);
        state = next;
        var line = next.subtitle;
        Sequencer.Play(entry.sequence, line.speaker, line.listener, entry, $"Dialogue '{line.conversation.title}' entry {entry.id}");
        if (isEnded || state != next) return; // a command stopped or moved the conversation
        bool visible = line.formattedText.Length > 0 && (!fromResponse || _owner.displaySettings.showPlayerLineAfterResponse);
        if (!visible) return;
        _phase = Phase.Line;
        _elapsed = 0f;
        _duration = _owner.displaySettings.GetSubtitleDuration(line.formattedText);
        shownSubtitle = line;
        _owner.PresentLine(this, line);
    }

    void Advance()
    {
        var current = state;
        if (current == null) { End(); return; }
        if (current.npcResponses.Length > 0) GoTo(current.npcResponses[0].destinationEntry, fromResponse: false);
        else if (current.pcResponses.Length > 0)
        {
            _phase = Phase.Menu;
            _owner.PresentMenu(this, shownSubtitle, current.pcResponses);
        }
        else End();
    }

    void PassSilentEntries()
    {
        for (int hops = 0; hops < MaxHopsPerCall && !isEnded && !_owner.isPaused && _phase == Phase.PassThrough; hops++)
            Advance();
    }
}
