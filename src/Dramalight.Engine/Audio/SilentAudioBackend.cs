namespace Dramalight.Engine;

/// <summary>
/// Plays nothing but keeps time like a real output: a voice lasts its clip's length (WAV header)
/// in real frame time, so game code that waits for a sound runs the same with no audio device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public float Length, Elapsed, Volume;
        public bool Loop, Paused;
    }

    readonly List<float> _lengths = new();
    readonly Dictionary<int, Voice> _voices = new();
    int _lastVoice;

    public int Load(string name, byte[] data)
    {
        _lengths.Add(WavFormat.TryGetLength(data, out float seconds) ? seconds : 0f);
        return _lengths.Count - 1;
    }

    public float Length(int handle) => handle >= 0 && handle < _lengths.Count ? _lengths[handle] : 0f;

    public int Play(int handle, float volume, bool loop)
    {
        if (handle < 0 || handle >= _lengths.Count) return -1;
        _voices[++_lastVoice] = new Voice { Length = _lengths[handle], Volume = volume, Loop = loop };
        return _lastVoice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetPaused(int voice, bool paused) { if (_voices.TryGetValue(voice, out var v)) v.Paused = paused; }

    public void SetVolume(int voice, float volume) { if (_voices.TryGetValue(voice, out var v)) v.Volume = volume; }

    /// <summary>True until the voice ends or is stopped; a paused voice has not ended.</summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update()
    {
        if (_voices.Count == 0) return;
        float dt = Time.unscaledDeltaTime;
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            v.Elapsed += dt;
            if (!v.Loop && v.Elapsed >= v.Length) (ended ??= new()).Add(id);
        }
        if (ended != null) foreach (int id in ended) _voices.Remove(id);
    }

    internal int VoiceCount => _voices.Count;
    internal float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : -1f;
    internal bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;
}
