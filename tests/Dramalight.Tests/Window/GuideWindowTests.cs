/*
 * Draws the tutorial mask, the rating prompt and radially filled images in a real window, then
 * checks the saved screenshots by sampling their pixels. Each test runs its scene inside a using
 * block and saves its pictures there; Shot reloads them from disk once the window is closed.
 * Points and rects are in canvas units with y upwards, and Shot turns them into pixels. Frames
 * here follow the real clock, so the helpers wait for a condition or for elapsed seconds where a
 * frame count would not be enough.
 */
using Dramalight.AppStoreReview;
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Dramalight.Tests.Window;

/// <summary>The tutorial spotlight and the rating prompt in the real window (skipped without a display).</summary>
public sealed class GuideWindowTests : WindowTest
{
    /// <summary>
    /// Both rects give the lower left corner and the size, in canvas units. They place the buttons
    /// and later supply the sample points, so moving one moves its checks too: PlayRect has its
    /// centre at (540, 1130).
    /// </summary>
    static readonly Rect PlayRect = new(360, 1060, 360, 140);
    static readonly Rect ShopRect = new(120, 380, 420, 140);

    [SkippableFact]
    public void The_spotlight_shades_the_screen_around_a_round_and_a_square_hole()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string before = Path.Combine(_dir, "guide-before.png");
        string round = Path.Combine(_dir, "guide-round.png");
        string square = Path.Combine(_dir, "guide-square.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = Boot(platform);
            var layer = UIManager.GetCanvas(1)!;
            var play = AddButton(layer, "Play", PlayRect, "#FFC93C");
            AddButton(layer, "Shop", ShopRect, "#FF7A9A");
            // A few frames more than needed: the first frames of a new window can come before its final size.
            loop.Run(10);
            // Taken before the guide panel opens, this is the reference that the later pictures
            // are compared with.
            platform.SaveScreenshot(before);

            Open(loop, PanelName.GameGuidePanel);
            var mask = GuideMask.Instance!;
            mask.Guide(layer, play, GuideShape.Round, "Guide/TapHere");
            RunUntil(loop, () => mask.isClick);
            // The extra frames let the mask settle after the wait, before the picture is taken.
            loop.Run(20);
            platform.SaveScreenshot(round);

            mask.Guide(layer, GameObject.Find("Shop")!, GuideShape.Square, "Guide/TapHere");
            RunUntil(loop, () => mask.isClick);
            loop.Run(20);
            platform.SaveScreenshot(square);
        }
        foreach (var shot in new[] { before, round, square }) WindowShots.Keep(shot);

        using var plain = new Shot(before);
        using var lit = new Shot(round);
        // Inside the round hole: the button as it was. Beside it, on the same backdrop: shaded.
        var inHole = new Vector2(PlayRect.center.X, PlayRect.center.Y);
        // This is canvas (540, 1460), straight above the button and clear of it.
        var shaded = new Vector2(PlayRect.center.X, PlayRect.yMax + 260);
        Assert.True(lit.Luma(inHole) > lit.Luma(shaded) + 60, $"hole {lit.Luma(inHole)} vs shade {lit.Luma(shaded)}");
        // The hole must leave the button's brightness as it was, within 12 levels of 255, so a
        // faint tint over the hole fails as well.
        Assert.InRange(lit.Luma(inHole) - plain.Luma(inHole), -12, 12);
        // Shade must cut the backdrop to below 60 per cent. The 8 added levels keep the check
        // meaningful where the backdrop is already dark: from 50 the limit is 38.
        Assert.True(lit.Luma(shaded) < plain.Luma(shaded) * 0.6f + 8, $"shade {lit.Luma(shaded)} over {plain.Luma(shaded)}");
        Assert.True(lit.Count(c => c.R > 235 && c.G > 235 && c.B > 235) > 600, "no white prompt card");

