/*
 * Plays episode 10's dress-up in a real window and judges the result by the pixels of three
 * screenshots. A headless run first saves the player's place to the test's folder, and the
 * windowed run boots from that same folder, so the order of the two runs matters. The windowed
 * part walks the tabs from Outfit to Lipstick, trying on a piece in three of them and taking a
 * shot after each. Once the window is disposed, Share samples the saved images and the colour
 * assertions compare its fractions with thresholds.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Story.InScene;

/// <summary>The in-scene dress-up of episode 10 in the real window, reached by playing the episode (skipped without a display).</summary>
public sealed class InSceneWindowTests : WindowTest
{
    [SkippableFact]
    public void Episode_ten_dresses_Liora_in_the_boutique_and_at_the_vanity()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string boutique = Path.Combine(_dir, "inscene-outfit.png"), vanity = Path.Combine(_dir, "inscene-hair-colour.png"),
            face = Path.Combine(_dir, "inscene-lipstick.png");
        // The player's place: the start of episode 10, written by a headless run on the same folder.
        Runtime.Reset();
        var host = GameApp.HeadlessHost();
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true }, host);
        var headless = new GameLoop(host);
        new RoadDriver(() => headless.RunFrame(), b => b.onClick.Invoke()).Until(() => RoadDriver.Playing != null, 40_000, "the boot");
        Assert.True(SceneLoading.SetSceneNode(InSceneStage.Episode, null, PlotBranch.A));
        DataManager.SaveData();
        // Drops the headless run's state, so the windowed boot has to find episode 10 through the
        // save in _dir.
        Runtime.Reset();

        ClothChangingPanel panel;
        Rect card = default;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 15f))
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, window);
            var loop = new GameLoop(window);
            var driver = new RoadDriver(() => loop.RunFrame(), b => b.onClick.Invoke());
            driver.Until(() => InSceneStage.OpenScene != null && InSceneStage.TabOpen("Outfit"), 40_000, "the dress-up");
            loop.Run(15);
            panel = InSceneStage.PanelOf(InSceneStage.OpenScene!);
            panel.outfitPanel!.items[3].SelectButtin();
            loop.Run(2);
            // Taken while the panel is still open, because the pixel check runs after the window
            // is gone and needs the card's canvas rectangle.
            card = ((RectTransform)panel.outfitPanel.showItemPanel!).CanvasRect;
            window.SaveScreenshot(boutique);
            WindowShots.Keep(boutique);

            panel.outfitPanel.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Haircut"), 5);
            panel.haircutPanel!.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("HaircutColor"), 5);
            loop.Run(15);
            var colour = panel.haircutColorPanel!.items[2];
            Assert.Equal("Copper", colour.GetDisplayName());
            colour.SelectButtin();
            loop.Run(2);
            window.SaveScreenshot(vanity);
            WindowShots.Keep(vanity);

            panel.haircutColorPanel.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Makeup"), 5);
            panel.makeupPanel!.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Lipstick"), 5);
            loop.Run(15);
            panel.lipstickPanel!.items[3].SelectButtin();
            loop.Run(2);
            window.SaveScreenshot(face);
            WindowShots.Keep(face);
        }
        Assert.True(File.Exists(boutique) && File.Exists(vanity) && File.Exists(face));

        // The tab's card is the light cream card, and at the vanity her hair takes the colour tried on.
        Assert.True(Share(boutique, card, c => c.R > 225 && c.G > 215 && c.B > 200) > 0.5f, "the tab's card is not drawn");
        // Copper is orange-red, far from her dark saved hair, her skin and the vanity's cream wall.
        var head = new Rect(340, 1100, 400, 600);
        // Red must lead green by more than 70 and green lead blue by more than 10: (200, 100, 50)
        // passes, while a cream (240, 225, 205) fails on a red lead of only 15.
        static bool Coppery(Raylib_cs.Color c) => c.R - c.G > 70 && c.G > c.B + 10;
        float hair = Share(vanity, head, Coppery);
        Assert.True(hair > 0.2f, $"her hair does not show the colour tried on ({hair:P0} of her head)");
        // The boutique shot is the control: the same rectangle before Copper was tried on must
        // hold almost none of it, so the vanity's share can't come from the background alone.
        Assert.True(Share(boutique, head, Coppery) < 0.02f, "her hair was copper before it was tried on");
    }

    /// <summary>
    /// Returns the fraction of sampled points in a canvas rectangle whose colour matches. Points
    /// lie 8 units apart and 8 in from the edges, so the 400 by 600 head area gives 48 by 73, or
    /// 3504 samples. An area of 16 units or less on a side gives none and returns 0.
    /// </summary>
    static float Share(string shot, Rect area, Func<Raylib_cs.Color, bool> match)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            int all = 0, hits = 0;
            for (float y = area.yMin + 8; y < area.yMax - 8; y += 8)
                for (float x = area.xMin + 8; x < area.xMax - 8; x += 8)
                {
                    var p = CanvasViewport.CanvasToScreen(new Vector2(x, y));
                    all++;
                    // Screen y counts up from the bottom and image rows count down from the top,
                    // so y 0 reads row Height - 1.
                    if (match(Raylib.GetImageColor(image, (int)p.X, image.Height - 1 - (int)p.Y))) hits++;
                }
            return all == 0 ? 0 : hits / (float)all;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
