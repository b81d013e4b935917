/*
 * Draws the set and UI from WindowSceneBuilder in a real window, saves a screenshot, and compares
 * chosen pixels with the colours and rectangles that the builder publishes. One test covers the
 * lit scene, pictures, text and clipping at the window's starting size; the other covers
 * letterboxing and the pointer after a resize. Both save while the platform is open and read the
 * file back once it is disposed. Three coordinate systems meet here: the 1080 x 1920 canvas, the
 * screen with y going up, and image rows counted from the top.
 */
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Dramalight.Tests.Window;

/// <summary>Opens the real window (needs a display; skipped without one) and checks what it drew.</summary>
public sealed class WindowRenderTests : IDisposable
{
    readonly string _shot = Path.Combine(Path.GetTempPath(), $"dramalight-window-{Guid.NewGuid():N}.png");

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts from a reset runtime and has
    /// its own screenshot path.
    /// </summary>
    public WindowRenderTests() => Runtime.Reset();

    public void Dispose()
    {
        Runtime.Reset();
        // File.Delete accepts a missing file, so a skipped test that saved nothing still cleans up
        // without an error.
        File.Delete(_shot);
    }

    [SkippableFact]
    public void The_window_draws_a_lit_scene_and_the_ui_and_saves_it()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        var (cam, cube, preview) = WindowSceneBuilder.BuildSet();
        var list = new DrawList();
        Vector2 cubeOnScreen;
        float plain, marked, longLine;
        using (var platform = new RaylibPlatform())
        {
            Assert.Equal(540, Screen.width);
            Assert.Equal(960, Screen.height);
            var png = Texture2D.FromEncoded(TopAndBottomPng(), 4, 4, "encoded");
            // U+0E01 is a Thai consonant and U+0E48 a tone mark that sits above it, so adding the
            // mark must not widen the text.
            plain = platform.TextMeasurer!.MeasureWidth("\u0E01", 64);
            marked = platform.TextMeasurer.MeasureWidth("\u0E01\u0E48", 64);
            longLine = platform.TextMeasurer.MeasureWidth(WindowSceneBuilder.LongLine, 64);
            // The list is reused, so it must be cleared each frame before the scene and then the
            // UI are put in. Three passes also queue the unknown effect three times, which gives
            // meaning to the later check that it was logged once.
            for (int i = 0; i < 3; i++)
            {
                list.Clear();
                SceneRenderer.Build(list);
                WindowSceneBuilder.AddUi(list, preview, png);
                platform.PollInput();
                platform.Present(list);
            }
            cubeOnScreen = ToVector2(cam.WorldToScreenPoint(cube.transform.position));
            platform.SaveScreenshot(_shot);
        }

        Assert.True(plain > 0);
        Assert.Equal(plain, marked, 3);
        // Guards the clip check below against passing for nothing: the line starts at 100 and must
        // reach past 870, so it has to be wider than 770 to leave ink beyond the clip edge at 810
        // if clipping failed.
        Assert.True(WindowSceneBuilder.TextClip.xMin + 10 + longLine > WindowSceneBuilder.TextClip.xMax + 60, "the long line should overflow its clip");
        Assert.Equal(1, Debug.History.Count(e => e.Message.Contains("NoSuchEffect", StringComparison.Ordinal)));
        Assert.True(File.Exists(_shot));
        var image = Raylib.LoadImage(_shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            // Screen y counts up from the bottom and image rows count down from the top, so in a
            // 960-high image screen y 0 is row 959 and y 845 is row 114.
            RlColor At(Vector2 screen) => Raylib.GetImageColor(image, (int)screen.X, image.Height - 1 - (int)screen.Y);

            // The plain quad, exactly its colour at its centre.
            var badge = At(CanvasViewport.CanvasToScreen(WindowSceneBuilder.BadgeRect.center));
            AssertClose(WindowSceneBuilder.Badge, badge);

            // Pictures stand upright: made in code (row 0 at the bottom), decoded from a file (top row first)
            // and rendered by a camera (its backdrop above, the floor below).
            foreach (var rect in new[] { WindowSceneBuilder.PixelsRect, WindowSceneBuilder.PngRect })
            {
                // The sample points lie 10 units inside the top and bottom edges, well within each
                // 80-unit half of the picture, away from the seam between the colours.
                AssertClose(WindowSceneBuilder.Top, At(CanvasViewport.CanvasToScreen(new Vector2(rect.center.X, rect.yMax - 10))));
                AssertClose(WindowSceneBuilder.Bottom, At(CanvasViewport.CanvasToScreen(new Vector2(rect.center.X, rect.yMin + 10))));
            }
            var p = WindowSceneBuilder.PreviewRect;
            AssertClose(WindowSceneBuilder.PreviewBackdrop, At(CanvasViewport.CanvasToScreen(new Vector2(p.xMin + 10, p.yMax - 10))));
            var previewFloor = At(CanvasViewport.CanvasToScreen(new Vector2(p.xMin + 10, p.yMin + 10)));
            // The floor's material is bluish, and so is the preview backdrop, but with a smaller
            // gap: 0.45 against 0.36 is about 23 steps, below the 30 asked for here.
            Assert.True(previewFloor.B > previewFloor.R + 30, $"preview floor {Describe(previewFloor)}");

            // The cube is lit: warm, and neither the backdrop nor flat.
            var cubeCentre = At(cubeOnScreen);
            Assert.True(cubeCentre.R > cubeCentre.B + 60, $"cube centre {Describe(cubeCentre)}");
            // Takes 31 x 31 samples around the cube's centre. The red-over-blue test leaves out
            // the bluish backdrop and floor, and the key packs each channel's top five bits, so
            // nearly equal shades count as one.
            var faces = new HashSet<int>();
            for (int dx = -90; dx <= 90; dx += 6)
                for (int dy = -90; dy <= 90; dy += 6)
                {
                    var c = At(cubeOnScreen + new Vector2(dx, dy));
                    if (c.R > c.B + 40) faces.Add(c.R / 8 * 1024 + c.G / 8 * 32 + c.B / 8);
                }
            Assert.True(faces.Count >= 3, $"the cube shows {faces.Count} shades");

            // Text in the clip: some pixels in ink colour; none to the right of the clip on the text's lines.
            int inkInside = 0, inkOutside = 0;
            // Two canvas units are one pixel at this window size, so the scan misses no pixel
            // column or row. The outer scan stops 20 units short of the panel's edge because the
            // rim colour, about (250, 219, 158), would itself pass IsInk.
            var clip = WindowSceneBuilder.TextClip;
            for (float y = clip.yMin; y < clip.yMax; y += 2)
            {
                for (float x = clip.xMin; x < clip.xMax; x += 2) if (IsInk(At(CanvasViewport.CanvasToScreen(new Vector2(x, y))))) inkInside++;
                for (float x = clip.xMax + 4; x < WindowSceneBuilder.PanelRect.xMax - 20; x += 2) if (IsInk(At(CanvasViewport.CanvasToScreen(new Vector2(x, y))))) inkOutside++;
            }
            Assert.True(inkInside > 500, $"{inkInside} ink pixels in the text clip");
            Assert.Equal(0, inkOutside);

            var distinct = new HashSet<uint>();
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                }
            Assert.True(distinct.Count > 200, $"only {distinct.Count} colours");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void A_resized_window_letterboxes_the_canvas_and_reads_the_pointer_from_the_bottom()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        var list = new DrawList();
        WindowSceneBuilder.AddUi(list);
        InputFrame input = default;
        using (var platform = new RaylibPlatform())
        {
            Raylib.SetWindowSize(900, 800);
            // Several poll and present rounds run before anything is measured, giving the window
            // time to take its new size.
            for (int i = 0; i < 4; i++)
            {
                platform.PollInput();
                platform.Present(list);
            }
            Raylib.SetMousePosition(300, 200);
            platform.Present(list);
            input = platform.PollInput();
            platform.SaveScreenshot(_shot);
        }

