/*
 * Tests GuideMask, which dims the screen, leaves a hole over one control and keeps touches outside
 * that control from the game. Guide opens the mask and sends the hole on its way; until it lands
 * isClick is false and touches are caught, then the control's rectangle is open and a prompt can
 * show. HideGuideMask clears the picture but goes on catching touches, while CloseGuideMask gives
 * them back to the game. Canvas positions count from the bottom-left corner of 1080 x 1920 and
 * hole positions from its centre, so x differs by 540 and y by 960.
 */
namespace Dramalight.Tests.Foundation.Guide;

public sealed class GuideMaskTests
{
    // A control left of centre: canvas (140, 700) to (380, 820), canvas-local (-400, -260) to (-160, -140).
    const float X = 140, Y = 700, W = 240, H = 120;
    /// <summary>
    /// A square hole is left, bottom, right, top: 140 - 540 = -400 and 820 - 960 = -140.
    /// </summary>
    static readonly Vector4 SquareHole = new(-400, -260, -160, -140);
    /// <summary>
    /// A round hole is its centre, then its radius: half the diagonal of the 240 x 120 control,
    /// about 134.16, so that the circle passes through the corners. The last number is 20 for the
    /// full-screen hole as well.
    /// </summary>
    static readonly Vector4 RoundHole = new(-280, -200, MathF.Sqrt(120 * 120 + 60 * 60), 20);

    /// <summary>The standard control, spotlit, and by default with its hole arrived.</summary>
    static Control Show(GuideStage s, GuideShape shape, string text = "", bool arrive = true)
    {
        var control = s.AddControl("Target", X, Y, W, H);
        s.Mask.Guide(s.Canvas, control.GameObject, shape, text);
        if (arrive) s.Arrive();
        return control;
    }

    /// <summary>
    /// Takes the four numbers as one distance, so errors in several of them count together against
    /// the tolerance.
    /// </summary>
    static void Near(Vector4 want, Vector4 got, float tolerance = 1e-3f) =>
        Assert.True(Vector4.Distance(want, got) < tolerance, $"wanted {want}, got {got}");

    /// <summary>
    /// The round start radius, 1557.69, is the 1101.45 from the centre of the 1080 x 1920 canvas to
    /// a corner, times the square root of 2, so the circle reaches beyond the corners.
    /// </summary>
    [Theory]
    [InlineData(GuideShape.Square, -540, -960, 540, 960)]
    [InlineData(GuideShape.Round, 0, 0, 1557.6906f, 20)]
    public void Opening_starts_from_a_hole_the_size_of_the_screen(GuideShape shape, float a, float b, float c, float d)
    {
        using var s = GuideStage.Start(nameof(Opening_starts_from_a_hole_the_size_of_the_screen));
        Assert.Equal(new Vector4(a, b, c, d), GuideMask.FullScreenHole(shape));

        s.Mask.OpenGuideMask(shape);

        Assert.Equal((int)shape, s.Shape);
        Near(new Vector4(a, b, c, d), s.Hole);
        Assert.True(s.Mask.isOpenGuide && s.Mask.isClick);
        var group = s.Mask.GetGroup;
        // A mask that has just been opened cannot be seen but already takes touches; it is opaque
        // by the time Guide's hole has landed.
        Assert.Equal(0f, group.alpha);
        Assert.True(group.blocksRaycasts && group.interactable);
    }

