namespace Dramalight.Engine;

/// <summary>What plays sound. With no audio device the engine uses a silent backend that still keeps time.</summary>
public interface IAudioBackend
{
    /// <summary>Loads an encoded clip (WAV/OGG/MP3 bytes) and returns a handle, or -1 when it cannot.</summary>
    int Load(string name, byte[] data);
    /// <summary>Length in seconds of a loaded clip, 0 if unknown.</summary>
    float Length(int handle);
    /// <summary>Starts a voice of the clip; returns a voice id.</summary>
    int Play(int handle, float volume, bool loop);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once a frame (stream refills).</summary>
    void Update();
}
