/*
 * Follows SceneLoading as it places the player in a drama's scene graph, moves along a branch,
 * wraps at the end and jumps by key. The position is held twice, as the current node in
 * SceneLoading and as the saved scene in the player's DramaSchedule, and most tests check that the
 * two agree. The constructor starts the harness and loads the fixture's graphs, but leaves
 * SceneLoading.Init to each test, so that saved progress or another drama can be set up first.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>The story position walked along the small branching fixture.</summary>
public sealed class SceneLoadingTests : IDisposable
{
    readonly Harness _h;
    readonly GraphFixture _fixture;

    /// <summary>
    /// The order matters: the fixture writes into the harness's data folder and stores its player
    /// through PlayerPrefs. xUnit builds a new instance for each test, so this runs before each
    /// one.
    /// </summary>
    public SceneLoadingTests()
    {
        _h = DataHarness.Start(nameof(SceneLoadingTests));
        _fixture = new GraphFixture(_h);
    }

    /// <summary>
    /// Undone in reverse, so the content path is restored before the harness that owns the folder
    /// goes away.
    /// </summary>
    public void Dispose()
    {
        _fixture.Dispose();
        _h.Dispose();
    }

    static string? Current => SceneLoading.GetCurrentlyScene?.sceneData.episode;
    /// <summary>
    /// Looked up afresh on each use for the player's current drama, so it shows the entry as it is
    /// now. It needs an entry to exist.
    /// </summary>
    static DramaSchedule Progress => DataManager._playerData.GetDramaSchedul()!;

    /// <summary>
    /// Saves the position before Init, because Init reads it to choose the node. The assert stops a
    /// test early if the key was not found and Init went back to e1.
    /// </summary>
    static void StartAt(string episode)
    {
        DataManager._playerData.CreateSceneData(new SceneData { episode = episode }, GraphFixture.Drama, null);
        SceneLoading.Init();
        Assert.Equal(episode, Current);
    }

    [Fact]
    public void First_run_creates_the_progress_at_the_first_scene_with_no_timeline()
    {

        SceneLoading.Init();

        Assert.True(SceneLoading.IsInit);
        Assert.Equal("e1", Current);
        var progress = Assert.Single(DataManager._playerData.dramaSchedule);
        Assert.Equal("e1", progress.sceneData!.episode);
        Assert.True(string.IsNullOrEmpty(progress.timelineName));
        Assert.Empty(progress.playDramas);
        Assert.Contains(_h.Log, e => e.Level == LogLevel.Info && e.Message == "当前的场景:e1");
    }

    /// <summary>
    /// The saved scene is changed behind SceneLoading's back. A second Init that did its work again
    /// would move to e1, so staying at e3 shows that it returned early.
    /// </summary>
    [Fact]
    public void Init_runs_once_per_run()
    {
        StartAt("e3");
        DataManager._playerData.GetDramaSchedul()!.sceneData = new SceneData { episode = "e1" };

        SceneLoading.Init();

        Assert.Equal("e3", Current);
    }

    /// <summary>
    /// The number 99 disagrees with the graph's 2 for e2b, which shows that the match is by episode
    /// key alone. The same SceneData object must remain in the record, not a copy from the graph.
    /// </summary>
    [Fact]
    public void A_saved_scene_is_found_again_and_the_record_is_left_as_it_was()
    {
        var saved = new SceneData { episode = "e2b", episodeNumber = 99 };
        DataManager._playerData.CreateSceneData(saved, GraphFixture.Drama, "T2");

        SceneLoading.Init();

        Assert.Equal("e2b", Current);
        Assert.Same(saved, Progress.sceneData);
        Assert.Equal("T2", Progress.timelineName);
        Assert.Empty(_h.Errors);
    }

    [Fact]
    public void A_saved_scene_the_graph_no_longer_has_restarts_at_the_first_scene_with_an_error_naming_it()
    {
        DataManager._playerData.CreateSceneData(new SceneData { episode = "e7_cut" }, GraphFixture.Drama, "T");

        SceneLoading.Init();

        Assert.Equal("e1", Current);
        Assert.Equal("e1", Progress.sceneData!.episode);
        Assert.Equal(["获取当前节点失败，没有这个节点,重新找节点... \"e7_cut\""], _h.Errors);
        // The lost scene was never played: it is not recorded as played.
        Assert.Empty(Progress.playDramas);
    }

    /// <summary>
    /// From e1 the branch decides between e2a and e2b. The scenes after that name no plotBranch in
    /// the graph and match A, so e2b leads to e3, and at e3, where both successors match, the first
    /// connected one, e4a, wins.
    /// </summary>
    [Theory]
    [InlineData("e1", PlotBranch.A, "e2a")]
    [InlineData("e1", PlotBranch.B, "e2b")]
    [InlineData("e2b", PlotBranch.A, "e3")]
    [InlineData("e3", PlotBranch.A, "e4a")]
    public void NextSceneNode_moves_to_the_first_successor_on_the_branch(string from, PlotBranch branch, string to)
    {
        StartAt(from);

        bool wrapped = SceneLoading.NextSceneNode("Timeline_2", branch);

        Assert.False(wrapped);
        Assert.Equal(to, Current);
        Assert.Equal(to, Progress.sceneData!.episode);
        Assert.Equal("Timeline_2", Progress.timelineName);
        Assert.Equal([from], Progress.playDramas);
        Assert.False(Progress.isRepeat);
    }

    /// <summary>
    /// Two ways to run out: e4a has no connections at all, while e1 has successors but none on
    /// branch C. Only the second logs a line, and its "/n" is literally a slash and an n, not a
    /// line break.
    /// </summary>
    [Theory]
    [InlineData("e4a", PlotBranch.A, null)]
    [InlineData("e1", PlotBranch.C, "最后的场景或没有找到分支！/ne1-->C")]
    public void With_no_successor_on_the_branch_the_drama_wraps_to_its_first_scene_as_a_replay(string from, PlotBranch branch, string? infoLine)
    {
        StartAt(from);

        bool wrapped = SceneLoading.NextSceneNode("T", branch);

        Assert.True(wrapped);
        Assert.Equal("e1", Current);
        Assert.True(Progress.isRepeat);
        Assert.True(DataManager._playerData.IsRepeat);
        Assert.Equal(("e1", "T"), (Progress.sceneData!.episode, Progress.timelineName));
        Assert.Equal([from], Progress.playDramas);
        var ending = _h.Log.Where(e => e.Message.StartsWith("最后的场景", StringComparison.Ordinal)).ToList();
        if (infoLine == null) Assert.Empty(ending);
        else Assert.Equal(LogLevel.Info, Assert.Single(ending, e => e.Message == infoLine).Level);
    }

    [Fact]
    public void A_full_walk_on_branch_B_visits_each_scene_once_and_wraps()
    {
        SceneLoading.Init();
        var visited = new List<string> { Current! };

        PlotBranch[] choices = [PlotBranch.B, PlotBranch.A, PlotBranch.A, PlotBranch.A];
        // Select is lazy and this lambda moves the story, so ToArray is what makes the four steps
        // run, in order, before visited is checked.
        var results = choices.Select(b => { bool w = SceneLoading.NextSceneNode(null, b); visited.Add(Current!); return w; }).ToArray();

        Assert.Equal(["e1", "e2b", "e3", "e4a", "e1"], visited);
        Assert.Equal([false, false, false, true], results);
        Assert.Equal(["e1", "e2b", "e3", "e4a"], Progress.playDramas);
    }

    /// <summary>
    /// The fixture runs DataManager.Init but not SceneLoading.Init, so there is no current node
    /// yet. The call returns false, as an ordinary step does, so the return value alone does not
    /// tell failure from success.
    /// </summary>
    [Fact]
    public void Moving_on_without_a_position_is_an_error_and_changes_nothing()
    {

        Assert.False(SceneLoading.NextSceneNode("T", PlotBranch.A));

        Assert.Null(SceneLoading.GetCurrentlyScene);
        Assert.Empty(DataManager._playerData.dramaSchedule);
        Assert.Equal(["当前节为空！"], _h.Errors);
    }

    /// <summary>
    /// The jump ignores connections: no scene is on branch D, yet e3 is reached by its key. It
    /// still records e1 as left. "E3" fails on case alone, and the refused jump must not store
    /// Timeline_1 or add e3 to the played list.
    /// </summary>
    [Fact]
    public void The_debug_jump_goes_to_a_scene_by_key_and_leaves_everything_for_an_unknown_key()
    {
        StartAt("e1");

        Assert.True(SceneLoading.SetSceneNode("e3", "Timeline_3", PlotBranch.D));
        Assert.Equal("e3", Current);
        Assert.Equal(("e3", "Timeline_3"), (Progress.sceneData!.episode, Progress.timelineName));

        Assert.False(SceneLoading.SetSceneNode("E3", "Timeline_1", PlotBranch.A));
        Assert.Equal("e3", Current);
        Assert.Equal("Timeline_3", Progress.timelineName);
        Assert.Equal(["e1"], Progress.playDramas);
    }

    /// <summary>
    /// SceneLoading's version answers for the current position, while the catalogue item's version
    /// takes a key and does not depend on where the player is. An unknown key gives the first
    /// scene, not null.
    /// </summary>
    [Fact]
    public void The_node_to_load_is_the_current_one_or_the_first_scene_for_an_unknown_key()
    {
        StartAt("e2b");
        var item = GraphFixture.Dramas.GetDramaObjectItem(GraphFixture.Drama)!;

        Assert.Equal("e2b", SceneLoading.GetEpisodeDepend()!.sceneData.episode);
        Assert.Equal("e3", item.GetEpisodeDepend("e3")!.sceneData.episode);
        Assert.Equal("e1", item.GetEpisodeDepend("gone")!.sceneData.episode);
    }

    [Fact]
    public void A_graph_without_a_start_node_leaves_the_position_empty_and_logs_it()
    {
        // The drama is switched before Init, which picks the graph by dramaName. The graph does
        // hold a scene, but without a start node it is not used as a fallback, so both lookups
        // return null.
        DataManager._playerData.dramaName = "NoStart";

        SceneLoading.Init();

        Assert.Null(SceneLoading.GetCurrentlyScene);
        Assert.Contains("获取初始节点失败", _h.Errors);
        Assert.Null(GraphFixture.Dramas.GetDramaObjectItem("NoStart")!.GetEpisodeDepend("missing"));
        Assert.Contains(_h.Log, e => e.Level == LogLevel.Info && e.Message == "未找到场景的依赖项：missing");
        Assert.Null(SceneLoading.GetEpisodeDepend());
    }

    /// <summary>
    /// The graph contains e1, but nothing connects the start node to it, so there is no first
    /// scene. The result and the error are the same as for a missing start node.
    /// </summary>
    [Fact]
    public void A_start_node_without_a_connection_is_an_authoring_fault()
    {
        DataManager._playerData.dramaName = "Unwired";

        Assert.Null(SceneLoading.ReturnStartNode());
        Assert.Equal(["获取初始节点失败"], _h.Errors);
    }
}
