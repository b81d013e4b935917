namespace Dramalight.Engine;

/// <summary>
/// A list of callbacks a control raises (onClick...). Listeners run in the order they were added;
/// one that throws is logged and the rest still run. Adding or removing during Invoke affects the next call.
/// </summary>
public class UIEvent
{
    readonly ListenerList<Action> _listeners = new();

    public int listenerCount => _listeners.Count;
    public void AddListener(Action call) => _listeners.Add(call);
    public void RemoveListener(Action call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var call in _listeners.Snapshot)
        {
            try { call(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}

/// <summary>A <see cref="UIEvent"/> that hands its listeners a value (a slider's value, a toggle's state...).</summary>
public class UIEvent<T>
{
    readonly ListenerList<Action<T>> _listeners = new();

    public int listenerCount => _listeners.Count;
    public void AddListener(Action<T> call) => _listeners.Add(call);
    public void RemoveListener(Action<T> call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in _listeners.Snapshot)
        {
            try { call(value); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}