    [Theory]
    [InlineData(GuideShape.Square)]
    [InlineData(GuideShape.Round)]
    public void The_hole_travels_to_the_control_and_lands_on_its_corners(GuideShape shape)
    {
        using var s = GuideStage.Start(nameof(The_hole_travels_to_the_control_and_lands_on_its_corners));
        var control = s.AddControl("Target", X, Y, W, H);

        s.Mask.Guide(s.Canvas, control.GameObject, shape, "Guide/TapHere");

        Assert.Equal(new Vector3(-280, -200, 0), s.Mask.center);
        // Corner 0 is the bottom left and corner 2 the top right, the two that make up a square
        // hole.
        Assert.Equal(new Vector3(-400, -260, 0), s.Mask.targetCorners[0]);
        Assert.Equal(new Vector3(-160, -140, 0), s.Mask.targetCorners[2]);
        var start = GuideMask.FullScreenHole(shape);
        var end = shape == GuideShape.Square ? SquareHole : RoundHole;
        // 3000 canvas units a second: the trip takes its distance over that.
        float seconds = Vector4.Distance(start, end) / 3000f;
        // For the square the four numbers change by 140, 700, 700 and 1100, a distance of about
        // 1486, so the trip takes about 0.5 s. Halfway through, the hole must have left its start
        // and not yet reached its end.
        s.H.Seconds(seconds * 0.5f);
        var halfway = s.Hole;
        Assert.False(s.Mask.isClick);
        Assert.True(Vector4.Distance(halfway, start) > 1f && Vector4.Distance(halfway, end) > 1f, $"hole at {halfway} halfway");
        Assert.False(s.Prompt.IsShowing);

        // Time moves on in frames, so 0.05 s is added to be sure that the trip is over.
        s.H.Seconds(seconds * 0.5f + 0.05f);
        Assert.True(s.Mask.isClick);
        Near(end, s.Hole);
        Assert.Equal(1f, s.Mask.GetGroup.alpha);
        Assert.True(s.Prompt.IsShowing);
        Assert.Equal("Tap here to go on", s.Prompt.PromptText!.text);
    }

    [Fact]
    public void Only_touches_inside_the_shown_control_reach_the_game()
    {
        using var s = GuideStage.Start(nameof(Only_touches_inside_the_shown_control_reach_the_game));
        var control = s.AddControl("Target", X, Y, W, H);
        var other = s.AddControl("Other", 600, 300, 300, 200);
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "");

        // While the hole is still on its way every touch is caught.
        s.H.Frames(2);
        s.Tap(control.Centre);
        Assert.Equal(0, control.Clicks);

