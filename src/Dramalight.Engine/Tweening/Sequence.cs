namespace Dramalight.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks. The parts belong to the sequence: they play, loop,
/// pause and die with it. Its own ease is Linear unless set, so the parts keep their stated timing.
/// Callbacks fire when the timeline passes them going forward; a sequence set to incremental loops restarts.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public float Start;
        public required int Order;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Item> _items = new();
    float _end;
    float _lastInsert;
    bool _sorted = true;
    /// <summary>Timeline time last shown; below 0 before the start, so callbacks at 0 still fire.</summary>
    float _time = BeforeStart;
    int _loop = -1;

    const float BeforeStart = -1f;

    internal Sequence() : base(Ease.Linear) { }

    internal override float LoopDuration => _end;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween);

    /// <summary>Adds a tween at the same start as the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastInsert, tween);

    /// <summary>Adds a tween at a given time of the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(Seconds(atPosition), tween);

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Shift(tween.FullDuration);
        return AddTween(0f, tween);
    }

    public Sequence AppendInterval(float interval)
    {
        _end += Seconds(interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        Shift(Seconds(interval));
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(_end, callback);

    public Sequence InsertCallback(float atPosition, Action callback) => AddCallback(Seconds(atPosition), callback);

    Sequence Place(float start, Tween tween) => Adopt(tween) ? AddTween(start, tween) : this;

    Sequence AddTween(float start, Tween tween)
    {
        _items.Add(new Item { Start = start, Order = _items.Count, Tween = tween });
        _lastInsert = start;
        _end = MathF.Max(_end, start + tween.FullDuration);
        _sorted = false;
        return this;
    }

    Sequence AddCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _items.Add(new Item { Start = at, Order = _items.Count, Callback = callback });
        _end = MathF.Max(_end, at);
        _sorted = false;
        return this;
    }

    void Shift(float by)
    {
        foreach (var item in _items) item.Start += by;
        _end += by;
        _lastInsert += by;
    }

    bool Adopt(Tween? tween)
    {
        if (tween == null || !tween.IsActive() || tween.owner != null || !IsActive())
        {
            Debug.LogError("Sequence: a tween that is killed, already in a sequence or missing cannot be added");
            return false;
        }
        for (Tween? t = this; t != null; t = t.owner)
            if (t == tween)
            {
                Debug.LogError("Sequence: a sequence cannot contain itself");
                return false;
            }
        if (tween.loops < 0)
        {
            // A part that never ends would hold the sequence for ever.
            Debug.LogWarning("Sequence: a tween looping for ever plays its loop once inside a sequence");
            tween.loops = 1;
        }
        tween.owner = this;
        return true;
    }

    private protected override void ApplyLoop(float local, int loopIndex)
    {
        if (_loop >= 0 && loopIndex > _loop)
        {
            // Finish the loop it was in, so its parts complete and its callbacks fire.
            bool wasBackwards = loopType == LoopType.Yoyo && (_loop & 1) == 1;
            Advance(wasBackwards ? 0f : _end);
            if (loopType != LoopType.Yoyo) Advance(0f);
        }
        _loop = loopIndex;
        Advance(Warp(local));
    }

    float Warp(float local)
    {
        if (ease == Ease.Linear || _end <= 0f) return local;
        return Math.Clamp(EaseCurves.Evaluate(ease, local / _end) * _end, 0f, _end);
    }

    /// <summary>Moves the timeline to <paramref name="to"/>; a callback that moves it again (restart, complete) ends this pass.</summary>
    void Advance(float to)
    {
        if (!_sorted)
        {
            _items.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
            _sorted = true;
        }
        float from = _time;
        _time = to;
        if (to >= from) Forward(from, to);
        else
        {
            Backward(to);
            if (to <= 0f) _time = BeforeStart;
        }
    }

    void Forward(float from, float to)
    {
        for (int i = 0; i < _items.Count && IsActive() && _time == to; i++)
        {
            var item = _items[i];
            if (item.Callback != null)
            {
                if (from < item.Start && item.Start <= to) Invoke(item.Callback);
                continue;
            }
            var part = item.Tween!;
            float local = to - item.Start;
            if (local < 0f) continue;
            // A finished part stays as it ended and does not write over later parts.
            if (part.IsDone && local >= part.FullDuration) continue;
            part.Evaluate(MathF.Min(local, part.FullDuration));
        }
    }

    void Backward(float to)
    {
        for (int i = _items.Count - 1; i >= 0 && IsActive() && _time == to; i--)
        {
            if (_items[i].Tween is not { IsStarted: true } part) continue;
            part.Evaluate(Math.Clamp(to - _items[i].Start, 0f, part.FullDuration));
        }
    }

    internal override bool HasDeadTarget()
    {
        if (base.HasDeadTarget()) return true;
        foreach (var item in _items)
        {
            if (item.Tween is not { } part) continue;
            // A finished part writes nothing more unless the sequence replays it.
            if (part.IsDone && loops == 1) continue;
            if (part.HasDeadTarget()) return true;
        }
        return false;
    }

    internal override void KillNow()
    {
        if (!IsActive()) return;
        base.KillNow();
        foreach (var item in _items) item.Tween?.KillNow();
    }
}
