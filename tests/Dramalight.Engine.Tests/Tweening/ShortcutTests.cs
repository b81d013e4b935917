/*
 * Checks the tween shortcuts on Transform and RectTransform: moves, scales, rotations, punches and
 * canvas layout. Each test creates objects, starts one or more shortcuts, advances time and
 * compares the resulting transform values. Most set a linear ease so that halfway values can be
 * worked out by simple proportion; the tests that look just at end values leave the default.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class ShortcutTests : TweenTestBase
{
    static Transform Make(Vector3 position)
    {
        var t = new GameObject("Item").transform;
        t.position = position;
        return t;
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_alone()
    {
        var parent = Make(new Vector3(100, 0, 0));
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 2, 3);
        var world = Make(new Vector3(1, 2, 3));

        // Both tweens cover 4 units, so a quarter of the time adds 1: world x goes from 1 to 2,
        // local y from 2 to 3. The child's world x stays at 100 + 1 = 101.
        world.DOMoveX(5f, 1f).SetEase(Ease.Linear);
        child.DOLocalMoveY(6f, 1f).SetEase(Ease.Linear);
        Advance(0.25f);
        Assert.Equal(new Vector3(2, 2, 3), world.position);
        Assert.Equal(new Vector3(1, 3, 3), child.localPosition);
        Assert.Equal(new Vector3(101, 3, 3), child.position);
    }

    [Fact]
    public void World_and_local_moves_reach_their_ends()
    {
        var parent = Make(new Vector3(10, 0, 0));
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        var other = new GameObject("Other").transform;
        other.SetParent(parent, false);

        child.DOMove(new Vector3(12, 4, 0), 0.5f);
        other.DOLocalMove(new Vector3(1, 1, 1), 0.5f);
        Advance(0.5f);
        // World and local differ by the parent's x of 10: the world target 12 becomes local 2, and
        // the local target 1 becomes world 11.
        Assert.Equal(new Vector3(2, 4, 0), child.localPosition);
        Assert.Equal(new Vector3(11, 1, 1), other.position);
    }

    [Fact]
    public void Scales_uniform_and_per_axis()
    {
        var a = Make(Vector3.Zero);
        var b = Make(Vector3.Zero);
        a.DOScale(3f, 1f).SetEase(Ease.Linear);
        // Two tweens on one scale run side by side. Each may write just its own axis, or it would
        // undo the other; z stays at 1.
        b.DOScaleX(2f, 1f).SetEase(Ease.Linear);
        b.DOScaleY(0f, 1f).SetEase(Ease.Linear);
        Advance(0.5f);
        Assert.Equal(new Vector3(2, 2, 2), a.localScale);
        Assert.Equal(new Vector3(1.5f, 0.5f, 1f), b.localScale);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round_by_default()
    {
        var t = Make(Vector3.Zero);
        t.localEulerAngles = new Vector3(0, 0, 350);
        t.DOLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        // From 350 to 10 the short way is 20 degrees forward, so halfway is 360, the same as 0.
        // Rounding can land on either side of it, so both are accepted. The long way would be at
        // 180.
        Advance(0.5f);
        float z = t.localEulerAngles.Z;
        Assert.True(z < 0.01f || z > 359.99f, $"z = {z}");
    }

    [Fact]
    public void Rotation_beyond_360_spins_a_whole_turn()
    {
        var t = Make(Vector3.Zero);
        // The default mode would take the short way, and -360 would mean no turn at all. Here a
        // quarter turn gives -90, read back as 270, and one whole loop later the angle is the
        // same.
        t.DORotate(new Vector3(0, 0, -360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        Advance(0.25f);
        Assert.Equal(270f, t.eulerAngles.Z, 1e-3f);
        Advance(1f);
        Assert.Equal(270f, t.eulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void A_punch_shakes_the_scale_and_settles_back_exactly()
    {
        var t = Make(Vector3.Zero);
        t.localScale = new Vector3(2, 2, 2);
        t.DOPunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 4);
        // x is first pushed out above 2.2, and 0.25 s later has swung below its rest value of 2. z
        // has a punch of 0 and must not move. The end is compared without tolerance.
        Advance(0.125f);
        Assert.True(t.localScale.X > 2.2f, $"x = {t.localScale.X}");
        Assert.Equal(2f, t.localScale.Z);
        Advance(0.25f);
        Assert.True(t.localScale.X < 2f, $"x = {t.localScale.X}");
        Advance(0.625f);
        Assert.Equal(new Vector3(2, 2, 2), t.localScale);
    }

    [Fact]
    public void Anchored_position_and_size_tween_in_canvas_units()
    {
        var rt = (RectTransform)new GameObject("Panel", typeof(RectTransform)).transform;
        rt.anchoredPosition = new Vector2(0, -800);
        var other = (RectTransform)new GameObject("Button", typeof(RectTransform)).transform;

        rt.DOAnchorPosY(0f, 1f).SetEase(Ease.Linear);
        rt.DOSizeDelta(new Vector2(300, 100), 1f).SetEase(Ease.Linear);
        other.DOAnchorPosX(40f, 1f).SetEase(Ease.Linear);
        Advance(0.25f);
        // A quarter of the way from -800 to 0 is -600, and 150 is a quarter of the way from a
        // starting width of 100 to 300.
        Assert.Equal(new Vector2(0, -600), rt.anchoredPosition);
        Assert.Equal(new Vector2(150, 100), rt.sizeDelta);
        Assert.Equal(new Vector2(10, 0), other.anchoredPosition);

        // Both tweens on rt count, the one on other does not. With them gone, nothing else writes
        // the anchored position during the next move.
        Assert.Equal(2, DOTween.Kill(rt));
        rt.DOAnchorPos(new Vector2(8, 8), 0.5f);
        Advance(0.5f);
        Assert.Equal(new Vector2(8, 8), rt.anchoredPosition);
    }
}
