/*
 * Tests the panel that checks the network at intervals, shows a dialog when it is gone and holds
 * the game paused under PauseCaller.Net. Reachability is faked by replacing
 * DeviceSettings.Current. Boot opens the panel online with the game running, and Offline goes on
 * from there until the dialog is up. The tests then press the retry button or change reachability,
 * and step time to just before and just after the moment a check is due. Their fixed numbers fit a
 * check every 5 s and a retry of 2 s, so they must change along with those timings.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

public sealed class NetworkDetectionPanelTests
{
    /// <summary>
    /// Scene path by which the harness finds the button; renaming or moving an object on the way in
    /// the template breaks the clicks.
    /// </summary>
    const string Button = "UI Manager/Layer 4 Top/NetworkDetectionPanel/Network/Dialog/Retry Button";

    static NetworkDetectionPanel Boot(Harness h)
    {
        // Reachability and the pause state are static, so both are set before the panel opens;
        // otherwise what an earlier test left could bring up the dialog at once.
        Online(true);
        GameSettingsTool.Play();
        h.OpenAndWait(PanelName.NetworkDetectionPanel);
        var panel = (NetworkDetectionPanel)UIManager.GetPanel(PanelName.NetworkDetectionPanel)!;
        Assert.False(panel.DialogShown);
        return panel;
    }

    /// <summary>
    /// Replaces the whole settings object, so the other settings go back to their defaults with
    /// each call.
    /// </summary>
    static void Online(bool online) => DeviceSettings.Current = new DeviceSettings
    {
        reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
    };

    /// <summary>
    /// Both halves are needed: a time scale of zero alone could come from another caller's pause.
    /// </summary>
    static bool Paused => Time.timeScale == 0f && GameSettingsTool.IsHeldBy(PauseCaller.Net);

    static bool Refreshing(NetworkDetectionPanel p) => p.loadingGroup!.alpha == 1f && p.okTextGroup!.alpha == 0f;

    /// <summary>The watch after losing the network: the dialog up and the game paused.</summary>
    static NetworkDetectionPanel Offline(Harness h)
    {
        var panel = Boot(h);
        Online(false);
        // One full interval and a little more, so that a check falls after the loss wherever in
        // the interval it happened.
        h.Seconds(panel.detectionInterval + 0.1f);
        Assert.True(panel.DialogShown);
        Assert.True(Paused);
        return panel;
    }

    [Fact]
    public void Losing_the_network_shows_the_dialog_at_the_next_check_and_pauses_the_game()
    {
        using var h = Harness.Start(nameof(Losing_the_network_shows_the_dialog_at_the_next_check_and_pauses_the_game));
        using var content = PanelContent.WithManager(h);
        var panel = Boot(h);
        int pauses = 0;
        // Added after Boot, so that only pauses from here on are counted.
        UIMessage.Add(UIMessageName.SettingPaused, _ => pauses++);
        h.Seconds(1f);
        Online(false);

        // With the second spent online this makes 4.8 s since opening, just short of the check at
        // 5 s. The 0.3 s that follow carry it over, to 5.1 s.
        h.Seconds(3.8f);
        Assert.False(panel.DialogShown);
        Assert.Equal(1f, Time.timeScale);
        h.Seconds(0.3f);

        Assert.True(panel.DialogShown);
        Assert.True(panel.networkGroup!.blocksRaycasts && panel.networkGroup.interactable);
        Assert.True(Paused);
        Assert.False(Refreshing(panel));
        Assert.Equal(1, pauses);
        // A steady state does nothing: still one pause, still the dialog.
        h.Seconds(11f);
        // The 11 s just run span two more checks at least, and neither may pause again.
        Assert.True(panel.DialogShown);
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void Retrying_while_still_offline_shows_the_indicator_for_two_seconds_and_the_dialog_stays()
    {
        using var h = Harness.Start(nameof(Retrying_while_still_offline_shows_the_indicator_for_two_seconds_and_the_dialog_stays));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);

        h.Click(Button);
        Assert.True(panel.isRefreshNetwork);
        Assert.True(Refreshing(panel));

        // Still refreshing at 1.8 s and finished at 2.1 s, which brackets the two-second retry
        // from both sides.
        h.Seconds(1.8f);
        Assert.True(Refreshing(panel));
        h.Seconds(0.3f);
        Assert.False(panel.isRefreshNetwork);
        Assert.False(Refreshing(panel));
        Assert.Equal(1f, panel.okTextGroup!.alpha);
        Assert.True(panel.DialogShown);
        Assert.True(Paused);
    }

    [Fact]
    public void The_network_returning_during_a_retry_hides_the_dialog_at_the_next_step_and_resumes()
    {
        using var h = Harness.Start(nameof(The_network_returning_during_a_retry_hides_the_dialog_at_the_next_step_and_resumes));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);
        h.Click(Button);
        h.Seconds(0.5f);
        Online(true);

        // A running retry looks at the network about every 0.2 s, so 0.21 s covers one step. The
        // next periodic check is still seconds away, so it is the retry that notices the network.
        h.Seconds(0.21f);

        Assert.False(panel.DialogShown);
        Assert.False(panel.networkGroup!.blocksRaycasts);
        Assert.False(panel.isRefreshNetwork);
        Assert.False(Refreshing(panel));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.Net));
    }

    [Fact]
    public void A_press_during_a_running_retry_is_ignored()
    {
        using var h = Harness.Start(nameof(A_press_during_a_running_retry_is_ignored));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);
        h.Click(Button);
        h.Seconds(1f);
        int steps = panel.refreshCount;
        Assert.InRange(steps, 4, 5);

        // Pressed both by direct call and by click, so the guard has to sit in the handler and not
        // just in the button's state.
        panel.OkButton();
        h.Click(Button);

        // A retry started over would begin its count again and fall below the steps already taken.
        Assert.True(panel.refreshCount >= steps);
        // With the second before the presses this comes to about 2.07 s, enough for the first
        // retry to end. One restarted by a press would still have about a second to go.
        h.Seconds(1.1f - 2f / 60f);
        Assert.False(panel.isRefreshNetwork);
    }

    [Fact]
    public void The_network_returning_without_a_press_is_noticed_by_the_next_periodic_check()
    {
        using var h = Harness.Start(nameof(The_network_returning_without_a_press_is_noticed_by_the_next_periodic_check));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);
        Online(true);

        // Offline stops about 0.1 s after a check, so 4.8 s leads to just before the next one and
        // the following 0.3 s pass it.
        h.Seconds(4.8f);
        Assert.True(panel.DialogShown);
        h.Seconds(0.3f);

        Assert.False(panel.DialogShown);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_offline_dialog_keeps_the_game_paused_while_another_caller_lets_go()
    {
        using var h = Harness.Start(nameof(The_offline_dialog_keeps_the_game_paused_while_another_caller_lets_go));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);
        GameSettingsTool.Pause(PauseCaller.Rewards);
        GameSettingsTool.Resume(PauseCaller.Rewards);
        // The pause is held per caller: Rewards has let go, but Net still holds, so time stays
        // stopped until the network is back.
        Assert.Equal(0f, Time.timeScale);

        Online(true);
        h.Seconds(panel.detectionInterval + 0.1f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Closing_the_watch_while_offline_lets_go_of_its_pause_and_it_starts_over_when_opened()
    {
        using var h = Harness.Start(nameof(Closing_the_watch_while_offline_lets_go_of_its_pause_and_it_starts_over_when_opened));
        using var content = PanelContent.WithManager(h);
        var panel = Offline(h);

        UIManager.Close(PanelName.NetworkDetectionPanel);
        // No frame is stepped after Close, so the pause has to be released within the call itself.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameSettingsTool.IsHeldBy(PauseCaller.Net));

        UIManager.Open(PanelName.NetworkDetectionPanel);
        // The network is still gone, yet the reopened panel starts without the dialog and needs a
        // full interval before its check brings it up again.
        Assert.False(panel.DialogShown);
        h.Seconds(panel.detectionInterval + 0.1f);
        Assert.True(panel.DialogShown);
        Assert.True(Paused);
    }
}
