namespace Dramalight.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on this object's scene: the director of a cut-scene.
/// <para>
/// Time moves in Update, on game time (so it stands still while the time scale is 0) or, with
/// <see cref="TimelineUpdateMode.UnscaledGameTime"/>, on real frame time. Each frame, clips whose span
/// play has left end (OnBehaviourPause), clips it has entered start (OnBehaviourPlay), active clips and
/// every track's mixer process the frame, then the markers passed since the last frame fire in time order.
/// </para>
/// <para>
/// Pause and resume: <see cref="Pause"/> freezes time and leaves every active clip active. Behaviours
/// and mixers get OnGraphPause, never OnBehaviourPause, so a pause menu does not hide the objects a clip
/// shows, does not close a caption and does not end a sound for good (the audio track pauses its source).
/// <see cref="Play"/> from a pause continues at the same time: behaviours get OnGraphResume and no clip
/// gets a second OnBehaviourPlay, so captions are not typed again and haptics are not played again.
/// </para>
/// <para>
/// Stop: every active clip ends (OnBehaviourPause), then every behaviour and mixer gets OnGraphStop,
/// time goes back to 0 and <see cref="stopped"/> is raised. Reaching the end with
/// <see cref="TimelineWrapMode.None"/> is a stop. A player that is switched off keeps its state and
/// time and goes on where it was when it is switched on again; a destroyed player stops without the event.
/// </para>
/// </summary>
public sealed partial class TimelinePlayer : MonoBehaviour
{
    sealed class Run
    {
        public TimelineGraph? Graph;
        public PlayState State;
        public double Time;
        public bool Jumped;
        public bool AwakePlayed;
        public readonly Dictionary<TrackAsset, EngineObject?> Bindings = new();
    }

    TimelineAsset? _asset;
    public bool playOnAwake = true;
    public TimelineWrapMode extrapolationMode = TimelineWrapMode.None;
    public TimelineUpdateMode timeUpdateMode = TimelineUpdateMode.GameTime;

    // Readonly, so Instantiate copies the settings and never a running graph or its bindings.
    readonly Run _run = new();

    /// <summary>Raised when the player stops: by <see cref="Stop"/> or by reaching the end without hold or loop.</summary>
    public event Action<TimelinePlayer>? stopped;

