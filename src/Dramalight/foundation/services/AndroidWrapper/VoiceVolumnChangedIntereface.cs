using Dramalight.Engine;

namespace AndroidWrapper;

/// <summary>
/// The listener the volume plug-in calls when the media volume changes. The plug-in calls from its
/// own thread, so the value is handed to the main thread before the game's listener runs.
/// </summary>
public class VoiceVolumnChangedIntereface : IVoiceVolumnListener
{
    readonly Action<int>? _mVoiceVolumnChanged;

    public VoiceVolumnChangedIntereface(Action<int>? listener) => _mVoiceVolumnChanged = listener;

    public void VoiceVolumnChanged(int currentValue) => MainThread.Post(() =>
    {
        _mVoiceVolumnChanged?.Invoke(currentValue);
        Debug.Log(GetType().Name + "/VoiceVolumnChanged()/ 监听音量变化的接口函数执行");
    });
}
