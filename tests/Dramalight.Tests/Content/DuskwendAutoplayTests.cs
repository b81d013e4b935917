using Dramalight.TestKit;
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Story.DramaLists;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// The shipped game started with --autoplay on a fresh data folder, Duskwend chosen from the drama list: it plays
/// its four episodes by itself, each end panel is left, the last episode's game-end panel leads round to its
/// first episode, and Larkspire's place is kept all the while.
/// </summary>
public sealed class DuskwendAutoplayTests
{
    const float Step = 1f / 10f;
    const int Budget = 20_000;

    [Theory]
    // The answer position the clicker takes: the first answer of every menu, or the second (the priced or the favourite one).
    [InlineData(0)]
    [InlineData(1)]
    public void Autoplay_plays_duskwend_from_a_fresh_start_through_its_end_and_round_to_its_first_episode(int position)
    {
        using var h = Harness.Start(nameof(Autoplay_plays_duskwend_from_a_fresh_start_through_its_end_and_round_to_its_first_episode) + position,
            h => GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true, Autoplay = true }, h.Platform));
        // The series repository the game-end panel's other-series entry reads: the shipped lists on a local server.
        using var repository = new LocalFileServer();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Application.contentPath, "URLAssets")))
            repository.Put(Path.GetFileName(file), File.ReadAllBytes(file));
        ServiceSettings.Current.RemoteAssetsBaseUrl = repository.BaseUrl;
        AutomatedTesting.clickIndex = position;
        Assert.True(h.WaitFor(() => RoadDriver.Playing?.epName == "Episode_01", 60), "the boot did not end in an episode");
        Assert.Equal("Larkspire", Player.dramaName);
        // Past Larkspire's opening caption, which covers the screen.
        h.Seconds(11);
        DramaChoiceTests.Choose(h, "list", DuskwendContent.Drama);
        h.Platform.FrameStep = Step;

        var played = new List<string>();
        var ends = new List<int>();
        bool endOpen = false, gameEnd = false;
        int frames = 0;
        while (!(gameEnd && played.Count > 1 && played[^1] == "Episode_01"))
        {
            Assert.True(frames++ < Budget, $"Duskwend did not go round in {Budget} frames; played {string.Join(", ", played)}");
            h.Frames(1);
            Thread.Yield();
            if (RoadDriver.Playing is { } episode && episode.dramaName_GA == DuskwendContent.Drama && (played.Count == 0 || played[^1] != episode.epName))
                played.Add(episode.epName);
            bool open = UIManager.PanelIsOpen(PanelName.GameCompletedPanel);
            if (open && !endOpen) ends.Add(RoadDriver.Current!.epNumber);
            endOpen = open;
            gameEnd |= UIManager.PanelIsOpen(PanelName.GameEndPanel);
            Assert.False(DataManager._dontSaveData.payChoiceValue);
            Assert.True(Player.gemCount >= 0, $"{Player.gemCount} gems");
        }

        Assert.Equal(DuskwendContent.Keys.Append("Episode_01"), played);
        Assert.Equal([1, 2, 3], ends);
        Assert.Equal(DuskwendContent.Drama, Player.dramaName);
        Assert.True(Schedule.isRepeat);
        Assert.Subset(Schedule.playDramas.ToHashSet(), DuskwendContent.Keys.ToHashSet());
        Assert.Equal("Episode_01", Player.GetDramaSchedul("Larkspire")!.sceneData!.episode);
        // The second answers raise Rowan's favour in episodes 1 and 2 and Osric's in 3 and 4; the first answers raise none.
        Assert.Equal(position == 1 ? (2, 2) : (0, 0), (Favour("Rowan"), Favour("Osric")));
        // Priced answers the clicker took were charged as taps are.
        var events = AnswerStage.Events();
        Assert.Equal(events.Count(e => e.StartsWith("DialogueConsumeGem", StringComparison.Ordinal)),
            events.Count(e => e.StartsWith("resource Sink Gem", StringComparison.Ordinal)));
        Assert.True(h.Errors.Count() == 0, string.Join("\n", h.Errors));
    }
}
