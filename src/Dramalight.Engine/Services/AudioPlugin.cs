namespace Dramalight.Engine;

/// <summary>The local audio plug-in object: the device volume and whether the app is silenced.</summary>
public sealed class AudioPlugin
{
    /// <summary>The media volume level.</summary>
    public float GetAudioVolumn() => DeviceVolume.Current;

    /// <summary>True while the device is on silent or its media volume is at the bottom.</summary>
    public bool IsAppMuted() => DeviceVolume.Muted || DeviceVolume.Current <= DeviceVolume.Min;
}
