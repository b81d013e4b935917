namespace Dramalight.Engine;

/// <summary>The volume plug-in's listener interface; the plug-in calls it from its own thread.</summary>
public interface IVoiceVolumnListener
{
    void VoiceVolumnChanged(int currentValue);
}

/// <summary>
/// The local media-volume plug-in object: reads and sets the device's media volume
/// (<see cref="DeviceVolume"/>) and, once its receiver is registered, reports every change to its
/// listener on a worker thread. Method names are the plug-in's own.
/// </summary>
public sealed class MediaVolumePlugin
{
    volatile IVoiceVolumnListener? _listener;

    public void Init(IVoiceVolumnListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listener = listener;
    }

    public void registerVolumeReceiver() => DeviceVolume.AddReceiver(this);
    public void unregisterVolumeReceiver() => DeviceVolume.RemoveReceiver(this);

    public bool IsReceiverRegistered => DeviceVolume.IsReceiver(this);

    public int GetMusicVoiceCurrentValue() => DeviceVolume.Current;
    public int GetMusicVoiceMax() => DeviceVolume.Max;
    public int GetMusicVoiceMin() => DeviceVolume.Min;

    public void SetMusicVoiceVolumn(int value) => _ = DeviceVolume.Set(value);

    internal void Notify(int value) => _listener?.VoiceVolumnChanged(value);
}
