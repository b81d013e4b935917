/*
 * Runs the voting buttons, the two counts and the ratio bar. A button press goes through Vote,
 * which takes the star, saves, raises the player's total and the local count, plays the reactions
 * and the star burst, and reports the character's votes. The panel's load callbacks overwrite the
 * counts through SetAndyData and SetRhettData. Init must come first, because Vote does nothing
 * without mainPanel. Burst effects are reused through poolsGroup.
 */
using System.Collections;

namespace Dramalight;

/// <summary>
/// The two vote buttons with each character's count and the ratio bar between them. A vote takes one
/// star, raises the player's total and the character's count, and sends a burst of stars to the count.
/// </summary>
public class VoteGroup : MonoBehaviour
{
    public const string Andy = "Andy";
    public const string Rhett = "Rhett";
    const int Burst = 10;
    const float PulseDelay = 0.75f;
    const int Pulses = 5;
    const float PulseTime = 0.1f;

    public Text? andyStarCountText, rhettStarCountText;
    public Button? andyVoteButton, rhettVoteButton;
    public Transform? andyStarPosition, rhettStarPosition;
    public Slider? voteRatioSlider;
    public LeaderboardsPanel? mainPanel;
    public long voteVolue_Andy, voteVolue_Rhett;
    public UIParticle? particleImage;
    public Transform? poolsGroup;
    public Texture? starTexture;
    public Color starColor = Color.white;

    public void Init(LeaderboardsPanel panel)
    {
        mainPanel = panel;
        panel.Wire(andyVoteButton, AndyVoteButtonDown);
        panel.Wire(rhettVoteButton, RhettVoteButtonDown);
        // RefreshStarCount writes a share between 0 and 1, so the bar needs this range.
        if (voteRatioSlider != null) (voteRatioSlider.minValue, voteRatioSlider.maxValue) = (0f, 1f);
    }

    public void Show()
    {
        foreach (var target in new[] { andyStarPosition, rhettStarPosition })
        {
            if (target == null) continue;
            // A pulse cut off midway would leave the target slightly enlarged, so it is ended and
            // the scale put back.
            DOTween.Kill(target);
            target.localScale = Vector3.One;
        }
    }

    public void Hide() { }

    public void AndyVoteButtonDown() => Vote(Andy);

    public void RhettVoteButtonDown() => Vote(Rhett);

    void Vote(string character)
    {
        var player = DataManager._playerData;
        // A vote needs at least one star: with 1 the test gives 0 and passes, with 0 it gives -1
        // and stops.
        if (player.starCount - 1 < 0 || mainPanel == null) return;
        var minus = CurrencyPanel.MinusStarCount;
        // Without the currency bar nothing could take the star: no vote rather than a free one.
        if (minus == null) { Debug.LogError($"A vote for {character} was refused: the currency bar is not there to take the star"); return; }
        minus(1, "Deco", character);
        // The star is spent on disk before anything is reported, so neither a failed report nor a quit gives a free vote.
        DataManager.SaveData();
        // The setter adds to the total rather than replacing it, so this means one more vote.
        mainPanel.SetPlayerValue = 1;
        bool andy = character == Andy;
        // The count rises at once without waiting for the board; the next load replaces it with
        // the board's sum.
        if (andy) voteVolue_Andy += 1; else voteVolue_Rhett += 1;
        RefreshStarCount();
        if (andy) mainPanel.PlayAnimator(mainPanel.andy, mainPanel.rhett);
        else mainPanel.PlayAnimator(mainPanel.rhett, mainPanel.andy);
        FlyStars(andy ? andyVoteButton?.transform : rhettVoteButton?.transform, andy ? andyStarPosition : rhettStarPosition);
        mainPanel.ReportCharacterVote(character);
        AnalyticsService.NewDesignEvent("VoteStar:VoteStarFirstVote");
    }

    public void SetAndyData(long count)
    {
        voteVolue_Andy = count;
        RefreshStarCount();
    }

    public void SetRhettData(long count)
    {
        voteVolue_Rhett = count;
        RefreshStarCount();
    }

    /// <summary>Both counts and the bar: Andy's share of all votes, even while nobody has voted.</summary>
    public void RefreshStarCount()
    {
        if (andyStarCountText != null) andyStarCountText.text = voteVolue_Andy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rhettStarCountText != null) rhettStarCountText.text = voteVolue_Rhett.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Adding as double keeps two very large counts from overflowing long. Counts of 30 and 10
        // put the bar at 0.75; no votes at all put it at 0.5 and avoid dividing by zero.
        double total = (double)voteVolue_Andy + voteVolue_Rhett;
        if (voteRatioSlider != null) voteRatioSlider.value = total > 0 ? (float)(voteVolue_Andy / total) : 0.5f;
    }

    void FlyStars(Transform? from, Transform? target)
    {
        var effect = GetParticle();
        if (effect == null || target == null) return;
        effect.SetBurst(Burst);
        effect.startRotation = 0f;
        effect.attractorTarget = target;
        if (starTexture != null) effect.texture = starTexture;
        effect.startColor = starColor;
        if (from != null) effect.PlaceAt(from);
        effect.Play();
        effect.onStop.AddListener(() =>
        {
            // The stars may stop after the panel is gone, so both objects are checked before the
            // effect goes back to the pool.
            if (poolsGroup.IsAlive() && effect.IsAlive()) effect.transform.SetParent(poolsGroup, false);
            // The effect is reused and each flight adds its own listener; left in place, they
            // would pile up.
            effect.onStop.RemoveAllListeners();
        });
        // Votes in quick succession restart the pulse from normal size instead of running several
        // on one target.
        DOTween.Kill(target);
        target.localScale = Vector3.One;
        // The pulse starts 0.75 s after the burst, then five beats of 0.1 s up and 0.1 s down take
        // 1 s, so it ends at 1.75 s.
        var pulse = DOTween.Sequence().SetTarget(target).AppendInterval(PulseDelay);
        for (int i = 0; i < Pulses; i++)
            pulse.Append(target.DOScale(1.1f, PulseTime)).Append(target.DOScale(1f, PulseTime));
    }

    UIParticle? GetParticle()
    {
        var parent = transform.parent ?? transform;
        // Each pass moves the first child out of the pool, so the loop ends with a usable effect
        // or an empty pool.
        while (poolsGroup != null && poolsGroup.childCount > 0)
        {
            var pooled = poolsGroup.GetChild(0);
            // This has to come before Destroy, which removes the object only at the end of the
            // frame; left in the pool, it would be found again on the next pass.
            pooled.SetParent(parent, false);
            if (pooled.GetComponent<UIParticle>() is { } effect) return effect;
            Destroy(pooled.gameObject);
        }
        // With no template the caller skips the burst; the vote itself still counts.
        if (particleImage == null) return null;
        var copy = Instantiate(particleImage, parent);
        copy.gameObject.SetActive(true);
        return copy;
    }
}
