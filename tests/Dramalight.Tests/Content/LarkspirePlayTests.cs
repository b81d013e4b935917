namespace Dramalight.Tests.Content;

/// <summary>The Larkspire conversations run through the dialogue system to an outro that ends the episode.</summary>
public sealed class LarkspirePlayTests
{
    public static TheoryData<string, string, string> Runs()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var key in LarkspireContent.Keys)
            foreach (var choice in new[] { "first", "middle", "last" })
                data.Add(key, key == "Episode_05" ? "Episode_05_Gala" : "", choice);
        foreach (var choice in new[] { "first", "middle", "last" }) data.Add("Episode_05", "Episode_05_Lighthouse", choice);
        return data;
    }

    static Func<Response[], Response> Chooser(string choice) => choice switch
    {
        "first" => EpisodeRun.First,
        "middle" => EpisodeRun.Middle,
        _ => EpisodeRun.Last,
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_conversation_runs_from_its_group_to_an_outro_whose_end_the_graph_knows(string key, string group, string choice)
    {
        using var h = LarkspireContent.Start(nameof(A_conversation_runs_from_its_group_to_an_outro_whose_end_the_graph_knows));
        var run = new EpisodeRun(h);
        var (operation, argument) = run.Play(key, group, Chooser(choice));

        Assert.NotNull(run.standIn!.music);
        Assert.StartsWith("AudioFadeIn(", run.standIn.calls[0], StringComparison.Ordinal);
        Assert.Single(run.standIn.calls, c => c.StartsWith("Loading", StringComparison.Ordinal));
        Assert.Contains(run.switches, s => s.StartsWith("Timelines/", StringComparison.Ordinal) && s.EndsWith("=True", StringComparison.Ordinal));
        Assert.True(run.lines.Count >= 10, $"{key}: only {run.lines.Count} lines");

        // The end leads somewhere: a successor on that branch, and a group of that name there.
        var successors = LarkspireContent.Node(key).Successors().Cast<SceneDataNode>().ToList();
        if (operation == nameof(EpisodeStandIn.LoadingNextEpisodeScene))
            Assert.Contains(successors, s => (int)s.sceneData.plotBranch == int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture));
        else
            Assert.Contains(successors, s => s.sceneData.plotBranch == PlotBranch.A && s.sceneData.timelinePrefabs.Contains(argument));
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(PlotBranch.A, "Episode_04A", "Episode_05_Gala", "Props/Flowers")]
    [InlineData(PlotBranch.B, "Episode_04B", "Episode_05_Lighthouse", "Props/Coat")]
    public void Playing_from_the_first_episode_the_invitation_taken_decides_episodes_four_and_five(
        PlotBranch branch, string fourth, string fifthGroup, string keepsake)
    {
        using var h = LarkspireContent.Start(nameof(Playing_from_the_first_episode_the_invitation_taken_decides_episodes_four_and_five));
        DataManager.Init();
        SceneLoading.Init();
        var run = new EpisodeRun(h);
        // Theo's invitation is the first answer of its menu, Cael's the last.
        var choose = branch == PlotBranch.A ? (Func<Response[], Response>)EpisodeRun.First : EpisodeRun.Last;

        var played = new List<string>();
        while (played.Count < LarkspireContent.RoadLength)
        {
            var key = SceneLoading.GetCurrentlyScene!.sceneData.episode;
            var group = DataManager._playerData.GetDramaSchedul()!.timelineName;
            played.Add(key);
            var (operation, argument) = run.Play(key, group, choose);
            if (key == "Episode_05")
            {
                Assert.Equal(fifthGroup, run.group!.gameObject.name);
                Assert.True(run.episode!.transform.Find(keepsake)!.gameObject.activeSelf, keepsake);
            }
            run.Unload();
            bool wrapped = operation == nameof(EpisodeStandIn.LoadingNextEpisode)
                ? SceneLoading.NextSceneNode(argument, PlotBranch.A)
                : SceneLoading.NextSceneNode(null, (PlotBranch)int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture));
            Assert.False(wrapped);
        }

        Assert.Equal(LarkspireContent.Keys.Where(k => k != (fourth == "Episode_04A" ? "Episode_04B" : "Episode_04A")), played);
        Assert.Equal(LarkspireContent.FirstMissing, SceneLoading.GetCurrentlyScene!.sceneData.episode);
        Assert.Empty(h.Errors);
    }
}
