/*
 * Checks how a Sequence places tweens, intervals and callbacks on one timeline and how it runs
 * them. Each test builds a sequence from Box tweens, moves time with Advance() or one
 * Runtime.Step(), and reads box values, write counts and a log or counter filled by callbacks. Box
 * tweens run linearly here, so a value tells how far a part has come. Once added, a part is
 * driven, completed and killed by its sequence, and the later tests check the limits of that
 * ownership.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    [Fact]
    public void Append_join_insert_interval_and_callback_keep_their_places_and_order()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var d = new Box();
        var log = new List<string>();
        // a runs from 0 to 1 and b beside it from 0 to 0.5. The interval lasts until 1.5, where
        // the callback sits and d begins, ending at 2. c is inserted from 0.25 to 0.75 and moves
        // nothing else.
        var seq = DOTween.Sequence()
            .Append(a.To(1f, 1f).OnComplete(() => log.Add("a")))
            .Join(b.To(1f, 0.5f).OnComplete(() => log.Add("b")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback"))
            .Insert(0.25f, c.To(1f, 0.5f).OnComplete(() => log.Add("c")))
            .Append(d.To(1f, 0.5f).OnComplete(() => log.Add("d")))
            .OnComplete(() => log.Add("sequence"));
        Assert.Equal(2f, seq.Duration());

        Advance(0.5f);
        // At 0.5 s a is halfway, b is done, and c has run 0.25 of its 0.5 s. d must not have been
        // written at all, not even with its start value.
        Assert.Equal(0.5f, a.Value, 1e-5f);
        Assert.Equal(1f, b.Value);
        Assert.Equal(0.5f, c.Value, 1e-5f);
        Assert.Equal(0, d.Writes);

        Advance(1f);
        // The order follows the end times, not the order of adding: b at 0.5, c at 0.75, a at 1,
        // the callback at 1.5.
        Assert.Equal(["b", "c", "a", "callback"], log);
        Assert.Equal(0f, d.Value);

        Advance(0.25f);
        Assert.Equal(0.5f, d.Value, 1e-5f);
        Advance(0.25f);
        Assert.Equal(["b", "c", "a", "callback", "d", "sequence"], log);
        Assert.False(seq.IsActive());
        Assert.Equal(4, b.Writes); // a finished part writes nothing more
    }

    [Fact]
    public void One_long_frame_still_runs_every_part_in_timeline_order()
    {
        var log = new List<string>();
        var v = new Box();
        DOTween.Sequence()
            .AppendCallback(() => log.Add("first"))
            .Append(v.To(1f, 0.125f).OnComplete(() => log.Add("tween")))
            .AppendCallback(() => log.Add("second"))
            .AppendInterval(0.125f)
            .AppendCallback(() => log.Add("third"));
        // One step covers the whole 0.25 s, including the last callback, which sits exactly at the
        // end. The tween still has to finish before "second" runs at the same moment, 0.125.
        Runtime.Step(0.25f);
        Assert.Equal(["first", "tween", "second", "third"], log);
        Assert.Equal(1f, v.Value);
    }

    [Fact]
    public void A_callback_before_a_tween_sets_what_the_tween_starts_from()
    {
        var box = new Box();
        DOTween.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => box.Value = 10f)
            .Append(box.To(20f, 1f));
        // The tween must read its start when its turn comes, after the callback has set 10:
        // halfway to 20 is then 15. A start read when the sequence was built would be 0 and give
        // 10.
        Advance(0.5f);
        Assert.Equal(10f, box.Value);
        Advance(0.5f);
        Assert.Equal(15f, box.Value, 1e-5f);
    }

    [Fact]
    public void A_callback_that_restarts_its_sequence_ends_the_pass_and_replays_it()
    {
        var before = new Box();
        var after = new Box();
        int calls = 0;
        // Declared ahead of the assignment because the callback captures the variable and uses it
        // only once the sequence runs.
        Sequence seq = null!;
        seq = DOTween.Sequence()
            .Append(before.To(1f, 0.25f))
            .AppendCallback(() => { if (++calls == 1) seq.Restart(); })
            .Append(after.To(1f, 0.25f));
        // The step goes 0.0625 past the callback at 0.25. The restart drops that remainder: before
        // is back at 0 and after was never written.
        Runtime.Step(0.3125f);
        Assert.Equal(1, calls);
        Assert.Equal(0f, before.Value);
        Assert.Equal(0, after.Writes);
        // The replay takes the full 0.5 s. The callback's second call does not restart, so this
        // time the sequence reaches its end.
        Advance(0.5f);
        Assert.Equal(2, calls);
        Assert.Equal(1f, after.Value);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Prepend_and_prepend_interval_push_the_rest_later()
    {
        var x = new Box();
        var y = new Box();
        // Each prepend goes to the very front, so the last one plays first: y from 0 to 0.5, the
        // interval to 1, then x to 1.5. At 1.25 s x is therefore halfway.
        var seq = DOTween.Sequence()
            .Append(x.To(1f, 0.5f))
            .PrependInterval(0.5f)
            .Prepend(y.To(1f, 0.5f));
        Assert.Equal(1.5f, seq.Duration());
        Advance(0.5f);
        Assert.Equal(1f, y.Value);
        Assert.Equal(0, x.Writes);
        Advance(0.75f);
        Assert.Equal(0.5f, x.Value, 1e-5f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    public void A_looping_sequence_replays_its_parts_and_callbacks(LoopType type, float atFiveEighths)
    {
        var box = new Box();
        int calls = 0, steps = 0;
        var seq = DOTween.Sequence()
            .Append(box.To(1f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(2, type)
            .OnStepComplete(() => steps++);
        // One pass lasts 0.5 s, so 0.625 is 0.125 into the second. That is a quarter of the way:
        // 0.25 when restarted, 1 - 0.25 = 0.75 when running back.
        Advance(0.625f);
        Assert.Equal(atFiveEighths, box.Value, 1e-5f);
        Assert.Equal(1, calls);
        Assert.Equal(1, steps);
        Advance(0.375f);
        Assert.Equal(type == LoopType.Yoyo ? 0f : 1f, box.Value);
        Assert.Equal(type == LoopType.Yoyo ? 1 : 2, calls); // callbacks fire going forward only
        Assert.Equal(2, steps);
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parent()
    {
        var first = new Box();
        var inner = new Box();
        // Inside the parent this starts at 0.5, so its own interval lasts until 0.75 and its tween
        // until 1. At 0.875 the inner box is halfway.
        var innerSeq = DOTween.Sequence().AppendInterval(0.25f).Append(inner.To(1f, 0.25f));
        var outer = DOTween.Sequence().Append(first.To(1f, 0.5f)).Append(innerSeq);
        Assert.Equal(1f, outer.Duration());
        Advance(0.75f);
        Assert.Equal(1f, first.Value);
        Assert.Equal(0f, inner.Value);
        Advance(0.125f);
        Assert.Equal(0.5f, inner.Value, 1e-5f);
        Advance(0.125f);
        Assert.Equal(1f, inner.Value);
        Assert.False(innerSeq.IsActive());
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_parts_cannot_be_killed_alone()
    {
        var box = new Box();
        int partKills = 0;
        var part = box.To(1f, 1f).OnKill(() => partKills++);
        var seq = DOTween.Sequence().Append(part);
        Advance(0.25f);

        // Killing the part alone has no effect, because the sequence owns it. Killing the sequence
        // ends the part and calls the part's own OnKill once.
        part.Kill();
        Assert.True(part.IsActive());

        seq.Kill();
        Assert.False(part.IsActive());
        Assert.Equal(1, partKills);
        int writes = box.Writes;
        Advance(0.5f);
        Assert.Equal(writes, box.Writes);
    }

    [Fact]
    public void A_part_already_in_a_sequence_is_refused()
    {
        var box = new Box();
        var part = box.To(1f, 1f);
        var first = DOTween.Sequence().Append(part);
        // The second sequence logs one error and stays empty with duration 0, while the first
        // keeps the part.
        var second = DOTween.Sequence().Append(part);
        Assert.Equal(1f, first.Duration());
        Assert.Equal(0f, second.Duration());
        Assert.Equal(1, Debug.CountErrors("Sequence"));
    }

    [Fact]
    public void A_sequence_cannot_contain_itself()
    {
        var outer = DOTween.Sequence();
        var inner = DOTween.Sequence().AppendInterval(1f);
        outer.Append(inner);
        // Both this call, which would close a loop through inner, and the direct self-append are
        // refused with an error. The duration stays at the 1 s of inner.
        inner.Append(outer);
        outer.Append(outer);
        Assert.Equal(2, Debug.CountErrors("Sequence"));
        Assert.Equal(1f, outer.Duration());
    }

    [Fact]
    public void Complete_runs_the_rest_of_the_timeline_at_once()
    {
        var box = new Box();
        var log = new List<string>();
        var seq = DOTween.Sequence()
            .Append(box.To(1f, 1f))
            .AppendCallback(() => log.Add("callback"))
            .OnComplete(() => log.Add("complete"));
        Advance(0.25f);
        // Complete() does not just jump to the end values: the callback still ahead at 1 s runs,
        // and runs before OnComplete.
        seq.Complete();
        Assert.Equal(1f, box.Value);
        Assert.Equal(["callback", "complete"], log);
        Assert.False(seq.IsActive());
    }
}
