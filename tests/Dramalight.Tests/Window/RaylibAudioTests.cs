/*
 * Drives the audio backend through one test that opens a real device, loads two generated tones
 * and one block of bad data, then checks lengths, play ids, pausing and stopping. Wav builds the
 * tones in memory, so no sound files are needed. The device must be open before the backend is
 * made; at the end the backend is disposed first, and Dispose then closes the device and resets
 * the runtime state.
 */
using System.Buffers.Binary;
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The audio backend on a real audio device (skipped without one).</summary>
public sealed class RaylibAudioTests : IDisposable
{
    public RaylibAudioTests() => Runtime.Reset();

    public void Dispose()
    {
        // A skipped run has no open device, so closing depends on this check.
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Runtime.Reset();
    }

    [SkippableFact]
    public void Clips_load_play_pause_and_stop_and_bad_data_is_refused()
    {
        Raylib.InitAudioDevice();
        Skip.IfNot(Raylib.IsAudioDeviceReady(), "No audio device");
        using var audio = new RaylibAudio();

        int blip = audio.Load("blip.wav", Wav(0.5f));
        int song = audio.Load("song.wav", Wav(12f));
        // Eight bytes that form no Ogg stream: the load must give -1 and log one error naming the
        // clip.
        int broken = audio.Load("broken.ogg", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });

        Assert.Equal(-1, broken);
        Assert.Equal(1, Debug.CountErrors("broken.ogg"));
        Assert.Equal(0.5f, audio.Length(blip), 2);
        Assert.Equal(12f, audio.Length(song), 1);
        // No load returned 99, and an unknown id must give length zero, not throw.
        Assert.Equal(0f, audio.Length(99));

        // Short clips may finish at once on a device that does not keep time, so only streams are checked while playing.
        int a = audio.Play(blip, 0.5f, loop: false);
        int b = audio.Play(blip, 0.5f, loop: true);
        int music = audio.Play(song, 1f, loop: false);
        Assert.True(a > 0 && b > a && music > b);
        audio.Update();
        // The song lasts 12 seconds, so it cannot have simply run out by this point.
        Assert.True(audio.IsPlaying(music));

        audio.SetPaused(music, true);
        audio.Update();
        Assert.False(audio.IsPlaying(music));
        audio.SetPaused(music, false);
        Assert.True(audio.IsPlaying(music));

        audio.Stop(a);
        audio.Stop(b);
        audio.Stop(music);
        Assert.False(audio.IsPlaying(a));
        Assert.False(audio.IsPlaying(b));
        Assert.False(audio.IsPlaying(music));
        Assert.Equal(-1, audio.Play(-5, 1f, false));
    }

    /// <summary>A mono 16-bit 22 050 Hz sine tone as a WAV file.</summary>
    static byte[] Wav(float seconds)
    {
        const int rate = 22050;
        int samples = (int)(seconds * rate);
        var data = new byte[44 + samples * 2];
        var s = data.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: half a second is 11025 samples, 22050
        // data bytes, a 22094-byte file and 22086 here.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples * 2);
        // A peak of 8000 is about a quarter of the 16-bit range, so the cast to short cannot
        // overflow.
        for (int i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(MathF.Sin(i * 2 * MathF.PI * 440 / rate) * 8000));
        return data;
    }
}
