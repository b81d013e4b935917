using Dramalight.Engine;

namespace AndroidWrapper;

/// <summary>Reads and sets the device's media volume through the volume plug-in and reports its changes.</summary>
public class VoiceVolumnWrapper : MonoSingleton<VoiceVolumnWrapper>
{
    Action<int>? _mVoiceVolumnChanged;
    MediaVolumePlugin? _mAndroidJavaObject;

    MediaVolumePlugin MAndroidJavaObject => _mAndroidJavaObject ??= new MediaVolumePlugin();

    /// <summary>Starts the plug-in with <paramref name="listener"/>, which hears each new volume on the main thread.</summary>
    public void Init(Action<int> listener)
    {
        _mVoiceVolumnChanged = listener;
        MAndroidJavaObject.Init(new VoiceVolumnChangedIntereface(listener));
        registerVolumeReceiver();
    }

    public void registerVolumeReceiver() => MAndroidJavaObject.registerVolumeReceiver();
    public void unregisterVolumeReceiver() => MAndroidJavaObject.unregisterVolumeReceiver();

    public int GetMusicVoiceCurrentValue() => MAndroidJavaObject.GetMusicVoiceCurrentValue();
    public int GetMusicVoiceMax() => MAndroidJavaObject.GetMusicVoiceMax();
    public int GetMusicVoiceMin() => MAndroidJavaObject.GetMusicVoiceMin();

    public void SetMusicVoiceVolumn(int value) => MAndroidJavaObject.SetMusicVoiceVolumn(value);

    protected override void OnDestroy()
    {
        if (_mAndroidJavaObject != null) unregisterVolumeReceiver();
        _mVoiceVolumnChanged = null;
        base.OnDestroy();
    }
}
