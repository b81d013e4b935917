namespace Dramalight.Engine;

/// <summary>
/// An animation placed on a clock. A tween owns no frame counter: a root tween reads its position
/// from game time (<see cref="Time.time"/>) or real time (<see cref="Time.unscaledTime"/>) minus the
/// moment it began, and a tween inside a <see cref="Sequence"/> is put at positions by its sequence.
/// Every value is a function of that position, so a fake clock gives exact values.
/// Main thread only; settings are the extension methods of <see cref="TweenSettingsExtensions"/>.
/// </summary>
public abstract class Tween
{
    internal Ease ease;
    internal float delay;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale;
    internal bool autoKill = true;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    internal Sequence? owner;

    bool _active = true;
    bool _started;
    bool _complete;
    bool _playing = true;
    int _completedLoops;
    /// <summary>Clock reading at which position 0 was, while playing.</summary>
    float _origin;
    float _pausedPosition;
    /// <summary>The position last evaluated, delay included.</summary>
    float _position;
    /// <summary>Counts evaluations, so one that a callback replaced (a restart, a jump) stops where it is.</summary>
    int _evaluation;
    TaskCompletionSource? _completion;

    private protected Tween(Ease ease)
    {
        this.ease = ease;
        _origin = ClockNow;
        TweenManager.Current.Add(this);
    }

    /// <summary>What <see cref="DOTween.Kill"/> and the other target calls match; a destroyed engine object kills the tween.</summary>
    public object? target { get; internal set; }

    /// <summary>A second key matched by <see cref="DOTween.Kill"/> and the other target calls.</summary>
    public object? id { get; internal set; }

    /// <summary>Length of one loop in seconds.</summary>
    internal abstract float LoopDuration { get; }

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    private protected virtual void CaptureStart() { }

    /// <summary>Shows the tween at <paramref name="local"/> seconds into a loop (already turned round for yoyo).</summary>
    private protected abstract void ApplyLoop(float local, int loopIndex);

    /// <summary>Delay plus every loop, in seconds; what a sequence reserves for this tween.</summary>
    internal float FullDuration => delay + (loops < 0 ? float.PositiveInfinity : LoopDuration * loops);

    internal bool IsStarted => _started;
    internal bool IsDone => !_active || _complete;
    internal bool IsRunningRoot => _active && _playing && !_complete && owner == null;

    float ClockNow => ignoreTimeScale ? Time.unscaledTime : Time.time;
    float ClockPosition => owner != null ? _position : _playing ? ClockNow - _origin : _pausedPosition;

    public bool IsActive() => _active;

    public bool IsComplete() => _active && _complete;

    public bool IsPlaying() => _active && !_complete && (owner != null ? _started && owner.IsPlaying() : _playing);

