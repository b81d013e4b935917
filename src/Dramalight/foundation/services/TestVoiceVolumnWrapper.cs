/*
 * Couples a slider and the device's media volume in both directions. A slider move writes the
 * volume through the wrapper, and a volume change reported by the wrapper moves the slider.
 */
using System.Globalization;
using AndroidWrapper;

namespace Dramalight;

/// <summary>
/// Developer test component: a slider that shows and sets the device's media volume and follows its
/// changes. Each step leaves a trace line in the log.
/// </summary>
public class TestVoiceVolumnWrapper : MonoBehaviour
{
    public Slider? Volumn_Slider;
    public Text? Volumn_Text;

    protected override void Start()
    {
        // The slider gets its range and start value before the wrapper can report changes into it.
        InitSlider();
        VoiceVolumnWrapper.Instance?.Init(SetVolumnListener);
    }

    public void InitSlider()
    {
        if (Volumn_Slider == null) { Debug.LogError("TestVoiceVolumnWrapper: no slider is set"); return; }
        var wrapper = VoiceVolumnWrapper.Instance;
        if (wrapper == null) return; // the game is quitting
        // The range is set before the value because a slider clamps its value to the range.
        Volumn_Slider.maxValue = wrapper.GetMusicVoiceMax();
        Volumn_Slider.minValue = wrapper.GetMusicVoiceMin();
        Volumn_Slider.wholeNumbers = true;
        Volumn_Slider.value = wrapper.GetMusicVoiceCurrentValue();
        // Added after the start value is set, so the set-up itself writes no volume. Every call
        // adds another listener, so call this once per slider.
        Volumn_Slider.onValueChanged.AddListener(value =>
        {
            VoiceVolumnWrapper.Instance?.SetMusicVoiceVolumn((int)value);
            ShowValue();
            Debug.LogError("TestVoiceVolumnWrapper: slider set the volume to " + (int)value);
        });
        ShowValue();
        Debug.LogError("TestVoiceVolumnWrapper: slider ready");
    }

    public void SetVolumnListener(int value)
    {
        if (Volumn_Slider == null) return;
        // A changed value also fires the slider's listener, which writes the same volume back to
        // the device.
        Volumn_Slider.value = value;
        ShowValue();
        Debug.LogError("TestVoiceVolumnWrapper: the device volume is now " + value);
    }

    public void SetSliderValue(int value)
    {
        if (Volumn_Slider != null) Volumn_Slider.value = value;
    }

    void ShowValue()
    {
        if (Volumn_Slider != null && Volumn_Text != null)
            Volumn_Text.text = Volumn_Slider.value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
