/*
 * Checks the easing curves, both directly through EaseCurves.Evaluate and through tweens stepped
 * by the runtime. Two theories run over every Ease value and demand exact end points; a table pins
 * values a quarter of the way in. The rest covers curves that leave the 0 to 1 range and the
 * default ease, a static setting that Runtime.Reset() puts back.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class EaseTests : TweenTestBase
{
    /// <summary>
    /// Reads the values from the enum, so an ease added later is tested at its end points without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_exactly(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_with_any_ease_lands_exactly_on_its_awkward_end_value(Ease ease)
    {
        // 0.1 and 0.7 have no exact float form, so start plus difference may round to a neighbour
        // of 0.7. The comparison has no tolerance and would catch that.
        var box = new Box(0.1f);
        box.To(0.7f, 0.5f).SetEase(ease);
        // A step of 0 s starts the tween without moving it, so the start value must come through
        // unchanged.
        Runtime.Step(0f);
        Assert.Equal(0.1f, box.Value);
        Advance(0.5f);
        Assert.Equal(0.7f, box.Value);
    }

    // Values at 250 ms of a one-second tween from 0 to 1, worked out by hand from the curves.
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.0761205f)]
    [InlineData(Ease.OutSine, 0.3826834f)]
    [InlineData(Ease.InOutSine, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.015625f)]
    [InlineData(Ease.OutCubic, 0.578125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.InQuart, 0.00390625f)]
    [InlineData(Ease.OutQuart, 0.68359375f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.InBack, -0.0641366f)]
    [InlineData(Ease.OutBack, 0.8174100f)]
    [InlineData(Ease.InOutBack, -0.0996818f)]
    [InlineData(Ease.OutBounce, 0.47265625f)]
    public void Value_at_250_ms(Ease ease, float expected)
    {
        var box = new Box();
        box.To(1f, 1f).SetEase(ease);
        // A single step both starts the tween and moves it the full 0.25 s. OutQuad, for example,
        // gives 1 - 0.75² = 0.4375.
        Runtime.Step(0.25f);
        Assert.Equal(expected, box.Value, 1e-5f);
    }

    [Fact]
    public void InBack_dips_below_the_start_and_OutBack_overshoots_the_end()
    {
        var inBack = new Box();
        var outBack = new Box();
        inBack.To(1f, 1f).SetEase(Ease.InBack);
        outBack.To(1f, 1f).SetEase(Ease.OutBack);
        float lowest = 0f, highest = 0f;
        for (int i = 0; i < 8; i++)
        {
            Runtime.Step(Frame);
            lowest = MathF.Min(lowest, inBack.Value);
            highest = MathF.Max(highest, outBack.Value);
        }
        // InBack is already at -0.064 a quarter of the way in, as the table above shows, so -0.05
        // leaves some room.
        Assert.True(lowest < -0.05f, $"InBack lowest {lowest}");
        Assert.True(highest > 1.05f, $"OutBack highest {highest}");
        Assert.Equal(1f, inBack.Value);
        Assert.Equal(1f, outBack.Value);
    }

    [Fact]
    public void New_tweeners_take_the_default_ease_which_a_reset_restores()
    {
        float v = 0f;
        DOTween.To(() => v, x => v = x, 1f, 1f);
        Runtime.Step(0.25f);
        // No ease is set here, and 0.4375 is the OutQuad value; the linear tween below gives 0.25
        // after the same step.
        Assert.Equal(0.4375f, v, 1e-6f);

        DOTween.defaultEaseType = Ease.Linear;
        float w = 0f;
        DOTween.To(() => w, x => w = x, 1f, 1f);
        Runtime.Step(0.25f);
        Assert.Equal(0.25f, w, 1e-6f);

        Runtime.Reset();
        Assert.Equal(Ease.OutQuad, DOTween.defaultEaseType);
    }
}
