namespace Dramalight.Engine;

/// <summary>
/// Runs the root tweens once a frame, after the behaviours' updates. It registers itself with the
/// runtime the first time a tween is made, and the runtime's reset drops it with every tween.
/// </summary>
internal sealed class TweenManager : IEngineSystem
{
    static TweenManager? _current;

    readonly List<Tween> _tweens = new();
    Tween[] _buffer = new Tween[32];

    /// <summary>The ease a new tweener starts with.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static TweenManager Current
    {
        get
        {
            if (_current == null)
            {
                _current = new TweenManager();
                Runtime.RegisterSystem(_current);
            }
            return _current;
        }
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Live tweens that are not parts of a sequence, in the order they were made.</summary>
    public List<Tween> RootTweens(Func<Tween, bool> match)
    {
        var found = new List<Tween>();
        foreach (var t in _tweens)
            if (t.IsActive() && t.owner == null && match(t)) found.Add(t);
        return found;
    }

    public void PostUpdate()
    {
        int n = _tweens.Count;
        if (n == 0) return;
        if (_buffer.Length < n) _buffer = new Tween[Math.Max(n, _buffer.Length * 2)];
        // Tweens made by callbacks during this pass start on the next frame.
        _tweens.CopyTo(_buffer);
        for (int i = 0; i < n; i++)
        {
            var tween = _buffer[i];
            _buffer[i] = null!;
            if (tween.IsRunningRoot) tween.Tick();
        }
        _tweens.RemoveAll(static t => !t.IsActive());
    }

    public void Reset()
    {
        foreach (var t in _tweens) t.Forget();
        _tweens.Clear();
        if (_current == this) _current = null;
    }
}
