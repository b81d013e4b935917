/*
 * Checks the toast shown when a character's favour rises: the count kept in the drama's schedule,
 * the name and portrait, and the movement over time. Each test starts its own EpisodeStage, opens
 * the panel through OpenToast, and raises favour through the static dialogue hook or by calling
 * PlusFavorability. It then steps the clock in frames of 1/60 s and reads the panel. The waits in
 * a test add up, so a toast's age is the sum of those since its rise, without paused time.
 */
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The favour toast: the count it records, what it shows, and its timing on game time.</summary>
public sealed class FavorabilityPanelTests
{
    static readonly DialogueActor Rowan = new() { id = 2, name = "Rowan" };

    /// <summary>
    /// The portrait is filed under the actor's name, which is also the key Favour counts by. The
    /// name here must therefore match the one in Rowan above.
    /// </summary>
    static FavorabilityPanel OpenToast(EpisodeStage stage)
    {
        var panel = stage.Open<FavorabilityPanel>(PanelName.FavorabilityPanel);
        panel.actors.Add(new FavorabilityPanel.ActorData { name = "Rowan", sprite = Resources.Load<Sprite>("Sprites/icon_heart") });
        return panel;
    }


    [Fact]
    public void A_rise_counts_one_point_for_the_character_shows_name_and_portrait_and_saves_nothing()
    {
        using var stage = Start(nameof(A_rise_counts_one_point_for_the_character_shows_name_and_portrait_and_saves_nothing));
        var panel = OpenToast(stage);
        Assert.NotNull(DialogueAction.plusFavorability);

        // These rises go through the hook that dialogue uses, not through the panel, so they also
        // show that the open panel answers it.
        DialogueAction.plusFavorability!(Rowan);
        DialogueAction.plusFavorability!(Rowan);

        Assert.Equal(2, Favour("Rowan"));
        Assert.Equal("Rowan", panel.actorNameText!.text);
        Assert.Equal("icon_heart", panel.actorImage!.sprite!.name);
        Assert.True(panel.actorImage.gameObject.activeSelf);
        // The points are in the schedule in memory, but no player record has been written to the
        // store.
        Assert.Equal("", StoredPlayer);
    }

    [Fact]
    public void A_character_without_a_portrait_gets_the_toast_without_one()
    {
        using var stage = Start(nameof(A_character_without_a_portrait_gets_the_toast_without_one));
        var panel = OpenToast(stage);
        panel.PlusFavorability(new DialogueActor { id = 9, name = "Stranger" });
        Assert.Null(panel.GetSprite("Stranger"));
        Assert.False(panel.actorImage!.gameObject.activeSelf);
        Assert.Equal(1, Favour("Stranger"));
        Assert.True(panel.IsToastPlaying);
    }

    [Fact]
    public void The_toast_slides_in_pulses_and_leaves_within_its_two_seconds_and_a_pause_holds_it()
    {
        using var stage = Start(nameof(The_toast_slides_in_pulses_and_leaves_within_its_two_seconds_and_a_pause_holds_it));
        var panel = OpenToast(stage);
        var item = panel.favorabilityItem!;
        var origin = new Vector2(panel.originPosition.X, panel.originPosition.Y);
        // The toast waits diff units to the left of its resting place, comes in from there and
        // goes back there.
        var aside = origin - new Vector2(panel.diff, 0);
        Assert.Equal(aside, item.anchoredPosition);

        panel.PlusFavorability(Rowan);
        stage.H.Seconds(0.4f);
        Assert.Equal(origin, item.anchoredPosition);
        Assert.Equal(1f, panel.favorabilityGroup!.alpha, 3);
        Assert.True(panel.particleImage!.isPlaying);

        GameSettingsTool.Pause(PauseCaller.Setting);
        // Three seconds are longer than a whole toast, so one that ran on through the pause would
        // be gone by now.
        stage.H.Seconds(3f);
        Assert.Equal(origin, item.anchoredPosition);
        GameSettingsTool.Resume(PauseCaller.Setting);

        // The toast is now 0.4 + 0.45 = 0.85 s old, as the paused three seconds do not count.
        stage.H.Seconds(0.45f);
        Assert.True(panel.heartItem!.localScale.X > 1.05f, "the heart swells after the slide and the short wait");
        // At 0.85 + 1.3 = 2.15 s the toast has ended, and position, opacity and heart size must be
        // back at their starting values for the next one.
        stage.H.Seconds(1.3f);
        Assert.False(panel.IsToastPlaying);
        Assert.Equal(aside, item.anchoredPosition);
        Assert.Equal(0f, panel.favorabilityGroup.alpha, 3);
        Assert.Equal(1f, panel.heartItem.localScale.X, 3);
    }

