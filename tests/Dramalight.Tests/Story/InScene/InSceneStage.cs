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

    /// <summary>Boots the game with the player at the start of <see cref="Episode"/>, as a record saved there leaves it.</summary>
    public static Harness BootAtEpisode(string testName, Action<PlayerData>? prepare = null)
    {
        var h = Harness.Start(testName, h =>
        {
            // The saved place, written before the game's boot reads it.
            TypeRegistry.Register(typeof(GameApp).Assembly);
            PlayerPrefs.Open(Path.Combine(h.DataDir, GameApp.StoreFileName));
            DataManager.Init();
            SceneLoading.Init();
            Assert.True(SceneLoading.SetSceneNode(Episode, null, PlotBranch.A));
            prepare?.Invoke(DataManager._playerData);
            DataManager.SaveData();
            PlayerPrefs.Close();
        });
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

    /// <summary>
    /// Reaches the dress-up and waits for the outfit tab to have slid in: through the whole conversation, or
    /// (<paramref name="shortcut"/>) from its first line, switching on what its last entry switches on.
    /// </summary>
    public static ClothChangingScene PlayToDressUp(Harness h, bool shortcut = true)
    {
        var driver = Driver(h);
        if (shortcut)
        {
            driver.Until(() => DialogueManager.isConversationActive, Patience, "the conversation");
            DialogueManager.StopConversation();
            RoadDriver.Current!.transform.Find("Timelines/Dress")!.gameObject.SetActive(true);
        }
        driver.Until(() => OpenScene != null && TabOpen("Outfit"), Patience, "the in-scene dress-up");
        h.Seconds(0.7f);
        return OpenScene!;
    }

    public static ClothChangingScene? OpenScene => GameObject.Find("ClothChangingScene")?.GetComponent<ClothChangingScene>();
    public static ClothChangingPanel PanelOf(ClothChangingScene scene) => scene.clothChangingPanel!;

    public static string Tab(string tab) => $"{Panel}/Tabs/{tab}";
    public static string Button(string tab, string button) => $"{Tab(tab)}/Buttons/{button}";
    public static string Item(string tab, int position) => $"{Tab(tab)}/Items/List/Viewport/Content/Item {position}";

    public static bool TabOpen(string tab) => GameObject.Find(Tab(tab)) is { activeInHierarchy: true };

    /// <summary>Which tab shows now; null while none does, or while one slides out as the next comes in.</summary>
    public static string? OpenTab() => TabNames.Where(TabOpen).ToList() is [var only] ? only : null;

    /// <summary>Two taps of the pointer on the same spot, as a finger taps twice.</summary>
    public static void DoubleTap(Harness h, string path)
    {
        var spot = ((RectTransform)h.Find(path).transform).CanvasRect.center;
        for (int i = 0; i < 2; i++)
        {
            h.PointerAt(spot, true);
            h.Frames(1);
            h.PointerAt(spot, false);
            h.Frames(1);
        }
    }

    public static bool Shows(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    /// <summary>Clicks Next until <paramref name="tab"/> is open and has slid in.</summary>
    public static void GoTo(Harness h, string tab)
    {
        for (int guard = 0; OpenTab() != tab; guard++)
        {
            Assert.True(guard < TabNames.Length, $"no way to {tab} from {OpenTab()}");
            var from = OpenTab()!;
            h.Click(Button(from, "Next"));
            Assert.True(h.RunUntil(() => OpenTab() is { } now && now != from, 120), $"Next on {from} led nowhere");
        }
        h.Seconds(0.7f);
    }

    /// <summary>The listed item of <paramref name="tab"/> whose analytics id is <paramref name="id"/>.</summary>
    public static ClothChangingItemBase ItemOf(ClothChangingScene scene, string tab, string id) =>
        Items(scene, tab).Single(i => i.GetGAItemID() == id);

    public static IReadOnlyList<ClothChangingItemBase> Items(ClothChangingScene scene, string tab)
    {
        var panel = PanelOf(scene);
        return tab switch
        {
            "Outfit" => panel.outfitPanel!.items,
            "Haircut" => panel.haircutPanel!.items,
            "HaircutColor" => panel.haircutColorPanel!.items,
            "Makeup" => panel.makeupPanel!.items,
            "Lipstick" => panel.lipstickPanel!.items,
            _ => panel.contactLensesPanel!.items,
        };
    }

    public static IClothChangingTab TabOf(ClothChangingScene scene, string tab) =>
        PanelOf(scene).Tabs.Single(t => t.Category.ToString() == tab);

    /// <summary>The live camera of the scene's brain, once any blend is over.</summary>
    public static VirtualCamera? LiveCamera => SceneController.I?.cameraBlend?.ActiveVirtualCamera;

    public static void Click(Harness h, ClothChangingItemBase item) => h.Click(item.transform.GetPath());
}
