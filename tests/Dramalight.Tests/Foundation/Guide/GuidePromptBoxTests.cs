/*
 * Tests where GuidePromptBox puts the prompt beside a spotlit control, what text it shows and how
 * the box comes and goes. The mask's Guide takes the text and the box appears once the hole has
 * landed, so the tests call Guide, then Arrive, and let time run where the box has to finish
 * growing. HideGuideMask shrinks the box away, and measuring the screen again switches it off. Box
 * positions count from the centre of the 1080 x 1920 canvas.
 */
namespace Dramalight.Tests.Foundation.Guide;

/// <summary>
/// The prompt (760 x 220, 28 from the control) inside the panel's safe area, which stands 30
/// canvas units in from the sides and 80 from the top and bottom: at half a pixel per unit that
/// is 15 and 40 pixels from the screen's edges.
/// </summary>
public sealed class GuidePromptBoxTests
{
    /// <summary>
    /// The first control's centre is (0, 0), so Above is half the box, half the control and the
    /// gap: 110 + 60 + 28 = 198. Below would fit as well, which shows that Above goes first. The
    /// second centre is at y 800: above it the box would end at 1108, past the safe area's 880, so
    /// it goes to 800 - 198 = 602.
    /// </summary>
    [Theory]
    // Control's canvas rect              expected side               box position (canvas-local)
    [InlineData(480, 900, 120, 120, GuidePromptBox.Side.Above, 0, 198)]
    [InlineData(480, 1700, 120, 120, GuidePromptBox.Side.Below, 0, 602)]
    [InlineData(900, 100, 120, 1720, GuidePromptBox.Side.Left, -48, 0)]
    [InlineData(60, 100, 120, 1720, GuidePromptBox.Side.Right, 48, 0)]
    [InlineData(0, 0, 1080, 1920, GuidePromptBox.Side.None, 0, 0)]
    public void The_prompt_takes_the_first_side_of_the_control_where_it_fits(
        float x, float y, float w, float h, GuidePromptBox.Side side, float boxX, float boxY)
    {
        using var s = GuideStage.Start(nameof(The_prompt_takes_the_first_side_of_the_control_where_it_fits));
        var control = s.AddControl("Target", x, y, w, h);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Square, "Guide/TapHere");
        s.Arrive();
        // Gives the box time to finish growing, since its scale must be exactly 1 below.
        s.H.Frames(30);

        Assert.Equal(new Vector4(40, 40, 15, 15), s.Prompt.screenVector);
        // The tall controls leave no room above or below. From a centre at x 420 Left gives 420 -
        // 380 - 60 - 28 = -48, and from -420 Right gives 48. A control that fills the screen
        // leaves None, and no prompt shows.
        Assert.Equal(side, s.Prompt.side);
        Assert.Equal(new Vector2(boxX, boxY), s.Box.anchoredPosition);
        Assert.Equal(side != GuidePromptBox.Side.None, s.Prompt.IsShowing);
        if (side == GuidePromptBox.Side.None) return;
        Assert.Equal(Vector3.One, s.Box.localScale);
        Assert.Equal(1f, s.Box.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void A_prompt_over_a_control_near_a_side_stays_on_screen_with_its_tail_over_the_control()
    {
        using var s = GuideStage.Start(nameof(A_prompt_over_a_control_near_a_side_stays_on_screen_with_its_tail_over_the_control));
        // Centre (-400, -200) canvas-local: a box centred on it would run 160 units off the left edge.
        var control = s.AddControl("Target", 80, 700, 160, 120);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "Guide/TapHere");
        s.Arrive();
        s.H.Seconds(0.5f);

        Assert.Equal(GuidePromptBox.Side.Above, s.Prompt.side);
        // The limit here is the screen's edge, not the safe area 30 units in: with its left edge
        // at 0 the 760-wide box has its centre at x 380.
        var box = s.Box.CanvasRect;
        // Moved in only as far as the screen's edge needs.
        Assert.Equal(0f, box.xMin, 2);
        var tail = s.Prompt.tail!;
        // The tail keeps to the control's centre at x 160 and not to the box's. It sits on the
        // bottom edge because the box is above the control.
        Assert.Equal(control.Centre.X, tail.CanvasRect.center.X, 2);
        Assert.Equal(box.yMin, tail.CanvasRect.center.Y, 2);
    }

    [Fact]
    public void An_empty_text_shows_the_spotlight_without_a_prompt()
    {
        using var s = GuideStage.Start(nameof(An_empty_text_shows_the_spotlight_without_a_prompt));
        var control = s.AddControl("Target", 480, 900, 120, 120);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "");
        s.Arrive();
        s.H.Frames(5);

