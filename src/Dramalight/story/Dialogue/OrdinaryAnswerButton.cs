namespace Dramalight;

/// <summary>An answer that costs nothing: a click takes it, then reports the click.</summary>
public class OrdinaryAnswerButton : AnswerButton
{
    public override void OnClick()
    {
        if (!TakeAnswer()) return;
        DialogueAction.clickButton?.Invoke(DialogueButtonType.OrdinaryButton, _ID);
    }

    public override void Show() => DialogueAction.showButton?.Invoke(DialogueButtonType.OrdinaryButton, _ID);
}
