/*
 * Boots the game on content that lacks an episode, saves a position on that episode, and reaches
 * the problem screen by one of two ways: a second launch or the loading panel. It then clicks the
 * offered button and checks the restart both in the live Schedule and in the stored JSON.
 * RoadDriver runs the frames while the test waits for an episode to play.
 */
using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// Past the last episode a version has (a copy of the content that lacks one): the loading screen, or
/// the boot screen of every later launch, says so and offers to play the drama again from its first episode.
/// </summary>
public sealed class LastEpisodeTests
{
    const int Patience = 40_000;

    [Theory]
    [InlineData("launch")]
    [InlineData("load")]
    public void A_position_on_an_episode_without_scenes_offers_the_drama_again_from_its_first_episode(string where)
    {
        using var h = Harness.Start(nameof(A_position_on_an_episode_without_scenes_offers_the_drama_again_from_its_first_episode) + where);
        // Made before Boot, which reads the same data folder; being declared after the harness, it
        // is also disposed before it.
        using var content = LarkspireContent.WithoutEpisode(h.DataDir);
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        var driver = new RoadDriver(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        // Where the end of the last episode leaves the player.
        Assert.True(SceneLoading.SetSceneNode(LarkspireContent.Unmade, null, PlotBranch.A));
        Schedule.playDramas.AddRange(["Episode_01", "Episode_19"]);
        // The launch case resets the runtime next, so the position has to be in the store by then.
        DataManager.SaveData();
        if (where == "launch")
        {
            // The same DataDir goes to the second Boot, which is how the saved position outlives
            // the reset.
            Runtime.Reset();
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        }
        else UIManager.Open(PanelName.LoadingPanel);

        Assert.True(h.WaitFor(() => BrokenContentTests.Problem != null, 20), "the screen offered no way on");
        var problem = BrokenContentTests.Problem!;
        Assert.Equal(LoadAssetManager.UnavailableTerm, problem.problemMessage!.Term);
        Assert.Equal("", problem.problemDetail!.text);
        Assert.Equal("Play again from episode 1", problem.problemButtonLabel!.GetComponent<Text>()!.text);
        // Showing the problem leaves the stored position on the missing episode; the click below
        // is what moves it.
        Assert.Contains($"\"episode\":\"{LarkspireContent.Unmade}\"", StoredPlayer);

        h.Click(problem.problemButton!.transform.GetPath());
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the replay");
        Assert.Null(BrokenContentTests.Problem);
        Assert.True(Schedule.isRepeat);
        // StoredPlayer is read again here, after the replay has begun, so these checks see what a
        // later launch would load.
        using var stored = JsonDocument.Parse(StoredPlayer);
        var saved = stored.RootElement.GetProperty("dramaSchedule")[0];
        Assert.Equal("Episode_01", saved.GetProperty("sceneData").GetProperty("episode").GetString());
        Assert.True(saved.GetProperty("isRepeat").GetBoolean());
        Assert.DoesNotContain(LarkspireContent.Unmade, saved.GetProperty("playDramas").EnumerateArray().Select(e => e.GetString()));
    }
}
