/*
 * Draws the episode interface in a real window at a fixed frame step, saves screenshots and
 * measures colours in them. OpenStage prepares the runtime, the title's set and a player record;
 * the tests then open panels, run frames until the animations have settled, and shoot. The canvas
 * rects are copied into locals while the panels exist, because the pictures are read after the
 * window has been disposed. Share and Contrast turn a rect into a number, both through Sample,
 * which maps canvas units to picture pixels.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The end-of-episode panel and the episode overlays in the real window, over the title's set (skipped without a display).</summary>
public sealed class EpisodeWindowTests : WindowTest
{
    static readonly Color Gold = Color.FromHex("#FFC93C");
    static readonly Color Coral = Color.FromHex("#F08A7E");

    /// <summary>
    /// The order matters: the reset comes first, the data path and store are set before
    /// DataManager.Init, and types and scenes are registered before the title scene is loaded by
    /// name.
    /// </summary>
    GameLoop OpenStage(IPlatform window)
    {
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        var loop = new GameLoop(window);
        SceneManager.LoadSceneAsync("Title");
        loop.Run(2);
        // The title's own interface would cover the panels; its 3D set stays as the backdrop.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        DataManager.Init();
        UIManager.Init();
        var player = DataManager._playerData;
        (player.starCount, player.cashCount, player.gemCount) = (14, 2350, 42);
        var graph = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(player.dramaName)!;
        // The position an episode 3 leaves behind: the player already stands in the next episode,
        // while the ended one's controller is added by the test that needs it.
        player.CreateSceneData(graph.FindScene("Episode_04A")!.sceneData, player.dramaName, null);
        return loop;
    }

    static void Shoot(IPlatform window, string path)
    {
        window.SaveScreenshot(path);
        WindowShots.Keep(path);
    }

    [SkippableFact]
    public void The_end_panel_shows_its_rewards_open_chest_and_multiplier_readably()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string shot = Path.Combine(_dir, "episode-end.png");
        Rect title, video;
        // With frames of 1/30 s, Run(60) is two seconds of game time and Run(12) is 0.4 s.
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            var loop = OpenStage(window);
            var controller = new GameObject("Episode_03").AddComponent<EpisodeController>();
            (controller.star, controller.cash, controller.epNumber) = (2, 150, 3);
            // Showing the panel adds one to this count, so 3 must be set before it opens for the
            // chest to come due.
            DataManager._playerData.GetDramaSchedul()!.rewardIndex = 3;
            loop.OpenAndWait(PanelName.CurrencyPanel);
            loop.OpenAndWait(PanelName.GameCompletedPanel);
            var panel = (GameCompletedPanel)UIManager.GetPanel(PanelName.GameCompletedPanel)!;
            // Past the chest's opening, with the slider standing on x3.
            loop.Run(60);
            // Left running, the slider would move about 0.17 units a frame and the picture might
            // show another multiple.
            panel.isPointMove = false;
            panel.clainmSlider!.value = 3.5f;
            loop.Run(2);
            Assert.True(panel.chestOpen!.activeSelf);
            Assert.Equal($"3/{Dramalight.Tests.Content.LarkspireContent.RoadLength}", panel.episodeLevelText!.text);
            Assert.Equal("X3", panel.claimCountText!.text);
            // Three times the controller's 2 stars and 150 cash, and three times the chest's 3
            // gems.
            Assert.Equal(new[] { "6", "450", "9" }, new[] { panel.starItem!, panel.cashItem!, panel.gemItem! }.Select(l => l.countText!.text));
            title = ((RectTransform)panel.transform.Find("Rewards/Ribbon")!).CanvasRect;
            video = ((RectTransform)panel.getADButton!.transform).CanvasRect;
            Shoot(window, shot);
        }

        // LoadImage reads into ordinary memory and needs no open window. That memory is not
        // garbage collected, hence the unload in finally.
        var image = Raylib.LoadImage(shot);
        try
        {
            // More than half of the samples must match; the rest is left for letters and edges.
            Assert.True(Share(image, title, Coral) > 0.5f, "the coral ribbon carries the title");
            Assert.True(Share(image, video, Coral) > 0.5f, "the video button is coral");
            Assert.True(Contrast(image, title) > 120, "the title stands out from its ribbon");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void The_pause_menu_gift_offer_and_toast_are_drawn_readably()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string menuShot = Path.Combine(_dir, "episode-pause.png");
        string giftShot = Path.Combine(_dir, "episode-gift.png");
        string needShot = Path.Combine(_dir, "episode-needgems.png");
        Rect continueRect, collectRect, toastRect;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            var loop = OpenStage(window);
            loop.OpenAndWait(PanelName.CurrencyPanel);
            loop.OpenAndWait(PanelName.FavorabilityPanel);
            loop.OpenAndWait(PanelName.GameSettingsPanel);
            var favour = (FavorabilityPanel)UIManager.GetPanel(PanelName.FavorabilityPanel)!;
            favour.PlusFavorability(new DialogueActor { id = 2, name = "Wren" });
            // 20 frames are 0.67 s, past the toast's slide, so the rect is taken at its resting
            // place. The pause that follows holds the toast there, and the menu's picture still
            // contains it.
            loop.Run(20);
            toastRect = favour.favorabilityItem!.CanvasRect;
            var settings = (GameSettingsPanel)UIManager.GetPanel(PanelName.GameSettingsPanel)!;
            DataManager._playerData.isUnlockStory = true;
            settings.PauseButton();
            loop.Run(12);
            continueRect = ((RectTransform)settings.coutinueButton!.transform).CanvasRect;
            Shoot(window, menuShot);

            settings.CoutinueButton();
            loop.Run(12);
            loop.OpenAndWait(PanelName.GiftGemPanel);
            loop.Run(70);
            var gift = (GiftGemPanel)UIManager.GetPanel(PanelName.GiftGemPanel)!;
            collectRect = ((RectTransform)gift.collectButton!.transform).CanvasRect;
            Shoot(window, giftShot);
            // Closed first, so the gift card does not stand in the next picture.
            UIManager.Close(PanelName.GiftGemPanel);

            IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);
            // The shop call only starts the opening, so frames are run until the panel is there.
            loop.RunUntil(() => UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
            loop.Run(40);
            // This picture is kept for looking at; the checks below measure the other two.
            Shoot(window, needShot);
        }

        var menu = Raylib.LoadImage(menuShot);
        var giftImage = Raylib.LoadImage(giftShot);
        try
        {
            Assert.True(Share(menu, continueRect, Gold) > 0.5f, "the continue button is gold");
            Assert.True(Contrast(menu, continueRect) > 120, "its label stands out");
            Assert.True(Share(giftImage, collectRect, Gold) > 0.5f, "the gift's collect button is gold");
            Assert.True(Contrast(menu, toastRect) > 100, "the toast's name stands out from the pill");
        }
        finally
        {
            Raylib.UnloadImage(menu);
            Raylib.UnloadImage(giftImage);
        }
    }

    // The share of samples inside a canvas rect close to a colour.
    static float Share(Raylib_cs.Image image, Rect canvas, Color want)
    {
        int near = 0, all = 0;
        Sample(image, canvas, c =>
        {
            all++;
            // Colour channels run from 0 to 1 and pixels from 0 to 255, hence the scaling. For
            // Gold (255, 201, 60) a sample counts with red above about 215, green within 40 of 201
            // and blue within 50 of 60.
            if (Math.Abs(c.R - want.r * 255) < 40 && Math.Abs(c.G - want.g * 255) < 40 && Math.Abs(c.B - want.b * 255) < 50) near++;
        });
        // A rect without samples gives 0 instead of dividing by zero, and so fails the callers'
        // thresholds.
        return all == 0 ? 0 : near / (float)all;
    }

    // The spread of brightness inside a canvas rect: letters on a plain panel give a wide spread.
    static int Contrast(Raylib_cs.Image image, Rect canvas)
    {
        // The limits start crossed over, so the first sample sets both. Without samples the result
        // is -255, which also fails the callers' checks.
        int lo = 255, hi = 0;
        Sample(image, canvas, c =>
        {
            // The weights add up to 100, which keeps brightness within 0 to 255: plain Coral (240,
            // 138, 126) gives 167.
            int v = (c.R * 30 + c.G * 59 + c.B * 11) / 100;
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        });
        return hi - lo;
    }

    /// <summary>
    /// Takes a sample every 4 canvas units. The canvas is 1080 units wide and its y axis points up,
    /// while picture rows count down. In a picture 540 pixels wide the scale is 0.5, so x = 200
    /// reads column 100, and y = 0 reads the bottom row.
    /// </summary>
    static void Sample(Raylib_cs.Image image, Rect canvas, Action<Raylib_cs.Color> take)
    {
        float scale = image.Width / 1080f;
        for (float y = canvas.yMin; y < canvas.yMax; y += 4)
            for (float x = canvas.xMin; x < canvas.xMax; x += 4)
                take(Raylib.GetImageColor(image, (int)(x * scale), image.Height - 1 - (int)(y * scale)));
    }
}
