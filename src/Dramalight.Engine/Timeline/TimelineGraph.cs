/*
 * Runs a timeline's clips, mixers and markers for one player. The constructor builds an instance
 * per unmuted track; the player then calls Start, Evaluate followed by FireMarkers as time
 * advances, and finally Stop. Evaluate keeps each track's Active and Weights arrays in step with
 * the time, and the other methods read them to decide who is called. Exceptions from behaviours
 * and mixers are logged, so one failing clip does not keep the others from running.
 */
namespace Dramalight.Engine;

/// <summary>
/// One player's running copy of a timeline: the tracks' instances and the order of calls. A callback
/// that stops the player disposes the graph; every loop here checks that and returns.
/// </summary>
internal sealed class TimelineGraph
{
    readonly TimelinePlayer _player;
    /// <summary>
    /// Unmuted tracks only, chosen when the graph is built, so muting a track later has no effect
    /// on this graph. The Track number in _due indexes this array, not asset.tracks.
    /// </summary>
    readonly TrackInstance[] _tracks;
    readonly List<(double Time, int Track, int Marker)> _due = new();

    public TimelineGraph(TimelinePlayer player, TimelineAsset asset)
    {
        _player = player;
        var tracks = new List<TrackInstance>();
        foreach (var track in asset.tracks)
            if (!track.muted) tracks.Add(Build(track));
        _tracks = tracks.ToArray();
    }

    public bool Disposed { get; private set; }

    TrackInstance Build(TrackAsset track)
    {
        // The binding is set first because ResolveSignals reads it from the instance.
        var instance = new TrackInstance(track) { Binding = _player.BindingFor(track) };
        // If this throws, the error is logged and Mixer stays unset; later loops skip a null
        // mixer.
        Guard(track.Where, "CreateMixer", () => instance.Mixer = track.CreateMixer(_player));
        for (int i = 0; i < track.clips.Count; i++)
        {
            var clip = track.clips[i];
            var copy = clip.asset.CopyForPlayer();
            // Scene references go into this player's copy, not the shared clip.asset, and before
            // CreateBehaviour so that the behaviour is made from an asset that already has them.
            if (clip.sceneFields.Count > 0) ClipSceneFields.Bind(copy, clip, _player);
            instance.Assets[i] = copy;
            // The lambda would otherwise capture the loop variable itself, which all iterations
            // share.
            int index = i;
            Guard(ClipWhere(clip), "CreateBehaviour", () => instance.Behaviours[index] = copy.CreateBehaviour(_player));
        }
        ResolveSignals(instance);
        return instance;
    }

    void ResolveSignals(TrackInstance instance)
    {
        var markers = instance.Track.markers;
        for (int i = 0; i < markers.Count; i++) instance.Signals[i] = SignalOperation.Resolve(markers[i], instance.Binding, _player);
    }

    /// <summary>
    /// Behaviours and mixers are not rebuilt: they get the new object with their next frame, since
    /// frames read Binding when they are made. Signals were resolved against the old object, so
    /// they must be resolved again. A muted track has no instance and nothing changes here.
    /// </summary>
    public void Rebind(TrackAsset track)
    {
        foreach (var instance in _tracks)
        {
            if (!ReferenceEquals(instance.Track, track)) continue;
            instance.Binding = _player.BindingFor(track);
            if (track.markers.Count > 0) ResolveSignals(instance);
        }
    }

    public void Start() => ForEachGraphCall("OnGraphStart", (p, player) => p.OnGraphStart(player), activeOnly: false);

    /// <summary>
    /// The activeOnly filter applies to behaviours; mixers are told either way.
    /// </summary>
    public void Pause() => ForEachGraphCall("OnGraphPause", (p, player) => p.OnGraphPause(player), activeOnly: true);

    public void Resume() => ForEachGraphCall("OnGraphResume", (p, player) => p.OnGraphResume(player), activeOnly: true);

    /// <summary>Ends every active clip where play stands at <paramref name="time"/>, then tells everything the graph has stopped.</summary>
    public void Stop(double time)
    {
        if (Disposed) return;
        // Set before any callback, so a nested Stop returns at once and an Evaluate or FireMarkers
        // loop that led here quits when its callback returns.
        Disposed = true;
        foreach (var t in _tracks)
            for (int i = 0; i < t.Active.Length; i++)
            {
                if (!t.Active[i]) continue;
                t.Active[i] = false;
                t.Weights[i] = 0;
                var clip = t.Track.clips[i];
                // Play may stand outside the clip after a jump. For a clip at 2 lasting 3 seconds,
                // time 7 gives 5, clamped to 3; time 1 gives -1, clamped to 0.
                double local = Math.Clamp(time - clip.start, 0, clip.duration);
                // The result of Call is ignored: it is false throughout Stop, yet the remaining
                // clips still have to end.
                if (t.Behaviours[i] is { } b) Call(t, b, "OnBehaviourPause", () => b.OnBehaviourPause(Frame(t, clip, local, 0f, 0f)));
            }
        ForEachGraphCall("OnGraphStop", (p, player) => p.OnGraphStop(player), activeOnly: false);
    }