    /// <summary>The timeline to play. Changing it stops the player and forgets its bindings.</summary>
    public TimelineAsset? asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(value, _asset)) return;
            Stop();
            _asset = value;
            _run.Bindings.Clear();
            _run.Time = 0;
        }
    }

    public PlayState state => _run.State;

    /// <summary>Seconds into the timeline. Setting it jumps: clips end and start as needed, markers passed over do not fire.</summary>
    public double time
    {
        get => _run.Time;
        set
        {
            _run.Time = Math.Clamp(double.IsFinite(value) ? value : 0, 0, duration);
            _run.Jumped = true;
        }
    }

    public double duration => _asset?.duration ?? 0;

    /// <summary>Plays from the current time; from a pause it continues. Playing already: nothing happens.</summary>
    public void Play()
    {
        if (_asset == null) { Debug.LogError($"TimelinePlayer on '{Path}' has no timeline to play"); return; }
        switch (_run.State)
        {
            case PlayState.Playing:
                return;
            case PlayState.Paused:
                _run.State = PlayState.Playing;
                _run.Graph?.Resume();
                return;
        }
        var graph = EnsureGraph();
        // A start call may have stopped the player already.
        if (graph.Disposed) return;
        _run.State = PlayState.Playing;
        _run.Jumped = false;
        graph.Evaluate(_run.Time, 0f, hold: false);
        if (!graph.Disposed) graph.FireMarkers(_run.Time, _run.Time, includeFrom: true);
    }

    /// <summary>Freezes the player at its time; active clips stay active (see the class notes).</summary>
    public void Pause()
    {
        if (_run.State != PlayState.Playing) return;
        _run.State = PlayState.Paused;
        _run.Graph?.Pause();
    }

    /// <summary>Ends every active clip, stops the graph, goes back to time 0 and raises <see cref="stopped"/>.</summary>
    public void Stop() => StopInternal(raise: true);

    /// <summary>Brings every clip in line with the current time now, without moving time or firing markers.</summary>
    public void Evaluate()
    {
        if (_asset == null) return;
        var graph = EnsureGraph();
        if (graph.Disposed) return;
        _run.Jumped = false;
        bool hold = _run.State != PlayState.Stopped && extrapolationMode == TimelineWrapMode.Hold && _run.Time >= duration;
        graph.Evaluate(_run.Time, 0f, hold);
    }

    protected override void OnEnable()
    {
        if (!playOnAwake || _run.AwakePlayed) return;
        _run.AwakePlayed = true;
        if (_asset != null) Play();
    }

    protected override void Update()
    {
        if (_run.State != PlayState.Playing || _run.Graph == null) return;
        float dt = timeUpdateMode == TimelineUpdateMode.UnscaledGameTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Advance(_run.Graph, dt);
    }

    protected override void OnDestroy() => StopInternal(raise: false);

    void Advance(TimelineGraph graph, float dt)
    {
        double from = _run.Time;
        bool jumped = _run.Jumped;
        _run.Jumped = false;
        double end = duration;
        double to = from + dt;
        float step = jumped ? 0f : dt;
        if (to < end)
        {
            _run.Time = to;
            graph.Evaluate(to, step, hold: false);
            if (!graph.Disposed) graph.FireMarkers(from, to, includeFrom: false);
            return;
        }
        if (extrapolationMode == TimelineWrapMode.Hold)
        {
            _run.Time = end;
            graph.Evaluate(end, (float)Math.Max(0, end - from), hold: true);
            if (!graph.Disposed) graph.FireMarkers(from, end, includeFrom: false);
            return;
        }
        if (extrapolationMode == TimelineWrapMode.Loop && end > 0)
        {
            Loop(graph, from, to, end);
            return;
        }
        _run.Time = end;
        graph.Evaluate(end, (float)Math.Max(0, end - from), hold: false);
        if (!graph.Disposed) graph.FireMarkers(from, end, includeFrom: false);
        if (!graph.Disposed && ReferenceEquals(graph, _run.Graph)) StopInternal(raise: true);
    }

    void Loop(TimelineGraph graph, double from, double to, double end)
    {
        bool includeFrom = false;
        // A frame longer than the timeline runs each pass in turn; the guard keeps a tiny timeline from spinning.
        for (int pass = 0; to >= end && pass < 100; pass++)
        {
            graph.Evaluate(end, 0f, hold: false);
            if (graph.Disposed) return;
            graph.FireMarkers(from, end, includeFrom);
            if (graph.Disposed) return;
            to -= end;
            from = 0;
            includeFrom = true;
        }
        _run.Time = Math.Min(to, end);
        graph.Evaluate(_run.Time, 0f, hold: false);
        if (!graph.Disposed) graph.FireMarkers(from, _run.Time, includeFrom);
    }

    TimelineGraph EnsureGraph()
    {
        if (_run.Graph != null) return _run.Graph;
        var graph = new TimelineGraph(this, _asset!);
        _run.Graph = graph;
        graph.Start();
        return graph;
    }

    void StopInternal(bool raise)
    {
        var graph = _run.Graph;
        bool wasRunning = _run.State != PlayState.Stopped;
        if (graph == null && !wasRunning) return;
        double at = _run.Time;
        _run.Graph = null;
        _run.State = PlayState.Stopped;
        _run.Time = 0;
        _run.Jumped = false;
        graph?.Stop(at);
        if (!raise || !wasRunning) return;
        try { stopped?.Invoke(this); }
        catch (Exception ex) { Debug.LogError($"TimelinePlayer on '{Path}': a stopped handler failed: {ex}"); }
    }

    internal string Path => IsAttached ? transform.GetPath() : "?";
}
