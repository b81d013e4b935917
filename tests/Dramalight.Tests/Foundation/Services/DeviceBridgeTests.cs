/*
 * Covers the way between the device's volume and mute state and the components that show them. A
 * volume change is raised off the main thread, queued, and heard only when the harness runs a
 * frame, so the tests pair ChangeVolume with H.Frames. In the other direction a slider movement
 * reaches the device at once. The base stage supplies a clean runtime for each case, and the
 * volume wrapper is reached through its static Instance.
 */
using AndroidWrapper;

namespace Dramalight.Tests.Foundation.Services;

public sealed class DeviceBridgeTests : WrapperStage
{
    // The receivers hear a change on a worker thread: wait for it to have been handed over.
    static void ChangeVolume(int value) => Assert.True(DeviceVolume.Set(value).Wait(TimeSpan.FromSeconds(20)));

    /// <summary>
    /// The test component gets its slider and text by hand here, before the caller's first frame,
    /// because a scene would normally have filled those references.
    /// </summary>
    TestVoiceVolumnWrapper BuildVolumeSlider()
    {
        var root = new GameObject("Volume Test", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var slider = new GameObject("Slider", typeof(RectTransform)).AddComponent<Slider>();
        slider.transform.SetParent(root.transform, false);
        var text = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        text.transform.SetParent(root.transform, false);
        var test = root.AddComponent<TestVoiceVolumnWrapper>();
        test.Volumn_Slider = slider;
        test.Volumn_Text = text;
        return test;
    }

    [Fact]
    public void A_volume_change_from_the_plug_in_thread_reaches_the_listener_on_the_main_thread()
    {
        var heard = new List<string>();
        VoiceVolumnWrapper.Instance!.Init(v => heard.Add(MainThread.IsMainThread ? $"{v}" : $"{v} off the main thread"));

        ChangeVolume(11);
        // ChangeVolume has already waited for the hand-over, so an empty list here shows the value
        // is queued and not delivered on the worker thread.
        Assert.Empty(heard);
        H.Frames(1);
        Assert.Equal(new[] { "11" }, heard);
        Assert.Contains(H.Log, e => e.Message.EndsWith("/VoiceVolumnChanged()/ 监听音量变化的接口函数执行", StringComparison.Ordinal));
    }

    [Fact]
    public void The_volume_slider_shows_the_device_volume_follows_it_and_sets_it()
    {
        var test = BuildVolumeSlider();
        H.Frames(1);
        var slider = test.Volumn_Slider!;
        Assert.Equal((DeviceVolume.Min, DeviceVolume.Max, true), (slider.minValue, slider.maxValue, slider.wholeNumbers));
        Assert.Equal(DeviceVolume.DefaultCurrent, slider.value);
        Assert.Equal("7.00", test.Volumn_Text!.text);

        ChangeVolume(12);
        H.Frames(1);
        Assert.Equal(12f, slider.value);
        Assert.Equal("12.00", test.Volumn_Text.text);

        // The slider holds whole numbers, so 3.6 becomes 4; device and text follow without a frame
        // in between.
        slider.value = 3.6f;
        Assert.Equal(4, DeviceVolume.Current);
        Assert.Equal("4.00", test.Volumn_Text.text);
    }

    [Fact]
    public void A_destroyed_volume_wrapper_stops_listening_and_a_duplicate_leaves_the_live_one_reachable()
    {
        var live = VoiceVolumnWrapper.Instance!;
        int heard = 0;
        live.Init(_ => heard++);
        var duplicate = new GameObject("Second").AddComponent<VoiceVolumnWrapper>();
        // One frame is enough for the second wrapper to remove itself; Instance must still point
        // at the first.
        H.Frames(1);
        Assert.False(duplicate.IsAlive());
        Assert.Same(live, VoiceVolumnWrapper.Instance);

        // The counter belongs to the destroyed wrapper's listener, so a later change followed by a
        // frame must leave it at 0.
        EngineObject.Destroy(live.gameObject);
        H.Frames(1);
        ChangeVolume(2);
        H.Frames(1);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(false, 7, AudioManager.RingingText)]
    [InlineData(true, 7, AudioManager.MutedText)]
    [InlineData(false, 0, AudioManager.MutedText)]
    public void The_audio_test_component_shows_the_device_volume_and_mute_state(bool silent, int volume, string shown)
    {
        // Muted text has two causes, as the rows show: the mute flag at volume 7, or volume 0 with
        // the flag off.
        DeviceVolume.Muted = silent;
        ChangeVolume(volume);
        var audio = new GameObject("Audio Test").AddComponent<AudioManager>();
        var text = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        audio.IsAppMuted(text);
        Assert.Equal(shown, text.text);
        audio.GetAudioVolumn(text);
        Assert.Equal(volume.ToString(System.Globalization.CultureInfo.InvariantCulture), text.text);
    }
}
