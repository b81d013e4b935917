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
        var handler = DialogueAction.clickGemButton;
        if (ReportPricedClick(DialogueButtonType.GemButton, handler != null, "Gem")) handler!(gemCount, _ID, () => TakeAnswer());
    }
}
