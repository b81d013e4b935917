namespace Dramalight.Engine;

/// <summary>
/// Plays a clip. Settings are plain fields (templates set them by name); changes to volume and mute
/// reach the voice within a frame. Time runs in real frame time while the source is neither paused
/// nor held by the listener pause. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : MonoBehaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>Kept for content; playback ignores it.</summary>
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public bool ignoreListenerPause;

    sealed class Voice
    {
        public int Id = -1, Handle = -1;
        public float Elapsed, Length, Scale = 1f, Volume = -1f;
        public bool Loops;
    }

    sealed class State
    {
        public IAudioBackend? Backend;
        public Voice? Main;
        public readonly List<Voice> OneShots = new();
        public bool Paused, Held;
    }

    // Readonly, so Instantiate copies the settings and never a playing voice.
    readonly State _state = new();

    /// <summary>True while the clip or a one-shot plays; false while paused. Held by the listener pause still counts.</summary>
    public bool isPlaying => !_state.Paused && (_state.Main != null || _state.OneShots.Count > 0);

    /// <summary>Seconds into the clip.</summary>
    public float time => _state.Main?.Elapsed ?? 0f;

    /// <summary>Plays the clip from its start (again, when it already plays).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopVoice(_state.Main);
        _state.Main = null;
        _state.Paused = false;
        if (clip != null) _state.Main = StartVoice(clip, 1f, loop);
        Apply();
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, without touching the clip.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) { Debug.LogError($"PlayOneShot on '{Path}' was given no audio clip"); return; }
        if (!CanPlay()) return;
        var voice = StartVoice(oneShot, volumeScale, false);
        if (voice == null) return;
        _state.OneShots.Add(voice);
        Apply();
    }

    public void Stop()
    {
        StopVoice(_state.Main);
        _state.Main = null;
        foreach (var v in _state.OneShots) StopVoice(v);
        _state.OneShots.Clear();
        _state.Paused = _state.Held = false;
        if (AudioSystemExists) AudioSystem.Current.Untrack(this);
    }

    public void Pause() { _state.Paused = true; Apply(); }

    public void UnPause() { _state.Paused = false; Apply(); }

    protected override void OnEnable() { if (playOnAwake && clip != null) Play(); }
    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();

    string Path => IsAttached ? transform.GetPath() : "?";

    // Only a source with live voices has registered the system; stopping a silent one must not create it.
    bool AudioSystemExists => _state.Backend != null;

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"Can't play the audio source on '{Path}': it is disabled or inactive");
        return false;
    }

    Voice? StartVoice(AudioClip source, float scale, bool loops)
    {
        var system = AudioSystem.Current;
        var backend = AudioSystem.Backend;
        int handle = source.HandleIn(backend);
        if (handle < 0) return null;
        var voice = new Voice { Handle = handle, Length = source.length, Scale = scale, Loops = loops };
        voice.Volume = EffectiveVolume(voice);
        voice.Id = backend.Play(handle, voice.Volume, loops);
        if (voice.Id < 0) { Debug.LogError($"Audio clip '{source.name}' couldn't be played on '{Path}'"); return null; }
        _state.Backend = backend;
        if (_state.Held) backend.SetPaused(voice.Id, true);
        system.Track(this);
        return voice;
    }

    void StopVoice(Voice? voice)
    {
        if (voice != null && voice.Id >= 0) _state.Backend?.Stop(voice.Id);
    }

    float EffectiveVolume(Voice voice)
    {
        if (mute) return 0f;
        float v = volume * voice.Scale;
        return (float.IsNaN(v) ? 0f : Mathf.Clamp01(v)) * AudioSystem.Current.ListenerVolume;
    }

    bool HeldNow => _state.Paused || (AudioSystem.Current.ListenerPaused && !ignoreListenerPause);

    /// <summary>Brings the voices in line with the pause flags, the listener and the volume fields.</summary>
    internal void Apply()
    {
        var backend = _state.Backend;
        if (backend == null) return;
        bool held = HeldNow;
        bool changed = held != _state.Held;
        _state.Held = held;
        if (_state.Main != null) Sync(backend, _state.Main, changed);
        foreach (var v in _state.OneShots) Sync(backend, v, changed);
    }

    void Sync(IAudioBackend backend, Voice voice, bool pauseChanged)
    {
        if (pauseChanged) backend.SetPaused(voice.Id, _state.Held);
        float target = EffectiveVolume(voice);
        if (target == voice.Volume) return;
        voice.Volume = target;
        backend.SetVolume(voice.Id, target);
    }

    /// <summary>One frame of play: called by the audio system before the behaviours' updates.</summary>
    internal void Advance(float dt)
    {
        var backend = _state.Backend;
        if (backend == null || destroyed) { Stop(); return; }
        Apply();
        if (_state.Held) return;
        if (_state.Main is { } main && !AdvanceMain(backend, main, dt)) _state.Main = null;
        for (int i = _state.OneShots.Count - 1; i >= 0; i--)
        {
            var v = _state.OneShots[i];
            v.Elapsed += dt;
            if ((v.Length > 0f && v.Elapsed >= v.Length) || !backend.IsPlaying(v.Id))
            {
                backend.Stop(v.Id);
                _state.OneShots.RemoveAt(i);
            }
        }
        if (_state.Main == null && _state.OneShots.Count == 0) Stop();
    }

    /// <summary>False once the clip has ended.</summary>
    bool AdvanceMain(IAudioBackend backend, Voice main, float dt)
    {
        main.Elapsed += dt;
        bool reachedEnd = main.Length > 0f && main.Elapsed >= main.Length;
        if (!reachedEnd && backend.IsPlaying(main.Id)) return true;
        if (!loop)
        {
            backend.Stop(main.Id);
            return false;
        }
        if (main.Length > 0f) main.Elapsed %= main.Length;
        // The loop flag may have been set after the voice started, or the voice ended early: start it again.
        if (!main.Loops || !backend.IsPlaying(main.Id))
        {
            backend.Stop(main.Id);
            main.Loops = true;
            main.Id = backend.Play(main.Handle, main.Volume, true);
            if (main.Id < 0) return false;
        }
        return true;
    }
}
