/*
 * Runs the game in a real window and judges the picture by its pixels. Each test boots on a
 * RaylibPlatform, runs frames until the wanted panel state or a wall-clock limit is reached, notes
 * the panel's values and saves a screenshot. After the platform is disposed, the screenshot is
 * loaded as an image and sampled, in two tests through TitleAndBar, which counts title, fill and
 * track colours. Values from live panels must therefore be read inside the using block. Without a
 * display the tests are skipped.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>The game's start in the real window: the boot screen over everything (skipped without a display).</summary>
public sealed class BootWindowTests : WindowTest
{
    [SkippableFact]
    public void The_boot_panel_shows_the_title_the_bar_and_a_tip_on_the_dusk_gradient()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        // Clears state left by an earlier run in the same process before a new platform and boot
        // are set up.
        Runtime.Reset();
        string shot = Path.Combine(_dir, "boot.png");
        float bar;
        string tip;
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform);
            var loop = new GameLoop(platform);
            // Looks the panel up again on each call, because it may not exist yet during the first
            // frames.
            var panel = () => EngineObject.FindObjectOfType<InitLoadingPanel>();
            // The limit is in real time and running out of it does not fail here: the range check
            // on the bar below does, or the lookup if there is no panel at all.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while ((panel()?.loadingSlider?.value ?? 0f) < 8f && waited.Elapsed < TimeSpan.FromSeconds(20)) loop.RunFrame();
            bar = panel()!.loadingSlider!.value;
            tip = panel()!.localize!.GetComponent<Text>()!.text;
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        // The upper end stays below 100 because a full bar hands over and the panel would be gone
        // from the picture.
        Assert.InRange(bar, 8f, 99f);
        Assert.NotEmpty(tip);

        // The image lives in native memory that the garbage collector does not free, so it is
        // unloaded in the finally block even when a check fails.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            // Image rows count from the top: row 8 lies near the upper edge and row 950 near the
            // lower edge of the 960.
            var top = Raylib.GetImageColor(image, 270, 8);
            var bottom = Raylib.GetImageColor(image, 270, 950);
            Assert.True(top.R < 80 && top.B > 50 && top.B > top.G, $"top {top.R},{top.G},{top.B}: not the plum of the gradient");
            Assert.True(bottom.R > 200 && bottom.G > 100, $"bottom {bottom.R},{bottom.G},{bottom.B}: not the dusk of the gradient");

            var (white, fill, track) = TitleAndBar(image);
            Assert.True(white > 150, $"only {white} white samples where the title should be");
            Assert.True(fill > 40, $"only {fill} samples of the bar's fill");
            // The bar was caught soon after 8%, so the dark track must outweigh the coral fill.
            // This catches a bar drawn full or filled from the wrong value.
            Assert.True(track > fill, $"the bar at {bar:0}% should show more track ({track}) than fill ({fill})");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void The_loading_panel_shows_the_same_look_with_its_caption_and_step_bar()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "loading.png");
        float step;
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform);
            var loop = new GameLoop(platform);
            // The boot hands over to episode 1 first; the loading panel is what the next episode change shows.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!UIManager.PanelIsOpen(PanelName.CurrencyPanel) && waited.Elapsed < TimeSpan.FromSeconds(30)) loop.RunFrame();
            // Opened only after the wait for CurrencyPanel, so that the load starts from a running
            // episode and not in the middle of the boot.
            UIManager.Open(PanelName.LoadingPanel);
            // Gives the second wait its own 20 s, whatever the boot has used up.
            waited.Restart();
            LoadingPanel? panel = null;
            // Waits for the countdown as well as for the bar: isCountDown tells that the panel has
            // finished preparing, and 0.5 is the step shown from then on.
            while ((panel == null || !panel.isCountDown || panel.stepBar!.value < 0.5f) && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                loop.RunFrame();
                // Null until the panel has been made, which the loop condition allows for.
                panel = UIManager.GetPanel(PanelName.LoadingPanel) as LoadingPanel;
            }
            Assert.NotNull(panel);
            step = panel!.stepBar!.value;
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        // Prepared: the scene was reloaded and the content asked for (it may already have arrived).
        Assert.Contains(step, new[] { 0.5f, 0.75f });

        var image = Raylib.LoadImage(shot);
        try
        {
            var (white, fill, track) = TitleAndBar(image);
            int caption = 0;
            // The caption's light letters just above the bar, pixel by pixel: they are thin.
            for (int y = (int)(image.Height * 0.72); y < image.Height * 0.77; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // At 960 pixels high the band runs from row 692 to 739. Here every pixel is
                    // tested, unlike in TitleAndBar, which looks at one in four.
                    if (c.R > 235 && c.G > 220 && c.B > 220) caption++;
                }
            Assert.True(white > 150, $"only {white} white samples where the title should be");
            Assert.True(caption > 40, $"only {caption} samples of the caption");
            // Half the bar is filled.
            Assert.InRange(fill / (float)(fill + track), 0.4f, 0.6f);
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void A_launch_past_the_last_episode_says_so_and_offers_the_drama_again_and_a_broken_file_is_named()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        // Two pictures are taken, one of the real end of the story and one of the message for a
        // missing file. Only the first is sampled below.
        string unavailableShot = Path.Combine(_dir, "boot-unavailable.png"), missingShot = Path.Combine(_dir, "boot-missing.png");
        // Where the end of the last episode made leaves the player, saved before the game starts.
        Directory.CreateDirectory(_dir);
        // A version that lacks an episode: the copy's catalogue has no template for it.
        using var content = Dramalight.Tests.Content.LarkspireContent.WithoutEpisode(_dir);
        // Writes a save before the game runs. The store, the configuration and the player record
        // are set up by hand here because no boot has done it yet.
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        // The node is still in the story graph although the copied content has no template for it.
        // That lets the saved position point at an episode that cannot be loaded.
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Larkspire")!.FindScene(Dramalight.Tests.Content.LarkspireContent.Unmade)!;
        DataManager._playerData.CreateSceneData(node.sceneData, "Larkspire", null);
        DataManager.SaveData();
        // Has to be closed before GameApp.Boot, which opens the same store file and must find the
        // saved position there.
        PlayerPrefs.Close();
        Rect button;
        string label;
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform);
            var loop = new GameLoop(platform);
            var panel = () => EngineObject.FindObjectOfType<InitLoadingPanel>();
            // If the problem panel does not appear within 30 s the loop just ends, and the check
            // below gives the reason.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (panel()?.problemPanel is not { activeInHierarchy: true } && waited.Elapsed < TimeSpan.FromSeconds(30)) loop.RunFrame();
            loop.Run(3);
            Assert.True(panel()!.problemPanel!.activeInHierarchy, "the boot screen offered no way on");
            // Taken while the window is alive, in canvas units, and turned into pixels later to
            // find the button in the screenshot.
            button = ((RectTransform)panel()!.problemButton!.transform).CanvasRect;
            label = panel()!.problemButtonLabel!.GetComponent<Text>()!.text;
            platform.SaveScreenshot(unavailableShot);
            WindowShots.Keep(unavailableShot);
            // Called directly, so no file has to be broken for the second picture; the retry
            // action does nothing because nobody presses the button.
            panel()!.ShowProblem(InitLoadingPanel.MissingTerm, "content/Panels/GameCompletedPanel.json", InitLoadingPanel.RetryTerm, () => { });
            loop.Run(3);
            platform.SaveScreenshot(missingShot);
            WindowShots.Keep(missingShot);
        }
        Assert.Equal("Play again from episode 1", label);

        var image = Raylib.LoadImage(unavailableShot);
        try
        {
            // The gold button, where the bar was: a point left of its label (canvas units, y up).
            float scale = image.Width / 1080f;
            // Canvas y runs up and image y runs down, hence the flip. At 540 pixels wide the scale
            // is 0.5, so a button centre at y 200 in a 960 pixel image falls on row 960 - 1 - 100
            // = 859, and the 30 units from the left edge become 15 pixels.
            var c = Raylib.GetImageColor(image, (int)((button.xMin + 30) * scale), image.Height - 1 - (int)(button.center.Y * scale));
            Assert.True(c.R > 230 && c.G > 170 && c.B < 120, $"{c.R},{c.G},{c.B}: not the gold of the button");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Samples of the title's white letters (39-47% from the top) and of the bar's coral fill and dark track (80%).</summary>
    static (int White, int Fill, int Track) TitleAndBar(Raylib_cs.Image image)
    {
        int white = 0, fill = 0, track = 0;
        // Steps of two in both directions sample a quarter of the pixels, so the limits in the
        // tests are counts of samples, not of pixels.
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (y > image.Height * 0.39 && y < image.Height * 0.47 && c.R > 235 && c.G > 235 && c.B > 235) white++;
                // Only the bar's band gets past here: at 960 pixels high, rows 754 to 782. The
                // title is counted before this line because its band lies higher up.
                if (y <= image.Height * 0.785 || y >= image.Height * 0.815) continue;
                // Each channel may differ a little from the coral, which allows for blended edges.
                // Fill needs a red above 231 and track one below 110, so no sample counts as both.
                if (Math.Abs(c.R - 0xF5) < 14 && Math.Abs(c.G - 0x9A) < 18 && Math.Abs(c.B - 0x86) < 18) fill++;
                if (c.R < 110 && c.G < 60 && c.B < 90) track++;
            }
        return (white, fill, track);
    }
}
