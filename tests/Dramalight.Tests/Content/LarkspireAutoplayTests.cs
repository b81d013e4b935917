using Dramalight.TestKit;
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// The shipped game started with --autoplay on a fresh data folder, left to itself: Larkspire plays from its
/// first episode to its last on the branch the clicker's answer position leads to, each end panel is left by
/// itself, every side feature unlocks at its episode, and the game-end panel leads round to episode 1 again.
/// </summary>
public sealed class LarkspireAutoplayTests
{
    // A whole drama is well over half an hour of play; once the boot is done (its services answer in real
    // time, so it keeps the usual step), a step of 1/10 s on the fake clock keeps it quick.
    const float Step = 1f / 10f;
    const int Budget = 80_000;

    /// <summary>What an end panel found when it opened: the episode and the unlock flags by then.</summary>
    sealed record EndPanel(int Episode, bool Spin, bool Fortune, bool House, bool Cat, bool OtherSeries, bool Voting);

    [Theory]
    // The answer position the clicker takes: the first is Theo's invitation in episodes 3 and 16, the second Cael's.
    [InlineData(0, PlotBranch.A, "Episode_05_Gala", "Episode_18_Ledger")]
    [InlineData(1, PlotBranch.B, "Episode_05_Lighthouse", "Episode_18_Wreck")]
    public void Autoplay_plays_larkspire_from_a_fresh_start_through_its_end_and_round_to_its_first_episode(int position, PlotBranch branch, string fifthGroup, string eighteenthGroup)
    {
        using var h = Harness.Start(nameof(Autoplay_plays_larkspire_from_a_fresh_start_through_its_end_and_round_to_its_first_episode) + position, h =>
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true, Autoplay = true }, h.Platform));
        // The series repository the other-series entry reads from episode 22 on: the shipped lists on a local server.
        using var repository = new LocalFileServer();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Application.contentPath, "URLAssets")))
            repository.Put(Path.GetFileName(file), File.ReadAllBytes(file));
        ServiceSettings.Current.RemoteAssetsBaseUrl = repository.BaseUrl;
        AutomatedTesting.clickIndex = position;
        Assert.True(h.WaitFor(() => RoadDriver.Playing != null, 60), "the boot did not end in an episode");
        h.Platform.FrameStep = Step;

        var played = new List<string>();
        var groups = new Dictionary<string, string>();
        var ends = new List<EndPanel>();
        bool endOpen = false, gameEnd = false;
        int frames = 0;
        // Until the drama has gone round: its first episode plays again after the game-end panel.
        while (!(gameEnd && played.Count > 1 && played[^1] == "Episode_01"))
        {
            Assert.True(frames++ < Budget, $"the drama did not go round in {Budget} frames; played {string.Join(", ", played)}");
            h.Frames(1);
            Thread.Yield();
            if (RoadDriver.Playing is { } episode && (played.Count == 0 || played[^1] != episode.epName))
            {
                played.Add(episode.epName);
                groups[episode.epName] = episode.episodeGroups.Single(g => g.state == PlayState.Playing).name;
            }
            bool open = UIManager.PanelIsOpen(PanelName.GameCompletedPanel);
            if (open && !endOpen)
                ends.Add(new EndPanel(RoadDriver.Current!.epNumber, Player.UnlockSpinPanel, Player.UnlockDailyFortune,
                    Player.isUnlockDeco, Player.isUnlockCat, Player.UnlockCrossPromote, Player.UnlockVoteStar));
            endOpen = open;
            gameEnd |= UIManager.PanelIsOpen(PanelName.GameEndPanel);
            // Priced answers stay priced while the clicker plays, and it never spends gems the wallet has not got.
            Assert.False(DataManager._dontSaveData.payChoiceValue);
            Assert.True(Player.gemCount >= 0, $"{Player.gemCount} gems");
        }

        // Every episode of the branch once, in the graph's order, then the first again.
        Assert.Equal(LarkspireContent.Road(branch).Append("Episode_01"), played);
        Assert.Equal((fifthGroup, eighteenthGroup), (groups["Episode_05"], groups["Episode_18"]));
        // An end panel for every episode but the last, whose end is the game-end panel.
        Assert.Equal(Enumerable.Range(1, 31), ends.Select(e => e.Episode));
        Assert.All(ends, e => Assert.Equal(new EndPanel(e.Episode,
            Spin: e.Episode >= GameCompletedMenuPanel.SpinEpisode, Fortune: e.Episode >= GameCompletedMenuPanel.DailyFortuneEpisode,
            House: e.Episode >= Item.DecoLevel, Cat: e.Episode >= Item.CatLevel,
            OtherSeries: e.Episode >= GameCompletedMenuPanel.CrossPromoteEpisode, Voting: e.Episode >= GameCompletedMenuPanel.VoteStarEpisode), e));
        Assert.Equal((8, 13, 20, 21, 22, 30), (GameCompletedMenuPanel.SpinEpisode, GameCompletedMenuPanel.DailyFortuneEpisode, Item.DecoLevel,
            Item.CatLevel, GameCompletedMenuPanel.CrossPromoteEpisode, GameCompletedMenuPanel.VoteStarEpisode));

        // Round again: the drama is marked replayed, with every episode of the road behind it and its level raised 31 times.
        Assert.True(Schedule.isRepeat);
        Assert.Equal("Episode_01", Schedule.sceneData!.episode);
        Assert.Subset(Schedule.playDramas.ToHashSet(), LarkspireContent.Road(branch).ToHashSet());
        Assert.Equal(32, Schedule.dramaLevel);
        Assert.Contains($"\"isRepeat\":true", StoredPlayer);
        // The second answer is often a priced one: once the gems pay for it, it is charged as a tap is.
        var events = AnswerStage.Events();
        if (position == 1) Assert.Contains(events, e => e.StartsWith("resource Sink Gem", StringComparison.Ordinal));
        Assert.Equal(events.Count(e => e.StartsWith("DialogueConsumeGem", StringComparison.Ordinal)),
            events.Count(e => e.StartsWith("resource Sink Gem", StringComparison.Ordinal)));
        Assert.Empty(h.Errors);
    }
}
