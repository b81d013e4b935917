using System.Diagnostics.CodeAnalysis;

namespace Dramalight.Engine;

/// <summary>
/// Holds the audio backend and the sources with live voices; once a frame, before the behaviours'
/// updates, it lets the backend update and moves each playing source on by the frame's real time.
/// It registers itself on first use. Sounds keep playing while the time scale is 0; only the
/// listener pause and a source's own pause stop them.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    static AudioSystem? _current;

    readonly List<AudioSource> _sources = new();
    IAudioBackend _backend = new SilentAudioBackend();
    bool _listenerPaused;
    float _listenerVolume = 1f;

    AudioSystem() { }

    internal static AudioSystem Current
    {
        get
        {
            if (_current != null) return _current;
            _current = new AudioSystem();
            Runtime.RegisterSystem(_current);
            return _current;
        }
    }

    /// <summary>What plays the sound; a silent backend that keeps time when none is set. Swapping it stops every source.</summary>
    [AllowNull]
    public static IAudioBackend Backend
    {
        get => Current._backend;
        set
        {
            var system = Current;
            var next = value ?? new SilentAudioBackend();
            if (ReferenceEquals(system._backend, next)) return;
            system.StopAll();
            system._backend = next;
        }
    }

    public int Order => -100;

    internal AudioConfiguration Configuration { get; set; } = AudioConfiguration.Default;

    internal bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value) return;
            _listenerPaused = value;
            ApplyAll();
        }
    }

    internal float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (v == _listenerVolume) return;
            _listenerVolume = v;
            ApplyAll();
        }
    }

    internal void Track(AudioSource source) { if (!_sources.Contains(source)) _sources.Add(source); }
    internal void Untrack(AudioSource source) => _sources.Remove(source);

    internal void StopAll()
    {
        foreach (var s in _sources.ToArray()) s.Stop();
        _sources.Clear();
    }

    void ApplyAll()
    {
        foreach (var s in _sources.ToArray()) s.Apply();
    }

    void IEngineSystem.PreUpdate()
    {
        _backend.Update();
        float dt = Time.unscaledDeltaTime;
        foreach (var s in _sources.ToArray()) s.Advance(dt);
    }

    void IEngineSystem.Reset()
    {
        StopAll();
        if (_current == this) _current = null;
    }
}
