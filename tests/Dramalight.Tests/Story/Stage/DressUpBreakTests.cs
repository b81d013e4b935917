/*
 * Follows an episode into a dress-up break and back out again. One test lets the driver play
 * episode 9 through its own break to episode 10. The other opens a break by hand in episode 1 and
 * compares the playing group's state and time before, during and after. StageRun and RoadDriver
 * step the game until a condition holds, so the assertions between those waits describe the stage
 * while it stands.
 */
using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Story.Stage;

/// <summary>A dress-up break: the episode brings the stage over itself and goes on where it stood once the player leaves it.</summary>
public sealed class DressUpBreakTests
{
    [Fact]
    public void Episode_nine_breaks_for_the_stage_and_once_dressed_goes_on_to_its_end_and_episode_ten()
    {
        using var h = GameHarness.Boot(nameof(Episode_nine_breaks_for_the_stage_and_once_dressed_goes_on_to_its_end_and_episode_ten));
        // With the guide already marked as done, the tutorial does not start over this dress-up.
        var driver = StageRun.BootAt(h, "Episode_09", () => DataManager._playerData.ClothChangingGuide = true);
        UIManager.Open(PanelName.LoadingPanel);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_09", StageRun.Patience, "episode 9");
        // The driver dresses only once the stage stands, so the test sees the stage before it is left.
        var stage = StageRun.UntilReady(driver);
        driver.dressUp = true;
        Assert.NotNull(stage.initCallback);
        Assert.Equal("Episode_10", driver.PlayEpisode(StageRun.Patience));
        Assert.Null(StageRun.Any);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Leaving_the_dress_up_of_a_break_resumes_the_episode_where_it_paused_and_never_loads()
    {
        using var h = GameHarness.Boot(nameof(Leaving_the_dress_up_of_a_break_resumes_the_episode_where_it_paused_and_never_loads));
        var driver = StageRun.Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", StageRun.Patience, "the boot");
        var episode = RoadDriver.Playing!;
        // Single also asserts that exactly one group is playing, so the time compared later
        // belongs to an unambiguous timeline.
        var group = episode.episodeGroups.Single(g => g.state == PlayState.Playing);
        h.Seconds(2f);
        var requirement = new ClothChangingRequirement { displayText = "For the harbour", isHaircut = true };
        // An empty player under the episode serves as the part that follows the break, and carries
        // the requirement the stage must pick up.
        var after = StoryScene.Player("After the break", "", 4, episode.transform);
        after.gameObject.AddComponent<TimelineClothChangingRequirement>().requirement = requirement;
        episode.OpenClothChanging(after);

        var stage = StageRun.UntilReady(driver);
        // Read once the stage is ready; the same value a second later shows that the group is
        // held, not just slow to stop.
        double pausedAt = group.time;
        Assert.Equal(PlayState.Paused, group.state);
        Assert.Same(requirement, stage.requirementData);
        Assert.NotNull(stage.initCallback);
        Assert.False(stage.IsHub);
        // The loaded prefab is still the episode, so the stage stands beside it and has not
        // replaced it.
        Assert.Same(episode.gameObject, LoadAssetManager.I.timelinePrefabs);
        Assert.True(StageRun.Opening(PanelName.ChangeClothesPanel));
        h.Seconds(1f);
        Assert.Equal(pausedAt, group.time);

        ChangeClothesEvent.ExitEvent!.Invoke();
        bool loaded = false;
        driver.Until(() =>
        {
            // Sampled at every poll and accumulated, so a loading panel that opens and shuts again
            // before the end is still caught.
            loaded |= StageRun.Opening(PanelName.LoadingPanel);
            return !episode.IsInDressUp;
        }, 1200, "the way back into the episode");
        Assert.False(loaded);
        Assert.Null(StageRun.Any);
        Assert.Equal(PlayState.Playing, group.state);
        Assert.Equal(PlayState.Playing, after.state);
        // Playing alone doesn't prove progress; one frame must move the time beyond the paused
        // value.
        h.Frames(1);
        Assert.True(group.time > pausedAt);
        Assert.Same(episode, RoadDriver.Playing);
        Assert.Equal("Episode_01", DataManager._playerData.GetDramaSchedul()!.sceneData!.episode);
        Assert.Empty(h.Errors);
    }
}
