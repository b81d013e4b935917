/*
 * Drives the boot panel on its own, without a boot: the constructor creates it from the shipped
 * template, and the tests play the part of the boot by calling LoadingCallback. Report sets a
 * target for the bar, LoadingEpisodeEnd signals that the content is ready, and the panel answers
 * through EpisodePlay once both the bar and the content are there. Time passes only through the
 * harness, so distances and speeds can be checked against exact times.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>The boot panel's bar, hand-over and tips, on the shipped template.</summary>
public sealed class InitLoadingPanelTests : IDisposable
{
    readonly Harness _h;
    readonly InitLoadingPanel _panel;
    /// <summary>
    /// Holds the bar's value at each start of the content, so it shows both how often the content
    /// was started and how full the bar was.
    /// </summary>
    readonly List<float> _playedAt = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a fresh panel. UIManager.Init has
    /// to come before the template is instantiated, because it supplies the canvas that becomes the
    /// parent.
    /// </summary>
    public InitLoadingPanelTests()
    {
        _h = Harness.Start(nameof(InitLoadingPanelTests));
        PlayerPrefs.Open(Path.Combine(_h.DataDir, GameApp.StoreFileName));
        UIManager.Init();
        var template = Resources.Load<GameObject>(InitLoadingPanel.TemplatePath)!;
        _panel = EngineObject.Instantiate(template, UIManager.GetCanvas(GameManager.BootPanelLayer)!.transform).GetComponent<InitLoadingPanel>()!;
        _panel.Init();
        LoadingCallback.EpisodePlay = () => _playedAt.Add(_panel.loadingSlider!.value);
    }

    public void Dispose() => _h.Dispose();

    Slider Bar => _panel.loadingSlider!;

    /// <summary>
    /// Goes through the callback that the panel installed. After the hand-over the callback is null
    /// and this throws.
    /// </summary>
    static void Report(float toValue, float speed, bool creep) => LoadingCallback.loadingProgress!(toValue, speed, creep);

    [Fact]
    public void Init_starts_at_zero_and_the_percentage_follows_the_bar_rounded()
    {
        Assert.Equal("0%", _panel.loadingText!.text);
        Assert.Equal(0f, Bar.value);
        Assert.Equal(100f, Bar.maxValue);
        Assert.InRange(_panel.loveTalkIndex, 1, InitLoadingPanel.TipCount);

        Bar.value = 37.6f;
        Assert.Equal("38%", _panel.loadingText.text);
    }

    [Fact]
    public void After_45_a_target_of_38_lets_the_bar_creep_on_and_never_drops_it()
    {
        Report(45, 5, true);
        // From 0 to 45 at 5 a second takes 9 s. The extra half second adds only 0.025 of creep,
        // well within the tolerance.
        _h.Seconds(9.5f);
        Assert.Equal(45f, Bar.value, 0.15f);

        Report(38, 5, true);
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            _h.Frames(1);
            seen.Add(Bar.value);
        }
        // Equal to its own sorted copy means that no frame showed a lower value than the one
        // before.
        Assert.Equal(seen.Order(), seen);
        // Two seconds at the creep speed of 0.05 a second.
        Assert.Equal(seen[0] + 0.1f, seen[^1], 0.01f);

        Report(60, 5, false);
        _h.Seconds(4f);
        // A lower target without creep must leave the bar exactly where it is, with neither a drop
        // nor slow growth.
        Report(50, 5, false);
        float held = Bar.value;
        _h.Seconds(1f);
        Assert.Equal(held, Bar.value);
    }

    [Fact]
    public void Content_that_signals_early_starts_on_the_physics_step_at_which_the_bar_reaches_100()
    {
        Report(100, 20, true);
        // Signalled while the bar is still empty, so the panel has to remember it until the bar is
        // full.
        LoadingCallback.LoadingEpisodeEnd!();
        float lastSeen = 0f;
        // The limit on fixedTime ends the loop if the content never starts; lastSeen keeps the
        // value from before the frame that started it.
        while (_playedAt.Count == 0 && Time.fixedTime < 10f)
        {
            lastSeen = Bar.value;
            _h.Frames(1);
        }
        Assert.Equal(new[] { 100f }, _playedAt);
        Assert.True(lastSeen < 100f);
        // 100 at 20 a second: five seconds of physics steps.
        Assert.Equal(5f, Time.fixedTime, 0.03f);
        _h.Frames(1);
        Assert.False(_panel.IsAlive());
        Assert.Null(LoadingCallback.loadingProgress);
        Assert.Null(LoadingCallback.LoadingEpisodeEnd);
        Assert.True(_h.WaitFor(() => UIManager.PanelIsOpen(PanelName.NetworkDetectionPanel) && UIManager.PanelIsOpen(PanelName.MessageBoxPanel)));
    }

    [Fact]
    public void A_full_bar_waits_for_the_content_and_hands_over_on_the_next_step_after_it_signals()
    {
        Report(100, 20, true);
        // Filling takes 5 s at 20 a second, so the bar has been full for about two seconds without
        // the content being started.
        _h.Seconds(7f);
        Assert.Equal(100f, Bar.value);
        Assert.Empty(_playedAt);
        Assert.True(_panel.IsAlive() && _panel.isLoading);

        LoadingCallback.LoadingEpisodeEnd!();
        // Frames come at 60 a second, physics steps at 50: the next step is within two frames.
        _h.Frames(2);
        Assert.Equal(new[] { 100f }, _playedAt);
        // More frames after the hand-over must not start the content a second time.
        _h.Frames(3);
        Assert.Single(_playedAt);
        Assert.False(_panel.IsAlive());
    }

    [Fact]
    public void A_tip_drawn_as_9_shows_tip_10_on_the_first_frame_and_tip_1_four_seconds_later()
    {
        // The index is advanced before a tip is shown: 9 becomes 10 on the first frame, and the
        // next change wraps round to 1.
        _panel.loveTalkIndex = 9;
        var tip = _panel.localize!.GetComponent<Text>()!;
        _h.Frames(1);
        Assert.Equal("LoveTalk10", _panel.localize.Term);
        Assert.Equal("Some secrets only open on a second look.", tip.text);

        _h.Seconds(3.9f);
        Assert.Equal("LoveTalk10", _panel.localize.Term);
        // Brings the time since the first tip to about 4.05 s, just past the change at four
        // seconds.
        _h.Seconds(0.15f);
        Assert.Equal("LoveTalk1", _panel.localize.Term);
        Assert.Equal("Every choice you make shapes who Liora becomes.", tip.text);
    }

    /// <summary>
    /// The first two rows sit on either side of the 4096 MB limit for handhelds. The desktop row
    /// has less memory than that and still gets level 2.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Handheld, 4095, 1)]
    [InlineData(DeviceType.Handheld, 4096, 2)]
    [InlineData(DeviceType.Desktop, 2048, 2)]
    public void The_quality_level_follows_the_device_memory_on_handhelds(DeviceType device, int memoryMB, int level)
    {
        DeviceSettings.Current = new DeviceSettings { deviceType = device, memoryMB = memoryMB };
        // Starts from a level that no row expects, so a call that changes nothing would fail.
        QualitySettings.SetQualityLevel(0);
        GamePreload.SetQualityLevel();
        Assert.Equal(level, QualitySettings.GetQualityLevel());
    }
}
