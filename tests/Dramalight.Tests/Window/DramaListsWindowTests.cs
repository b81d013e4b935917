/*
 * Opens three panels in turn over a booted title scene, photographs each, and looks for its
 * expected colours in the saved images. The player's data is given two episodes of one drama
 * before the first panel opens, so the lists have something to show. Each of the first two panels
 * is closed before the next opens, which keeps the pictures apart. Count does the checking once
 * the window is gone, tallying two colours in one pass over a region.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The drama carousel, the drama list and the debug panel in the real window (skipped without a display).</summary>
public sealed class DramaListsWindowTests : WindowTest
{
    [SkippableFact]
    public void The_carousel_the_drama_list_and_the_debug_panel_are_drawn()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string carousel = Path.Combine(_dir, "drama-carousel.png");
        string list = Path.Combine(_dir, "drama-list.png");
        string debug = Path.Combine(_dir, "debug-panel.png");
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform, "Title");
            var loop = new GameLoop(platform);
            loop.Run(2);
            // The canvases standing now are switched off so that the title's own interface stays
            // out of the pictures. This comes before UIManager.Init and the panels, so a canvas
            // made later is not caught.
            foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
            UIManager.Init();
            var player = DataManager._playerData;
            player.dramaName = "Larkspire";
            // Episodes 1 and 9 are both recorded under the drama name set just above, which must
            // match for them to count as the current drama's.
            player.CreateSceneData(new SceneData { episode = "Episode_01", episodeNumber = 1 }, "Larkspire", null);
            player.CreateSceneData(new SceneData { episode = "Episode_09", episodeNumber = 9 }, "Larkspire", null);

            loop.OpenAndWait(PanelName.EpisodesPanel);
            loop.Run(60);
            platform.SaveScreenshot(carousel);
            WindowShots.Keep(carousel);
            UIManager.Close(PanelName.EpisodesPanel);

            loop.OpenAndWait(PanelName.EpisodesListPanel);
            loop.Run(40);
            platform.SaveScreenshot(list);
            WindowShots.Keep(list);
            UIManager.Close(PanelName.EpisodesListPanel);
            // Two frames pass after the close, so the debug panel is not opened in the same frame
            // the list is dismissed.
            loop.Run(2);

            loop.OpenAndWait(PanelName.DebugPanel);
            loop.Run(70);
            platform.SaveScreenshot(debug);
            WindowShots.Keep(debug);
        }

        // The centred card: its white frame round the Larkspire cover, whose sun is gold.
        var (frame, gold) = Count(carousel, (x, y) => x > 0.3 && x < 0.7 && y > 0.2 && y < 0.8,
            c => c.R > 235 && c.G > 230 && c.B > 235, c => c.R > 230 && c.G > 170 && c.B < 170);
        // The two colours cannot share a sample: the frame needs blue above 235, the sun blue
        // below 170.
        Assert.True(frame > 200, $"only {frame} white samples of the centred card's frame");
        Assert.True(gold > 100, $"only {gold} gold samples of the cover's sun");
        // The list's two drama buttons on its white card.
        var (card, _) = Count(list, (x, y) => x > 0.2 && x < 0.8 && y > 0.3 && y < 0.6, c => c.R > 225 && c.G > 220 && c.B > 235, _ => false);
        // One colour matters here, so the second test accepts nothing and its count is dropped.
        Assert.True(card > 300, $"only {card} light samples of the drama list's card");
        // The debug panel's dark body with its buttons, the coral grant button first.
        var (dark, coral) = Count(debug, (x, y) => y > 0.12 && y < 0.7, c => c.R < 40 && c.G < 30 && c.B < 60, c => c.R > 220 && c.G > 110 && c.G < 160 && c.B > 100 && c.B < 150);
        // The dark count shows the panel's body was drawn; the coral count below is asked
        // separately, since a body without its button would pass this one.
        Assert.True(dark > 1000, $"only {dark} dark samples of the debug panel");
        Assert.True(coral > 30, $"only {coral} coral samples of the grant button");
    }

    /// <summary>
    /// Regions are fractions of the image, with y 0 at the top, so they hold at any size. The
    /// counts do not: every third pixel is sampled, and a larger image yields more, which the
    /// callers' thresholds depend on.
    /// </summary>
    static (int, int) Count(string shot, Func<double, double, bool> where, Func<Raylib_cs.Color, bool> first, Func<Raylib_cs.Color, bool> second)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            int a = 0, b = 0;
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    // The cast to double matters: whole-number division would make every fraction
                    // 0. With it, x = 270 in a width of 540 gives 0.5.
                    if (!where(x / (double)image.Width, y / (double)image.Height)) continue;
                    var c = Raylib.GetImageColor(image, x, y);
                    if (first(c)) a++;
                    if (second(c)) b++;
                }
            return (a, b);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
