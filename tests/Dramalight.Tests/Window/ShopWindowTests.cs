/*
 * Opens the shop, spin, fortune and bubble panels over the title's 3D set and checks each by the
 * colours in a screenshot. Each test passes its steps to Shoot, which boots a fresh game, runs
 * them and saves the picture. Share then reads the saved file and gives the part of a horizontal
 * band that is near a colour, and the test compares this with a threshold. The checks therefore
 * show that something of that colour is drawn in roughly the right place, not that the layout is
 * exact.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The shop, the spin wheel, the fortune card and the video bubble in the real window (skipped without a display).</summary>
public sealed class ShopWindowTests : WindowTest
{
    /// <summary>Boots to the title set, hides its interface, opens the bar, runs <paramref name="show"/> and keeps a screenshot.</summary>
    string Shoot(string name, Action<GameLoop> show)
    {
        // Static state outlives a boot, and the fortune test calls this method twice, so each run
        // starts with a reset.
        Runtime.Reset();
        string shot = Path.Combine(_dir, name + ".png");
        using (var platform = new RaylibPlatform())
        {
            // The wallet gets 6 stars, 2400 cash and 45 gems, whatever an earlier boot with the
            // same folder left behind.
            var loop = TitleBackdrop.Boot(platform, _dir, 6, 2400, 45);
            loop.OpenAndWait(PanelName.CurrencyPanel);
            show(loop);
            // The picture has to be taken inside the using block, while the window still exists;
            // the path returned afterwards is only a file.
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        return shot;
    }

    /// <summary>Share of sampled pixels in the band (fractions of the height) that are near <paramref name="want"/>.</summary>
    static double Share(string shot, double top, double bottom, Color want, int tolerance = 40)
    {
        // The image is loaded into main memory, so its pixels can be read after the window has
        // closed; it must be unloaded by hand.
        var image = Raylib.LoadImage(shot);
        try
        {
            int hits = 0, all = 0;
            // Every third row and column is sampled. In a picture 1000 high, the band 0.1 to 0.2
            // covers rows 100, 103 and so on to 199. The band must hold at least one row, as the
            // result is divided by the sample count.
            for (int y = (int)(image.Height * top); y < image.Height * bottom; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    all++;
                    // Image channels run from 0 to 255 and Color channels from 0 to 1, hence the
                    // scaling. All three must be near, so a match in brightness alone does not
                    // count.
                    if (Math.Abs(c.R - want.r * 255) < tolerance && Math.Abs(c.G - want.g * 255) < tolerance && Math.Abs(c.B - want.b * 255) < tolerance) hits++;
                }
            return hits / (double)all;
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void The_shop_shows_its_header_the_gem_video_and_the_exchanges()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string shot = Shoot("shop", loop =>
        {
            IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
            // The panel is only requested above, so the loop has to run until the manager reports
            // it open.
            Assert.True(loop.RunUntil(() => UIManager.PanelIsOpen(PanelName.ShopPanel)));
            loop.Run(40);
        });
        // The coral ribbon of the header, and white cards of the list.
        Assert.True(Share(shot, 0.1, 0.2, Color.FromHex("#F08A7E")) > 0.05, "no coral header");
        // With a tolerance of 30 each channel must be above 225, which keeps tinted surfaces out.
        Assert.True(Share(shot, 0.25, 0.9, Color.FromHex("#FFFFFF"), 30) > 0.15, "no white cards");
    }

    [SkippableFact]
    public void The_shop_scrolled_to_its_luck_spin_shows_the_wheel()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string shot = Shoot("shop-wheel", loop =>
        {
            IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
            Assert.True(loop.RunUntil(() => UIManager.PanelIsOpen(PanelName.ShopPanel)));
            loop.Run(60);
            var shop = (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;
            // The list can be moved only once the panel exists; the run that follows lets the new
            // position be drawn before the shot.
            shop.scrollRect!.verticalNormalizedPosition = 0f;
            loop.Run(30);
        });
        Assert.True(Share(shot, 0.3, 0.85, Color.FromHex("#FFC93C")) > 0.02, "no golden wheel segment");
    }

    [SkippableFact]
    public void The_spin_wheel_shows_its_segments_and_the_free_spin()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string shot = Shoot("spin", loop =>
        {
            loop.OpenAndWait(PanelName.SpinPanel);
            loop.Run(40);
        });
        Assert.True(Share(shot, 0.3, 0.75, Color.FromHex("#7FD4FF")) > 0.01, "no blue wheel segment");
        Assert.True(Share(shot, 0.75, 0.95, Color.FromHex("#FF7AB8")) > 0.01, "no pink spin button");
    }

    [SkippableFact]
    public void The_fortune_card_shows_the_cat_with_its_card_and_after_the_draw_the_fortune()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string offer = Shoot("fortune-offer", loop =>
        {
            loop.OpenAndWait(PanelName.LuckyCardPannel);
            loop.Run(40);
        });
        Assert.True(Share(offer, 0.35, 0.75, Color.FromHex("#F59A4A"), 50) > 0.01, "no cat");
        string drawn = Shoot("fortune-drawn", loop =>
        {
            DataManager._adData.isNoRewardedAd = true;
            loop.OpenAndWait(PanelName.LuckyCardPannel);
            loop.Run(20);
            ((LuckyCardPannel)UIManager.GetPanel(PanelName.LuckyCardPannel)!).RvButton();
            // The run starts with 45 gems, so 75 means the draw has paid out its 30.
            Assert.True(loop.RunUntil(() => DataManager._playerData.gemCount == 75));
            loop.Run(20);
        });
        Assert.True(Share(drawn, 0.2, 0.55, Color.FromHex("#FFF8E8"), 20) > 0.05, "no card face");
    }

    [SkippableFact]
    public void The_video_bubble_drifts_over_the_screen_with_its_coin_and_the_countdown_stays_out_of_view()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string shot = Shoot("bubble", loop =>
        {
            loop.OpenAndWait(PanelName.AdCountDownPanel);
            loop.OpenAndWait(PanelName.ADBubblePanel);
            loop.Run(30);
        });
        Assert.True(Share(shot, 0.1, 0.9, Color.FromHex("#FFC93C"), 50) > 0.003, "no gold coin");
        // This one is an upper limit: the countdown panel is open, but its dark tone must fill
        // less than a fifth of the band.
        Assert.True(Share(shot, 0.3, 0.5, Color.FromHex("#2B1B4A"), 12) < 0.2, "the countdown is in view");
    }
}
