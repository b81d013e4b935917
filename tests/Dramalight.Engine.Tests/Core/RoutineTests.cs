/*
 * Checks that coroutines, awaited tasks and posted work advance with the engine's frames. Tests
 * start work on a small component, drive simulated time with Run or Runtime.Step, and compare a
 * log or a counter. The test's own thread calls Step and so plays the main thread, which lets a
 * test compare thread ids. Runtime.Reset runs before and after each test.
 */
using System.Collections;

namespace Dramalight.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    public RoutineTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// Coroutines are started on a component, and this one has no behaviour of its own to disturb
    /// the results.
    /// </summary>
    sealed class Host : MonoBehaviour { }

    static void Run(int frames, float dt = 0.1f) { for (int i = 0; i < frames; i++) Runtime.Step(dt); }

    [Fact]
    public void Game_time_waits_stop_while_paused_and_real_time_waits_do_not()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartCoroutine(Waits(log));
        Time.timeScale = 0f;
        // Twelve frames are 1.2 s of real time, enough to end the 1 s real-time wait, while the
        // game-time wait that follows makes no progress at time scale zero.
        Run(12);
        Assert.Equal(new[] { "start", "realtime" }, log);
        Time.timeScale = 1f;
        Run(11);
        Assert.Equal(new[] { "start", "realtime", "game" }, log);

        static IEnumerator Waits(List<string> log)
        {
            log.Add("start");
            yield return new WaitForSecondsRealtime(1f);
            log.Add("realtime");
            yield return new WaitForSeconds(1f);
            log.Add("game");
        }
    }

    [Fact]
    public void Nested_routines_wait_until_and_next_frame()
    {
        var host = new GameObject("h").AddComponent<Host>();
        bool go = false;
        var log = new List<string>();
        var outer = host.StartCoroutine(Outer());
        Run(3);
        // Inner has finished, which shows that yielding an enumerator runs it to its end before
        // Outer goes on. Outer is now held by the condition.
        Assert.Equal(new[] { "inner", "frame" }, log);
        go = true;
        // The first frame sees the condition met and logs "until"; the yield of null puts "end" in
        // the second.
        Run(2);
        Assert.Equal(new[] { "inner", "frame", "until", "end" }, log);
        Assert.True(outer.IsFinished);

        IEnumerator Outer()
        {
            yield return Inner();
            yield return new WaitUntil(() => go);
            log.Add("until");
            yield return null;
            log.Add("end");
        }
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("frame");
        }
    }

    [Fact]
    public void Routines_stop_with_their_owner()
    {
        var host = new GameObject("h").AddComponent<Host>();
        int ticks = 0;
        host.StartCoroutine(Forever());
        Run(3);
        host.gameObject.SetActive(false);
        // Activating the object again must not revive the routine that deactivation stopped, so
        // the count stays put over the next three frames.
        host.gameObject.SetActive(true);
        int afterDeactivate = ticks;
        Run(3);
        Assert.Equal(afterDeactivate, ticks);

        // The first step runs at once and the destroy lands at the end of the next frame.
        host.StartCoroutine(Forever());
        EngineObject.Destroy(host.gameObject);
        Run(3);
        Assert.Equal(afterDeactivate + 2, ticks);

        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void Awaited_delays_and_other_threads_come_back_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var log = new List<string>();
        Task flow = null!;
        Runtime.Step(0.01f);
        // Start the flow inside a frame, as game code would be.
        var starter = new GameObject("s").AddComponent<Starter>();
        starter.Body = async () =>
        {
            log.Add("begin");
            await Awaitable.Delay(0.5f);
            log.Add($"delay:{Environment.CurrentManagedThreadId == mainThread}");
            await Task.Run(() => { });
            log.Add($"worker:{Environment.CurrentManagedThreadId == mainThread}");
        };
        Runtime.Step(0.01f);
        flow = starter.Flow!;
        // The 0.5 s delay takes about five of these simulated frames. The worker task needs real
        // time, so later passes sleep for a millisecond, and the limit of 200 keeps a flow that
        // never ends from hanging the test.
        for (int i = 0; i < 200 && !flow.IsCompleted; i++)
        {
            Runtime.Step(0.1f);
            if (i > 10) Thread.Sleep(1);
        }
        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(new[] { "begin", "delay:True", "worker:True" }, log);
    }

    sealed class Starter : MonoBehaviour
    {
        public Func<Task>? Body;
        public Task? Flow;
        /// <summary>
        /// Starts the body once, on the first Update after it is set; the stored task blocks a
        /// second start.
        /// </summary>
        protected override void Update() { if (Flow == null && Body != null) Flow = Body(); }
    }

    [Fact]
    public void Posted_work_from_another_thread_runs_in_the_next_frame()
    {
        int ran = 0;
        var t = new Thread(() => MainThread.Post(() => ran++));
        t.Start();
        // Joining makes sure the work has been posted before the count is read, so a zero means it
        // is waiting for a frame and not that the thread was late.
        t.Join();
        Assert.Equal(0, ran);
        Runtime.Step(0.01f);
        Assert.Equal(1, ran);
    }
}
