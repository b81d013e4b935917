namespace Dramalight;

/// <summary>
/// A premium answer. A click reports itself and hands the answer to the game, which takes it;
/// without the game's handler it is refused.
/// </summary>
public class PremiumAnswerButton : AnswerButton
{
    /// <summary>The mark on the button that says a video plays.</summary>
    public GameObject? rvImageObject;
    /// <summary>The mark that says the answer is premium, shown in place of the video mark when no video plays.</summary>
    public GameObject? premiumMark;
    /// <summary>Shows the stars the answer earns.</summary>
    public Text? starCountText;
    public bool playRV = true;

    public override Type? _GetType => typeof(PremiumAnswerButton);

    /// <summary>Whether the answer plays a video; its mark shows with it.</summary>
    public bool SetPlayRV
    {
        set
        {
            playRV = value;
            if (rvImageObject.IsAlive()) rvImageObject.SetActive(value);
            if (premiumMark.IsAlive()) premiumMark.SetActive(!value);
        }
    }

    public override void Show()
    {
        if (starCountText != null) starCountText.text = "+" + DialogueActionController.PremiumAnswerStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DialogueAction.showButton?.Invoke(DialogueButtonType.RVButton, _ID);
    }

    public override void OnClick()
    {
        var handler = DialogueAction.clickRvButton;
        if (ReportPricedClick(DialogueButtonType.RVButton, handler != null, "Premium")) handler!(_ID, playRV, () => TakeAnswer());
    }
}
