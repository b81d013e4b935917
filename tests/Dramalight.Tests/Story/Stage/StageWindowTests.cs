using Dramalight.ChangeClothes;
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Story.Stage;

/// <summary>
/// The dress-up stage in the real window, as the main-menu load brings it, from each of its four
/// cameras; then as the main menu, with the makeover cards and the hub (skipped without a display).
/// </summary>
public sealed class StageWindowTests : WindowTest
{
    void Shoot(IPlatform window, string name)
    {
        string shot = Path.Combine(_dir, name);
        window.SaveScreenshot(shot);
        WindowShots.Keep(shot);
    }

    static void Until(GameLoop loop, Func<bool> done, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), what + " never came");
            loop.RunFrame();
        }
    }

    [SkippableFact]
    public void The_stage_shows_the_heroine_from_each_of_its_four_cameras_then_the_cards_and_the_hub()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        // Saved before the game starts: the next scene begins with a dress-up.
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Larkspire")!.FindScene("Episode_12")!;
        DataManager._playerData.CreateSceneData(node.sceneData, "Larkspire", null);
        // Taken long ago: the one-time gift would hold the game paused over episode 12.
        DataManager._playerData.isGiftGem = true;
        // Past the dress-up tutorial, whose spotlight would dim the views.
        DataManager._playerData.ClothChangingGuide = true;
        DataManager.SaveData();
        PlayerPrefs.Close();

        var shots = new Dictionary<RefreshCameraType, string>();
        var heads = new Dictionary<RefreshCameraType, Vector2>();
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, window);
            var loop = new GameLoop(window);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            MainMenuController? stage = null;
            while (stage is not { isPlayAnimator: true } && waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                loop.RunFrame();
                stage = EngineObject.FindObjectOfType<MainMenuController>();
            }
            Assert.True(stage is { isPlayAnimator: true }, "the stage never came up");
            var camera = Camera.main!;
            var head = stage!.roleTransform!.GetComponentsInChildren<Transform>().First(t => t.gameObject.name == "Head");
            foreach (var type in Enum.GetValues<RefreshCameraType>())
            {
                ChangeClothesEvent.RefreshCameraEvent!(type);
                loop.Run(45);
                string shot = Path.Combine(_dir, $"stage-{type}.png");
                window.SaveScreenshot(shot);
                WindowShots.Keep(shot);
                shots[type] = shot;
                var p = camera.WorldToScreenPoint(head.position);
                heads[type] = new Vector2(p.X, p.Y);
            }

            // On to the episode, then back to the stage as the main menu: the makeover cards, then the hub.
            ChangeClothesEvent.ExitEvent!();
            Until(loop, () => EngineObject.FindObjectOfType<EpisodeController>() is { epName: "Episode_12" } && !UIManager.PanelIsOpen(PanelName.LoadingPanel), "the episode");
            // As the end panel's Story button leaves it: the position already on the next scene.
            Assert.True(SceneLoading.SetSceneNode("Episode_13", null, PlotBranch.A));
            DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
            UIManager.Open(PanelName.LoadingPanel);
            Until(loop, () => UIManager.PanelIsOpen(PanelName.BePrettyCardPanel) && !UIManager.PanelIsOpen(PanelName.LoadingPanel), "the makeover cards");
            loop.Run(30);
            Shoot(window, "stage-cards.png");
            var cards = (BePrettyCardPanel)UIManager.GetPanel(PanelName.BePrettyCardPanel)!;
            cards.closeButton!.onClick.Invoke();
            Until(loop, () => UIManager.PanelIsOpen(PanelName.MainMenuPanel), "the hub");
            loop.Run(40);
            Shoot(window, "stage-hub.png");
            var hub = (MainMenuPanel)UIManager.GetPanel(PanelName.MainMenuPanel)!;
            Assert.True(hub.prettyPanel!.gameObject.activeSelf);
            Assert.Equal(hub.playOrigin.X, hub.playPanel!.anchoredPosition.X);
        }

        foreach (var (type, shot) in shots)
        {
            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.Equal(540, image.Width);
                // Every view but the shoes' has her head in the picture.
                if (type == RefreshCameraType.ShoeCamera) continue;
                var at = heads[type];
                Assert.InRange(at.X, 0, image.Width - 1);
                Assert.InRange(at.Y, 0, image.Height - 1);
            }
            finally { Raylib.UnloadImage(image); }
        }
    }
}
