using System.Globalization;

namespace Dramalight;

/// <summary>
/// An answer priced in gems. A click reports itself and asks the game, which takes the answer
/// (through the callback) only once the player has paid; without the game's handler it is refused.
/// </summary>
public class GemAnswerButton : AnswerButton
{
    public Text? gemCountText;
    /// <summary>The price.</summary>
    public int gemCount;

    public override Type? _GetType => typeof(GemAnswerButton);

    public void SetGemCount(int gemCount)
    {
        this.gemCount = gemCount;
        if (gemCountText.IsAlive()) gemCountText.text = gemCount.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show() => DialogueAction.showButton?.Invoke(DialogueButtonType.GemButton, _ID);

    public override void OnClick()
    {
        if (!canTakeAnswer) return;
        DialogueAction.clickButton?.Invoke(DialogueButtonType.GemButton, _ID);
        var handler = DialogueAction.clickGemButton;
        if (handler == null)
        {
            Debug.LogError($"Gem answer '{text}' (entry {_ID}) was not taken: nothing in the game charges for answers");
            return;
        }
        handler(gemCount, _ID, () => TakeAnswer());
    }
}
