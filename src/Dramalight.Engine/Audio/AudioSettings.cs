namespace Dramalight.Engine;

/// <summary>The audio output. Resetting it reopens the output (after a video held it) and stops every source.</summary>
public static class AudioSettings
{
    public static AudioConfiguration GetConfiguration() => AudioSystem.Current.Configuration;

    public static bool Reset(AudioConfiguration config)
    {
        var system = AudioSystem.Current;
        system.Configuration = config;
        system.StopAll();
        Debug.Log("Audio output reset");
        return true;
    }
}

public record struct AudioConfiguration(int sampleRate)
{
    public static AudioConfiguration Default => new(48000);
}
