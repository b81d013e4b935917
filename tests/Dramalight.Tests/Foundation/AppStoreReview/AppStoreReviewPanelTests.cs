/*
 * Drives the rating prompt through a ReviewStage, from pulling it, through a finger sliding over
 * five stars and the card that the score leads to, to the button that closes it. Most tests follow
 * one order: start the stage, Pull, Slide, wait a second for the next card, then click. They check
 * the three things the prompt touches outside itself: the pause held under
 * PauseCaller.AppStoreReview, the links passed to the opener, and the stored answer. Star indexes
 * count from zero, so index 4 is full marks.
 */
using Dramalight.AppStoreReview;

namespace Dramalight.Tests.Foundation.AppStoreReview;

public sealed class AppStoreReviewPanelTests
{
    /// <summary>
    /// The stage starts without an overlay, so the pull finds nothing registered. It must neither
    /// take the pause nor log an error, because no card would be there to release it. Placing the
    /// overlay afterwards registers it with the manager.
    /// </summary>
    [Fact]
    public void Pulling_before_an_overlay_has_registered_does_nothing()
    {
        using var s = ReviewStage.Start(nameof(Pulling_before_an_overlay_has_registered_does_nothing), place: false);

        AppStoreReviewManager.PullingReview();
        s.H.Frames(2);

        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.AppStoreReview));
        Assert.Empty(s.H.Errors);
        Assert.Same(s.Place(), AppStoreReviewManager.appStoreReviewPanel);
    }

    [Fact]
    public void The_overlay_starts_hidden_and_shows_the_stars_unlit_with_the_game_paused()
    {
        using var s = ReviewStage.Start(nameof(The_overlay_starts_hidden_and_shows_the_stars_unlit_with_the_game_paused));
        var group = s.Panel.canvasGroup!;
        // Hiding takes both parts: zero alpha makes the overlay invisible, and the two group flags
        // keep it from catching touches meant for the game beneath.
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts || group.interactable);
        Assert.False(s.Showing(s.Scoring));
        Assert.Equal(1f, Time.timeScale);

        s.Pull();
        // Sampled once the pause is on, so two more seconds of harness frames must leave the game
        // clock exactly here while the overlay stays usable.
        float gameTime = Time.time;
        s.H.Seconds(2f);

        Assert.Equal(1f, group.alpha);
        Assert.True(group.blocksRaycasts && group.interactable);
        Assert.True(s.Showing(s.Scoring) && s.Scoring.isClick);
        Assert.Equal(Vector3.One, s.Scoring.transform.localScale);
        Assert.Equal(-1, s.Scoring.selectStarIndex);
        Assert.All(s.Scoring.ScoringStarItems, star => Assert.Equal(ScoringStarItem.Unlit, star.StarColor));
        Assert.True(GameSettingsTool.IsHeldBy(PauseCaller.AppStoreReview));
        Assert.Equal(gameTime, Time.time);
    }

    /// <summary>
    /// The last star touched decides, not the highest one reached: sliding 3, 4, 3, 2 gives index
    /// 2, which lights stars 0 to 2, leaves 3 and 4 unlit and leads to the low score card. Only
    /// index 4 leads to the full marks card; index 3 already counts as low.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, 4, true)]
    [InlineData(new[] { 3, 4 }, 4, true)]
    [InlineData(new[] { 3, 4, 3, 2 }, 2, false)]
    [InlineData(new[] { 0 }, 0, false)]
    [InlineData(new[] { 0, 1, 2, 3 }, 3, false)]
    public void The_star_under_the_finger_when_it_lifts_is_the_score(int[] slide, int chosen, bool fullMarks)
    {
        using var s = ReviewStage.Start(nameof(The_star_under_the_finger_when_it_lifts_is_the_score));
        s.Pull();

        s.Slide(slide);
        Assert.Equal(chosen, s.Scoring.selectStarIndex);
        var stars = s.Scoring.ScoringStarItems;
        for (int i = 0; i < stars.Count; i++)
            Assert.Equal(i <= chosen ? ScoringStarItem.Lit : ScoringStarItem.Unlit, stars[i].StarColor);
        // The row stops taking input as soon as a score is chosen, before the next card has
        // replaced it.
        Assert.False(s.Scoring.isClick);

        s.H.Seconds(1f);
        Assert.False(s.Showing(s.Scoring));
        Assert.Equal(fullMarks, s.Showing(s.Panel.fullMarksPanel!));
        Assert.Equal(!fullMarks, s.Showing(s.Panel.lowScorePanel!));
        // Choosing stars is not yet an answer; that is stored only when a button on the following
        // card is clicked.
        Assert.False(ReviewStage.Answered);
    }

    [Fact]
    public void Lifting_the_finger_away_from_every_star_keeps_the_stars_waiting()
    {
        using var s = ReviewStage.Start(nameof(Lifting_the_finger_away_from_every_star_keeps_the_stars_waiting));
        s.Pull();

        // This point lies off the row, so the press and the lift both miss the stars and the index
        // stays at -1.
        s.H.PointerAt(new Vector2(540, 300), true);
        s.H.Frames(2);
        s.H.PointerAt(new Vector2(540, 300), false);
        s.H.Seconds(1f);

        Assert.True(s.Showing(s.Scoring) && s.Scoring.isClick);
        Assert.Equal(-1, s.Scoring.selectStarIndex);

        // Pressed beside the row, slid onto the second star: that one is the score.
        s.H.PointerAt(new Vector2(60, s.Star(1).Y), true);
        s.H.Frames(1);
        s.H.PointerAt(s.Star(1), true);
        s.H.Frames(1);
        s.H.PointerAt(s.Star(1), false);
        s.H.Frames(1);
        Assert.Equal(1, s.Scoring.selectStarIndex);
        Assert.False(s.Scoring.isClick);
    }

    /// <summary>
    /// Selection here depends on pointer movement, not only on position. With the slide flag on, a
    /// still pointer over the third star chooses nothing, while a nudge of 6 by 2 inside the same
    /// star chooses index 2.
    /// </summary>
    [Fact]
    public void A_finger_moving_over_a_star_it_was_already_on_lights_it_once_the_row_is_taking_the_slide()
    {
        using var s = ReviewStage.Start(nameof(A_finger_moving_over_a_star_it_was_already_on_lights_it_once_the_row_is_taking_the_slide));
        s.Pull();
        var star = s.Star(2);
        // Over the third star before the slide began: entering it chose nothing.
        s.H.PointerAt(star, false);
        s.H.Frames(1);
        Assert.Equal(-1, s.Scoring.selectStarIndex);

        // Set directly instead of by a press, so that the flag turns on while the pointer is
        // already inside the star.
        s.Scoring.isSelectStar = true;
        s.H.Frames(1);
        Assert.Equal(-1, s.Scoring.selectStarIndex);
        s.H.PointerAt(star + new Vector2(6, 2), false);
        s.H.Frames(1);

        Assert.Equal(2, s.Scoring.selectStarIndex);
        Assert.Equal(ScoringStarItem.Lit, s.Scoring.ScoringStarItems[2].StarColor);
        Assert.Equal(ScoringStarItem.Unlit, s.Scoring.ScoringStarItems[3].StarColor);
    }

    /// <summary>
    /// Each row slides to a score, then leaves by a button on the card that score brings up: index
    /// 4 offers Review and Not Now, index 1 offers Okay. All three must store the answer, release
    /// the pause and hide the overlay.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, "AppStoreReviewPanel/Full Marks/Review", true)]
    [InlineData(new[] { 4 }, "AppStoreReviewPanel/Full Marks/Not Now", false)]
    [InlineData(new[] { 1 }, "AppStoreReviewPanel/Low Score/Okay", false)]
    public void Every_way_out_stores_the_answer_and_resumes_and_only_the_review_opens_the_store(int[] slide, string button, bool opensStore)
    {
        using var s = ReviewStage.Start(nameof(Every_way_out_stores_the_answer_and_resumes_and_only_the_review_opens_the_store));
        s.Pull();
        s.Slide(slide);
        s.H.Seconds(1f);

        s.Click(button);

        Assert.Equal(opensStore ? new[] { StoreService.StorePageUrl() } : Array.Empty<string>(), s.Links.Opened);
        Assert.True(ReviewStage.Answered);
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.AppStoreReview));
        Assert.Equal(1f, Time.timeScale);
        var group = s.Panel.canvasGroup!;
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts || group.interactable);
        Assert.False(s.Showing(s.Panel.fullMarksPanel!) || s.Showing(s.Panel.lowScorePanel!));

        // Answered once: the prompt never shows again.
        s.Pull();
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.AppStoreReview));
        Assert.False(s.Showing(s.Scoring));
    }

    [Fact]
    public void A_second_tap_on_the_review_button_opens_the_store_once()
    {
        using var s = ReviewStage.Start(nameof(A_second_tap_on_the_review_button_opens_the_store_once));
        s.Pull();
        s.Slide(4);
        s.H.Seconds(1f);
        var review = (FullMarksPanel)s.Panel.fullMarksPanel!;

        // Called twice with no frame between, so the second call arrives before the card has had
        // any time to close.
        review.ReviewButton();
        review.ReviewButton();
        s.H.Seconds(1f);

        Assert.Single(s.Links.Opened);
    }

    [Fact]
    public void A_store_page_set_on_the_overlay_is_the_one_opened()
    {
        using var s = ReviewStage.Start(nameof(A_store_page_set_on_the_overlay_is_the_one_opened));
        // The address is a setting of the overlay, as content would set it.
        typeof(AppStoreReviewPanel).GetField("_AppStoreURL", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(s.Panel, "https://store.example.com/app/dramalight-special");
        Assert.Equal("https://store.example.com/app/dramalight-special", s.Panel.AppStoreURL);

        s.Pull();
        s.Slide(4);
        s.H.Seconds(1f);
        s.Click("AppStoreReviewPanel/Full Marks/Review");

        Assert.Equal(new[] { "https://store.example.com/app/dramalight-special" }, s.Links.Opened);
    }

    [Fact]
    public void An_answer_from_an_earlier_run_keeps_the_prompt_away()
    {
        using var s = ReviewStage.Start(nameof(An_answer_from_an_earlier_run_keeps_the_prompt_away), place: false);
        string file = Path.Combine(s.H.DataDir, "store.db");
        // The answer is written, then the store is closed and reopened to stand for a new run. The
        // overlay is placed only after that, so it starts with the answer already stored.
        PlayerPrefs.Open(file);
        PlayerPrefs.SetInt("AppStoreReview", 1);
        PlayerPrefs.Close();
        PlayerPrefs.Open(file);
        s.Place();

        s.Pull();

        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.AppStoreReview));
        Assert.False(s.Showing(s.Scoring));
        Assert.Equal(0f, s.Panel.canvasGroup!.alpha);
        PlayerPrefs.Close();
    }

    /// <summary>
    /// Destroying the overlay skips every button, so its removal alone has to release the pause and
    /// clear the manager's reference. No answer is stored on this path.
    /// </summary>
    [Fact]
    public void An_overlay_destroyed_while_open_does_not_leave_the_game_paused()
    {
        using var s = ReviewStage.Start(nameof(An_overlay_destroyed_while_open_does_not_leave_the_game_paused));
        s.Pull();
        Assert.Equal(0f, Time.timeScale);

        EngineObject.Destroy(s.Panel.gameObject);
        s.H.Frames(2);

        Assert.Equal(1f, Time.timeScale);
        Assert.Null(AppStoreReviewManager.appStoreReviewPanel);
        Assert.False(ReviewStage.Answered);
    }
}
