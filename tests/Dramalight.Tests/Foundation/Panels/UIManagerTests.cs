/*
 * Tests the static UIManager: setting up the layer canvases, then opening, closing, preloading and
 * unloading panels. A first open loads the template by address and finishes some frames later,
 * Close puts the instance in a pool, the next Open shows that instance in the same call, and
 * UnloadUI destroys a pooled one. Most panels are CountingPanel fixtures, whose Init, Show and
 * Hide counts tell a reused instance from a new one. Many checks compare logged messages letter
 * for letter, so the wording in UIManager and here must change together.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

public sealed class UIManagerTests
{
    /// <summary>
    /// Names lent to the fixture panels. Each test registers those it needs as (name, layer,
    /// order): (Shop, 2, 5) is a panel on layer 2 with order 5.
    /// </summary>
    const PanelName Shop = PanelName.ShopPanel;
    const PanelName Spin = PanelName.SpinPanel;
    const PanelName Rewards = PanelName.RewardsPanel;

    static Harness Start(string name) => Harness.Start(name);

    /// <summary>
    /// Matches the whole message at Info level; extra text before or after it makes the count zero.
    /// </summary>
    static int InfoCount(Harness h, string text) => h.Log.Count(e => e.Level == LogLevel.Info && e.Message == text);

    [Fact]
    public void The_interface_template_gives_five_layer_canvases_back_to_front_and_a_camera()
    {
        using var h = Start(nameof(The_interface_template_gives_five_layer_canvases_back_to_front_and_a_camera));
        // Built without WithManager, which would run Init before the callback below could be set.
        using var content = new PanelContent(h);
        int callbacks = 0;
        UIManager.initCallback = () => callbacks++;

        UIManager.Init();

        Assert.True(UIManager.IsInit);
        Assert.Equal(1, callbacks);
        Assert.Equal(1, InfoCount(h, "UI初始化完成..."));
        Assert.Equal(5, UIManager.LayerCount);
        var canvases = Enumerable.Range(0, 5).Select(i => UIManager.GetCanvas(i)!).ToArray();
        // The front canvas is at 100 and each one behind it 50 further away, so index 0 of five is
        // at 100 + 4 * 50 = 300.
        Assert.Equal(new[] { 300f, 250f, 200f, 150f, 100f }, canvases.Select(c => c.planeDistance));
        Assert.Equal(canvases.Select(c => c.sortingOrder).Order(), canvases.Select(c => c.sortingOrder));
        // In ascending order by the line above and with no value twice: together this makes the
        // sorting orders strictly rising.
        Assert.Equal(5, canvases.Select(c => c.sortingOrder).Distinct().Count());
        Assert.All(canvases, c => Assert.Equal(new Rect(0, 0, 1080, 1920), ((RectTransform)c.transform).CanvasRect));
        Assert.Equal(Enumerable.Range(0, 5), canvases.Select(c => c.transform.GetSiblingIndex()));
        var root = GameObject.Find(UIManager.RootName)!;
        Assert.Same(root.transform, UIManager.Camera!.transform.parent);
        Assert.NotNull(UIAudio.Audio?.audioSource);
        Assert.NotNull(UIAudio.Audio!.clickButtonClip);

        // The interface outlives the scene it was made in.
        SceneManager.SceneBuilder = _ => true;
        var load = SceneManager.LoadSceneAsync("Elsewhere");
        Assert.True(h.RunUntil(() => load.isDone, 10));
        // Gives a destruction caused by the scene change time to take effect before the root is
        // checked.
        h.Frames(2);
        Assert.True(root.IsAlive());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Init_uses_a_UI_Manager_already_in_the_scene()
    {
        using var h = Start(nameof(Init_uses_a_UI_Manager_already_in_the_scene));
        using var content = new PanelContent(h);
        // Has to exist under this name before Init, which then takes it over and does not make one
        // from the template.
        var own = new GameObject(UIManager.RootName);
        for (int i = 0; i < 3; i++) new GameObject($"Canvas {i}", typeof(RectTransform), typeof(Canvas)).transform.SetParent(own.transform);

        UIManager.Init();

        Assert.Equal(3, UIManager.LayerCount);
        // Distances are counted from the front canvas at 100, so with three layers the rearmost
        // stands at 200, not 300.
        Assert.Equal(new[] { 200f, 150f, 100f }, Enumerable.Range(0, 3).Select(i => UIManager.GetCanvas(i)!.planeDistance));
        // UIAudio comes with the template, so finding none shows that the template was not used.
        Assert.Empty(EngineObject.FindObjectsOfType<UIAudio>(true));
    }

    [Fact]
    public void Open_close_open_reuses_the_pooled_instance_without_a_second_init_or_a_new_place()
    {
        using var h = Start(nameof(Open_close_open_reuses_the_pooled_instance_without_a_second_init_or_a_new_place));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5), (Rewards, 2, 3));
        h.OpenAndWait(Shop);
        var shop = PanelContent.Only(Shop);
        Assert.Same(UIManager.GetCanvas(2)!.transform, shop.transform.parent);

        UIManager.Close(Shop);
        Assert.False(UIManager.PanelIsOpen(Shop));
        Assert.False(shop.gameObject.activeSelf);
        // Moved while pooled: a reopened panel keeps wherever it stands.
        shop.transform.SetAsLastSibling();
        h.OpenAndWait(Rewards);
        // Read only now, because the arrival of the Rewards panel on the same layer can shift the
        // shop's index.
        int index = shop.transform.GetSiblingIndex();

        // Opened without waiting: the pooled instance has to be up when the call returns.
        UIManager.Open(Shop);

        Assert.True(UIManager.PanelIsOpen(Shop));
        Assert.Same(shop, PanelContent.Only(Shop));
        Assert.True(shop.gameObject.activeInHierarchy);
        // One Init from the load, two Shows from the two opens and one Hide from the close between
        // them.
        Assert.Equal((1, 2, 1), (shop.InitCount, shop.ShowCount, shop.HideCount));
        Assert.Equal(index, shop.transform.GetSiblingIndex());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Opening_an_open_panel_logs_and_changes_nothing_and_closing_a_closed_one_is_silent()
    {
        using var h = Start(nameof(Opening_an_open_panel_logs_and_changes_nothing_and_closing_a_closed_one_is_silent));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5));
        h.OpenAndWait(Shop);
        var shop = PanelContent.Only(Shop);

        UIManager.Open(Shop);

        Assert.Equal(1, InfoCount(h, "ShopPanel已经打开!"));
        Assert.Same(shop, PanelContent.Only(Shop));
        Assert.Equal((1, 1, 0), (shop.InitCount, shop.ShowCount, shop.HideCount));

        UIManager.Close(Shop);
        // Counted after the real close, so that whatever it logged is not held against the two
        // calls below. One of them names a closed panel, the other a panel that was never opened.
        int logged = h.Log.Count;
        UIManager.Close(Shop);
        UIManager.Close(Spin);
        Assert.Equal(logged, h.Log.Count);
        Assert.Equal(1, shop.HideCount);
        Assert.Empty(h.Errors);
    }

    // Layer 2 already holds panels of order 3 and 5 (in that order); where does a new one go?
    [Theory]
    [InlineData(5, 1)]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    [InlineData(6, 2)]
    public void A_new_panel_goes_before_the_first_sibling_of_equal_or_higher_order(int order, int expectedIndex)
    {
        // The order is part of the harness name, so that each case runs under a name of its own.
        using var h = Start(nameof(A_new_panel_goes_before_the_first_sibling_of_equal_or_higher_order) + order);
        using var content = PanelContent.WithManager(h, (Rewards, 2, 3), (Shop, 2, 5), (Spin, 2, order));
        var layer = UIManager.GetCanvas(2)!.transform;
        // A child that is not a panel is passed over.
        new GameObject("Backdrop", typeof(RectTransform)).transform.SetParent(layer, false);
        layer.GetChild(0).SetAsFirstSibling();
        // Waited for one at a time, since two loads under way together could arrive in either
        // order.
        h.OpenAndWait(Rewards);
        h.OpenAndWait(Shop);
        Assert.Equal(new[] { "Backdrop", "RewardsPanel", "ShopPanel" }, layer.Children.Select(c => c.name));

        h.OpenAndWait(Spin);

        // The backdrop takes index 0, hence the 1 added. Order 4 passes Rewards (3) and stops at
        // Shop (5), so it lands at panel index 1 and sibling index 2. Order 6 finds nothing to
        // stop at and goes last, at sibling index 3.
        Assert.Equal(expectedIndex + 1, PanelContent.Only(Spin).transform.GetSiblingIndex());
    }

    [Fact]
    public void A_preloaded_panel_opens_at_once_without_a_second_load_or_init()
    {
        using var h = Start(nameof(A_preloaded_panel_opens_at_once_without_a_second_load_or_init));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5));
        UIManager.PreloadPanel(Shop);
        // A preloaded panel never counts as open, so the wait is for its instance to appear.
        Assert.True(h.WaitFor(() => PanelContent.Instances(Shop).Length == 1));
        var shop = PanelContent.Only(Shop);
        Assert.False(shop.gameObject.activeSelf);
        Assert.False(UIManager.PanelIsOpen(Shop));
        // Init runs when the copy is made, Show only when it is opened.
        Assert.Equal((1, 0), (shop.InitCount, shop.ShowCount));

        UIManager.Open(Shop);

        // Shown in the same call: no load was needed.
        Assert.True(UIManager.PanelIsOpen(Shop));
        Assert.True(shop.gameObject.activeInHierarchy);
        Assert.Equal((1, 1), (shop.InitCount, shop.ShowCount));
        // Leaves a few frames in which a second copy could turn up before the instances are
        // counted again.
        h.Frames(5);
        Assert.Same(shop, PanelContent.Only(Shop));
    }

    [Fact]
    public void A_panel_closed_after_its_object_was_destroyed_can_be_opened_again()
    {
        using var h = Start(nameof(A_panel_closed_after_its_object_was_destroyed_can_be_opened_again));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5));
        h.OpenAndWait(Shop);
        EngineObject.Destroy(PanelContent.Only(Shop).gameObject);
        // Destruction takes effect with the frame. UIManager was not told, so it still has the
        // panel down as open.
        h.Frames(1);

        UIManager.Close(Shop);
        // Close reports the missing object but still drops its record; if it kept it, the next
        // Open would take the panel for open and do nothing.
        Assert.Contains("ShopPanel不存在", h.Errors);
        Assert.False(UIManager.PanelIsOpen(Shop));

        h.OpenAndWait(Shop);
        var again = PanelContent.Only(Shop);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.Equal(1, again.InitCount);
        Assert.Equal(0, InfoCount(h, "ShopPanel已经打开!"));
    }

    [Fact]
    public void Panels_destroyed_while_open_or_pooled_are_loaded_again_on_the_next_open()
    {
        using var h = Start(nameof(Panels_destroyed_while_open_or_pooled_are_loaded_again_on_the_next_open));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5), (Spin, 2, 1));
        h.OpenAndWait(Shop);
        h.OpenAndWait(Spin);
        // Leaves one panel open and one pooled, so that both kinds of record point to a destroyed
        // object.
        UIManager.Close(Spin);
        EngineObject.Destroy(PanelContent.Only(Shop).gameObject);
        EngineObject.Destroy(PanelContent.Only(Spin).gameObject);
        h.Frames(1);

        // Open must notice that the instance is gone: Shop must not be reported as already open,
        // and Spin must not be taken from the pool.
        UIManager.Open(Shop);
        UIManager.Open(Spin);

        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(Shop) && UIManager.PanelIsOpen(Spin)));
        // The count starts at zero in each instance, so 1 means a fresh copy that was set up once.
        Assert.Equal(1, PanelContent.Only(Shop).InitCount);
        Assert.Equal(1, PanelContent.Only(Spin).InitCount);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_panel_with_an_out_of_range_layer_is_an_error_and_leaves_no_copy(int layer)
    {
        // Five canvases make 0 to 4 the valid layers, so the cases are the first index past the
        // end, one far beyond it and one below zero.
        using var h = Start(nameof(A_panel_with_an_out_of_range_layer_is_an_error_and_leaves_no_copy) + layer);
        using var content = PanelContent.WithManager(h, (Shop, layer, 0));

        // The second round shows that the failure left no trace of loading or opening: the panel
        // is loaded again and adds exactly one more error.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            UIManager.Open(Shop);
            Assert.True(h.WaitFor(() => h.Errors.Count() == attempt));
            Assert.Equal($"未找到合适的Canvas，SortingLayer：{layer}，UI Name：ShopPanel", h.Errors.Last());
            Assert.Empty(PanelContent.Instances(Shop));
            Assert.False(UIManager.PanelIsOpen(Shop));
        }
        // Preloading takes the same template, and its copy must not stay behind either.
        UIManager.PreloadPanel(Shop);
        h.Settle();
        Assert.Empty(PanelContent.Instances(Shop));
    }

    [Fact]
    public void Opening_a_panel_that_is_still_loading_makes_no_second_copy()
    {
        using var h = Start(nameof(Opening_a_panel_that_is_still_loading_makes_no_second_copy));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5), (Spin, 2, 5));
        UIManager.Open(Shop);
        UIManager.Open(Shop);
        // The third open comes a frame after the first two, so requests in the same frame and in a
        // later one are both covered.
        h.Frames(1);
        UIManager.Open(Shop);
        // A preload overtaken by an open opens the one copy on arrival.
        UIManager.PreloadPanel(Spin);
        UIManager.Open(Spin);

        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(Shop) && UIManager.PanelIsOpen(Spin)));
        // Lets a second load, if one was started, arrive before the copies are counted.
        h.Settle();
        Assert.Equal((1, 1), (PanelContent.Only(Shop).InitCount, PanelContent.Only(Shop).ShowCount));
        Assert.Equal((1, 1), (PanelContent.Only(Spin).InitCount, PanelContent.Only(Spin).ShowCount));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_panel_closed_before_its_template_arrived_waits_in_the_pool()
    {
        using var h = Start(nameof(A_panel_closed_before_its_template_arrived_waits_in_the_pool));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5));
        UIManager.Open(Shop);
        // Closing during the load calls off the showing but not the load, so the copy still
        // arrives and is kept inactive.
        UIManager.Close(Shop);

        Assert.True(h.WaitFor(() => PanelContent.Instances(Shop).Length == 1));
        var shop = PanelContent.Only(Shop);
        Assert.False(UIManager.PanelIsOpen(Shop));
        Assert.False(shop.gameObject.activeSelf);
        // The copy is already there, so this open shows it without waiting.
        UIManager.Open(Shop);
        Assert.True(shop.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_panel_without_a_template_is_reported_and_can_be_asked_for_again()
    {
        using var h = Start(nameof(A_panel_without_a_template_is_reported_and_can_be_asked_for_again));
        using var content = PanelContent.WithManager(h);

        // A panel whose template the content does not have: the content without the hub's.
        using var copy = new Dramalight.Tests.Content.ContentCopy(Path.Combine(h.DataDir, "without-hub"));
        copy.Withdraw(nameof(PanelName.MainMenuPanel));
        // The catalogue has to be read again, or the address just withdrawn could still be found.
        AddressCatalogue.Refresh();
        var missing = PanelName.MainMenuPanel;
        UIManager.Open(missing);
        Assert.True(h.WaitFor(() => h.Errors.Contains("没有找到" + missing)));
        // Two errors belong to one failed open: the address lookup names the unknown address, and
        // UIManager says it did not find the panel.
        Assert.Contains(h.Errors, e => e.Contains($"unknown address '{missing}'", StringComparison.Ordinal));
        Assert.False(UIManager.PanelIsOpen(missing));

        // A failed load must not leave the panel marked as loading, or this second request would
        // be swallowed and the message would not appear twice.
        UIManager.Open(missing);
        Assert.True(h.WaitFor(() => h.Errors.Count(e => e == "没有找到" + missing) == 2));
    }

    [Fact]
    public void UnloadUI_destroys_a_pooled_panel_and_leaves_an_open_one()
    {
        using var h = Start(nameof(UnloadUI_destroys_a_pooled_panel_and_leaves_an_open_one));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5), (Spin, 1, 0));
        h.OpenAndWait(Shop);
        h.OpenAndWait(Spin);
        UIManager.Close(Shop);
        var pooled = PanelContent.Only(Shop);

        // Covers the three states in turn: Shop is pooled and is destroyed, Spin is open and
        // stays, Rewards was never loaded and is passed over.
        UIManager.UnloadUI(Shop);
        UIManager.UnloadUI(Spin);
        UIManager.UnloadUI(Rewards);
        h.Frames(1);

        Assert.False(pooled.IsAlive());
        Assert.True(UIManager.PanelIsOpen(Spin));
        h.OpenAndWait(Shop);
        // A different instance with a single Init shows that the panel was loaded anew and not
        // taken from the pool.
        Assert.NotSame(pooled, PanelContent.Only(Shop));
        Assert.Equal(1, PanelContent.Only(Shop).InitCount);
    }

    [Fact]
    public void GetCanvas_gives_the_canvas_of_the_panels_layer()
    {
        using var h = Start(nameof(GetCanvas_gives_the_canvas_of_the_panels_layer));
        using var content = PanelContent.WithManager(h, (Spin, 3, 0));
        h.OpenAndWait(Spin);

        // The overload that takes a panel must agree with the one that takes a layer index, and
        // both with the canvas the panel really hangs under.
        Assert.Same(UIManager.GetCanvas(3), UIManager.GetCanvas(PanelContent.Only(Spin)));
        Assert.Same(UIManager.GetCanvas(3), PanelContent.Only(Spin).GetComponentInParent<Canvas>());
        Assert.Null(UIManager.GetCanvas(7));
        // The one error comes from asking for layer 7, which gives null; the valid lookups before
        // it log nothing.
        Assert.Single(h.Errors);
    }

    [Fact]
    public void With_the_authoring_switch_on_panels_come_from_the_authoring_folder_which_the_game_lacks()
    {
        using var h = Start(nameof(With_the_authoring_switch_on_panels_come_from_the_authoring_folder_which_the_game_lacks));
        using var content = PanelContent.WithManager(h, (Shop, 2, 5));
        // The setting is static and read when a panel is opened, so it has to be in place before
        // the call.
        GamePreload.settingsConfig = ScriptableObject.CreateInstance<EditorSettingsConfig>();
        GamePreload.settingsConfig.isLocalLoad = true;

        UIManager.Open(Shop);
        h.Frames(3);

        Assert.Equal("Assets/Project Folder/Kesmir_MAC/Prefabs/Panels/", UIManager.localPath);
        // Not loading either: the attempt is over after three frames and leaves nothing pending.
        Assert.False(UIManager.PanelIsOpen(Shop) || UIManager.IsLoading(Shop));
        Assert.Equal(["没有找到ShopPanel"], h.Errors);

        // With the switch off the same panel opens by address, so the failed attempt does not
        // stand in the way of a later one.
        GamePreload.settingsConfig.isLocalLoad = false;
        h.OpenAndWait(Shop);
        Assert.True(UIManager.PanelIsOpen(Shop));
    }
}