        Assert.Equal(900, Screen.width);
        Assert.Equal(800, Screen.height);
        // The pointer was set 200 down from the top of an 800-high window, which is 600 up from
        // the bottom.
        Assert.Equal(new Vector2(300, 600), input.MousePosition);
        var image = Raylib.LoadImage(_shot);
        try
        {
            RlColor At(Vector2 screen) => Raylib.GetImageColor(image, (int)screen.X, image.Height - 1 - (int)screen.Y);
            var canvas = CanvasViewport.ScreenRect;
            // A 9:16 canvas 800 high is 450 wide, which leaves (900 - 450) / 2 = 225 on each side.
            Assert.Equal(225f, canvas.x, 1);
            // Dark bars on both sides, the canvas's clear colour inside, the quad where the canvas maps it.
            var bar = At(new Vector2(20, 400));
            Assert.True(bar.R < 20 && bar.G < 20 && bar.B < 25, $"bar {Describe(bar)}");
            Assert.Equal(bar, At(new Vector2(880, 400)));
            AssertClose(new DrawList().ClearColor, At(new Vector2(canvas.x + 5, 795)));
            AssertClose(WindowSceneBuilder.Badge, At(CanvasViewport.CanvasToScreen(WindowSceneBuilder.BadgeRect.center)));
            // Canvas x = -40 lies about 17 pixels left of the canvas edge, near screen x 208, so
            // it must show the bar.
            Assert.Equal(bar, At(CanvasViewport.CanvasToScreen(new Vector2(-40, WindowSceneBuilder.BadgeRect.center.Y))));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A 4 x 4 PNG, top two rows red, bottom two green, written by Raylib's encoder.</summary>
    static byte[] TopAndBottomPng()
    {
        string path = Path.Combine(Path.GetTempPath(), $"dramalight-rows-{Guid.NewGuid():N}.png");
        // The whole image is filled with the bottom colour first, then rows 0 and 1, the top ones
        // in a Raylib image, are painted over.
        var image = Raylib.GenImageColor(4, 4, ToRl(WindowSceneBuilder.Bottom));
        Raylib.ImageDrawRectangle(ref image, 0, 0, 4, 2, ToRl(WindowSceneBuilder.Top));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    /// <summary>
    /// The casts drop the fraction, so 0.9 becomes 229 rather than 229.5; the tolerance in
    /// AssertClose absorbs this.
    /// </summary>
    static RlColor ToRl(Color c) => new((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Ink is about (255, 237, 140). The blue limit rejects white, and the red limit rejects the
    /// panel's dark middle.
    /// </summary>
    static bool IsInk(RlColor c) => c.R > 200 && c.G > 180 && c.B < 170;

    static string Describe(RlColor c) => $"({c.R}, {c.G}, {c.B})";

    /// <summary>
    /// Allows 3 steps out of 255 either way on each colour channel and ignores alpha.
    /// </summary>
    static void AssertClose(Color expected, RlColor actual)
    {
        Assert.InRange(actual.R, expected.r * 255 - 3, expected.r * 255 + 3);
        Assert.InRange(actual.G, expected.g * 255 - 3, expected.g * 255 + 3);
        Assert.InRange(actual.B, expected.b * 255 - 3, expected.b * 255 + 3);
    }
}
