/*
 * Pays out a reward and checks by colour that its button, and afterwards the currency counters,
 * reached the screen. Two screenshots are taken, one with the pop-up open and one after OK is
 * invoked. Count then samples each saved image on a coarse grid, and the tests passed to it choose
 * both the region and the colour.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The currency bar and the reward pop-up in the real window (skipped without a display).</summary>
public sealed class CurrencyWindowTests : WindowTest
{
    static readonly Color Gold = Color.FromHex("#FFC93C");

    [SkippableFact]
    public void The_bar_and_the_reward_pop_up_are_drawn_over_the_scene()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "currency.png"), paid = Path.Combine(_dir, "currency-paid.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = TitleBackdrop.Boot(platform, _dir, 14, 12500, 85);

            // Both panels are opened and waited for before the reward message goes out, so the
            // pop-up is there to show it.
            loop.OpenAndWait(PanelName.CurrencyPanel);
            loop.OpenAndWait(PanelName.RewardsPanel);
            var rewards = new UIManagerData.RewardItemsData();
            rewards.Add(UIManagerData.RewardItemType.Gem, 20, "Test", "Window");
            rewards.Add(UIManagerData.RewardItemType.Cash, 500, "Test", "Window");
            UIMessage.Invoke(UIMessageName.RewardItems, rewards);
            loop.Run(3);
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
            // The pop-up veils the paused game, the bar with it; once paid the bar is in full view.
            ((RewardsPanel)UIManager.GetPanel(PanelName.RewardsPanel)!).okButton!.onClick.Invoke();
            loop.Run(3);
            platform.SaveScreenshot(paid);
            WindowShots.Keep(paid);
        }

        // Rows count from the top: at a height of 960 the band runs from 576 to 691. The pattern
        // keeps the count for the failure message.
        Assert.True(Count(shot, (x, y, c, h) => y > h * 0.6 && y < h * 0.72 && Near(c, Gold)) is var gold && gold > 400,
            $"only {gold} gold samples where the OK button should be");
        // At a height of 960 this takes the rows above 76.8, where near-white samples stand for
        // the counters' text.
        Assert.True(Count(paid, (x, y, c, h) => y < h * 0.08 && c.R > 235 && c.G > 235 && c.B > 235) is var white && white > 40,
            $"only {white} white samples where the counters should be");
    }

    /// <summary>Samples of a 540 x 960 screenshot (every third pixel) that pass <paramref name="test"/>.</summary>
    static int Count(string shot, Func<int, int, Raylib_cs.Color, int, bool> test)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            // The thresholds above are raw sample counts on a 180 x 320 grid, so another image
            // size would change what they mean.
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            int n = 0;
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                    if (test(x, y, Raylib.GetImageColor(image, x, y), image.Height)) n++;
            return n;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// The wanted colour's channels run from 0 to 1 and are scaled to bytes. Gold, 255, 201, 60,
    /// therefore accepts red above 215, green about 161 to 241 and blue about 10 to 110.
    /// </summary>
    static bool Near(Raylib_cs.Color c, Color want) =>
        Math.Abs(c.R - want.r * 255) < 40 && Math.Abs(c.G - want.g * 255) < 40 && Math.Abs(c.B - want.b * 255) < 50;
}
