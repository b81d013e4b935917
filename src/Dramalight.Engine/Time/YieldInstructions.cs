namespace Dramalight.Engine;

/// <summary>Base of waits that a routine yields; it resumes once <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits a span of one clock, measured from the first time the routine checks it.</summary>
public abstract class TimedWait : CustomYieldInstruction
{
    readonly float _seconds;
    float? _until;
    protected TimedWait(float seconds) { _seconds = seconds; }
    protected abstract float Now { get; }
    public override bool keepWaiting
    {
        get
        {
            _until ??= Now + _seconds;
            return Now < _until.Value;
        }
    }
}

/// <summary>Waits seconds of game time: it stops while the time scale is 0.</summary>
public sealed class WaitForSeconds : TimedWait
{
    public WaitForSeconds(float seconds) : base(seconds) { }
    protected override float Now => Time.time;
}

/// <summary>Waits seconds of real time, through pauses.</summary>
public sealed class WaitForSecondsRealtime : TimedWait
{
    public WaitForSecondsRealtime(float seconds) : base(seconds) { }
    protected override float Now => Time.unscaledTime;
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => !_predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) { _predicate = predicate; }
    public override bool keepWaiting => _predicate();
}

/// <summary>Resumes after this frame's late updates.</summary>
public sealed class WaitForEndOfFrame { }
