/*
 * Checks the authored dramas in two ways: by walking the scene graphs directly, and by playing
 * them through SceneLoading as the game does. The graph tests look at keys, numbers, loops and
 * unreachable scenes. The play test changes the static player record and steps until the story
 * wraps. Each test has its own instance, so the constructor loads a fresh catalogue and Dispose
 * ends the harness.
 */
using System.Text.RegularExpressions;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>The authored drama catalogue and scene graphs load and can be played from start to end.</summary>
public sealed partial class DramaContentTests : IDisposable
{
    readonly Harness _h = DataHarness.Start(nameof(DramaContentTests));

    public DramaContentTests() => DataManager.Init();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Written out by hand because xUnit reads it without running the constructor that loads the
    /// catalogue. A new drama must be added here to be covered by the theories.
    /// </summary>
    public static TheoryData<string> Dramas => new() { "Larkspire", "Duskwend" };

    static DramaObjectArrayData Catalogue => DataManager._allConfig.dramaObjectArray;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    [Fact]
    public void The_catalogue_loads_without_errors_and_starts_in_Larkspire()
    {
        Assert.Empty(_h.Errors);
        Assert.Equal(["Larkspire", "Duskwend"], Catalogue.deamaObjectArray.Select(d => d.dramaName));
        Assert.Equal(PlayerData.DefaultDramaName, DataManager._playerData.dramaName);
        Assert.All(Catalogue.deamaObjectArray, d => Assert.NotNull(d.dramaNameTree));
    }

    [Theory]
    [MemberData(nameof(Dramas))]
    public void Every_scene_is_reachable_keys_are_unique_and_every_path_ends(string drama)
    {
        var graph = Catalogue.GetDramaNameTree(drama)!;
        var scenes = graph.SceneNodes().ToList();
        var first = graph.FindStartNode()!.FirstScene();

        Assert.NotNull(first);
        Assert.Single(graph.nodes.OfType<StartSceneNode>());
        Assert.Equal(scenes.Count, scenes.Select(s => s.sceneData.episode).Distinct(StringComparer.Ordinal).Count());

        // Depth-first over every path: no cycle, and every node is reached.
        var done = new HashSet<SceneDataNode>();
        var onPath = new HashSet<SceneDataNode>();
        void Visit(SceneDataNode node)
        {
            // Add returns false when the scene is already on the current path, as in A to B and
            // back to A. Two branches that meet again are not a loop.
            Assert.True(onPath.Add(node), $"{drama}: a path loops back to {node.sceneData.episode}");
            // A scene where branches rejoin is expanded once, which keeps the walk short without
            // missing a loop.
            if (done.Add(node))
                foreach (var next in node.Successors()) Visit(Assert.IsType<SceneDataNode>(next));
            // Taken off on the way back, or the next branch to reach this scene would be reported
            // as a loop.
            onPath.Remove(node);
        }
        Visit(first!);
        Assert.Equal(scenes.Count, done.Count);
        Assert.Contains(scenes, s => s.Successors().Count == 0);
    }

    [Theory]
    [MemberData(nameof(Dramas))]
    public void Each_episode_key_carries_its_episode_number(string drama)
    {
        // Takes the first run of digits in the key, so "e3" must carry number 3. A key without
        // digits makes int.Parse throw and fails the test.
        foreach (var scene in Catalogue.GetDramaNameTree(drama)!.SceneNodes())
            Assert.Equal(scene.sceneData.episodeNumber, int.Parse(Digits().Match(scene.sceneData.episode).Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Larkspire_branches_and_numbers_every_episode_up_to_thirty()
    {
        var scenes = Catalogue.GetDramaNameTree("Larkspire")!.SceneNodes().ToList();

        Assert.True(scenes.Count >= 8);
        // Looks for a real fork: one scene whose next scenes lie on at least two different
        // branches.
        Assert.Contains(scenes, s => s.Successors().Cast<SceneDataNode>().Select(n => n.sceneData.plotBranch).Distinct().Count() >= 2);
        // A set, because scenes on different branches may share an episode number.
        var numbers = scenes.Select(s => s.sceneData.episodeNumber).ToHashSet();
        Assert.All(Enumerable.Range(1, 30), n => Assert.Contains(n, numbers));
        Assert.True(Catalogue.GetDramaNameTree("Duskwend")!.SceneNodes().Count() >= 3);
    }

    [Theory]
    [InlineData("Larkspire", PlotBranch.A)]
    [InlineData("Larkspire", PlotBranch.B)]
    [InlineData("Duskwend", PlotBranch.A)]
    [InlineData("Duskwend", PlotBranch.B)]
    public void Playing_a_drama_through_on_one_branch_reaches_its_end_and_wraps(string drama, PlotBranch preferred)
    {
        // Set before SceneLoading.Init, which picks the starting scene from this name.
        DataManager._playerData.dramaName = drama;
        SceneLoading.Init();
        var first = SceneLoading.GetCurrentlyScene!;
        int sceneCount = Catalogue.GetDramaNameTree(drama)!.SceneNodes().Count();

        int played = 0;
        bool wrapped = false;
        // The limit allows one step more than there are scenes, so a story that never wraps fails
        // the check below instead of hanging.
        while (!wrapped && played <= sceneCount)
        {
            // Take the preferred branch where the story offers it; the others go on along A.
            var successors = SceneLoading.GetCurrentlyScene!.Successors().Cast<SceneDataNode>().ToList();
            var branch = successors.Any(s => s.sceneData.plotBranch == preferred) ? preferred : PlotBranch.A;
            wrapped = SceneLoading.NextSceneNode(null, branch);
            played++;
        }

        Assert.True(wrapped);
        Assert.Same(first, SceneLoading.GetCurrentlyScene);
        Assert.True(DataManager._playerData.IsRepeat);
        // Each step records one played scene, the wrapping one included: a path of 3 scenes takes
        // two moves and a wrap, giving 3 entries.
        Assert.Equal(played, DataManager._playerData.GetDramaSchedul()!.playDramas.Count);
        Assert.Empty(_h.Errors);
    }
}
