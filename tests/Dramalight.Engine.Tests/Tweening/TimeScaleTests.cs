/*
 * Checks which clock a tween, sequence or delayed call runs on: game time, scaled by
 * Time.timeScale, or real time when SetUpdate(true) or ignoreTimeScale asks for it. Each test sets
 * the scale, runs whole frames through Advance and reads the value or flag reached. The base class
 * resets the runtime around each test, so a scale of 0 does not leak into the next.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class TimeScaleTests : TweenTestBase
{
    [Fact]
    public void A_real_time_tween_moves_while_the_game_is_paused_and_a_game_time_one_waits()
    {
        var real = new Box();
        var game = new Box();
        real.To(1f, 1f).SetUpdate(true);
        game.To(1f, 1f);
        Time.timeScale = 0f;
        Advance(0.5f);
        Assert.Equal(0.5f, real.Value, 1e-5f);
        Assert.Equal(0f, game.Value);

        Time.timeScale = 1f;
        Advance(0.25f);
        Assert.Equal(0.75f, real.Value, 1e-5f);
        Assert.Equal(0.25f, game.Value, 1e-5f);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale()
    {
        var box = new Box();
        box.To(1f, 1f);
        Time.timeScale = 0.5f;
        // Eight frames of 0.125 count as 0.0625 each, which makes 0.5 of game time.
        Advance(1f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Fact]
    public void Switching_clocks_keeps_the_place()
    {
        var box = new Box();
        var tween = box.To(1f, 1f);
        Advance(0.25f);
        Time.timeScale = 0f;
        Advance(0.5f); // game time stands still, real time runs on
        // Only the 0.25 already played carries over. Counting the 0.5 of real time spent paused
        // would end at 1 instead of 0.5.
        tween.SetUpdate(true);
        Advance(0.25f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Fact]
    public void A_real_time_sequence_runs_its_parts_and_callbacks_through_a_pause()
    {
        var box = new Box();
        bool called = false;
        // The sequence's clock also drives the nested tween, which runs from 0.25 to 0.75 and so
        // is halfway at 0.5.
        DOTween.Sequence().AppendInterval(0.25f).AppendCallback(() => called = true).Append(box.To(1f, 0.5f)).SetUpdate(true);
        Time.timeScale = 0f;
        Advance(0.5f);
        Assert.True(called);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_delayed_call_during_a_pause(bool ignoreTimeScale, bool expectCalled)
    {
        bool called = false;
        DOVirtual.DelayedCall(0.5f, () => called = true, ignoreTimeScale);
        Time.timeScale = 0f;
        Advance(0.375f);
        Assert.False(called);
        Advance(0.25f);
        Assert.Equal(expectCalled, called);
    }
}
