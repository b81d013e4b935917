using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Story.Stage;

/// <summary>The booted game with the dress-up stage in view: where it stands, how it was reached, and the way out.</summary>
internal static class StageRun
{
    public const int Patience = 40_000;

    /// <summary>A player who, on the stage, does what the test does and nothing of their own.</summary>
    public static RoadDriver Driver(Harness h) =>
        new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath())) { dressUp = false };

    /// <summary>The stage loaded as the content of the scene (main-menu use), when it is there.</summary>
    public static MainMenuController? Loaded =>
        LoadAssetManager.I.timelinePrefabs is { } content && content.IsAlive() ? content.GetComponent<MainMenuController>() : null;

    /// <summary>Any stage in the scene (main-menu use or a dress-up break).</summary>
    public static MainMenuController? Any => EngineObject.FindObjectOfType<MainMenuController>();

    /// <summary>Boots the game, plays to the first episode, then moves the saved position to <paramref name="episode"/>.</summary>
    public static RoadDriver BootAt(Harness h, string episode, Action? before = null)
    {
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        Assert.True(SceneLoading.SetSceneNode(episode, null, PlotBranch.A), $"no scene {episode}");
        before?.Invoke();
        DataManager.SaveData();
        return driver;
    }

    /// <summary>Boots the game and goes from the first episode to the stage as the main menu, as the end panel's Story button does.</summary>
    public static (RoadDriver Driver, MainMenuController Stage) ToHub(Harness h, Action? before = null)
    {
        var driver = Driver(h);
        driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        before?.Invoke();
        DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
        UIManager.Open(PanelName.LoadingPanel);
        var stage = UntilReady(driver);
        Assert.True(stage.IsHub);
        return (driver, stage);
    }

    public static T Panel<T>(PanelName name) where T : UIBase => Assert.IsType<T>(UIManager.GetPanel(name));

    /// <summary>The heroine's flaw objects on the stage.</summary>
    public static MakeoverLook Look(MainMenuController stage) => stage.roleTransform!.GetComponentInChildren<MakeoverLook>(includeInactive: true)!;

    /// <summary>Runs until the stage stands with its panels up (the heroine reacts from then on).</summary>
    public static MainMenuController UntilReady(RoadDriver driver)
    {
        driver.Until(() => Any is { isPlayAnimator: true }, Patience, "the stage");
        return Any!;
    }

    public static bool Open(PanelName panel) => UIManager.PanelIsOpen(panel);

    /// <summary>Open, or asked for and still loading its template.</summary>
    public static bool Opening(PanelName panel) => UIManager.PanelIsOpen(panel) || UIManager.IsLoading(panel);
}