        s.Arrive();
        s.Tap(control.Centre);
        // Inside the round hole but above the control's rectangle: caught.
        s.Tap(new Vector2(control.Centre.X, Y + H + 8));
        s.Tap(other.Centre);
        // Of the three taps since the landing just the first may count. The second, at y 828, is
        // 68 above the control's centre and so inside the radius of 134, but past the control's
        // top edge at 820.
        Assert.Equal(1, control.Clicks);
        Assert.Equal(0, other.Clicks);
        // RaycastAt tells who takes a touch: the mask itself outside the control, the control at a
        // point 2 units inside its corner.
        Assert.Equal(s.Mask.gameObject, EventSystem.current.RaycastAt(other.Centre));
        Assert.Equal(control.GameObject, EventSystem.current.RaycastAt(new Vector2(X + 2, Y + 2)));
    }

    [Fact]
    public void A_touch_in_a_corner_of_the_control_passes_whatever_the_hole_looks_like()
    {
        using var s = GuideStage.Start(nameof(A_touch_in_a_corner_of_the_control_passes_whatever_the_hole_looks_like));
        // A wide control: its round hole is drawn through its corners, the filter uses the rectangle.
        var control = s.AddControl("Wide", 100, 400, 800, 60);
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "");
        s.Arrive();

        // True means that the mask takes the touch, false that it lets it through. The control
        // spans 100 to 900 by 400 to 460, so x 99 and y 461 are one unit outside and caught,
        // although (500, 461) lies well inside the circle, whose radius is about 401.
        Assert.True(s.Mask.IsRaycastLocationValid(new Vector2(99, 430)));
        Assert.False(s.Mask.IsRaycastLocationValid(new Vector2(101, 401)));
        Assert.False(s.Mask.IsRaycastLocationValid(new Vector2(899, 459)));
        Assert.True(s.Mask.IsRaycastLocationValid(new Vector2(500, 461)));
    }

    [Fact]
    public void A_new_shape_on_an_open_mask_moves_the_hole_from_where_it_is()
    {
        using var s = GuideStage.Start(nameof(A_new_shape_on_an_open_mask_moves_the_hole_from_where_it_is));
        var first = s.AddControl("First", X, Y, W, H);
        var second = s.AddControl("Second", 600, 1200, 200, 200);
        s.Mask.Guide(s.Canvas, first.GameObject, GuideShape.Round, "");
        s.Arrive();

        // The mask is still open, so the hole does not go back to full screen. The shape changes
        // at once, and the round hole's four numbers travel on from where they are to those of the
        // square.
        s.Mask.Guide(s.Canvas, second.GameObject, GuideShape.Square, "");
        Assert.Equal((int)GuideShape.Square, s.Shape);
        // One frame keeps the trip short: the 120 units allowed below are 0.04 s of travel at 3000
        // a second, while the full-screen square is about 1300 away from the round hole's numbers.
        s.H.Frames(1);
        // Still near the first hole's numbers, nowhere near the full screen.
        Assert.True(Vector4.Distance(s.Hole, RoundHole) < 120f, $"hole at {s.Hole}");
        s.Arrive();
        // The second control runs from (600, 1200) to (800, 1400), which less 540 and 960 is (60,
        // 240) to (260, 440).
        Near(new Vector4(60, 240, 260, 440), s.Hole);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Between_steps_the_screen_looks_normal_but_no_touch_reaches_the_game(bool isTween)
    {
        using var s = GuideStage.Start(nameof(Between_steps_the_screen_looks_normal_but_no_touch_reaches_the_game));
        var control = Show(s, GuideShape.Square, "Guide/TapHere");

        // With or without isTween the state two frames later must be the same.
        s.Mask.HideGuideMask(isTween);
        s.H.Frames(2);
        Assert.Equal(0f, s.Mask.GetGroup.alpha);
        Near(GuideMask.FullScreenHole(GuideShape.Square), s.Hole);
        Assert.False(s.Prompt.IsShowing);
        // Hiding leaves the guide open, and so the tap below is caught although nothing is drawn;
        // it takes CloseGuideMask to let the same tap through.
        Assert.True(s.Mask.isOpenGuide);
        s.Tap(control.Centre);
        Assert.Equal(0, control.Clicks);

        s.Mask.CloseGuideMask();
        s.H.Frames(2);
        Assert.False(s.Mask.GetGroup.blocksRaycasts);
        s.Tap(control.Centre);
        Assert.Equal(1, control.Clicks);
    }

    [Fact]
    public void Closing_resets_to_a_full_square_and_lets_every_touch_through()
    {
        using var s = GuideStage.Start(nameof(Closing_resets_to_a_full_square_and_lets_every_touch_through));
        Show(s, GuideShape.Round, "Guide/TapHere");
        var other = s.AddControl("Other", 600, 300, 300, 200);

        s.Mask.CloseGuideMask();
        s.H.Frames(2);

        Assert.False(s.Mask.isOpenGuide || s.Mask.isClick);
        // Closing resets the shape too: the mask was Round here and must read Square afterwards.
        Assert.Equal((int)GuideShape.Square, s.Shape);
        Near(GuideMask.FullScreenHole(GuideShape.Square), s.Hole);
        var group = s.Mask.GetGroup;
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts || group.interactable);
        Assert.False(s.Prompt.IsShowing);
        s.Tap(other.Centre);
        Assert.Equal(1, other.Clicks);
    }

    [Fact]
    public void A_hole_still_travelling_when_the_mask_closes_never_arrives()
    {
        using var s = GuideStage.Start(nameof(A_hole_still_travelling_when_the_mask_closes_never_arrives));
        var control = s.AddControl("Target", X, Y, W, H);
        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Round, "Guide/TapHere");
        s.H.Frames(3);

        // The hole is 3 frames into a trip of about half a second. The full second waited next is
        // longer than the whole trip, so a movement left running would land, set isClick and show
        // the prompt.
        s.Mask.HideGuideMask(false);
        s.H.Seconds(1f);

        Assert.False(s.Mask.isClick);
        Assert.False(s.Prompt.IsShowing);
        // Hiding, unlike closing, keeps the shape, so the full-screen hole is the round one.
        Near(GuideMask.FullScreenHole(GuideShape.Round), s.Hole);
        s.Tap(control.Centre);
        Assert.Equal(0, control.Clicks);
    }

    [Fact]
    public void The_spotlight_works_while_the_game_is_paused()
    {
        using var s = GuideStage.Start(nameof(The_spotlight_works_while_the_game_is_paused));
        var control = s.AddControl("Target", X, Y, W, H);
        GameSettingsTool.Pause(PauseCaller.Setting);
        // Scaled time now stands still, so the hole can land only if it moves on unscaled time.
        Assert.Equal(0f, Time.timeScale);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Square, "Guide/TapHere");
        s.Arrive();

        Near(SquareHole, s.Hole);
        Assert.True(s.Prompt.IsShowing);
    }

    [Fact]
    public void The_mask_is_drawn_by_the_mask_effect_with_the_hole_in_canvas_space()
    {
        using var s = GuideStage.Start(nameof(The_mask_is_drawn_by_the_mask_effect_with_the_hole_in_canvas_space));
        var control = s.AddControl("Target", X, Y, W, H);
        s.H.Frames(1);
        Assert.DoesNotContain(s.H.LastFrame.Ui, c => c.Kind == UiCommandKind.Effect);

        s.Mask.Guide(s.Canvas, control.GameObject, GuideShape.Square, "");
        s.Arrive();
        s.H.Frames(1);

        var effect = Assert.Single(s.H.LastFrame.Ui, c => c.Kind == UiCommandKind.Effect);
        Assert.Equal("GuideMask", effect.Effect);
        // The effect gets corners counted from the canvas corner, not its centre: -400 + 540 = 140
        // and -260 + 960 = 700.
        Assert.Equal(new[] { 1f, X, Y, X + W, Y + H }, effect.EffectParams!.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Rect(0, 0, 1080, 1920), effect.Bounds);
        Assert.Equal(Color.FromHex("#2B1B4A").WithAlpha(0.75f).r, effect.Color.r, 3);
        Assert.InRange(effect.Color.a, 0.7f, 0.8f);
    }

    [Fact]
    public void A_mask_image_without_a_material_is_reported_and_never_blocks_the_game()
    {
        using var s = GuideStage.Start(nameof(A_mask_image_without_a_material_is_reported_and_never_blocks_the_game));
        var control = s.AddControl("Target", X, Y, W, H);
        var go = new GameObject("Broken Mask", typeof(RectTransform));
        go.transform.SetParent(UIManager.GetCanvas(4)!.transform, false);
        var rt = (RectTransform)go.transform;
        // Stretched over the whole canvas, the broken mask covers the control and would catch its
        // tap if it took touches.
        rt.anchorMin = Vector2.Zero; rt.anchorMax = Vector2.One; rt.sizeDelta = Vector2.Zero;
        // The shader is set before GuideMask is added, because the error is expected as soon as
        // that component is on the object.
        go.AddComponent<MaskGraphic>().shader = "";
        var broken = go.AddComponent<GuideMask>();

        Assert.Contains(GuideMask.NoMaterialMessage, s.H.Errors);
        broken.Guide(s.Canvas, control.GameObject, GuideShape.Round, "");
        s.H.Frames(2);
        Assert.False(broken.isOpenGuide);
        // Closes the stage's own mask, so that a lost tap could be blamed on the broken one.
        s.Mask.CloseGuideMask();
        s.H.Frames(2);
        s.Tap(control.Centre);
        Assert.Equal(1, control.Clicks);
    }
}
