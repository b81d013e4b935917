/*
 * Pins down the life of a single tween: delay, start, updates, loops, completion, and kill or
 * restart, with the order of its callbacks. Tests step the runtime by hand, then read the value,
 * the Box's write count or counters raised in callbacks. Frame lengths are binary fractions, so
 * times such as 0.25 add up exactly and some results are compared without a tolerance. The tweens
 * share one TweenManager, which joins the runtime with the first tween and goes when the runtime
 * is reset.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class TweenerTests : TweenTestBase
{
    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        var box = new Box();
        int starts = 0;
        box.To(10f, 1f).SetDelay(0.5f).OnStart(() => starts++);

        Runtime.Step(0.25f);
        Assert.Equal(0, box.Writes);
        box.Value = 4f; // moved by someone else during the delay
        // The delay runs out exactly here, at 0.25 + 0.25, so the start value read is 4 and not 0.
        // Halfway to 10 is then 4 + 6 * 0.5 = 7.
        Runtime.Step(0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(4f, box.Value);

        Advance(0.5f);
        Assert.Equal(7f, box.Value, 1e-5f);
        Advance(0.5f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// After 1.25 s the second loop is a quarter done. Restart gives 0.25, Yoyo runs back to 1 -
    /// 0.25 = 0.75, and Incremental builds on the first loop's end, 1 + 0.25 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void Two_loops(LoopType type, float atOneAndAQuarter, float atEnd)
    {
        var box = new Box();
        int steps = 0, completes = 0;
        var tween = box.To(1f, 1f).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completes++);

        Advance(1.25f);
        Assert.Equal(atOneAndAQuarter, box.Value, 1e-5f);
        Assert.Equal(1, steps);
        Assert.Equal(0, completes);

        Advance(0.75f);
        Assert.Equal(atEnd, box.Value);
        Assert.Equal(2, steps);
        Assert.Equal(1, completes);
        // Auto-kill has ended the tween, yet its durations can still be read: 2 s for both loops,
        // 1 s for one.
        Assert.False(tween.IsActive());
        Assert.Equal(2f, tween.Duration());
        Assert.Equal(1f, tween.Duration(includeLoops: false));
    }

    [Fact]
    public void Infinite_loops_go_on_and_complete_leaves_them_be()
    {
        var box = new Box();
        var tween = box.To(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // 10.125 / 0.5 is 20.25 loops. Twenty full passes leave the yoyo going forward, a quarter
        // of the way along.
        Advance(10.125f);
        Assert.Equal(0.25f, box.Value, 1e-5f);
        // An endless tween has no end to jump to, so Complete leaves it playing.
        tween.Complete();
        Assert.True(tween.IsPlaying());
        Assert.Equal(float.PositiveInfinity, tween.Duration());
    }

    [Fact]
    public void Callbacks_come_in_order_start_update_step_complete_kill()
    {
        var box = new Box();
        var log = new List<string>();
        box.To(1f, 0.25f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add($"update {box.Value}"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        // The tween ends on the second frame; this third one shows that nothing more is raised
        // after the kill.
        Runtime.Step(Frame);
        Assert.Equal(["start", "update 0.5", "update 1", "step", "complete", "kill"], log);
    }

    [Fact]
    public void A_standing_clock_writes_nothing()
    {
        var box = new Box();
        box.To(1f, 1f);
        Runtime.Step(0.25f);
        int writes = box.Writes;
        Time.timeScale = 0f;
        Runtime.Step(0.25f);
        Runtime.Step(0.25f);
        Assert.Equal(writes, box.Writes);
    }

    [Fact]
    public void Relative_end_is_a_change_from_the_start()
    {
        var box = new Box(5f);
        // SetRelative comes after the end was given and still turns the 3 into 5 + 3 = 8.
        box.To(3f, 0.25f).SetRelative();
        Advance(0.25f);
        Assert.Equal(8f, box.Value);
    }

    [Fact]
    public void Int_vector_and_colour_values_mix_per_component()
    {
        int count = 0;
        var v2 = Vector2.Zero;
        var v3 = new Vector3(1, 1, 1);
        var colour = Color.black;
        DOTween.To(() => count, x => count = x, 10, 1f).SetEase(Ease.Linear);
        DOTween.To(() => v2, x => v2 = x, new Vector2(4, -8), 1f).SetEase(Ease.Linear);
        DOTween.To(() => v3, x => v3 = x, new Vector3(3, 5, -1), 1f).SetEase(Ease.Linear);
        DOTween.To(() => colour, x => colour = x, Color.white.WithAlpha(0f), 1f).SetEase(Ease.Linear);

        // Each value makes a quarter of its change: the last vector component goes from 1 towards
        // -1 and reaches 0.5, and alpha falls from 1 to 0.75.
        Runtime.Step(0.25f);
        Assert.Equal(3, count); // 2.5 rounds away from zero
        Assert.Equal(new Vector2(1, -2), v2);
        Assert.Equal(new Vector3(1.5f, 2f, 0.5f), v3);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.75f), colour);
    }

    [Fact]
    public void Without_auto_kill_a_finished_tween_stays_and_can_restart()
    {
        var box = new Box();
        int completes = 0;
        var tween = box.To(1f, 0.5f).SetAutoKill(false).OnComplete(() => completes++);
        // This runs 0.25 past the end, but Elapsed stops at the duration of 0.5.
        Advance(0.75f);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsComplete());
        Assert.False(tween.IsPlaying());
        Assert.Equal(0.5f, tween.Elapsed());

        // Restart writes the start value at once, before a frame runs, and OnComplete is raised
        // again at the new end.
        tween.Restart();
        Assert.Equal(0f, box.Value);
        Advance(0.25f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
        Advance(0.25f);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void A_tween_restarted_from_its_own_on_complete_plays_again_instead_of_dying()
    {
        var box = new Box();
        int completes = 0;
        // The callback captures this variable, so it needs a value before the tween exists.
        Tween tween = null!;
        // The counter limits the restart to the first completion; without it the tween would
        // restart at each end and never die. Auto-kill has to respect a restart made inside the
        // callback.
        tween = box.To(1f, 0.25f).OnComplete(() => { if (++completes == 1) tween.Restart(); });
        Advance(0.25f);
        Assert.Equal(1, completes);
        Assert.True(tween.IsPlaying());
        Assert.Equal(0f, box.Value);
        Advance(0.125f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
        Advance(0.125f);
        Assert.Equal(2, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Pause_holds_the_place_and_play_goes_on_from_it()
    {
        var box = new Box();
        var tween = box.To(1f, 1f);
        Advance(0.25f);
        tween.Pause();
        Advance(0.5f);
        Assert.Equal(0.25f, box.Value, 1e-5f);
        Assert.False(tween.IsPlaying());
        // The 0.5 s spent paused is not made up: 0.25 before and 0.25 after give 0.5.
        tween.Play();
        Advance(0.25f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
        Assert.Equal(0.5f, tween.Elapsed(), 1e-5f);
    }

    [Fact]
    public void Goto_shows_the_place_at_once_and_stays_paused_unless_asked_to_play()
    {
        var box = new Box();
        var tween = box.To(1f, 1f).SetDelay(2f);
        // The place is counted without the delay, so 0.75 lies in the tween itself and the 2 s are
        // skipped. The call also stops a tween that was running.
        tween.Goto(0.75f);
        Assert.Equal(0.75f, box.Value, 1e-5f);
        Advance(0.5f);
        Assert.Equal(0.75f, box.Value, 1e-5f);

        // From 0.25 the tween plays on for 0.25 and reaches 0.5, with no delay waited out first.
        tween.Goto(0.25f, andPlay: true);
        Advance(0.25f);
        Assert.Equal(0.5f, box.Value, 1e-5f);
    }

    [Fact]
    public void Kill_stops_writing_and_raises_on_kill_once()
    {
        var box = new Box();
        int kills = 0, completes = 0;
        var tween = box.To(1f, 1f).OnKill(() => kills++).OnComplete(() => completes++);
        Advance(0.25f);
        tween.Kill();
        // A second kill must change nothing, so the OnKill count stays at 1.
        tween.Kill();
        int writes = box.Writes;
        Advance(1f);
        Assert.Equal(writes, box.Writes);
        Assert.Equal(0.25f, box.Value, 1e-5f);
        Assert.Equal(1, kills);
        Assert.Equal(0, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_with_complete_of_an_unstarted_tween_reads_its_start_and_lands_on_the_end()
    {
        var box = new Box(2f);
        var log = new List<string>();
        box.To(6f, 1f).SetDelay(5f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        Advance(0.25f);
        // The tween is still in its delay, so completing it has to start it first, which reads the
        // 2 and raises OnStart, and only then write the 6.
        DOTween.KillAll(complete: true);
        Assert.Equal(6f, box.Value);
        Assert.Equal(["start", "complete"], log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_neither_it_nor_other_tweens_stop()
    {
        var bad = new Box();
        var good = new Box();
        // The callback throws on each update, yet the value goes on to 0.5 in step with the other
        // tween.
        bad.To(1f, 1f).OnUpdate(() => throw new InvalidOperationException("update failed"));
        good.To(1f, 1f);
        Advance(0.5f);
        Assert.Equal(0.5f, bad.Value, 1e-5f);
        Assert.Equal(0.5f, good.Value, 1e-5f);
        Assert.True(Debug.CountErrors("update failed") >= 1);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        var good = new Box();
        int kills = 0;
        // Unlike a failing callback, a failing setter ends the tween at its first write. That is
        // why four frames log a single error, and OnKill is still raised.
        var bad = DOTween.To(() => 0f, _ => throw new InvalidOperationException("setter failed"), 1f, 1f).OnKill(() => kills++);
        good.To(1f, 1f);
        Advance(0.5f);
        Assert.False(bad.IsActive());
        Assert.Equal(1, kills);
        Assert.Equal(1, Debug.CountErrors("setter failed"));
        Assert.Equal(0.5f, good.Value, 1e-5f);
    }

    [Fact]
    public void The_manager_joins_the_runtime_on_first_use_and_a_reset_drops_every_tween()
    {
        Assert.Null(Runtime.FindSystem<TweenManager>());
        var box = new Box();
        int kills = 0;
        var tween = box.To(1f, 1f).OnKill(() => kills++);
        Assert.NotNull(Runtime.FindSystem<TweenManager>());

        // A reset drops the tween silently: it turns inactive, but OnKill is not raised as it
        // would be by Kill.
        Runtime.Reset();
        Assert.Null(Runtime.FindSystem<TweenManager>());
        Assert.False(tween.IsActive());
        Assert.Equal(0, kills);
        Advance(0.5f);
        Assert.Equal(0, box.Writes);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    public void A_duration_of_nothing_finishes_on_the_first_frame(float duration)
    {
        var box = new Box();
        int completes = 0;
        // Endless loops of no length would never get anywhere, so a negative, NaN or zero duration
        // lands on the end and completes once, despite SetLoops(-1).
        box.To(3f, duration).SetLoops(-1).OnComplete(() => completes++);
        Runtime.Step(Frame);
        Assert.Equal(3f, box.Value);
        Assert.Equal(1, completes);
    }
}