    [Fact]
    public void A_second_rise_during_a_toast_plays_the_toast_again_and_counts_both()
    {
        using var stage = Start(nameof(A_second_rise_during_a_toast_plays_the_toast_again_and_counts_both));
        var panel = OpenToast(stage);
        panel.PlusFavorability(Rowan);
        // At 1.9 s the first toast is almost over. One second later it would be 2.9 s old, so a
        // toast still playing at full opacity must be the second.
        stage.H.Seconds(1.9f);
        panel.PlusFavorability(new DialogueActor { id = 3, name = "Mira" });
        Assert.Equal("Mira", panel.actorNameText!.text);
        stage.H.Seconds(1f);
        Assert.True(panel.IsToastPlaying, "the new toast runs its own full time");
        Assert.Equal(1f, panel.favorabilityGroup!.alpha, 3);
        Assert.Equal((1, 1), (Favour("Rowan"), Favour("Mira")));
    }

    [Fact]
    public void A_rise_during_a_toast_plays_its_own_toast_over_the_running_one_which_ends_on_its_own_time()
    {
        using var stage = Start(nameof(A_rise_during_a_toast_plays_its_own_toast_over_the_running_one_which_ends_on_its_own_time));
        var panel = OpenToast(stage);
        var item = panel.favorabilityItem!;
        var origin = new Vector2(panel.originPosition.X, panel.originPosition.Y);
        var aside = origin - new Vector2(panel.diff, 0);
        panel.PlusFavorability(Rowan);
        stage.H.Seconds(1f);

        panel.PlusFavorability(new DialogueActor { id = 3, name = "Mira" });
        stage.H.Frames(1);
        // The panel's own item shows the newest toast; the running one goes on as a sibling whose
        // name ends in " (earlier)".
        var earlier = item.parent!.Find(item.name + " (earlier)") as RectTransform;
        Assert.NotNull(earlier);
        Assert.Equal(1, panel.EarlierToastsPlaying);
        // The first toast stays where it was, with its own name, under the new one.
        Assert.Equal(origin, earlier!.anchoredPosition);
        Assert.Equal("Rowan", earlier.Find("Name")!.GetComponent<Text>()!.text);
        Assert.Equal(1f, earlier.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.True(earlier.GetSiblingIndex() < item.GetSiblingIndex(), "the new toast is drawn over the running one");
        Assert.Equal("Mira", panel.actorNameText!.text);
        Assert.True(item.anchoredPosition.X < origin.X, "the new toast slides in from the side");

        // The first one leaves 2.1 s after its own start; the new one is still up then.
        stage.H.Seconds(1.2f);
        // The first toast is now about 2.2 s old, so its object has been destroyed, while the
        // second, at about 1.2 s, rests in place.
        Assert.Equal(0, panel.EarlierToastsPlaying);
        Assert.False(earlier.IsAlive());
        Assert.Equal(origin, item.anchoredPosition);
        // Now the second toast has passed its own 2.1 s too.
        stage.H.Seconds(1f);
        Assert.False(panel.IsToastPlaying);
        Assert.Equal(aside, item.anchoredPosition);
    }
}
