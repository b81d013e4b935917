/*
 * Wires the okay button so that one press closes the whole prompt through its owner and hides this
 * card.
 */
namespace Dramalight.AppStoreReview;

/// <summary>The short acknowledgement for fewer than five stars.</summary>
public class LowScorePanel : ScoringUIBase
{
    public Button? okayButton;

    public override void Init()
    {
        if (okayButton == null)
        {
            Debug.LogError($"LowScorePanel on '{transform.GetPath()}': the okay button is missing");
            return;
        }
        okayButton.onClick.AddListener(OkayButton);
    }

    public void OkayButton()
    {
        // Hide sets isHiding, so a second press during the closing animation does nothing.
        if (isHiding) return;
        appStoreRatingPanel?.Close();
        Hide(null, 0f);
    }
}
