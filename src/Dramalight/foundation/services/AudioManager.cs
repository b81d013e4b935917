using System.Globalization;

namespace Dramalight;

/// <summary>Developer test component: the device volume and mute state from the audio plug-in, and buttons that ask for advertisements.</summary>
public class AudioManager : MonoBehaviour
{
    public const string MutedText = "静音";
    public const string RingingText = "响铃";

    AudioPlugin? audioFocusManager;

    AudioPlugin Plugin => audioFocusManager ??= new AudioPlugin();

    protected override void Start() => audioFocusManager ??= new AudioPlugin();

    public void GetAudioVolumn(Text text)
    {
        if (text != null) text.text = Plugin.GetAudioVolumn().ToString(CultureInfo.InvariantCulture);
    }

    public void IsAppMuted(Text text)
    {
        if (text != null) text.text = Plugin.IsAppMuted() ? MutedText : RingingText;
    }

    public void AD() => Sdk_Ads.AD.ShowInterstitial("", _ => { });

    public void RV() => Sdk_Ads.AD.ShowRewardedAd("", () => { });

    public void RequestAudioFocus() { }

    public void ReleaseAudioFocus() { }
}
