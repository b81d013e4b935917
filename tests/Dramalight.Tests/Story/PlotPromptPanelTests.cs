/*
 * Drives the caption panel through its static delegates and checks alpha, text and open state at
 * chosen moments of game time. The constructor starts a harness with a fixed frame step and opens
 * the panel, and Seconds turns a duration into whole frames, so a test can look just before and
 * just after an event is due. Cover-cycle tests collect their callbacks in _log, which shows both
 * their order and how often they ran. The last test puts pausing pop-ups over an opaque caption
 * and checks which button receives a tap.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Story;

/// <summary>The caption panel as its delegates drive it: fades, typed text and full cover cycles, on game time.</summary>
public sealed class PlotPromptPanelTests : IDisposable
{
    /// <summary>
    /// Durations in these tests are multiples of this step, so fades and callbacks fall on frame
    /// boundaries. Changing it also moves the checks that count frames directly.
    /// </summary>
    const float Step = 0.05f;
    static readonly Color Night = new(0.08f, 0.05f, 0.14f, 1f);
    static readonly Color Gold = new(1f, 0.82f, 0.48f, 1f);

    readonly Harness _h;
    readonly PanelContent _content;
    readonly PlotPromptPanel _panel;
    readonly List<string> _log = new();

    public PlotPromptPanelTests()
    {
        _h = Harness.Start(nameof(PlotPromptPanelTests), frameStep: Step);
        _content = PanelContent.WithManager(_h);
        _h.OpenAndWait(PanelName.PlotPromptPanel);
        _panel = (PlotPromptPanel)UIManager.GetPanel(PanelName.PlotPromptPanel)!;
    }

    /// <summary>
    /// Releases in reverse order of creation, since the content was built on the harness.
    /// </summary>
    public void Dispose()
    {
        _content.Dispose();
        _h.Dispose();
    }

    float Alpha => _panel.canvasGroup!.alpha;
    string Text => _panel.poltText!.text;
    bool Open => UIManager.PanelIsOpen(PanelName.PlotPromptPanel);

    /// <summary>
    /// Rounds rather than truncates, because a float quotient such as 0.15 / 0.05 may land just
    /// under 3 and would lose a frame.
    /// </summary>
    void Seconds(float seconds) => _h.Frames((int)MathF.Round(seconds / Step));

    [Fact]
    public void A_show_fades_in_and_types_the_text_a_tenth_of_a_second_later_keeping_its_markup_whole()
    {
        Assert.Equal(0f, Alpha);
        PlotPromptPanel.ShowPlotPrompt!("Dawn <color=#FFD27A>breaks</color>", 0.2f, 0.5f, Night, Gold, null);
        Assert.Equal(Night, _panel.basePanel!.color);
        Assert.Equal(Gold, _panel.poltText!.color);
        var seen = new List<string>();
        // Fourteen frames make 0.7 s, enough for the 0.1 s wait plus 0.5 s of typing. The text is
        // recorded after every frame, so partly typed states can be examined as well as the last
        // one.
        for (int i = 0; i < 14; i++)
        {
            _h.Frames(1);
            seen.Add(Text);
        }
        Assert.Equal(1f, Alpha);
        // Index 1 is the text after two frames, 0.1 s in, when typing has not yet produced a
        // character.
        Assert.Equal("", seen[1]);
        Assert.Equal("Dawn <color=#FFD27A>breaks</color>", seen[^1]);
        // A halfway state holds the whole opening tag but no closing tag yet, so tags are not
        // typed letter by letter.
        Assert.Contains("Dawn <color=#FFD27A>br", seen);
        // The pattern finds a "<" with no ">" after it, which is what a tag cut in the middle
        // would leave at the end of the text.
        Assert.All(seen, s => Assert.DoesNotMatch("<[^>]*$", s));
        Assert.True(Open);
    }

    [Fact]
    public void A_show_with_no_typing_time_still_waits_a_tenth_of_a_second_then_shows_everything()
    {
        PlotPromptPanel.ShowPlotPrompt!("Loading...", 0.2f, 0f, Color.black, Color.white, null);
        // One frame is 0.05 s, inside the wait. The two that follow reach 0.15 s, past it, and
        // with a typing time of 0 the full text is there at once.
        _h.Frames(1);
        Assert.Equal("", Text);
        _h.Frames(2);
        Assert.Equal("Loading...", Text);
    }

    [Fact]
    public void A_second_show_restarts_the_typing_from_an_empty_text_and_an_empty_term_hides_the_text()
    {
        PlotPromptPanel.ShowPlotPrompt!("First caption", 0.2f, 0.2f, Color.black, Color.white, null);
        Seconds(0.4f);
        Assert.Equal("First caption", Text);
        PlotPromptPanel.ShowPlotPrompt!("Second", 0.2f, 0.2f, Color.black, Color.white, new FontAsset { bold = true });
        // No frame has run since the call, so the old caption must be cleared by the show itself
        // and can't linger during the wait.
        Assert.Equal("", Text);
        Seconds(0.4f);
        Assert.Equal("<b>Second</b>", Text);
        PlotPromptPanel.ShowPlotPrompt!("Third", 0.2f, 0f, Color.black, Color.white, null);
        Seconds(0.2f);
        // This show passed a null font, yet the text is still bold: null keeps the font set by the
        // show before it.
        Assert.Equal("<b>Third</b>", Text);

        PlotPromptPanel.ShowPlotPrompt!("", 0.2f, 0f, Color.black, Color.white, null);
        Assert.False(_panel.poltText!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hide_without_a_show_fades_the_transparent_panel_and_closes_it()
    {
        // The panel is already transparent, but the close still waits for the full 0.3 s: open at
        // 0.25 s, closed at 0.35 s.
        PlotPromptPanel.HidePlotPrompt!(0.3f);
        Seconds(0.25f);
        Assert.True(Open);
        Seconds(0.1f);
        Assert.False(Open);
    }

    [Fact]
    public void A_show_during_a_fade_out_keeps_the_panel_open()
    {
        PlotPromptPanel.ShowPlotPrompt!("Dawn", 0.2f, 0f, Color.black, Color.white, null);
        Seconds(0.3f);
        PlotPromptPanel.HidePlotPrompt!(0.4f);
        Assert.Equal("", Text);
        Seconds(0.2f);
        float halfway = Alpha;
        PlotPromptPanel.ShowPlotPrompt!("Dusk", 0.2f, 0f, Color.black, Color.white, null);
        // A full second runs well past the 0.2 s left of the interrupted fade-out, so a close
        // still pending from the hide would have struck by now.
        Seconds(1f);
        // Proves that the second show really came in mid-fade; at 0 or 1 the test would not
        // exercise the interruption.
        Assert.InRange(halfway, 0.05f, 0.95f);
        Assert.True(Open);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void A_cover_cycle_covers_at_its_show_time_and_closes_before_its_hide_callback()
    {
        // The three durations add up to 0.5 s. The covered callback is due at 0.2 s with alpha at
        // 1, the cleared one at 0.5 s with the panel already closed. Checks at 0.15, 0.2, 0.45 and
        // 0.5 s pin both to their frame.
        PlotPromptPanel.showToHidePlotPrompt!("", 0.2f, 0.2f, 0.1f, Color.black, Color.white,
            () => _log.Add($"covered {Alpha}"), () => _log.Add($"cleared open={Open}"));
        Assert.False(_panel.poltText!.gameObject.activeSelf);
        Seconds(0.15f);
        Assert.Empty(_log);
        Seconds(0.05f);
        Assert.Equal(new[] { "covered 1" }, _log);
        Seconds(0.25f);
        Assert.Single(_log);
        Seconds(0.05f);
        Assert.Equal(new[] { "covered 1", "cleared open=False" }, _log);
    }

    [Fact]
    public void A_caption_shown_while_the_screen_is_covered_does_not_lose_the_cycles_hide_callback()
    {
        // The break's next timeline starts with a caption clip: it shows from inside the covered callback.
        PlotPromptPanel.showToHidePlotPrompt!("", 0.2f, 0.2f, 0.1f, Color.black, Color.white,
            () =>
            {
                _log.Add("covered");
                PlotPromptPanel.ShowPlotPrompt!("Later that night", 0.25f, 0.3f, Night, Gold, null);
            },
            () => _log.Add("cleared"));
        // The caption shown at 0.2 s must not move the cycle's own clock: cleared is still absent
        // at 0.45 s and arrives at 0.5 s.
        Seconds(0.45f);
        Assert.Equal(new[] { "covered" }, _log);
        Seconds(0.05f);
        Assert.Equal(new[] { "covered", "cleared" }, _log);
        // The caption owns the panel now: it stays up with its text.
        Seconds(1f);
        Assert.True(Open);
        Assert.Equal("Later that night", Text);
        Assert.Equal(new[] { "covered", "cleared" }, _log);
    }

    [Fact]
    public void A_cycle_cut_short_before_it_covered_still_runs_both_callbacks_once_on_time()
    {
        PlotPromptPanel.showToHidePlotPrompt!("", 0.2f, 0.2f, 0.1f, Color.black, Color.white,
            () => _log.Add("covered"), () => _log.Add("cleared"));
        Seconds(0.1f);
        // This hide would finish at 0.2 s, before the cycle's own end. The callbacks keep the
        // original schedule all the same, covered at 0.2 s and cleared at 0.5 s, so code waiting
        // on them is not stranded.
        PlotPromptPanel.HidePlotPrompt!(0.1f);
        Seconds(0.05f);
        Assert.Empty(_log);
        Seconds(0.05f);
        Assert.Equal(new[] { "covered" }, _log);
        Seconds(0.3f);
        Assert.Equal(new[] { "covered", "cleared" }, _log);
        // An extra second gives a repeated callback time to show up in the count.
        Seconds(1f);
        Assert.Equal(2, _log.Count);
        Assert.False(Open);
    }

    [Fact]
    public void A_paused_game_holds_the_cover_cycle()
    {
        DataManager._gameData = new GameData();
        PlotPromptPanel.showToHidePlotPrompt!("", 0.2f, 0.2f, 0.1f, Color.black, Color.white,
            () => _log.Add("covered"), () => _log.Add("cleared"));
        GameSettingsTool.Pause(PauseCaller.Setting);
        // Four times the cycle's length passes without a callback. After the resume the whole 0.5
        // s is still needed, so the paused time is not counted.
        Seconds(2f);
        Assert.Empty(_log);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Seconds(0.5f);
        Assert.Equal(new[] { "covered", "cleared" }, _log);
    }

    // The caption waits for game time, so a pop-up that stops it must be above it or nothing could go on.
    [Theory]
    [InlineData(PanelName.DailyRewardsPanel)]
    [InlineData(PanelName.RewardsPanel)]
    [InlineData(PanelName.GiftGemPanel)]
    [InlineData(PanelName.NetworkDetectionPanel)]
    public void A_pop_up_that_holds_the_game_paused_opens_above_an_opaque_caption_and_takes_the_tap(PanelName name)
    {
        DataManager._gameData = new GameData();
        PlotPromptPanel.ShowPlotPrompt!("Episode 1", 0.2f, 0f, Color.black, Color.white, null);
        Seconds(0.5f);
        Assert.Equal(1f, Alpha);
        // The network notice needs a device that is offline, so this is set before the panel opens
        // and makes its check.
        if (name == PanelName.NetworkDetectionPanel)
            DeviceSettings.Current = new DeviceSettings { reachability = NetworkReachability.NotReachable };
        _h.OpenAndWait(name);
        var panel = UIManager.GetPanel(name)!;
        // Each comes in on real time: the gift gem after its delay, the network notice at its next check.
        Seconds(panel is NetworkDetectionPanel watch ? watch.detectionInterval + 0.5f : GiftGemPanel.ShowDelay + 1f);
        // A time scale of 0 confirms that the pop-up has stopped the game, which is the state in
        // which a caption on top would block the player for good.
        Assert.Equal(0f, Time.timeScale);
        var button = name switch
        {
            PanelName.GiftGemPanel => ((GiftGemPanel)panel).collectButton,
            PanelName.NetworkDetectionPanel => ((NetworkDetectionPanel)panel).okButton,
            _ => ((RewardPopupPanel)panel).okButton,
        };
        // Casts at the button's centre and walks up from whatever is hit, so a label or image
        // inside the button counts as the button, while a caption lying over it would fail.
        var hit = EventSystem.current.RaycastAt(((RectTransform)button!.transform).CanvasRect.center);
        Assert.Same(button, hit?.GetComponentInParent<Button>());
        Assert.True(Open);
    }
}
