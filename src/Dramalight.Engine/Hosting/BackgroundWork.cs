namespace Dramalight.Engine;

/// <summary>
/// The game's own work on other threads (file reads of asset loads, services answering), counted
/// while it runs so a host on the fake clock can let it hand its result to the main thread before
/// the next frame. Work hands its result over (<see cref="MainThread.Post"/>) before it ends.
/// </summary>
public static class BackgroundWork
{
    static int _running;

    /// <summary>Pieces of work started and not yet ended.</summary>
    public static int Running => Math.Max(0, Volatile.Read(ref _running));

    /// <summary>Runs <paramref name="work"/> on the thread pool, counted until it returns.</summary>
    public static Task Run(Action work)
    {
        Begin();
        try
        {
            return Task.Run(() =>
            {
                try { work(); }
                finally { End(); }
            });
        }
        catch
        {
            End();
            throw;
        }
    }

    /// <summary>Counts work that starts later on another thread (a continuation); pair with <see cref="End"/>.</summary>
    public static void Begin() => Interlocked.Increment(ref _running);

    public static void End() => Interlocked.Decrement(ref _running);
}
