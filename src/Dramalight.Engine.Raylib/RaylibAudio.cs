/*
 * Turns encoded audio bytes into clip handles and playing voices. Load returns a clip's index in
 * _clips, and Play opens a voice on that clip and returns an id for Stop, SetPaused, SetVolume and
 * IsPlaying. Update has to run regularly, because it feeds the streams, restarts looping decoded
 * sounds and closes voices that have ended. Clip.Streamed decides in each of these methods whether
 * a voice's Music or its Sound is used. The audio device must be open before loading and stay open
 * until Dispose has returned.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMusic = Raylib_cs.Music;
using RlSound = Raylib_cs.Sound;
using RlWave = Raylib_cs.Wave;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Sound through Raylib's audio device. Short clips are decoded whole and each voice plays an
/// alias of the sound; long clips (music) stream, one stream per voice, from a copy of the file
/// kept in native memory for as long as the clip lives.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream instead of being decoded whole.</summary>
    const float StreamAbove = 8f;

    sealed class Clip
    {
        public required string FileType;
        /// <summary>
        /// Native copy of the file that open streams read from, so it must outlive them; null once
        /// the clip has been decoded whole.
        /// </summary>
        public byte* Data;
        public int Size;
        public bool Streamed;
        public RlSound Sound;
        public float Length;
    }

    /// <summary>
    /// One playback of a clip. Only Music is set when the clip is streamed, only Sound otherwise.
    /// </summary>
    sealed class Voice
    {
        public required Clip Clip;
        public RlSound Sound;
        public RlMusic Music;
        public bool Loop, Paused;
    }

    /// <summary>
    /// A handle is an index into this list, so entries must keep their places while handles are in
    /// use.
    /// </summary>
    readonly List<Clip?> _clips = new();
    readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Ids count up from 1 and a stopped voice's id is not handed out again, so a stale id finds no
    /// voice instead of controlling a newer one.
    /// </summary>
    int _nextVoice = 1;
    bool _disposed;

    internal RaylibAudio() { }

    public int Load(string name, byte[] data)
    {
        // FileType reads the first four bytes, so shorter data is refused here.
        if (_disposed || data == null || data.Length < 4) return -1;
        string type = FileType(name, data);
        var clip = new Clip { FileType = type, Size = data.Length, Data = (byte*)NativeMemory.Alloc((nuint)data.Length) };
        data.CopyTo(new Span<byte>(clip.Data, data.Length));

        // Opening a stream first shows whether the data decodes and gives its length before
        // choosing how to keep it: 8 seconds exactly is decoded whole, 8.1 seconds streams.
        var probe = OpenStream(clip);
        if (probe.CtxData == null)
        {
            Free(clip);
            Debug.LogError($"Audio clip '{name}' could not be decoded");
            return -1;
        }
        clip.Length = Raylib.GetMusicTimeLength(probe);
        Raylib.UnloadMusicStream(probe);
        clip.Streamed = clip.Length > StreamAbove;
        if (!clip.Streamed)
        {
            RlWave wave;
            fixed (byte* ext = NullTerminated(type)) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, clip.Data, clip.Size);
            // The stream opened but the whole decode failed, so the clip falls back to streaming
            // and keeps its file copy.
            if (wave.Data == null) clip.Streamed = true;
            else
            {
                clip.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                // The whole sound is decoded: the file copy is no longer needed.
                NativeMemory.Free(clip.Data);
                clip.Data = null;
            }
        }
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    public float Length(int handle) => ClipAt(handle)?.Length ?? 0f;

    public int Play(int handle, float volume, bool loop)
    {
        var clip = ClipAt(handle);
        if (clip == null) return -1;
        var voice = new Voice { Clip = clip, Loop = loop };
        if (clip.Streamed)
        {
            voice.Music = OpenStream(clip);
            if (voice.Music.CtxData == null) return -1;
            voice.Music.Looping = loop;
            Raylib.SetMusicVolume(voice.Music, Math.Clamp(volume, 0f, 1f));
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            // An alias shares the clip's samples but has its own playback state, so one clip can
            // overlap itself at different volumes.
            voice.Sound = Raylib.LoadSoundAlias(clip.Sound);
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
            Raylib.PlaySound(voice.Sound);
        }
        int id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Close(v);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.Clip.Streamed) { if (paused) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
        else { if (paused) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Clip.Streamed) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    public void Update()
    {
        List<int>? finished = null;
        foreach (var (id, v) in _voices)
        {
            // Raylib reports a paused sound as not playing, so without this skip a paused voice
            // would be closed as finished.
            if (v.Paused) continue;
            if (v.Clip.Streamed) Raylib.UpdateMusicStream(v.Music);
            if (Sounding(v)) continue;
            // A decoded sound has no loop flag here, so it is started again on the first Update
            // after it ends; streams loop through Music.Looping.
            if (v.Loop && !v.Clip.Streamed) { Raylib.PlaySound(v.Sound); continue; }
            (finished ??= new()).Add(id);
        }
        // Stop removes from _voices, so it runs only after the walk over that dictionary is done.
        if (finished != null) foreach (int id in finished) Stop(id);
    }

    static bool Sounding(Voice v) => v.Clip.Streamed ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);

    Clip? ClipAt(int handle) => handle >= 0 && handle < _clips.Count ? _clips[handle] : null;

    static RlMusic OpenStream(Clip clip)
    {
        fixed (byte* ext = NullTerminated(clip.FileType)) return Raylib.LoadMusicStreamFromMemory((sbyte*)ext, clip.Data, clip.Size);
    }

    static byte[] NullTerminated(string s) => System.Text.Encoding.ASCII.GetBytes(s + "\0");

    /// <summary>The file type from the data's signature, else from the name's extension.</summary>
    static string FileType(string name, byte[] d)
    {
        if (d[0] == 'R' && d[1] == 'I' && d[2] == 'F' && d[3] == 'F') return ".wav";
        if (d[0] == 'O' && d[1] == 'g' && d[2] == 'g' && d[3] == 'S') return ".ogg";
        // MP3 starts with an ID3 tag or a frame header of eleven set bits: for FF FB, 0xFB & 0xE0
        // gives 0xE0, so it matches.
        if ((d[0] == 'I' && d[1] == 'D' && d[2] == '3') || (d[0] == 0xFF && (d[1] & 0xE0) == 0xE0)) return ".mp3";
        if (d[0] == 'f' && d[1] == 'L' && d[2] == 'a' && d[3] == 'C') return ".flac";
        string ext = Path.GetExtension(name).ToLowerInvariant();
        return ext is ".wav" or ".ogg" or ".mp3" or ".flac" ? ext : ".wav";
    }

    static void Close(Voice v)
    {
        if (v.Clip.Streamed) { Raylib.StopMusicStream(v.Music); Raylib.UnloadMusicStream(v.Music); }
        else { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
    }

    static void Free(Clip clip)
    {
        if (clip.Data != null) NativeMemory.Free(clip.Data);
        clip.Data = null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Voices close before clips, since aliases use the clip's samples and streams read its
        // native copy.
        foreach (var v in _voices.Values) Close(v);
        _voices.Clear();
        foreach (var clip in _clips)
        {
            if (clip == null) continue;
            if (!clip.Streamed) Raylib.UnloadSound(clip.Sound);
            Free(clip);
        }
        _clips.Clear();
    }
}
