/*
 * Turns frame-loop conditions into tasks. The public methods each describe a wait as a Waiter and
 * pass it to Add, which lists it and returns its task; Tick polls the list and completes the waits
 * that are due, so none completes normally unless Tick keeps being called. The list has no lock,
 * so a cancellation, which can come from another thread, is posted through MainThread instead of
 * being applied on the spot.
 */
namespace Dramalight.Engine;

/// <summary>Awaitable waits on the frame loop: delays in game or real time, the next frame, a condition.</summary>
public static class Awaitable
{
    sealed class Waiter
    {
        public required TaskCompletionSource Tcs;
        public Func<bool>? Ready;
        public float Until;
        public bool Realtime;
        /// <summary>
        /// -1 marks a wait that is not for a frame; Tick tests Ready first, then Frame, and only
        /// then Until.
        /// </summary>
        public int Frame;
        public CancellationToken Token;
        public CancellationTokenRegistration Registration;
    }

    static readonly List<Waiter> Waiters = new();

    public static Task Delay(float seconds, bool ignoreTimeScale = false, CancellationToken token = default) =>
        Add(new Waiter
        {
            Tcs = new TaskCompletionSource(),
            Until = (ignoreTimeScale ? Time.unscaledTime : Time.time) + seconds,
            Realtime = ignoreTimeScale,
            Frame = -1,
            Token = token,
        });

    public static Task Delay(TimeSpan span, bool ignoreTimeScale = false, CancellationToken token = default) =>
        Delay((float)span.TotalSeconds, ignoreTimeScale, token);

    /// <summary>
    /// Asked for in frame 10, this waits for frame 11, so a Tick later in frame 10 leaves it
    /// pending.
    /// </summary>
    public static Task NextFrame(CancellationToken token = default) =>
        Add(new Waiter { Tcs = new TaskCompletionSource(), Frame = Time.frameCount + 1, Token = token });

    public static Task WaitUntil(Func<bool> ready, CancellationToken token = default) =>
        Add(new Waiter { Tcs = new TaskCompletionSource(), Ready = ready, Frame = -1, Until = float.NegativeInfinity, Token = token });

    static Task Add(Waiter w)
    {
        if (w.Token.IsCancellationRequested) return Task.FromCanceled(w.Token);
        if (w.Token.CanBeCanceled)
            w.Registration = w.Token.Register(() => MainThread.Post(() => { Waiters.Remove(w); w.Tcs.TrySetCanceled(w.Token); }));
        Waiters.Add(w);
        return w.Tcs.Task;
    }

    internal static void Tick()
    {
        if (Waiters.Count == 0) return;
        // Walks a copy, because predicates and task continuations may add or remove waiters during
        // the loop.
        foreach (var w in Waiters.ToArray())
        {
            bool done;
            if (w.Ready != null)
            {
                try { done = w.Ready(); }
                catch (Exception ex) { Waiters.Remove(w); w.Tcs.TrySetException(ex); continue; }
            }
            else if (w.Frame >= 0) done = Time.frameCount >= w.Frame;
            else done = (w.Realtime ? Time.unscaledTime : Time.time) >= w.Until;
            if (!done) continue;
            // Removed before the result is set, since continuations can run inside TrySetResult.
            Waiters.Remove(w);
            w.Registration.Dispose();
            w.Tcs.TrySetResult();
        }
    }

    internal static int Count => Waiters.Count;

    internal static void Reset() => Waiters.Clear();
}
