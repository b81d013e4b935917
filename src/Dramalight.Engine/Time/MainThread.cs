using System.Collections.Concurrent;

namespace Dramalight.Engine;

/// <summary>
/// The queue through which other threads hand work to the main thread. It is drained at the start
/// of each frame and again after the updates; async continuations of game code come through it too.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();
    internal static readonly EngineSynchronizationContext Context = new();
    static int _mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    internal static int Drain()
    {
        int n = 0;
        // Work posted while draining waits for the next drain, so a self-reposting task cannot hang a frame.
        int budget = Queue.Count;
        while (budget-- > 0 && Queue.TryDequeue(out var action))
        {
            n++;
            try { action(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        return n;
    }

    internal static void Reset()
    {
        while (Queue.TryDequeue(out _)) { }
    }
}

internal sealed class EngineSynchronizationContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (MainThread.IsMainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        MainThread.Post(() => { try { d(state); } finally { done.Set(); } });
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;
}
