namespace Dramalight.Engine;

/// <summary>An encoded sound (WAV, OGG, MP3 bytes). Each backend loads it once, on first play.</summary>
public sealed class AudioClip : EngineObject
{
    readonly float? _headerLength;
    IAudioBackend? _loadedIn;
    int _handle = -1;

    public AudioClip(string name, byte[] data)
    {
        this.name = name ?? "";
        this.data = data ?? Array.Empty<byte>();
        if (WavFormat.TryGetLength(this.data, out float seconds)) _headerLength = seconds;
    }

    public byte[] data { get; }

    /// <summary>Seconds: from the WAV header, else as the backend measures it, else 0.</summary>
    public float length
    {
        get
        {
            if (_headerLength is { } known) return known;
            int handle = HandleIn(AudioSystem.Backend);
            return handle < 0 ? 0f : MathF.Max(0f, AudioSystem.Backend.Length(handle));
        }
    }

    /// <summary>The clip's handle in <paramref name="backend"/>, loading it there first; -1 when it can't be loaded.</summary>
    internal int HandleIn(IAudioBackend backend)
    {
        if (ReferenceEquals(_loadedIn, backend)) return _handle;
        _loadedIn = backend;
        _handle = backend.Load(name, data);
        if (_handle < 0) Debug.LogError($"Audio clip '{name}' couldn't be loaded ({data.Length} bytes)");
        return _handle;
    }
}
