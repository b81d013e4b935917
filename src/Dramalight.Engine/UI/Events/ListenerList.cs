namespace Dramalight.Engine;

/// <summary>Listeners kept as an array that is replaced on change, so invoking never copies and never sees a change mid-call.</summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    TDelegate[] _items = [];

    public TDelegate[] Snapshot => _items;
    public int Count => _items.Length;

    public void Add(TDelegate call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _items = [.. _items, call];
    }

    public void Remove(TDelegate call)
    {
        int i = Array.IndexOf(_items, call);
        if (i >= 0) _items = [.. _items.AsSpan(0, i), .. _items.AsSpan(i + 1)];
    }

    public void Clear() => _items = [];
}
