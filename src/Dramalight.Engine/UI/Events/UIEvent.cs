namespace Dramalight.Engine;

/// <summary>
/// A list of callbacks a control raises (onClick...). Listeners run in the order they were added;
/// one that throws is logged and the rest still run. Adding or removing during Invoke affects the next call.
/// </summary>
public class UIEvent
{
    Action[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners = [.. _listeners, call];
    }

    public void RemoveListener(Action call)
    {
        int i = Array.IndexOf(_listeners, call);
        if (i < 0) return;
        var list = new List<Action>(_listeners);
        list.RemoveAt(i);
        _listeners = list.ToArray();
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var call in _listeners)
        {
            try { call(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}

/// <summary>A <see cref="UIEvent"/> that hands its listeners a value (a slider's value, a toggle's state...).</summary>
public class UIEvent<T>
{
    Action<T>[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners = [.. _listeners, call];
    }

    public void RemoveListener(Action<T> call)
    {
        int i = Array.IndexOf(_listeners, call);
        if (i < 0) return;
        var list = new List<Action<T>>(_listeners);
        list.RemoveAt(i);
        _listeners = list.ToArray();
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var call in _listeners)
        {
            try { call(value); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}
