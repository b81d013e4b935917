namespace Dramalight.Engine;

/// <summary>
/// The ears of the scene. Its static pause holds every source that does not ignore it (their time
/// stops, they still count as playing); its static volume scales every source.
/// </summary>
public sealed class AudioListener : Behaviour
{
    public static bool pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    /// <summary>0 to 1.</summary>
    public static float volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }
}
