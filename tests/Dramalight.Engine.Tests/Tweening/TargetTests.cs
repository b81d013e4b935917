/*
 * Checks how tweens are found by target or id, and what happens to them when the target is
 * destroyed. Transform shortcuts use the transform as target, while Box tweens get one through
 * SetTarget or an id through SetId. Kill and Complete return how many tweens they matched. The
 * destruction tests compare Box.Writes or callback counters before and after, since a tween must
 * not go on working for a dead object.
 */
namespace Dramalight.Engine.Tests.Tweening;

public class TargetTests : TweenTestBase
{
    [Fact]
    public void Kill_by_target_stops_its_tweens_where_they_are_and_leaves_others()
    {
        var go = new GameObject("Card");
        var other = new GameObject("Other");
        int completes = 0;
        go.transform.DOMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        go.transform.DOScale(2f, 1f).SetEase(Ease.Linear);
        other.transform.DOMoveX(4f, 1f).SetEase(Ease.Linear);
        Advance(0.25f);

        // Both tweens stop a quarter of the way in, at x = 1 and scale 1.25, and stay there
        // without OnComplete. The second Kill at the end finds nothing and returns 0.
        Assert.Equal(2, DOTween.Kill(go.transform));
        Advance(0.75f);
        Assert.Equal(1f, go.transform.position.X, 1e-5f);
        Assert.Equal(1.25f, go.transform.localScale.X, 1e-5f);
        Assert.Equal(0, completes);
        Assert.False(DOTween.IsTweening(go.transform));
        Assert.Equal(4f, other.transform.position.X);
        Assert.Equal(0, DOTween.Kill(go.transform));
    }

    [Fact]
    public void Kill_by_target_with_complete_jumps_to_the_end_and_calls_on_complete()
    {
        var go = new GameObject("Card");
        var log = new List<string>();
        go.transform.DOMoveY(3f, 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Advance(0.25f);
        Assert.True(DOTween.IsTweening(go.transform));

        // With complete set, the tween first jumps to its end value and calls OnComplete, and is
        // killed after that.
        Assert.Equal(1, DOTween.Kill(go.transform, complete: true));
        Assert.Equal(3f, go.transform.position.Y);
        Assert.Equal(["complete", "kill"], log);
        Assert.False(DOTween.IsTweening(go.transform));
    }

    [Fact]
    public void Ids_and_plain_targets_match_by_value()
    {
        var a = new Box();
        var b = new Box();
        a.To(1f, 1f).SetId("pulse");
        b.To(1f, 1f).SetTarget(42);
        Assert.True(DOTween.IsTweening("pulse"));
        // Each 42 is boxed into an object of its own, so this match works by equality and not by
        // reference.
        Assert.True(DOTween.IsTweening(42));
        Assert.Equal(1, DOTween.Complete("pulse"));
        Assert.Equal(1f, a.Value);
        Assert.Equal(1, DOTween.Kill(42));
        // Nothing is left to kill: Complete ended the first tween and Kill the second.
        Assert.Equal(0, DOTween.KillAll());
    }

    [Fact]
    public void Parts_of_a_sequence_are_not_found_by_their_own_target()
    {
        var go = new GameObject("Card");
        var seq = DOTween.Sequence().Append(go.transform.DOMoveX(1f, 1f));
        // Once in a sequence, a tween is no longer found by its target, so Kill returns 0 and the
        // sequence plays on.
        Assert.False(DOTween.IsTweening(go.transform));
        Assert.Equal(0, DOTween.Kill(go.transform));
        Assert.True(seq.IsActive());
    }

    [Fact]
    public void A_destroyed_target_kills_the_tween_without_writing_to_it_again()
    {
        var go = new GameObject("Toast");
        var box = new Box();
        int kills = 0;
        // The tween writes to the box and merely names the object as its target, so the write
        // count stays readable after the object is gone.
        var tween = box.To(1f, 1f).SetTarget(go).OnKill(() => kills++);
        Advance(0.25f);

        EngineObject.Destroy(go);
        Runtime.Step(Frame); // alive through this frame, gone at its end
        Assert.False(go.IsAlive());
        int writes = box.Writes;
        Advance(0.5f);
        Assert.Equal(writes, box.Writes);
        Assert.False(tween.IsActive());
        Assert.Equal(1, kills);
        Assert.Equal(0, Debug.CountErrors());
    }

    [Fact]
    public void Completing_a_tween_of_a_destroyed_target_only_kills_it()
    {
        var go = new GameObject("Toast");
        var box = new Box();
        int completes = 0;
        box.To(1f, 1f).SetTarget(go.transform).OnComplete(() => completes++);
        Advance(0.25f);
        // Unlike Destroy, this takes effect at once, with no frame in between in which the tween
        // could notice.
        EngineObject.DestroyImmediate(go);
        int writes = box.Writes;
        // The destroyed transform still matches and counts as 1, but complete is not honoured: no
        // end value is written and OnComplete stays silent.
        Assert.Equal(1, DOTween.Kill(go.transform, complete: true));
        Assert.Equal(writes, box.Writes);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void A_sequence_with_a_destroyed_part_target_is_killed_before_its_later_callbacks()
    {
        var go = new GameObject("Heart");
        int calls = 0;
        var seq = DOTween.Sequence()
            .Append(go.transform.DOScale(1.2f, 0.5f))
            .AppendCallback(() => calls++);
        Advance(0.25f);
        EngineObject.Destroy(go);
        // Time reaches 0.75, past the callback at 0.5. The part was only half done when its target
        // died, so the whole sequence ends before that callback.
        Advance(0.5f);
        Assert.False(seq.IsActive());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_part_that_finished_before_its_target_died_does_not_stop_the_sequence()
    {
        var go = new GameObject("Heart");
        int calls = 0;
        DOTween.Sequence()
            .Append(go.transform.DOScale(1.2f, 0.25f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls++);
        // At 0.5 s the part has been finished for 0.25 s and the interval is running. The sequence
        // no longer needs the target, so the callback at 0.75 still fires.
        Advance(0.5f);
        EngineObject.Destroy(go);
        Advance(0.5f);
        Assert.Equal(1, calls);
    }
}
