namespace Dramalight.Engine;

/// <summary>Base of waits that a routine yields; it resumes once <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits seconds of game time: it stops while the time scale is 0.</summary>
public sealed class WaitForSeconds : CustomYieldInstruction
{
    readonly float _seconds;
    float? _until;
    public WaitForSeconds(float seconds) { _seconds = seconds; }
    public override bool keepWaiting
    {
        get
        {
            _until ??= Time.time + _seconds;
            return Time.time < _until.Value;
        }
    }
}

/// <summary>Waits seconds of real time, through pauses.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    readonly float _seconds;
    float? _until;
    public WaitForSecondsRealtime(float seconds) { _seconds = seconds; }
    public override bool keepWaiting
    {
        get
        {
            _until ??= Time.unscaledTime + _seconds;
            return Time.unscaledTime < _until.Value;
        }
    }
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
