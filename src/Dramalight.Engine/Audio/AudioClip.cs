namespace Dramalight.Engine;

/// <summary>An encoded sound file (WAV, OGG or MP3); the audio backend decodes it.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, byte[] encodedData, string format)
    {
        this.name = name;
        EncodedData = encodedData;
        Format = format;
    }

    public byte[] EncodedData { get; }
    /// <summary>"wav", "ogg" or "mp3".</summary>
    public string Format { get; }
}
