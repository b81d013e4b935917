/*
 * Records each Play as a Voice under a new number and writes later stop, pause and volume calls
 * into that entry, where a test reads them. Nothing is decoded or timed, so Length returns
 * whatever the test put in ReportedLength.
 */
namespace Dramalight.Engine.Tests.Audio;

/// <summary>A backend whose voices never end on their own and whose calls the tests read.</summary>
sealed class FakeAudioBackend : IAudioBackend
{
    public sealed record Voice(int Handle, bool Loop)
    {
        public float Volume;
        public bool Paused, Stopped;
    }

    public readonly Dictionary<int, Voice> Voices = new();
    public float ReportedLength;
    int _loads;

    public int Load(string name, byte[] data) => _loads++;
    public float Length(int handle) => ReportedLength;
    public int Play(int handle, float volume, bool loop)
    {
        // Entries are never removed, so Count + 1 is unused and the first voice is 1.
        int id = Voices.Count + 1;
        Voices[id] = new Voice(handle, loop) { Volume = volume };
        return id;
    }
    /// <summary>
    /// Only marks the entry, so a stopped voice can still be read.
    /// </summary>
    public void Stop(int voice) => Voices[voice].Stopped = true;
    public void SetPaused(int voice, bool paused) => Voices[voice].Paused = paused;
    public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;
    public bool IsPlaying(int voice) => !Voices[voice].Stopped;
    public void Update() { }
}
