/*
 * Covers the ways to wait for a tween: a coroutine yielding WaitForCompletion, and a task from
 * AsyncWaitForCompletion. Either wait must end when the tween completes or is killed, or the
 * waiting code would hang. Waiter is the coroutine's host and sets Resumed once the wait is over.
 * The last test covers DOVirtual.Float, which hands values to a callback.
 */
using System.Collections;

namespace Dramalight.Engine.Tests.Tweening;

public class WaitTests : TweenTestBase
{
    sealed class Waiter : MonoBehaviour
    {
        public bool Resumed;

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            Resumed = true;
        }
    }

    static Waiter MakeWaiter() => new GameObject("Waiter").AddComponent<Waiter>();

    [Fact]
    public void A_routine_waits_for_a_tween_to_complete()
    {
        var waiter = MakeWaiter();
        var tween = new Box().To(1f, 0.5f);
        waiter.StartCoroutine(waiter.WaitFor(tween));
        Advance(0.375f);
        Assert.False(waiter.Resumed);
        // This goes to 0.625, one frame past the tween's end, which leaves the routine a frame to
        // resume in.
        Advance(0.25f);
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public void A_routine_waiting_on_a_killed_tween_goes_on()
    {
        var waiter = MakeWaiter();
        var tween = new Box().To(1f, 5f);
        waiter.StartCoroutine(waiter.WaitFor(tween));
        Advance(0.25f);
        tween.Kill();
        Advance(0.125f);
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public void A_routine_waiting_on_a_tween_that_stays_after_finishing_goes_on()
    {
        var waiter = MakeWaiter();
        // Without auto-kill the tween stays active, so the wait must end on completion and not
        // only on a kill.
        var tween = new Box().To(1f, 0.25f).SetAutoKill(false);
        waiter.StartCoroutine(waiter.WaitFor(tween));
        Advance(0.5f);
        Assert.True(waiter.Resumed);
        Assert.True(tween.IsActive());
    }

    [Fact]
    public void The_task_ends_when_the_tween_completes()
    {
        var seq = DOTween.Sequence().AppendInterval(0.5f);
        var task = seq.AsyncWaitForCompletion();
        Advance(0.375f);
        Assert.False(task.IsCompleted);
        Advance(0.125f);
        Assert.True(task.IsCompletedSuccessfully);
        // Asking again after the end gives a task that is already complete.
        Assert.True(seq.AsyncWaitForCompletion().IsCompleted);
    }

    [Fact]
    public void The_task_ends_when_the_tween_is_killed()
    {
        var tween = new Box().To(1f, 5f);
        var task = tween.AsyncWaitForCompletion();
        // No frame runs before the check, so the kill itself must finish the task.
        DOTween.KillAll();
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Awaiting_in_game_code_resumes_on_the_frame_loop()
    {
        var tween = new Box().To(1f, 0.25f);
        int resumedOnFrame = -1;
        async Task Game()
        {
            await tween.AsyncWaitForCompletion();
            resumedOnFrame = Time.frameCount;
        }
        // Assigned only when the first frame runs the posted action, so it must not be awaited
        // before Advance.
        Task game = null!;
        // Started inside a frame, as game code is, so it resumes through the main-thread queue.
        MainThread.Post(() => game = Game());
        // The tween needs two frames of 0.125, and the code after the await must run within the
        // second, though four frames are stepped.
        Advance(0.5f);
        Assert.Equal(2, resumedOnFrame);
        await game;
    }

    [Fact]
    public void A_virtual_float_hands_each_value_to_the_callback()
    {
        var seen = new List<float>();
        // Two frames give 3 and 4; the start value 2 is not handed over.
        DOVirtual.Float(2f, 4f, 0.25f, seen.Add).SetEase(Ease.Linear);
        Advance(0.25f);
        Assert.Equal([3f, 4f], seen);
    }
}
