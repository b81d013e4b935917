namespace Dramalight.Engine;

/// <summary>
/// A list of callbacks a control raises (onClick...). Listeners run in the order they were added;
/// one that throws is logged and the rest still run. Listeners added in code are not carried over
/// by Instantiate: the copy's event starts empty.
/// </summary>
[Serializable]
public class UIEvent
{
    // A delegate field: the object cloner drops delegates, which is what keeps copies free of these.
    Action? _calls;

    public int listenerCount => _calls?.GetInvocationList().Length ?? 0;
    public void AddListener(Action call) => _calls += call ?? throw new ArgumentNullException(nameof(call));
    public void RemoveListener(Action call) => _calls -= call;
    public void RemoveAllListeners() => _calls = null;

    public void Invoke()
    {
        var calls = _calls;
        if (calls == null) return;
        if (calls.HasSingleTarget) { Run(calls); return; }
        foreach (var d in calls.GetInvocationList()) Run((Action)d);
    }

    static void Run(Action call)
    {
        try { call(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}

/// <summary>A <see cref="UIEvent"/> that hands its listeners a value (a slider's value, a toggle's state...).</summary>
[Serializable]
public class UIEvent<T>
{
    Action<T>? _calls;

    public int listenerCount => _calls?.GetInvocationList().Length ?? 0;
    public void AddListener(Action<T> call) => _calls += call ?? throw new ArgumentNullException(nameof(call));
    public void RemoveListener(Action<T> call) => _calls -= call;
    public void RemoveAllListeners() => _calls = null;

    public void Invoke(T value)
    {
        var calls = _calls;
        if (calls == null) return;
        if (calls.HasSingleTarget) { Run(calls, value); return; }
        foreach (var d in calls.GetInvocationList()) Run((Action<T>)d, value);
    }

    static void Run(Action<T> call, T value)
    {
        try { call(value); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}
