namespace Dramalight.Engine;

/// <summary>
/// The dialogue system as the game calls it: databases, conversations, pause, language and the
/// interface. Every call goes to the one <see cref="DialogueSystemController"/>, created when first needed.
/// </summary>
public static class DialogueManager
{
    /// <summary>The dialogue system; only gone once the game is quitting.</summary>
    public static DialogueSystemController instance =>
        DialogueSystemController.Instance ?? throw new InvalidOperationException("the dialogue system is gone: the game is quitting");
    public static bool hasInstance => DialogueSystemController.HasInstance;

    public static MasterDatabase masterDatabase => instance.masterDatabase;
    public static DialogueDisplaySettings displaySettings => instance.displaySettings;

    public static void AddDatabase(DialogueDatabase? database)
    {
        if (database == null) { Debug.LogError("Dialogue: AddDatabase was given no database"); return; }
        instance.masterDatabase.Add(database);
    }

    public static void RemoveDatabase(DialogueDatabase? database) => instance.masterDatabase.Remove(database);

    /// <summary>Starts a conversation; the running ones stop first unless it starts <paramref name="alongside"/> them.</summary>
    public static bool StartConversation(string title, Transform? actor = null, Transform? conversant = null,
        int startEntryId = DialogueEntry.StartEntryId, bool alongside = false) =>
        instance.StartConversation(title, actor, conversant, startEntryId, alongside);

    /// <summary>Stops the current conversation; others started alongside it go on.</summary>
    public static void StopConversation() { if (hasInstance) instance.StopConversation(); }

    /// <summary>Stops every running conversation.</summary>
    public static void StopAllConversations() { if (hasInstance) instance.StopAllConversations(); }

    public static bool isConversationActive => hasInstance && instance.isConversationActive;
    public static string lastConversationStarted => hasInstance ? instance.lastConversationStarted : "";
    public static ConversationState? currentConversationState => hasInstance ? instance.currentConversationState : null;

    public static void Pause() => instance.Pause();
    public static void Unpause() => instance.Unpause();
    public static bool isPaused => hasInstance && instance.isPaused;

    public static void SetLanguage(string? languageCode) => instance.SetLanguage(languageCode);
    public static string language => hasInstance ? instance.language : DialogueSystemController.DefaultLanguage;

    public static DialogueUI? dialogueUI => hasInstance ? instance.dialogueUI : null;
    public static void UseDialogueUI(GameObject? template) => instance.UseDialogueUI(template);
    public static void UseDialogueUI(DialogueUI? template) => instance.UseDialogueUI(template.IsAlive() ? template.gameObject : null);

    public static event Action<Conversation> conversationStarted { add => instance.conversationStarted += value; remove => instance.conversationStarted -= value; }
    public static event Action<Conversation> conversationEnded { add => instance.conversationEnded += value; remove => instance.conversationEnded -= value; }
    public static event Action<Subtitle> lineShown { add => instance.lineShown += value; remove => instance.lineShown -= value; }
    public static event Action<Response[]> responseMenuShown { add => instance.responseMenuShown += value; remove => instance.responseMenuShown -= value; }

    /// <summary>Clears the registered sequencer commands (the controller itself goes with the scene objects).</summary>
    internal static void Reset() => Sequencer.Reset();
}
