/*
 * Reads the start through the getter once, fixes the end from it, then writes a mix of the two on
 * every render, so a restart returns to that first start.
 */
namespace Dramalight.Engine;

/// <summary>A tweener over a getter and a setter; <see cref="TweenValueOps{T}"/> says how the values mix.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly T _endValue;
    readonly TweenValueOps<T> _ops;
    T _start = default!;
    T _end = default!;

    public ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueOps<T> ops) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endValue = endValue;
        _ops = ops;
    }

    private protected override void CaptureStart()
    {
        _start = _getter();
        // A relative end skips ResolveEnd; otherwise, with ShortestEuler, 350 to 10 degrees aims
        // at 370, a turn of 20.
        _end = relative ? _ops.Add(_start, _endValue) : _ops.ResolveEnd(_start, _endValue);
    }

    private protected override void Render(float progress) => _setter(_ops.Lerp(_start, _end, progress));
}