    /// <summary>Seconds played, without the delay; within the current loop unless <paramref name="includeLoops"/>.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        float t = Math.Clamp(ClockPosition - delay, 0f, Duration());
        float loop = LoopDuration;
        if (includeLoops || loop <= 0f) return t;
        return t >= Duration() ? loop : t % loop;
    }

    /// <summary>Seconds of one loop, or of all loops (infinity when it loops for ever); the delay is not counted.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration : loops < 0 ? float.PositiveInfinity : LoopDuration * loops;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!_active) return;
        if (owner != null)
        {
            Debug.LogWarning("A tween inside a sequence cannot be killed by itself; kill its sequence");
            return;
        }
        if (complete) Complete();
        if (_active) KillNow();
    }

    /// <summary>Jumps to the end (start values are read first if it never started). A tween that loops for ever is left as it is.</summary>
    public void Complete()
    {
        if (!_active || owner != null || _complete || loops < 0) return;
        SafeEvaluate(FullDuration);
    }

    /// <summary>Back to the start values and playing from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!_active || owner != null) return;
        if (_started) SafeEvaluate(0f);
        if (!_active) return;
        _complete = false;
        _completedLoops = 0;
        _origin = ClockNow;
        _playing = true;
    }

    /// <summary>Jumps to <paramref name="to"/> seconds after the delay; it stays paused there unless <paramref name="andPlay"/>.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!_active || owner != null) return;
        float position = delay + Math.Clamp(float.IsNaN(to) ? 0f : to, 0f, loops < 0 ? float.MaxValue : Duration());
        _playing = false;
        _pausedPosition = position;
        SafeEvaluate(position);
        if (andPlay && _active && !_complete)
        {
            _origin = ClockNow - position;
            _playing = true;
        }
    }

    /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> resumes when it completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>A task that ends when the tween completes or is killed.</summary>
    public Task AsyncWaitForCompletion()
    {
        if (IsDone) return Task.CompletedTask;
        // Continuations never run inside the tween loop.
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }

    internal void PauseCore()
    {
        if (!_active || owner != null || !_playing) return;
        _pausedPosition = ClockPosition;
        _playing = false;
    }

    internal void PlayCore()
    {
        if (!_active || owner != null || _playing || _complete) return;
        _origin = ClockNow - _pausedPosition;
        _playing = true;
    }

    /// <summary>Moves the tween to the other clock, keeping its place.</summary>
    internal void SetClock(bool realTime)
    {
        if (ignoreTimeScale == realTime) return;
        float position = ClockPosition;
        ignoreTimeScale = realTime;
        _origin = ClockNow - position;
    }

    /// <summary>One frame of a root tween; a clock that stands still (time scale 0) changes nothing.</summary>
    internal void Tick()
    {
        float position = ClockPosition;
        if (_started && position == _position) return;
        SafeEvaluate(position);
    }

    /// <summary>True when a target, here or in a part still to play, is a destroyed engine object.</summary>
    internal virtual bool HasDeadTarget() => target is EngineObject obj && !obj.IsAlive();

    void SafeEvaluate(float position)
    {
        if (HasDeadTarget())
        {
            // Its setter would write to a destroyed object.
            KillNow();
            return;
        }
        try { Evaluate(position); }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            KillNow();
        }
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds from its beginning (delay included) and raises the callbacks it crosses.</summary>
    internal void Evaluate(float position)
    {
        if (!_active) return;
        int evaluation = ++_evaluation;
        _position = position;
        if (position < delay)
        {
            // Rewound into the delay: show the start values again.
            if (_started) ApplyLoop(0f, 0);
            _completedLoops = 0;
            _complete = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            CaptureStart();
            Invoke(onStart);
            if (Superseded(evaluation)) return;
        }

        float loopDuration = LoopDuration;
        // A loop of no length cannot repeat.
        int totalLoops = loopDuration <= 0f ? 1 : loops;
        float t = position - delay;
        bool complete = totalLoops > 0 && t >= loopDuration * totalLoops;
        int loopIndex;
        float local;
        if (complete)
        {
            loopIndex = totalLoops - 1;
            local = loopDuration;
        }
        else
        {
            loopIndex = (int)MathF.Floor(t / loopDuration);
            local = Math.Clamp(t - loopIndex * loopDuration, 0f, loopDuration);
        }
        bool backwards = loopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        ApplyLoop(backwards ? loopDuration - local : local, loopIndex);
        if (Superseded(evaluation)) return;
        Invoke(onUpdate);
        if (Superseded(evaluation)) return;

        int loopsDone = complete ? totalLoops : loopIndex;
        bool stepEnded = loopsDone > _completedLoops;
        _completedLoops = loopsDone;
        // Once per evaluation, however many loops a long frame skipped.
        if (stepEnded) Invoke(onStepComplete);
        if (Superseded(evaluation)) return;

        if (!complete) { _complete = false; return; }
        if (_complete) return;
        _complete = true;
        if (owner == null)
        {
            _playing = false;
            _pausedPosition = delay + loopDuration * totalLoops;
        }
        SignalDone();
        Invoke(onComplete);
        if (Superseded(evaluation)) return;
        if (owner == null && autoKill) KillNow();
    }

    bool Superseded(int evaluation) => !_active || evaluation != _evaluation;

    /// <summary>Marks the tween dead and raises OnKill; a sequence takes its parts with it.</summary>
    internal virtual void KillNow()
    {
        if (!_active) return;
        if (owner == null && _playing)
        {
            _pausedPosition = ClockPosition;
            _playing = false;
        }
        _active = false;
        Invoke(onKill);
        SignalDone();
    }

    void SignalDone()
    {
        var completion = _completion;
        _completion = null;
        completion?.TrySetResult();
    }

    /// <summary>Drops the tween without callbacks (the runtime is being reset).</summary>
    internal void Forget() => _active = false;

    private protected static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    /// <summary>A duration or delay from outside: not a number, negative or infinite counts as 0.</summary>
    internal static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
