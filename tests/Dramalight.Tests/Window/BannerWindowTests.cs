/*
 * Measures from a screenshot's pixels how far the spin wheel's title sits from the middle of its
 * ribbon. The ribbon's canvas rect is taken while the window is open; the saved image is scanned
 * after it closes, each canvas point being mapped to a pixel. Near-white samples give the title's
 * span, and its middle is compared with the ribbon's.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>A bold banner title sits in the middle of its ribbon in the real window (skipped without a display).</summary>
public sealed class BannerWindowTests : WindowTest
{
    [SkippableFact]
    public void The_spin_wheels_bold_title_is_centred_on_its_ribbon()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "banner.png");
        Rect ribbon;
        using (var platform = new RaylibPlatform())
        {
            var loop = TitleBackdrop.Boot(platform, _dir, 6, 2400, 45);
            loop.OpenAndWait(PanelName.SpinPanel);
            loop.Run(40);
            var title = GameObject.Find("Ribbon")!.transform;
            Assert.Equal("<b>LUCKY WHEEL</b>", title.Find("Title")!.GetComponent<Text>()!.text);
            ribbon = ((RectTransform)title).CanvasRect;
            platform.SaveScreenshot(shot);
        }
        WindowShots.Keep(shot);

        // The white letters' left and right ends, found row by row across the ribbon.
        var image = Raylib.LoadImage(shot);
        // With no white sample these keep their extremes, so right - left is negative and the
        // width check fails before any offset is worked out.
        float left = float.MaxValue, right = float.MinValue;
        try
        {
            for (float y = ribbon.yMin + 8; y < ribbon.yMax - 8; y += 2)
                for (float x = ribbon.xMin + 8; x < ribbon.xMax - 8; x += 1)
                {
                    var p = CanvasViewport.CanvasToScreen(new Vector2(x, y));
                    // Screen Y runs upward but image rows run downward, so Y 0 reads the last row.
                    var c = Raylib.GetImageColor(image, (int)p.X, image.Height - 1 - (int)p.Y);
                    if (c.R < 245 || c.G < 245 || c.B < 245) continue;
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
        }
        finally { Raylib.UnloadImage(image); }

        Assert.True(right - left > 200, $"no title on the ribbon: {left:0}..{right:0}");
        // A span of 300 to 520 has its middle at 410; against a ribbon centre of 408 the offset is
        // 2, within the limit of 4.
        float offset = (left + right) / 2f - ribbon.center.X;
        Assert.True(MathF.Abs(offset) <= 4f, $"the title sits {offset:0.0} units off the ribbon's centre ({left:0}..{right:0} on {ribbon.xMin:0}..{ribbon.xMax:0})");
    }
}
