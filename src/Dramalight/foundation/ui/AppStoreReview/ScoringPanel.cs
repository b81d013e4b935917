namespace Dramalight.AppStoreReview;

/// <summary>
/// The row of stars. The finger goes down, may slide along the row, and the star under it when it
/// lifts (or the last star it passed) is the score: every star lights up to the chosen one. Lifting
/// away from every star keeps the card waiting. Five of five leads to the store page, less to a thank-you.
/// </summary>
public class ScoringPanel : ScoringUIBase
{
    const float HideDelay = 0.05f;

    /// <summary>The stars in display order, left to right.</summary>
    public List<ScoringStarItem> ScoringStarItems = new();
    /// <summary>The finger is down.</summary>
    [NonSerialized] public bool isSelectStar;
    /// <summary>A choice is awaited.</summary>
    [NonSerialized] public bool isClick;
    /// <summary>The chosen star's index; -1 for none.</summary>
    [NonSerialized] public int selectStarIndex = -1;

    public override void Init()
    {
        for (int i = 0; i < ScoringStarItems.Count; i++)
        {
            if (ScoringStarItems[i] == null) { Debug.LogError($"ScoringPanel on '{transform.GetPath()}': star {i} is missing"); continue; }
            ScoringStarItems[i].Init(this, i);
        }
    }

    public override void Show(float waitTime)
    {
        base.Show(waitTime);
        isSelectStar = false;
        isClick = true;
        foreach (var star in ScoringStarItems) star?.Show();
        UpdateStars(-1);
    }

    /// <summary>Lights every star up to <paramref name="rating"/> (an index; -1 lights none).</summary>
    public void UpdateStars(int rating)
    {
        if (rating == selectStarIndex) return;
        selectStarIndex = rating;
        for (int i = 0; i < ScoringStarItems.Count; i++)
            if (ScoringStarItems[i] != null) ScoringStarItems[i].SetStarColor = i <= rating;
    }

    protected override void Update()
    {
        if (!isClick) return;
        if (Input.GetMouseButtonDown(0)) isSelectStar = true;
        if (!Input.GetMouseButtonUp(0)) return;
        isSelectStar = false;
        if (selectStarIndex == -1) return;
        isClick = false;
        Hide(() =>
        {
            if (appStoreRatingPanel == null) return;
            if (selectStarIndex == ScoringStarItems.Count - 1) appStoreRatingPanel.FullMarks();
            else appStoreRatingPanel.LowScore();
        }, HideDelay);
    }
}
