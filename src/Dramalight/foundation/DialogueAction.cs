namespace Dramalight;

/// <summary>What kind of answer a conversation button offers.</summary>
public enum DialogueButtonType
{
    OrdinaryButton = 0,
    GemButton = 1,
    RVButton = 2,
    VIPButton = 3,
}

/// <summary>The delegate types through which the conversation layer reaches the game.</summary>
public class DialogueDelegate
{
    public delegate void ClickGemButton(int gemCount, int id, Action callback);
    public delegate void ClickRvButton(int id, bool isPlayRV, Action callback);
    public delegate void ClickButton(DialogueButtonType buttonType, int id);
    public delegate void ShowButton(DialogueButtonType buttonType, int id);
    public delegate void PlusFavorability(DialogueActor favorabilityActor);
    public delegate bool GetPayChoiceValue();
    public delegate int GetIntValue();
    public delegate void SubtitleShow(string conversation, int id);
}

/// <summary>
/// The hub between the conversation buttons and subtitles and the game, so the conversation layer
/// needs no game component. The game's components fill the fields (the controller by assignment,
/// secondary listeners by appending); the conversation layer invokes a field only when it holds a
/// handler. Nothing clears a field when its owner goes: a handler stays until it is replaced.
/// Main thread only.
/// </summary>
public static class DialogueAction
{
    public static DialogueDelegate.ClickGemButton? clickGemButton;
    public static DialogueDelegate.ClickRvButton? clickRvButton;
    public static DialogueDelegate.ClickButton? clickButton;
    public static DialogueDelegate.ShowButton? showButton;
    public static DialogueDelegate.PlusFavorability? plusFavorability;
    /// <summary>Whether gem-priced answers are shown as ordinary ones; with several handlers the last one answers.</summary>
    public static DialogueDelegate.GetPayChoiceValue? payChoiceValue;
    /// <summary>How video-marked answers are offered; with several handlers the last one answers.</summary>
    public static DialogueDelegate.GetIntValue? isRvChoice;
    public static DialogueDelegate.SubtitleShow? subtitleShow;

    internal static void Reset()
    {
        clickGemButton = null;
        clickRvButton = null;
        clickButton = null;
        showButton = null;
        plusFavorability = null;
        payChoiceValue = null;
        isRvChoice = null;
        subtitleShow = null;
    }
}
