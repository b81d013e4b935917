using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Story.InScene;

/// <summary>
/// The shipped game played up to the in-scene dress-up of Larkspire's episode 10, and the controls of
/// its six-tab panel by path.
/// </summary>
internal static class InSceneStage
{
    public const string Episode = "Episode_10";
    public const string Panel = "ClothChangingScene/Canvas/ClothChangingPanel";
    const int Patience = 40_000;

    public static readonly string[] TabNames = ["Outfit", "Haircut", "HaircutColor", "Makeup", "Lipstick", "ContactLenses"];

    public static RoadDriver Driver(Harness h) => new(
        () => { h.Frames(1); Thread.Yield(); },
        button => h.Click(button.transform.GetPath()),
        star => h.Click(star.GetPath()));

    /// <summary>Boots the game with the player at the start of <see cref="Episode"/>.</summary>
    public static Harness BootAtEpisode(string testName, Action<PlayerData>? prepare = null)
    {
        var h = GameHarness.Boot(testName);
        Driver(h).Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
        Assert.True(SceneLoading.SetSceneNode(Episode, null, PlotBranch.A));
        prepare?.Invoke(DataManager._playerData);
        DataManager.SaveData();
        Restart(h);
        Driver(h).Until(() => RoadDriver.Playing?.epName == Episode, Patience, "the boot at " + Episode);
        return h;
    }

    /// <summary>A new run of the game on the same data folder.</summary>
    public static void Restart(Harness h)
    {
        Runtime.Reset();
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
    }

    /// <summary>Plays the episode's conversation up to the dress-up, and waits for the outfit tab to have slid in.</summary>
    public static ClothChangingScene PlayToDressUp(Harness h)
    {
        var driver = Driver(h);
        driver.Until(() => Scene != null && TabOpen("Outfit"), Patience, "the in-scene dress-up");
        h.Seconds(0.7f);
        return Scene!;
    }

    public static ClothChangingScene? Scene => GameObject.Find("ClothChangingScene")?.GetComponent<ClothChangingScene>();
    public static ClothChangingPanel PanelOf(ClothChangingScene scene) => scene.clothChangingPanel!;

    public static string Tab(string tab) => $"{Panel}/Tabs/{tab}";
    public static string Button(string tab, string button) => $"{Tab(tab)}/Buttons/{button}";
    public static string Item(string tab, int position) => $"{Tab(tab)}/Items/List/Viewport/Content/Item {position}";

    public static bool TabOpen(string tab) => GameObject.Find(Tab(tab)) is { activeInHierarchy: true };

    /// <summary>Which tab shows now, once its slide is over; null while none does.</summary>
    public static string? OpenTab() => TabNames.SingleOrDefault(TabOpen);

    public static bool Shows(string path) => GameObject.Find(path) is { activeInHierarchy: true };
}