        Assert.False(s.Prompt.IsShowing);
        // The mask must be visible, so the missing prompt cannot come from a guide that failed to
        // open.
        Assert.Equal(1f, s.Mask.GetGroup.alpha);
    }

    [Fact]
    public void A_plain_text_shows_as_it_is_and_a_term_in_the_players_language()
    {
        using var s = GuideStage.Start(nameof(A_plain_text_shows_as_it_is_and_a_term_in_the_players_language));
        var control = s.AddControl("Target", 480, 900, 120, 120);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "Pick a dress");
        s.Arrive();
        Assert.Equal("Pick a dress", s.Prompt.PromptText!.text);

        // The language changes before the second Guide call, so this covers a term looked up when
        // it is shown, not a prompt already on screen.
        Dramalight.Engine.Localization.LocalizationManager.CurrentLanguage = "Thai";
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "Guide/TapHere");
        s.Arrive();
        Assert.Equal("แตะตรงนี้เพื่อไปต่อ", s.Prompt.PromptText!.text);
    }

    [Fact]
    public void The_box_grows_in_and_shrinks_away_in_a_third_of_a_second_on_real_time()
    {
        using var s = GuideStage.Start(nameof(The_box_grows_in_and_shrinks_away_in_a_third_of_a_second_on_real_time));
        var control = s.AddControl("Target", 480, 900, 120, 120);
        // With the game paused, the box can grow and shrink only on real time.
        GameSettingsTool.Pause(PauseCaller.Setting);
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Square, "Guide/TapHere");
        s.Arrive();
        Assert.True(s.Box.gameObject.activeSelf);
        Assert.True(s.Box.localScale.X < 0.2f, $"scale {s.Box.localScale.X} as it appears");

        s.H.Seconds(GuidePromptBox.ScaleSeconds / 2);
        Assert.InRange(s.Box.localScale.X, 0.2f, 0.95f);
        s.H.Seconds(GuidePromptBox.ScaleSeconds / 2 + 0.05f);
        Assert.Equal(Vector3.One, s.Box.localScale);

        s.Mask.HideGuideMask(false);
        s.H.Seconds(GuidePromptBox.ScaleSeconds / 2);
        Assert.True(s.Box.gameObject.activeSelf, "the box is still shrinking");
        Assert.InRange(s.Box.localScale.X, 0.05f, 0.8f);
        // IsShowing goes false as soon as the hiding starts, while the object stays active until
        // the shrinking ends. To know that the box is gone, look at activeSelf.
        Assert.False(s.Prompt.IsShowing);
        s.H.Seconds(GuidePromptBox.ScaleSeconds / 2 + 0.05f);
        Assert.False(s.Box.gameObject.activeSelf);
    }

    [Fact]
    public void Measuring_the_screen_puts_a_shown_box_away()
    {
        using var s = GuideStage.Start(nameof(Measuring_the_screen_puts_a_shown_box_away));
        var control = s.AddControl("Target", 480, 900, 120, 120);
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Square, "Guide/TapHere");
        s.Arrive();
        s.H.Seconds(0.5f);
        Assert.True(s.Box.gameObject.activeSelf);

        // Called directly, this switches the box off at once, with no shrinking, and finds the
        // same margins again.
        s.Prompt.GetRectTransformScreenDistances(s.Canvas);

        Assert.False(s.Box.gameObject.activeSelf);
        Assert.Equal(new Vector4(40, 40, 15, 15), s.Prompt.screenVector);
    }

    [Fact]
    public void The_four_candidates_stand_beside_the_target_centred_on_it_across_their_side()
    {
        using var s = GuideStage.Start(nameof(The_four_candidates_stand_beside_the_target_centred_on_it_across_their_side));
        // 120 x 120 at canvas-local (-100, 50); the box is 760 x 220, 28 from the control.
        var control = s.AddControl("Target", 380, 950, 120, 120);
        var centre = new Vector3(-100, 50, 0);

        Assert.Equal(new Vector2(-100, 50 + 110 + 60 + 28), s.Prompt.GetTopPosition(control.Rect, centre));
        Assert.Equal(new Vector2(-100, 50 - 110 - 60 - 28), s.Prompt.GetBottomPosition(control.Rect, centre));
        // This is x -568, which puts the box's left edge at -948, far off the screen. The position
        // is returned as it is, so whether a side fits has to be judged apart from it.
        Assert.Equal(new Vector2(-100 - 380 - 60 - 28, 50), s.Prompt.GetLeftPosition(control.Rect, centre));
        Assert.Equal(new Vector2(-100 + 380 + 60 + 28, 50), s.Prompt.GetRightPosition(control.Rect, centre));
        // Near the screen's edge the box moves in just enough: 760 wide on a 1080-unit screen.
        Assert.Equal(-540 + 380, s.Prompt.GetTopPosition(control.Rect, new Vector3(-400, 0, 0)).X);
        // Centred on y 940 the box would reach 1050, so it comes down until its top is at the
        // screen's edge, 960.
        Assert.Equal(960 - 110, s.Prompt.GetLeftPosition(control.Rect, new Vector3(0, 940, 0)).Y);
    }
}
