namespace Dramalight.Tests.Content;

/// <summary>The Larkspire conversations run through the dialogue system to an outro that ends the episode.</summary>
public sealed class LarkspirePlayTests
{
    /// <summary>
    /// Yields three runs per key, one for each way of answering, plus six for the second groups of
    /// episodes 5 and 18. An empty group name names no particular group.
    /// </summary>
    public static TheoryData<string, string, string> Runs()
    {
        var data = new TheoryData<string, string, string>();
        // Episode 5 is given its Gala group by name here; its Lighthouse group is added by the
        // loop after this one.
        foreach (var key in LarkspireContent.Keys)
            foreach (var choice in new[] { "first", "middle", "last" })
                data.Add(key, key == "Episode_05" ? "Episode_05_Gala" : "", choice);
        foreach (var choice in new[] { "first", "middle", "last" }) data.Add("Episode_05", "Episode_05_Lighthouse", choice);
        foreach (var choice in new[] { "first", "middle", "last" }) data.Add("Episode_18", "Episode_18_Wreck", choice);
        return data;
    }

    /// <summary>
    /// Any text other than "first" or "middle" picks the last answer.
    /// </summary>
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
        // Play returns the name of the call that ended the episode and its argument, which is a
        // group name or a branch number written as text.
        var (operation, argument) = run.Play(key, group, Chooser(choice));

        Assert.NotNull(run.standIn!.music);
        // The music fade has to be the very first recorded call, not merely one of them.
        Assert.StartsWith("AudioFadeIn(", run.standIn.calls[0], StringComparison.Ordinal);
        // Exactly one ending is allowed: a conversation that never ends and one that ends twice
        // both fail here. The prefix "Loading" covers both ways of loading a next episode.
        Assert.Single(run.standIn.calls, c => c.StartsWith("Loading", StringComparison.Ordinal) || c.StartsWith(nameof(EpisodeStandIn.GameTheEnd), StringComparison.Ordinal));
        // Switches are recorded as a path and a value, so this asks for at least one timeline
        // object turned on.
        Assert.Contains(run.switches, s => s.StartsWith("Timelines/", StringComparison.Ordinal) && s.EndsWith("=True", StringComparison.Ordinal));
        Assert.True(run.lines.Count >= 10, $"{key}: only {run.lines.Count} lines");

        // The end leads somewhere: a successor on that branch, and a group of that name there.
        var successors = LarkspireContent.Node(key).Successors().Cast<SceneDataNode>().ToList();
        // The last episode has none: its end is the game-end panel, from which the drama starts again.
        if (operation == nameof(EpisodeStandIn.GameTheEnd))
            Assert.True(key == LarkspireContent.Last && successors.Count == 0, $"{key} ends the drama but the graph goes on");
        else if (operation == nameof(EpisodeStandIn.LoadingNextEpisodeScene))
            Assert.Contains(successors, s => (int)s.sceneData.plotBranch == int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture));
        else
            Assert.Contains(successors, s => s.sceneData.plotBranch == PlotBranch.A && s.sceneData.timelinePrefabs.Contains(argument));
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Each row holds a branch and what it must lead to: the episode variants, the groups played in
    /// episodes 5 and 18, and the prop that must be active in each.
    /// </summary>
    [Theory]
    [InlineData(PlotBranch.A, "Episode_04A", "Episode_05_Gala", "Props/Flowers", "Episode_17A", "Episode_18_Ledger", "Props/Ledger")]
    [InlineData(PlotBranch.B, "Episode_04B", "Episode_05_Lighthouse", "Props/Coat", "Episode_17B", "Episode_18_Wreck", "Props/Radio Tin")]
    public void Playing_from_the_first_episode_the_invitations_taken_decide_episodes_four_five_seventeen_and_eighteen_and_the_last_leads_back_to_the_first(
        PlotBranch branch, string fourth, string fifthGroup, string keepsake, string seventeenth, string eighteenthGroup, string proof)
    {
        using var h = LarkspireContent.Start(nameof(Playing_from_the_first_episode_the_invitations_taken_decide_episodes_four_five_seventeen_and_eighteen_and_the_last_leads_back_to_the_first));
        // The loop reads its position from the player data and the scene graph, so both are
        // initialised before the first episode.
        DataManager.Init();
        SceneLoading.Init();
        var run = new EpisodeRun(h);
        // Theo's invitation is the first answer of its menu, Cael's the last; so are the two lanterns of episode 16.
        var choose = branch == PlotBranch.A ? (Func<Response[], Response>)EpisodeRun.First : EpisodeRun.Last;

        var played = new List<string>();
        var groups = new Dictionary<string, string>();
        // Bounded by the road's length, because the graph leads from the last episode back to the
        // first and would not stop by itself.
        while (played.Count < LarkspireContent.RoadLength)
        {
            // Read afresh each round, since NextSceneNode at the end of the previous round moved
            // the position.
            var key = SceneLoading.GetCurrentlyScene!.sceneData.episode;
            var group = DataManager._playerData.GetDramaSchedul()!.timelineName;
            played.Add(key);
            var (operation, argument) = run.Play(key, group, choose);
            // Records the group that actually played, not the name that was requested.
            groups[key] = run.group!.gameObject.name;
            // The props are checked before Unload, while the episode is still there to search.
            if (key == "Episode_05") Assert.True(run.episode!.transform.Find(keepsake)!.gameObject.activeSelf, keepsake);
            if (key == "Episode_18") Assert.True(run.episode!.transform.Find(proof)!.gameObject.activeSelf, proof);
            run.Unload();
            // A group name goes on along branch A; a branch number such as "1" is cast to
            // PlotBranch and passed without a group.
            bool wrapped = operation switch
            {
                nameof(EpisodeStandIn.LoadingNextEpisode) => SceneLoading.NextSceneNode(argument, PlotBranch.A),
                // The game-end panel's way on completes the episode on branch A with no group name.
                nameof(EpisodeStandIn.GameTheEnd) => SceneLoading.NextSceneNode(null, PlotBranch.A),
                _ => SceneLoading.NextSceneNode(null, (PlotBranch)int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture)),
            };
            // NextSceneNode must report the wrap after the last episode and after no earlier one.
            Assert.Equal(key == LarkspireContent.Last, wrapped);
        }

        Assert.Equal(LarkspireContent.Road(branch), played);
        Assert.Contains(fourth, played);
        Assert.Contains(seventeenth, played);
        Assert.Equal((fifthGroup, eighteenthGroup), (groups["Episode_05"], groups["Episode_18"]));
        // Once the road is complete the position is back at the start, and the schedule is marked
        // as a repeat.
        Assert.Equal("Episode_01", SceneLoading.GetCurrentlyScene!.sceneData.episode);
        Assert.True(DataManager._playerData.GetDramaSchedul()!.isRepeat);
        Assert.Empty(h.Errors);
    }
}
