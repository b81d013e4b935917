/*
 * Drives the message box panel through the static delegate MessageBoxPanel.ShowMessageBox and
 * checks how its items rise, fade and return to the pool. Each test starts a Harness, then the
 * PanelContent, then calls Boot; the order matters because the content is copied into the
 * harness's data folder and the panel is loaded from there. Where an item stands tells its state:
 * under showPool while its message runs, under hidePool once it is done. The tests step time by
 * frames or seconds, so the checks are counted from the call that showed the message.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

public sealed class MessageBoxPanelTests
{
    static MessageBoxPanel Boot(Harness h)
    {
        // Null before the panel loads and set after it opens: the panel hooks up the delegate
        // itself, and a handler left over from an earlier panel fails here.
        Assert.Null(MessageBoxPanel.ShowMessageBox);
        h.OpenAndWait(PanelName.MessageBoxPanel);
        Assert.NotNull(MessageBoxPanel.ShowMessageBox);
        return (MessageBoxPanel)UIManager.GetPanel(PanelName.MessageBoxPanel)!;
    }

    static MessageBoxItem[] Showing(MessageBoxPanel panel) =>
        panel.showPool!.Children.Select(c => c.GetComponent<MessageBoxItem>()!).ToArray();

    /// <summary>
    /// The panel's own boxItem is left out, so the count covers the items that have carried
    /// messages.
    /// </summary>
    static int Parked(MessageBoxPanel panel) => panel.hidePool!.Children.Count(c => c.GetComponent<MessageBoxItem>() != null && c.gameObject != panel.boxItem!.gameObject);

    /// <summary>
    /// Taken in canvas space, so that it can be compared with items that hang under a different
    /// parent.
    /// </summary>
    static Vector2 Start(MessageBoxPanel panel) => ((RectTransform)panel.startPosition!).canvasPosition;

    static string TextOf(MessageBoxItem item) => item.localize!.GetComponent<Text>()!.text;

    [Fact]
    public void A_message_rises_holds_and_fades_on_unscaled_time_while_the_game_is_paused()
    {
        using var h = Harness.Start(nameof(A_message_rises_holds_and_fades_on_unscaled_time_while_the_game_is_paused));
        using var content = PanelContent.WithManager(h);
        var panel = Boot(h);
        GameSettingsTool.Pause(PauseCaller.Rewards);
        // Game time is noted after the pause and compared at the end: the message runs its whole
        // course while this value stands still, so it cannot depend on scaled time.
        float gameTime = Time.time;

        MessageBoxPanel.ShowMessageBox!("Not enough gems");
        var item = Assert.Single(Showing(panel));
        var rect = (RectTransform)item.transform;
        var start = Start(panel);
        Assert.Equal(start, rect.canvasPosition);
        Assert.Equal(0f, item.group!.alpha);
        // No translation: the term itself shows.
        Assert.Equal("Not enough gems", TextOf(item));

        // (frames of 1/60 s since the message, alpha, rise above the start)
        var checkpoints = new (int Frames, float Alpha, float Rise)[]
        {
            (9, 1f, 300f * (1f - MathF.Pow(0.5f, 4))), // 0.15 s: faded in, rise half way in time with a quartic ease-out
            (18, 1f, 300f),                              // 0.3 s: risen
            (60, 1f, 300f),                              // 1.0 s: held
            (69, 1f - MathF.Pow(0.5f, 4), 300f),         // 1.15 s: half way through a quartic ease-in fade
        };
        // Frame counts in the table are totals since the message, so each pass steps only the
        // difference: 9, 9, 42 and 9 frames.
        int done = 0;
        foreach (var (frames, alpha, rise) in checkpoints)
        {
            h.Frames(frames - done);
            done = frames;
            Assert.Equal(alpha, item.group.alpha, 2);
            // Compared in whole units: after 9 frames the expected rise is 300 * (1 - 1/16) =
            // 281.25, which counts as 281.
            Assert.Equal(rise, rect.canvasPosition.Y - start.Y, 0);
            Assert.Same(panel.showPool, item.transform.parent);
        }
        // The fade runs from 1.0 s to 1.3 s, which is frame 78. With 69 frames already run this
        // steps 10, one past the end, so that the item has been parked.
        h.Frames(78 - done + 1);
        Assert.Empty(Showing(panel));
        Assert.Same(panel.hidePool, item.transform.parent);
        Assert.Equal(0f, item.group.alpha, 3);
        Assert.Equal(gameTime, Time.time);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Two_messages_in_one_frame_run_side_by_side_from_the_start_and_their_items_are_reused()
    {
        using var h = Harness.Start(nameof(Two_messages_in_one_frame_run_side_by_side_from_the_start_and_their_items_are_reused));
        using var content = PanelContent.WithManager(h);
        var panel = Boot(h);

        MessageBoxPanel.ShowMessageBox!("Not enough gems");
        MessageBoxPanel.ShowMessageBox!("Come back tomorrow");
        var both = Showing(panel);
        Assert.Equal(2, both.Length);
        Assert.NotSame(both[0], both[1]);
        Assert.All(both, i => Assert.Equal(Start(panel), ((RectTransform)i.transform).canvasPosition));
        Assert.Equal(new[] { "Not enough gems", "Come back tomorrow" }, both.Select(TextOf));
        h.Seconds(0.5f);
        // Equal positions half a second later show that the second message neither waited for the
        // first nor was moved aside for it.
        Assert.Equal(((RectTransform)both[0].transform).canvasPosition, ((RectTransform)both[1].transform).canvasPosition);

        // Brings the total to 1.5 s, past the 1.3 s a message lasts, so both items are back in the
        // pool.
        h.Seconds(1f);
        Assert.Empty(Showing(panel));
        Assert.Equal(2, Parked(panel));

        MessageBoxPanel.ShowMessageBox!("Retry");
        var again = Assert.Single(Showing(panel));
        // Either of the two items may be picked. What matters is that it is not a third one and
        // that its position, alpha and text were set afresh.
        Assert.Contains(again, both);
        Assert.Equal(Start(panel), ((RectTransform)again.transform).canvasPosition);
        Assert.Equal(0f, again.group!.alpha);
        Assert.Equal("Retry", TextOf(again));
        Assert.Equal(1, Parked(panel));
    }

    [Fact]
    public void The_Q_key_shows_the_terms_reminder()
    {
        using var h = Harness.Start(nameof(The_Q_key_shows_the_terms_reminder));
        using var content = PanelContent.WithManager(h);
        var panel = Boot(h);

        h.Key(KeyCode.Q);

        var item = Assert.Single(Showing(panel));
        Assert.Equal("Before playing this game, you have to accept our Terms of Service.", TextOf(item));
    }

    [Fact]
    public void A_message_panel_loaded_again_shows_each_message_once()
    {
        using var h = Harness.Start(nameof(A_message_panel_loaded_again_shows_each_message_once));
        using var content = PanelContent.WithManager(h);
        Boot(h);
        // Closing comes first because UnloadUI leaves an open panel alone. The frame after it lets
        // the destruction take effect, and the null check then shows that the panel took its
        // handler away.
        UIManager.Close(PanelName.MessageBoxPanel);
        UIManager.UnloadUI(PanelName.MessageBoxPanel);
        h.Frames(1);
        Assert.Null(MessageBoxPanel.ShowMessageBox);

        var panel = Boot(h);
        MessageBoxPanel.ShowMessageBox!("Not enough gems");

        // A handler left by the first panel would make two entries here, and one call would then
        // reach both panels.
        Assert.Single(MessageBoxPanel.ShowMessageBox!.GetInvocationList());
        Assert.Single(Showing(panel));
        Assert.Empty(h.Errors);
    }
}
