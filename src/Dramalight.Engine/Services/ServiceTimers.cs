namespace Dramalight.Engine;

/// <summary>
/// Delays of the local services, on real time: the services answer while the game is paused
/// (a video plays under a time scale of 0). Registers itself on first use; the runtime's reset drops it.
/// </summary>
internal sealed class ServiceTimers : IEngineSystem
{
    static ServiceTimers? _current;

    readonly List<(float At, long Order, Action Action)> _pending = new();
    long _nextOrder;

    public int Order => -100;

    static ServiceTimers Current
    {
        get
        {
            if (_current == null)
            {
                _current = new ServiceTimers();
                Runtime.RegisterSystem(_current);
            }
            return _current;
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(float seconds, Action action)
    {
        var timers = Current;
        float delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        timers._pending.Add((Time.unscaledTime + delay, timers._nextOrder++, action));
    }

    /// <summary>After <paramref name="seconds"/> of real time, hands <paramref name="action"/> to the main-thread queue.</summary>
    public static void PostAfter(float seconds, Action action) => After(seconds, () => MainThread.Post(action));

    public void PreUpdate()
    {
        if (_pending.Count == 0) return;
        float now = Time.unscaledTime;
        var due = _pending.Where(p => p.At <= now).OrderBy(p => p.At).ThenBy(p => p.Order).ToArray();
        if (due.Length == 0) return;
        _pending.RemoveAll(p => p.At <= now);
        foreach (var p in due)
        {
            try { p.Action(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    public void Reset()
    {
        _pending.Clear();
        if (_current == this) _current = null;
    }
}
