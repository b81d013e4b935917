/*
 * Exercises the two-step way content is brought in: a preload fetches one timeline template plus
 * the listed scene templates, and Instantiate then turns them into objects in the active scene.
 * Tests start a harness and, where templates are needed, an EpisodeContent, then drive the manager
 * through LoadAssetManager.I. Loading goes on over frames, so they wait on a callback or counter
 * before they look at results. What was built is checked both through timelinePrefabs and prafabs
 * and by searching the scene's root objects.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Foundation.Loading;

public sealed class LoadAssetManagerTests
{
    const string Drama = EpisodeContent.Drama;

    /// <summary>
    /// Finds copies by the "(Clone)" suffix that instantiating adds to a template's name. Destroyed
    /// objects are filtered out, so an empty result means that no live copy stands at the scene
    /// root.
    /// </summary>
    static GameObject[] SceneObjects(string name) =>
        SceneManager.GetActiveScene().GetRootGameObjects().Where(g => g.IsAlive() && g.name == name + "(Clone)").ToArray();

    /// <summary>Preloads and waits until the preload reports done.</summary>
    static void Preload(Harness h, SceneData episode)
    {
        // A counter rather than a flag: the wait succeeds at exactly one call, so two calls before
        // the check would fail it.
        int done = 0;
        LoadAssetManager.I.PreloadAssetAsync(Drama, episode, () => done++, null);
        Assert.True(h.WaitFor(() => done == 1), "the preload never finished");
    }

    /// <summary>
    /// The expected values rise in steps of 20 / (scenes + 1) in whole numbers, the extra load
    /// being the timeline. Two scenes make three loads and a step of 6, so progress ends at 18 and
    /// not 20; three scenes make four loads of 5 and do reach 20.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 20 })]
    [InlineData(2, new[] { 6, 12, 18 })]
    [InlineData(3, new[] { 5, 10, 15, 20 })]
    public void Each_finished_load_reports_progress_and_the_last_one_calls_back_once(int scenes, int[] progress)
    {
        using var h = Harness.Start(nameof(Each_finished_load_reports_progress_and_the_last_one_calls_back_once) + scenes);
        using var content = new EpisodeContent(h);
        var reported = new List<int>();
        var progressAtDone = new List<int>();
        var episode = EpisodeContent.Episode("ep1", new[] { "A", "B", "C" }.Take(scenes).ToArray());

        // The completion callback records how many progress reports had arrived by then, which
        // lets one list check both the order and the number of calls.
        LoadAssetManager.I.PreloadAssetAsync(Drama, episode, () => progressAtDone.Add(reported.Count), reported.Add);

        Assert.Equal(scenes + 1, LoadAssetManager.I.ExpectedCount);
        Assert.True(h.WaitFor(() => progressAtDone.Count == 1));
        // Extra frames give a second callback or a late progress report the chance to show up
        // before the lists are compared.
        h.Frames(5);
        Assert.Equal(progress, reported);
        // One entry means one callback, and its value equal to the full number of reports means
        // that the last report came first.
        Assert.Equal(new[] { progress.Length }, progressAtDone);
        Assert.True(LoadAssetManager.I.IsPreloaded);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Instantiate_before_the_preload_has_finished_does_nothing_and_does_not_call_back()
    {
        using var h = Harness.Start(nameof(Instantiate_before_the_preload_has_finished_does_nothing_and_does_not_call_back));
        using var content = new EpisodeContent(h);
        int loaded = 0, instantiated = 0;
        LoadAssetManager.I.PreloadAssetAsync(Drama, EpisodeContent.Episode("ep1", "A"), () => loaded++, null);

        // No frame has run since the preload began, so its templates are still outstanding and the
        // request has to be dropped, not queued for later.
        LoadAssetManager.I.Instantiate(() => instantiated++);

        Assert.Equal(0, instantiated);
        Assert.Null(LoadAssetManager.I.timelinePrefabs);
        Assert.Empty(LoadAssetManager.I.prafabs);
        Assert.True(h.WaitFor(() => loaded == 1));
        LoadAssetManager.I.Instantiate(() => instantiated++);
        Assert.Equal(1, instantiated);
        Assert.Single(SceneObjects("ep1"));
        // The dictionary is keyed by the scene's relative address and holds the very object that
        // stands in the scene, not its template.
        Assert.Same(SceneObjects("A").Single(), LoadAssetManager.I.prafabs[EpisodeContent.Scene("A")]);
        // Once instantiated, the prepared content is spent.
        LoadAssetManager.I.Instantiate(() => instantiated++);
        Assert.Equal(1, instantiated);
        Assert.Single(SceneObjects("ep1"));
    }

    [Fact]
    public void The_next_episode_keeps_the_objects_it_shares_and_replaces_the_rest()
    {
        using var h = Harness.Start(nameof(The_next_episode_keeps_the_objects_it_shares_and_replaces_the_rest));
        using var content = new EpisodeContent(h);
        var manager = LoadAssetManager.I;
        Preload(h, EpisodeContent.Episode("ep1", "A", "B"));
        manager.Instantiate(null);
        // The references are taken before the second episode comes in, because the manager's own
        // members will point to the new content afterwards.
        var (oldTimeline, a, b) = (manager.timelinePrefabs!, manager.prafabs[EpisodeContent.Scene("A")], manager.prafabs[EpisodeContent.Scene("B")]);

        Preload(h, EpisodeContent.Episode("ep2", "B", "C"));
        manager.Instantiate(null);
        // Lets the destruction of the replaced objects take effect before their liveness is
        // checked.
        h.Frames(1);

        Assert.False(oldTimeline.IsAlive());
        Assert.False(a.IsAlive());
        // B is listed by both episodes, so the same instance has to survive; a fresh copy would
        // lose the state of the object already in the scene.
        Assert.Same(b, manager.prafabs[EpisodeContent.Scene("B")]);
        Assert.Equal(new[] { EpisodeContent.Scene("B"), EpisodeContent.Scene("C") }, manager.prafabs.Keys.Order());
        Assert.Equal("ep2(Clone)", manager.timelinePrefabs!.name);
        Assert.Single(SceneObjects("B"));
        Assert.Empty(SceneObjects("A"));
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Apart from the plainly missing episode, the cases carry path-like parts.
    /// "Fixture/../Fixture" would lead to an existing ep1 if it were resolved as a path, but
    /// addresses are matched as written, so it is unknown too.
    /// </summary>
    [Theory]
    [InlineData("Fixture", "Missing")]
    [InlineData("../../Fixture", "ep1")]
    [InlineData("/etc", "passwd")]
    [InlineData("Fixture/../Fixture", "ep1")]
    public void An_address_the_catalogue_does_not_know_is_an_error_and_the_preload_waits(string drama, string episode)
    {
        using var h = Harness.Start(nameof(An_address_the_catalogue_does_not_know_is_an_error_and_the_preload_waits) + drama + episode);
        using var content = new EpisodeContent(h);
        int loaded = 0;
        var address = LoadPrefabUtil.GetEpisodesTimelintPath(drama, episode);
        var failed = new List<string>();
        // Subscribed before the preload starts so that a failure reported early is not missed.
        LoadAssetManager.I.loadFailed += failed.Add;

        LoadAssetManager.I.PreloadAssetAsync(drama, EpisodeContent.Episode(episode, "A"), () => loaded++, null);

        // Scene A still loads whatever the drama is, because scene addresses come from the
        // relative path alone. The count therefore reaches 1 of the 2 expected and stays there.
        Assert.True(h.WaitFor(() => LoadAssetManager.I.LoadedCount == 1));
        h.Frames(10);
        Assert.Equal(0, loaded);
        Assert.False(LoadAssetManager.I.IsPreloaded);
        // Two messages in this order: the address lookup reports first, then the manager says what
        // the failure holds up.
        Assert.Equal([$"Addressables: unknown address '{address}'", $"LoadAssetManager: \"{address}\" could not be loaded; the content waiting for it is not brought in"], h.Errors);
        Assert.Equal([address], failed);
        // The same counter serves both callbacks, so zero shows that neither the preload nor the
        // instantiation reported success.
        LoadAssetManager.I.Instantiate(() => loaded++);
        Assert.Equal(0, loaded);
    }

    [Fact]
    public void A_scene_template_listed_twice_is_reported_once_loaded_and_the_preload_still_ends()
    {
        using var h = Harness.Start(nameof(A_scene_template_listed_twice_is_reported_once_loaded_and_the_preload_still_ends));
        using var content = new EpisodeContent(h);

        // The helper itself asserts that the preload ends, so a repeated entry that kept the count
        // from filling up would fail here.
        Preload(h, EpisodeContent.Episode("ep1", "A", "A"));
        LoadAssetManager.I.Instantiate(null);

        Assert.Single(SceneObjects("A"));
        // Exactly one error is expected, and it has to name the repeated scene's address.
        Assert.Contains(EpisodeContent.Scene("A"), Assert.Single(h.Errors));
    }

    [Fact]
    public void A_preload_started_before_the_last_one_finished_takes_its_place()
    {
        using var h = Harness.Start(nameof(A_preload_started_before_the_last_one_finished_takes_its_place));
        using var content = new EpisodeContent(h);
        int first = 0, second = 0;
        LoadAssetManager.I.PreloadAssetAsync(Drama, EpisodeContent.Episode("ep1", "A", "B"), () => first++, null);

        // Started while the episode is still loading: the counts and the prepared content now
        // belong to this preload, and the first callback must not come even if its loads finish
        // later.
        LoadAssetManager.I.PreloadMainMenu(Drama, () => second++);

        Assert.True(h.WaitFor(() => second == 1));
        h.Frames(10);
        Assert.Equal(0, first);
        // The main menu is a single timeline without scenes, hence one of one; leftovers from the
        // episode's three loads would raise these numbers.
        Assert.Equal((1, 1), (LoadAssetManager.I.LoadedCount, LoadAssetManager.I.ExpectedCount));
        LoadAssetManager.I.Instantiate(null);
        Assert.Equal("MainMenuController(Clone)", LoadAssetManager.I.timelinePrefabs!.name);
        Assert.Empty(LoadAssetManager.I.prafabs);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(false, 3, new[] { "City_Town2", "Sky Box" })]
    [InlineData(true, 2, new[] { "Sky Box" })]
    public void The_house_needs_the_town_only_before_decoration_has_started(bool started, int expected, string[] scenes)
    {
        using var h = Harness.Start(nameof(The_house_needs_the_town_only_before_decoration_has_started) + started);
        using var content = new EpisodeContent(h);
        // Has to be set before the preload, which picks its scene list by this flag: three loads
        // with the town (timeline, City_Town2, Sky Box), two without it.
        DataManager._playerData.isDecoratStart = started;
        int done = 0;

        LoadAssetManager.I.PreloadHomeDeco(Drama, () => done++);

        Assert.Equal(expected, LoadAssetManager.I.ExpectedCount);
        Assert.True(h.WaitFor(() => done == 1));
        LoadAssetManager.I.Instantiate(null);
        Assert.Equal("DecoRoomController(Clone)", LoadAssetManager.I.timelinePrefabs!.name);
        // The keys lie under Larkspire although another drama was passed in. Ordinal sorting makes
        // the comparison independent of dictionary order.
        Assert.Equal(scenes.Select(s => $"Larkspire/ScenePrefabs/{s}.prefab"), LoadAssetManager.I.prafabs.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("ClothChangingScene")]
    [InlineData("KeepCat")]
    public void The_fixed_content_loads_its_one_timeline_from_Larkspire(string timeline)
    {
        using var h = Harness.Start(nameof(The_fixed_content_loads_its_one_timeline_from_Larkspire) + timeline);
        using var content = new EpisodeContent(h);
        int done = 0;

        // The fixture writes these timelines under Larkspire and not under the drama passed here,
        // so a finished load shows that the argument does not choose the folder.
        if (timeline == "KeepCat") LoadAssetManager.I.PreloadCatDeco(Drama, () => done++);
        else LoadAssetManager.I.PreloadClothChanging(Drama, () => done++);

        Assert.True(h.WaitFor(() => done == 1));
        LoadAssetManager.I.Instantiate(null);
        Assert.Equal(timeline + "(Clone)", LoadAssetManager.I.timelinePrefabs!.name);
    }

    [Fact]
    public void Collect_discards_the_content_and_Unload_single_pieces()
    {
        using var h = Harness.Start(nameof(Collect_discards_the_content_and_Unload_single_pieces));
        using var content = new EpisodeContent(h);
        var manager = LoadAssetManager.I;
        Preload(h, EpisodeContent.Episode("ep1", "A", "B", "C"));
        manager.Instantiate(null);
        // Kept so that its destruction can be checked once Collect has emptied the dictionary.
        var c = manager.prafabs[EpisodeContent.Scene("C")];

        manager.Unload(EpisodeContent.Scene("A"));
        // An address that is not held is ignored: no error is logged, and two of the three scenes
        // remain.
        manager.Unload("not there");
        h.Frames(1);
        Assert.Empty(SceneObjects("A"));
        Assert.Equal(2, manager.prafabs.Count);

        manager.Collect();
        h.Frames(1);

        Assert.Empty(manager.prafabs);
        Assert.Null(manager.timelinePrefabs);
        Assert.False(c.IsAlive());
        Assert.Empty(SceneObjects("ep1"));
        // The same content can be prepared again afterwards.
        Preload(h, EpisodeContent.Episode("ep1", "A"));
        manager.Instantiate(null);
        Assert.Single(SceneObjects("A"));
        // Without an address the call takes the timeline away as well, unlike the single-scene
        // form above.
        manager.Unload();
        h.Frames(1);
        Assert.Empty(SceneObjects("ep1"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_single_template_is_handed_over_without_being_instantiated()
    {
        using var h = Harness.Start(nameof(A_single_template_is_handed_over_without_being_instantiated));
        using var content = new EpisodeContent(h);
        GameObject? template = null;

        LoadAssetManager.I.LoadAssetAsync(LoadPrefabUtil.GetEpisodesScenePath(Drama, EpisodeContent.Scene("B")), t => template = t);

        Assert.True(h.WaitFor(() => template != null));
        Assert.Equal("B", template!.name);
        // Having no scene marks it as a template, kept apart from the objects in the active scene.
        Assert.Null(template.Scene);
        Assert.Empty(SceneObjects("B"));
        LoadAssetManager.I.Instantiate("B", template);
        // The name is already in use, so the second call must not add another copy.
        LoadAssetManager.I.Instantiate("B", template);
        Assert.Single(SceneObjects("B"));
    }

    [Fact]
    public void Given_templates_replace_the_content_and_the_given_object_becomes_the_timeline()
    {
        using var h = Harness.Start(nameof(Given_templates_replace_the_content_and_the_given_object_becomes_the_timeline));
        using var content = new EpisodeContent(h);
        var manager = LoadAssetManager.I;
        Preload(h, EpisodeContent.Episode("ep1", "A"));
        manager.Instantiate(null);
        var oldTimeline = manager.timelinePrefabs!;
        var templates = new List<GameObject>();
        manager.LoadAssetAsync(LoadPrefabUtil.GetEpisodesScenePath(Drama, EpisodeContent.Scene("C")), templates.Add);
        Assert.True(h.WaitFor(() => templates.Count == 1));
        // An object that already stands in the scene, not a template; the manager is to adopt it
        // as it is, which the identity check below confirms.
        var episode = new GameObject("Live Episode");
        int called = 0;

        manager.Instantiate(Drama, templates, episode, () => called++);
        h.Frames(1);

        Assert.Equal(1, called);
        Assert.Same(episode, manager.timelinePrefabs);
        Assert.False(oldTimeline.IsAlive());
        // Templates handed over directly are keyed by their own name, "C", and not by a relative
        // address as after a preload.
        Assert.Equal(new[] { "C" }, manager.prafabs.Keys);
        Assert.Empty(SceneObjects("A"));
    }

    [Fact]
    public void The_manager_lives_on_one_persistent_object_made_again_when_it_was_destroyed()
    {
        using var h = Harness.Start(nameof(The_manager_lives_on_one_persistent_object_made_again_when_it_was_destroyed));
        var first = LoadAssetManager.I;
        Assert.Same(first, LoadAssetManager.I);
        Assert.Equal(LoadAssetManager.ObjectName, first.gameObject.name);
        // Being outside the active scene is what lets the manager outlast a scene change.
        Assert.NotSame(SceneManager.GetActiveScene(), first.gameObject.Scene);

        EngineObject.Destroy(first.gameObject);
        // The destroyed object has to be gone before the property is read again, since a live
        // manager would simply be returned.
        h.Frames(1);

        Assert.NotSame(first, LoadAssetManager.I);
        Assert.True(LoadAssetManager.I.IsAlive());
    }
}
