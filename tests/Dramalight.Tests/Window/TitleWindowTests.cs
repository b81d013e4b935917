/*
 * Boots the game on a real window, runs 20 frames and saves a screenshot, then checks that picture
 * from disk. The window must still be open when the screenshot is taken, while the checks run
 * after it is disposed, on the decoded file alone. The base class supplies the temporary folder,
 * which serves as both game data and screenshot folder.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.TestKit;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The real window shows the title scene, not a blank frame (skipped without a display).</summary>
public sealed class TitleWindowTests : WindowTest
{
    [SkippableFact]
    public void The_window_shows_the_title_scene()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "title.png");
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform, "Title");
            var loop = new GameLoop(platform);
            loop.Run(20);
            Assert.Equal("Title", SceneManager.GetActiveScene().name);
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            // Each channel is cut to 16 steps, so slight shading differences do not count as new
            // colours. Sampling every sixth pixel gives 90 x 160 points, of which 14 rows (y 666
            // to 744) fall in the title band.
            var colours = new HashSet<(int, int, int)>();
            int white = 0;
            for (int y = 0; y < image.Height; y += 6)
                for (int x = 0; x < image.Width; x += 6)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R / 16, c.G / 16, c.B / 16));
                    // The title's white letters sit in the band at 22-31% from the bottom.
                    if (y > image.Height * 0.69 && y < image.Height * 0.78 && c.R > 235 && c.G > 235 && c.B > 235) white++;
                }
            Assert.True(colours.Count > 40, $"only {colours.Count} colours: a blank frame?");
            Assert.True(white > 30, $"only {white} white samples where the title should be");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