    /// <summary>Clips left end, clips entered start, then active clips and mixers process the frame at <paramref name="time"/>.</summary>
    public void Evaluate(double time, float deltaTime, bool hold)
    {
        // Ending is a full pass over all tracks before any clip starts, so a clip that takes over
        // an object from another track begins after the old one has let go.
        foreach (var t in _tracks)
            for (int i = 0; i < t.Active.Length; i++)
            {
                var clip = t.Track.clips[i];
                if (!t.Active[i] || IsActive(clip, time, hold)) continue;
                // Cleared before the callback: if that stops the player, Stop skips this clip and
                // it is not ended twice.
                t.Active[i] = false;
                t.Weights[i] = 0;
                double local = Math.Clamp(time - clip.start, 0, clip.duration);
                if (t.Behaviours[i] is { } b && !Call(t, b, "OnBehaviourPause", () => b.OnBehaviourPause(Frame(t, clip, local, 0f, deltaTime)))) return;
            }
        foreach (var t in _tracks)
            for (int i = 0; i < t.Active.Length; i++)
            {
                var clip = t.Track.clips[i];
                // Only the current time is tested. A clip from 1.0 to 1.05 is never started when
                // play steps from 0.98 to 1.1.
                if (t.Active[i] || !IsActive(clip, time, hold)) continue;
                // Set before the callback, so a stop from inside OnBehaviourPlay still ends this
                // clip.
                t.Active[i] = true;
                double local = time - clip.start;
                t.Weights[i] = clip.WeightAt(local);
                if (t.Behaviours[i] is { } b && !Call(t, b, "OnBehaviourPlay", () => b.OnBehaviourPlay(Frame(t, clip, local, t.Weights[i], 0f)))) return;
            }
        // The every-frame calls, without a closure per call.
        foreach (var t in _tracks)
        {
            for (int i = 0; i < t.Active.Length; i++)
            {
                if (!t.Active[i]) continue;
                var clip = t.Track.clips[i];
                double local = Math.Min(time - clip.start, clip.duration);
                t.Weights[i] = clip.WeightAt(local);
                // The weight is already updated here, so a mixer sees it even for a clip without a
                // behaviour.
                if (t.Behaviours[i] is not { } b) continue;
                try { b.ProcessFrame(Frame(t, clip, local, t.Weights[i], deltaTime)); }
                catch (Exception ex) { Failed(t, b.GetType().Name, "ProcessFrame", ex); }
                if (Disposed) return;
            }
            if (t.Mixer is { } m)
            {
                // Runs after the track's own clips, so the weights are this frame's; clips that
                // have ended are at 0.
                try { m.ProcessFrame(new MixerFrame(_player, t.Track, time, deltaTime, t.Binding, t.Weights, t.Behaviours)); }
                catch (Exception ex) { Failed(t, m.GetType().Name, "ProcessFrame", ex); }
                if (Disposed) return;
            }
        }
    }

    /// <summary>Fires the markers in (from, to], or [from, to] when <paramref name="includeFrom"/>, in time order.</summary>
    public void FireMarkers(double from, double to, bool includeFrom)
    {
        _due.Clear();
        for (int ti = 0; ti < _tracks.Length; ti++)
        {
            var markers = _tracks[ti].Track.markers;
            for (int mi = 0; mi < markers.Count; mi++)
            {
                double at = markers[mi].time;
                // With from 1.0 and to 1.5, a marker at 1.5 fires and one at 1.0 does not, as the
                // frame before has fired it. Play and the later passes of a loop include from,
                // because no earlier frame covered that point.
                if ((at > from || (includeFrom && at == from)) && at <= to) _due.Add((at, ti, mi));
            }
        }
        if (_due.Count == 0) return;
        // Tuples compare by time, then track, then marker number, which gives markers at the same
        // time a fixed order.
        _due.Sort();
        // Walks a copy, so a signal that leads to a change of _due can't break the enumeration.
        foreach (var (_, ti, mi) in _due.ToArray())
        {
            _tracks[ti].Signals[mi]?.Invoke();
            if (Disposed) return;
        }
    }

    /// <summary>
    /// The end is exclusive: of two clips meeting at 5, only the second is active at 5. With hold
    /// the end counts too, so a clip that ends with the timeline stays active while the player
    /// holds there.
    /// </summary>
    static bool IsActive(TimelineClip clip, double time, bool hold) =>
        time >= clip.start && (time < clip.end || (hold && time <= clip.end));

    ClipFrame Frame(TrackInstance t, TimelineClip clip, double local, float weight, float deltaTime) =>
        new(_player, clip, local, weight, deltaTime, t.Binding);

    /// <summary>One graph call to each behaviour (of active clips only, if asked) and each mixer, in track order.</summary>
    void ForEachGraphCall(string name, Action<TimelinePlayable, TimelinePlayer> call, bool activeOnly)
    {
        // Stopping runs to the end even though the graph is already disposed.
        bool stopping = Disposed;
        foreach (var t in _tracks)
        {
            // Call returns false once the graph is disposed, which would cut OnGraphStop short
            // after the first behaviour; stopping lets that round finish.
            for (int i = 0; i < t.Behaviours.Length; i++)
                if ((t.Active[i] || !activeOnly) && t.Behaviours[i] is { } b && !Call(t, b, name, () => call(b, _player)) && !stopping) return;
            if (t.Mixer is { } m && !Call(t, m, name, () => call(m, _player)) && !stopping) return;
        }
    }

    /// <summary>Runs one callback; a failure is logged and play goes on. False once the graph was stopped by it.</summary>
    bool Call(TrackInstance t, TimelinePlayable who, string name, Action call)
    {
        try { call(); }
        catch (Exception ex) { Failed(t, who.GetType().Name, name, ex); }
        return !Disposed;
    }

    static void Failed(TrackInstance t, string who, string name, Exception ex) => Debug.LogError($"{t.Track.Where}: {who}.{name} failed: {ex}");

    /// <summary>
    /// For calls made while the graph is being built. Unlike Call it does not report whether the
    /// player was stopped.
    /// </summary>
    static void Guard(string where, string name, Action call)
    {
        try { call(); }
        catch (Exception ex) { Debug.LogError($"{where}: {name} failed: {ex}"); }
    }

    static string ClipWhere(TimelineClip clip) => $"{clip.track?.Where ?? "timeline"}: clips[{clip.index}]";
}
