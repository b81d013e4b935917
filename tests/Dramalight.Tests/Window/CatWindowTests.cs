/*
 * Walks a live cat through feeding, dressing and stroking, and saves a picture of each. Saved data
 * is filled in first, then the episode scene and the cat stage are loaded, and nothing is asked of
 * the cat until its behaviour graph reaches Idle. Actions go through the callbacks on KeepCat_Cat,
 * and Shot runs each one, lets frames pass and takes the picture. The order matters, as the same
 * cat and graph serve every step.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.KeepCat;

namespace Dramalight.Tests.Window;

/// <summary>The cat room in the real window: the cat eating, being stroked and dressed (skipped without a display).</summary>
public sealed class CatWindowTests : WindowTest
{
    [SkippableFact]
    public void The_cat_eats_is_stroked_and_is_dressed_in_its_room()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        using var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f);
        var loop = new GameLoop(window);
        Application.persistentDataPath = _dir;
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager.Init();
        UIManager.Init();
        var data = DataManager._playerData.keepCatData;
        // The unlock, the adoption and the furniture are set before the scene and the cat are
        // loaded, so both start from a player who already owns the cat.
        DataManager._playerData.isUnlockCat = true;
        data.isAdoptCat = data.isOnceMore = true;
        (data.bowl, data.catNest, data.shelf) = ("bowl_pink", "nest_cushion", "shelf_tree");
        var load = SceneManager.LoadSceneAsync(LoadingPanel.EpisodeScene);
        Assert.True(loop.RunUntil(() => load.isDone));
        var handle = Addressables.InstantiateAsync(Home.CatStage.Address);
        Assert.True(loop.RunUntil(() => handle.IsDone, 20));
        var cat = handle.Result!.GetComponent<KeepCat_Cat>()!;
        cat.Init();
        cat.Play();
        // Init and Play only start the graph; the cat takes frames to reach Idle, and the steps
        // below begin from there.
        Assert.True(loop.RunUntil(() => handle.Result.GetComponent<Engine.BehaviourGraphs.BehaviourGraphOwner>()!.currentState == "Idle", 20));

        cat.KeepCatTypeCameraCallback!(KeepCatType.Feeding);
        UIManager.Close(PanelName.KeepCatPanel);
        UIManager.Open(PanelName.KeepCatPanel);
        Assert.True(loop.RunUntil(() => UIManager.PanelIsOpen(PanelName.KeepCatPanel)));
        var panel = (KeepCatPanel)UIManager.GetPanel(PanelName.KeepCatPanel)!;
        loop.Run(20);
        panel.FeedingCall();
        loop.Run(40);
        string foods = Path.Combine(_dir, "cat-foods.png");
        window.SaveScreenshot(foods);
        WindowShots.Keep(foods);
        panel.keepCatBuyPanel!.Close(null);
        cat.HideCatBowl();
        // The cat is dressed before it eats and is stroked, and nothing here takes the pieces off
        // again in between.
        string dressed = Shot(loop, window, "cat-dressed.png", () =>
        {
            cat.CatHatCallback!("hat_top");
            cat.CatChokerCallback!("1");
            cat.CatGlassesCallback!("2");
        }, 30);
        var graph = handle.Result.GetComponent<Engine.BehaviourGraphs.BehaviourGraphOwner>()!;
        // The wait for Eating is inside the action, so the 75 frames, 2.5 seconds at this step,
        // count from the moment eating starts and not from the request.
        string eating = Shot(loop, window, "cat-eating.png", () =>
        {
            cat.ShowCatBowl(true);
            cat.CatFeedingCallback!("catfood1", null);
            Assert.True(loop.RunUntil(() => graph.currentState == "Eating", 10));
        }, 75);
        // Stroking must wait for the meal to end, or its request would meet a graph still in
        // Eating.
        Assert.True(loop.RunUntil(() => graph.currentState == "Idle", 20));
        cat.HideCatBowl();
        string stroked = Shot(loop, window, "cat-stroked.png", () => cat.CatInteractCallback!(KeepCat_Cat.StrokeItem, null), 60);
        // The size only shows that a picture of some substance was written; what it holds is left
        // to the eye.
        foreach (var shot in new[] { eating, stroked, dressed }) Assert.True(new FileInfo(shot).Length > 10_000, shot);
    }

    /// <summary>
    /// Runs the action first and then the given frames, so the picture shows the action under way;
    /// returns the path for the size check.
    /// </summary>
    string Shot(GameLoop loop, FixedStepWindow window, string name, Action act, int frames)
    {
        act();
        loop.Run(frames);
        string path = Path.Combine(_dir, name);
        window.SaveScreenshot(path);
        WindowShots.Keep(path);
        return path;
    }
}
