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
        string shot = Path.Combine(_dir, "currency.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = TitleBackdrop.Boot(platform, _dir, 14, 12500, 85);

            loop.OpenAndWait(PanelName.CurrencyPanel);
            loop.OpenAndWait(PanelName.RewardsPanel);
            var rewards = new UIManagerData.RewardItemsData();
            rewards.Add(UIManagerData.RewardItemType.Gem, 20, "Test", "Window");
            rewards.Add(UIManagerData.RewardItemType.Cash, 500, "Test", "Window");
            UIMessage.Invoke(UIMessageName.RewardItems, rewards);
            loop.Run(3);
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            int white = 0, gold = 0;
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The counters' white numbers in the top band.
                    if (y < image.Height * 0.08 && c.R > 235 && c.G > 235 && c.B > 235) white++;
                    // The gold OK button in the lower part of the pop-up card.
                    if (y > image.Height * 0.6 && y < image.Height * 0.72 && Near(c, Gold)) gold++;
                }
            Assert.True(white > 40, $"only {white} white samples where the counters should be");
            Assert.True(gold > 400, $"only {gold} gold samples where the OK button should be");
        }
        finally { Raylib.UnloadImage(image); }
    }

    static bool Near(Raylib_cs.Color c, Color want) =>
        Math.Abs(c.R - want.r * 255) < 40 && Math.Abs(c.G - want.g * 255) < 40 && Math.Abs(c.B - want.b * 255) < 50;
}
