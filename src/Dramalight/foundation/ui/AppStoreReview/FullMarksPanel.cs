namespace Dramalight.AppStoreReview;

/// <summary>The thank-you for five stars, with a button to the store page and one to let it be.</summary>
public class FullMarksPanel : ScoringUIBase
{
    public Button? notNowButton;
    public Button? reviewButton;

    public override void Init()
    {
        if (notNowButton == null || reviewButton == null)
        {
            Debug.LogError($"FullMarksPanel on '{transform.GetPath()}': a button is missing");
            return;
        }
        notNowButton.onClick.AddListener(NotNowButton);
        reviewButton.onClick.AddListener(ReviewButton);
    }

    public void NotNowButton()
    {
        if (isHiding) return;
        appStoreRatingPanel?.Close();
        Hide(null, 0f);
    }

    public void ReviewButton()
    {
        if (isHiding) return;
        appStoreRatingPanel?.OpenStorePage();
        NotNowButton();
    }
}