        using var boxed = new Shot(square);
        // Near the lower left corner, at (140, 400), and so away from the white label in the
        // middle. Luma reaches 8 units each way, which stays inside the rect.
        var inSquare = new Vector2(ShopRect.xMin + 20, ShopRect.yMin + 20);
        var outSquare = new Vector2(ShopRect.xMax + 120, ShopRect.center.Y);
        Assert.True(boxed.Luma(inSquare) > boxed.Luma(outSquare) + 40, $"hole {boxed.Luma(inSquare)} vs shade {boxed.Luma(outSquare)}");
        Assert.InRange(boxed.Luma(inSquare) - plain.Luma(inSquare), -12, 12);
        // The first control is now in the shade.
        Assert.True(boxed.Luma(inHole) < plain.Luma(inHole) * 0.6f, $"the old hole is still open: {boxed.Luma(inHole)}");
    }

    [SkippableFact]
    public void The_rating_prompt_shows_five_stars_and_then_its_buttons()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string stars = Path.Combine(_dir, "review-stars.png");
        string thanks = Path.Combine(_dir, "review-full-marks.png");
        using (var platform = new RaylibPlatform())
        {
            // Puts a recording opener in place before the prompt runs, so that links go to it.
            Application.LinkOpener = new RecordingLinkOpener();
            var loop = Boot(platform);
            var template = Resources.Load<GameObject>("UI/AppStoreReviewPanel")!;
            // The panel has to be in the scene, with two frames run, before PullingReview is
            // called below.
            var panel = EngineObject.Instantiate(template).GetComponent<AppStoreReviewPanel>()!;
            loop.Run(2);
            AppStoreReviewManager.PullingReview();
            RunFor(loop, 0.8f);
            // The argument is the index of the last lit star, counted from zero: 3 lights four
            // stars and leaves the fifth dim, which the colour checks rely on.
            panel.scoringPanel!.UpdateStars(3);
            loop.Run(2);
            platform.SaveScreenshot(stars);

            panel.scoringPanel.UpdateStars(4);
            panel.FullMarks();
            // The star panel is switched off by hand so that the second picture shows the card
            // that follows it.
            panel.scoringPanel.gameObject.SetActive(false);
            RunFor(loop, 0.8f);
            platform.SaveScreenshot(thanks);
        }
        WindowShots.Keep(stars);
        WindowShots.Keep(thanks);

        using var row = new Shot(stars);
        // Gold where the four lit stars stand, a dimmer brown where the fifth does.
        var litStar = new Vector2(540 - 164, 910);
        // The row is centred on x 540 with 164 units between stars, so the fifth stands at 868 and
        // the lit one sampled above, the second, at 376.
        var dimStar = new Vector2(540 + 2 * 164, 910);
        Assert.True(row.At(litStar).R > 200 && row.At(litStar).G > 130, $"lit star {row.At(litStar)}");
        Assert.True(row.Luma(dimStar) < row.Luma(litStar) - 40, $"dim star {row.Luma(dimStar)} vs lit {row.Luma(litStar)}");
        Assert.True(row.Count(c => c.R > 235 && c.G > 235 && c.B > 235) > 3000, "no white card");

        using var card = new Shot(thanks);
        // The pink review button on the right of the card's foot.
        var review = card.At(new Vector2(540 + 205, 960 + 40 - 250));
        // The sampled point works out at canvas (745, 750), which is column 372, row 584 of the
        // picture.
        Assert.True(review.R > 200 && review.G < 160 && review.B > 110, $"review button {review}");
    }

    [SkippableFact]
    public void A_radial_fill_shows_only_the_part_swept_from_its_origin()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "radial-fill.png");
        using (var platform = new RaylibPlatform())
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
            // Three eighths from twelve o'clock clockwise (to half past four), and a quarter from nine o'clock the other way.
            Fill(canvas, new Rect(140, 1100, 400, 400), 0.375f, origin: 2, clockwise: true);
            Fill(canvas, new Rect(560, 500, 400, 400), 0.25f, origin: 3, clockwise: false);
            var loop = new GameLoop(platform);
            // A few frames more than needed: the first frames of a new window can come before its final size.
            loop.Run(10);
            // Confirms that the frame holds a radial effect command, so a later pixel failure
            // points to how the effect is drawn and not to its absence.
            Assert.Contains(loop.LastFrame.Ui, c => c.Kind == UiCommandKind.Effect && c.Effect == Image.RadialFillEffect);
            platform.SaveScreenshot(shot);
        }
        WindowShots.Keep(shot);

        using var picture = new Shot(shot);
        // Fill's colour comes to about (242, 25, 38) in bytes, well within these limits.
        bool Filled(float x, float y) => picture.At(new Vector2(x, y)) is { R: > 200, G: < 80, B: < 80 };
        // The first image has its centre at (340, 1300) and is filled for 135 degrees clockwise
        // from the top. This point lies at 45 degrees and the next at about 112, both inside; (60,
        // -150) lies at about 158, just past the edge, and the two on the left are far outside.
        Assert.True(Filled(340 + 100, 1300 + 100));
        Assert.True(Filled(340 + 150, 1300 - 60));
        Assert.False(Filled(340 + 60, 1300 - 150));
        Assert.False(Filled(340 - 100, 1300 + 100));
        Assert.False(Filled(340 - 100, 1300 - 100));
        // The second image has its centre at (760, 700). A quarter turn anticlockwise from nine
        // o'clock ends at six, so only the lower left quadrant is red.
        Assert.True(Filled(760 - 100, 700 - 100));
        Assert.False(Filled(760 - 100, 700 + 100));
        Assert.False(Filled(760 + 100, 700 - 100));
    }

    static void Fill(Canvas canvas, Rect r, float amount, int origin, bool clockwise)
    {
        var image = Place(canvas, "Fill", r).AddComponent<Image>();
        image.color = new Color(0.95f, 0.1f, 0.15f);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
    }

    /// <summary>
    /// Starts the game at its title scene and returns the loop that drives it, with the title's
    /// canvases hidden. UIManager.Init comes after the hiding, so that a canvas it sets up is not
    /// switched off as well. Callers can ask for a UI layer only after this.
    /// </summary>
    GameLoop Boot(RaylibPlatform platform)
    {
        GameApp.Boot(new GameOptions { DataDir = Path.Combine(_dir, "data") }, platform, "Title");
        var loop = new GameLoop(platform);
        loop.Run(2);
        // The title's own interface would stand in the way; its 3D set stays as the backdrop.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        UIManager.Init();
        return loop;
    }

    /// <summary>
    /// Returns only when the panel reports itself open, so the caller can use the panel's objects
    /// at once.
    /// </summary>
    static void Open(GameLoop loop, PanelName name)
    {
        UIManager.Open(name);
        RunUntil(loop, () => UIManager.PanelIsOpen(name));
    }

    static void RunUntil(GameLoop loop, Func<bool> condition) =>
        Assert.True(loop.RunUntil(condition), "the window never got there");

    /// <summary>
    /// Waits by the real clock, since the length of a frame depends on the machine. The time is
    /// checked between frames, so the wait can overrun by one frame.
    /// </summary>
    static void RunFor(GameLoop loop, float seconds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(seconds)) loop.RunFrame();
    }

    /// <summary>A new object on the canvas covering the canvas rect <paramref name="r"/>.</summary>
    static GameObject Place(Canvas canvas, string name, Rect r)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(canvas.transform, false);
        // With anchors and pivot all in the lower left corner, anchoredPosition is simply the
        // rect's corner and sizeDelta its full size.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(r.x, r.y);
        rt.sizeDelta = r.size;
        return go;
    }

    static GameObject AddButton(Canvas layer, string label, Rect r, string color)
    {
        var go = Place(layer, label, r);
        var rt = (RectTransform)go.transform;
        var image = go.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>("Sprites/button_round");
        image.type = Image.Type.Sliced;
        image.pixelsPerUnitMultiplier = 0.5f;
        image.color = Color.FromHex(color);
        go.AddComponent<Button>();
        var text = new GameObject("Label", typeof(RectTransform));
        var trt = (RectTransform)text.transform;
        trt.SetParent(rt, false);
        // Anchors stretched to the parent's corners with no size difference make the label cover
        // the whole button, so centred text stands in its middle.
        trt.anchorMin = Vector2.Zero; trt.anchorMax = Vector2.One; trt.sizeDelta = Vector2.Zero;
        var t = text.AddComponent<Text>();
        t.text = label;
        t.fontSize = 56;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        return go;
    }

    /// <summary>A screenshot read back, sampled at canvas points (the window is 540 x 960: half a pixel per unit).</summary>
    sealed class Shot : IDisposable
    {
        /// <summary>
        /// Native memory owned by this object and released in Dispose, so a Shot belongs in a using
        /// statement.
        /// </summary>
        readonly RlImage _image;

        public Shot(string path)
        {
            _image = Raylib.LoadImage(path);
            Assert.Equal(540, _image.Width);
            Assert.Equal(960, _image.Height);
        }

        public Raylib_cs.Color At(Vector2 canvas)
        {
            var p = CanvasViewport.CanvasToScreen(canvas);
            // Flips y, as image rows count from the top, and clamps to the picture, so a point off
            // the canvas reads the nearest edge pixel instead of failing.
            int x = Math.Clamp((int)p.X, 0, _image.Width - 1), y = Math.Clamp(_image.Height - 1 - (int)p.Y, 0, _image.Height - 1);
            return Raylib.GetImageColor(_image, x, y);
        }

        /// <summary>Brightness (0-255) averaged over a small square around the point.</summary>
        public float Luma(Vector2 canvas)
        {
            float sum = 0;
            int n = 0;
            // Five steps each way give 25 samples over 16 canvas units, or about 8 pixels, which
            // evens out letter edges and texture.
            for (int dy = -8; dy <= 8; dy += 4)
                for (int dx = -8; dx <= 8; dx += 4)
                {
                    var c = At(canvas + new Vector2(dx, dy));
                    sum += 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
                    n++;
                }
            return sum / n;
        }

        /// <summary>
        /// Looks at every second pixel both ways, so a count stands for about four times as many
        /// pixels: 600 matches mean roughly 2400.
        /// </summary>
        public int Count(Func<Raylib_cs.Color, bool> match)
        {
            int n = 0;
            for (int y = 0; y < _image.Height; y += 2)
                for (int x = 0; x < _image.Width; x += 2)
                    if (match(Raylib.GetImageColor(_image, x, y))) n++;
            return n;
        }

        public void Dispose() => Raylib.UnloadImage(_image);
    }
}
