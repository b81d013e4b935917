/*
 * Checks Thai text in two ways: by measured widths and by the dark pixels of two screenshots.
 * Cards with a bare consonant, one with a tone mark and one with a vowel and tone mark are drawn
 * first and photographed; then the guide prompt is shown in Thai and photographed too. Widths,
 * prompt text and prompt area are read while the platform is alive, and the pictures are examined
 * after it has gone. InkBox finds where the ink lies on each card, and comparing the boxes shows
 * whether the marks sit above their consonant.
 */
using Dramalight.Engine.Localization;
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Dramalight.Tests.Window;

/// <summary>Thai in the real window: a tutorial prompt in the player's Thai, and tone marks over their consonants (skipped without a display).</summary>
public sealed class ThaiTextWindowTests : WindowTest
{
    const string Consonant = "\u0E01";                 // ก
    const string WithTone = "\u0E01\u0E48";            // ก่
    const string WithVowelAndTone = "\u0E01\u0E35\u0E48"; // กี่
    // Thai beside Latin on one line: one family of faces, and the tone marks over sara ii and sara i.
    const string Mixed = "\u0E01\u0E35\u0E48\u0E04\u0E23\u0E31\u0E49\u0E07 Thai \u0E17\u0E35\u0E48\u0E19\u0E35\u0E48 \u0E1B\u0E34\u0E48\u0E19";
    /// <summary>
    /// Used both to draw the three glyph cards and to measure their widths.
    /// </summary>
    const int GlyphSize = 200;
    /// <summary>
    /// The three glyph cards share one size and one bottom edge, so ink heights can be compared
    /// directly; their left edges differ and must be subtracted before comparing x. Moving one card
    /// alone would break the height checks.
    /// </summary>
    static readonly Rect ConsonantRect = new(80, 1380, 260, 300);
    static readonly Rect ToneRect = new(410, 1380, 260, 300);
    static readonly Rect VowelToneRect = new(740, 1380, 260, 300);
    static readonly Rect MixedRect = new(80, 1160, 920, 180);
    static readonly Rect TargetRect = new(390, 520, 300, 140);

    [SkippableFact]
    public void Thai_draws_in_the_players_language_with_its_marks_over_their_consonants()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string glyphs = Path.Combine(_dir, "thai-marks.png"), shot = Path.Combine(_dir, "thai-prompt.png");
        float plain, toned, vowelToned;
        Rect promptText;
        string shown;
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = Path.Combine(_dir, "data") }, platform, "Title");
            var loop = new GameLoop(platform);
            loop.Run(2);
            // The title's own interface would stand in the way; its 3D set stays as the backdrop.
            foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
            UIManager.Init();
            // Set before the guide opens, so that its prompt is looked up in Thai.
            LocalizationManager.CurrentLanguage = "Thai";
            var layer = UIManager.GetCanvas(1)!;
            Card(layer, ConsonantRect, Consonant);
            Card(layer, ToneRect, WithTone);
            Card(layer, VowelToneRect, WithVowelAndTone);
            // This card is there for whoever looks at the kept picture; no assertion measures it.
            Card(layer, MixedRect, Mixed, 84);
            var target = Place(layer, "Target", TargetRect);
            target.AddComponent<Image>().color = Color.FromHex("#FFC93C");
            loop.Run(10);
            // Taken before the guide opens, as its mask would otherwise lie over the cards.
            platform.SaveScreenshot(glyphs);

            loop.OpenAndWait(PanelName.GameGuidePanel);
            var mask = GuideMask.Instance!;
            mask.Guide(layer, target, GuideShape.Square, "Guide/TapHere");
            // The prompt is photographed only after the mask reports that it can be clicked, with
            // some more running time for it to settle.
            Assert.True(loop.RunUntil(() => mask.isClick), "the spotlight never arrived");
            loop.Run(40);
            platform.SaveScreenshot(shot);

            var box = mask.guidePromptBox!;
            shown = box.PromptText!.text;
            // The prompt's place is taken from the live layout, so the ink count follows the box
            // wherever the guide puts it.
            promptText = ((RectTransform)box.PromptText.transform).CanvasRect;
            plain = platform.TextMeasurer!.MeasureWidth(Consonant, GlyphSize);
            toned = platform.TextMeasurer.MeasureWidth(WithTone, GlyphSize);
            vowelToned = platform.TextMeasurer.MeasureWidth(WithVowelAndTone, GlyphSize);
        }
        WindowShots.Keep(glyphs);
        WindowShots.Keep(shot);

        Assert.Equal("แตะตรงนี้เพื่อไปต่อ", shown);
        // Marks take no room of their own.
        Assert.Equal(plain, toned, 3);
        Assert.Equal(plain, vowelToned, 3);

        // Two pictures are open together, because the prompt and the glyph cards are checked in
        // the same block.
        var prompt = Raylib.LoadImage(shot);
        var image = Raylib.LoadImage(glyphs);
        try
        {
            static bool Dark(RlImage picture, Vector2 canvas)
            {
                var p = CanvasViewport.CanvasToScreen(canvas);
                // Canvas and screen heights run upwards but picture rows run downwards, hence the
                // flip: in a picture 1920 high, height 0 is row 1919. The mapping is asked for
                // after the platform is disposed, so nothing may reset the viewport before these
                // checks.
                var c = Raylib.GetImageColor(picture, (int)p.X, picture.Height - 1 - (int)p.Y);
                // The text colour is 43, 27, 63 and passes; the card's 248, 245, 255 does not. A
                // pixel half way between them fails too, so faint glyph edges do not widen the
                // boxes.
                return c.R < 110 && c.G < 90 && c.B < 130;
            }
            bool Ink(Vector2 canvas) => Dark(image, canvas);
            Assert.True(CountInk(promptText, c => Dark(prompt, c)) > 60, "the prompt's Thai line is not drawn");
            var consonant = InkBox(ConsonantRect, Ink);
            var tone = InkBox(ToneRect, Ink);
            // An empty box has height 0, so missing glyphs are reported here before the
            // comparisons below use the box.
            Assert.True(consonant.height > 40, $"no consonant drawn: {consonant}");

            // The tone mark stands above its consonant, within the consonant's width, not beside it.
            float lift = tone.yMax - consonant.yMax;
            Assert.True(lift > 20, $"the tone mark does not rise above the consonant: {lift:0} units");
            // Each x is taken from its own card's left edge, with 12 units of slack. If the
            // consonant's ink starts at 120, 40 into its card, the toned ink must start no further
            // left than 28 into the second card, at 438.
            Assert.True(tone.xMin - ToneRect.xMin >= consonant.xMin - ConsonantRect.xMin - 12 &&
                        tone.xMax - ToneRect.xMin <= consonant.xMax - ConsonantRect.xMin + 12,
                $"the tone mark stands beside the consonant: {tone} against {consonant}");
            var vowelTone = InkBox(VowelToneRect, Ink);
            Assert.True(vowelTone.yMax - consonant.yMax > 20, "no vowel and tone mark over the third consonant");
            // Over an upper vowel the tone mark is lifted clear of it, not drawn into it at its bare height.
            Assert.True(vowelTone.yMax - tone.yMax > 12, $"the tone mark over the vowel stands no higher than over the bare consonant: {vowelTone.yMax - tone.yMax:0} units");
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadImage(prompt);
        }
    }

    /// <summary>A light card with one dark glyph cluster on it, left-aligned near its bottom.</summary>
    static void Card(Canvas layer, Rect r, string text, int size = GlyphSize)
    {
        var card = Place(layer, "Card " + text, r);
        card.AddComponent<Image>().color = Color.FromHex("#F8F5FF");
        // The label keeps 30 units free on the left and 10 on the other sides: on a 260 by 300
        // card it is 220 by 280.
        var label = Place(card.GetComponent<RectTransform>()!, "Text", new Rect(30, 10, r.width - 40, r.height - 20));
        var t = label.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = Color.FromHex("#2B1B3F");
        t.alignment = TextAnchor.LowerLeft;
        // Keeps the text on one line even where it is wider than its label.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
    }

    static GameObject Place(Canvas canvas, string name, Rect r) => Place((RectTransform)canvas.transform, name, r);

    static GameObject Place(RectTransform parent, string name, Rect r)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // With anchors and pivot at zero, the position is the offset of the lower left corner from
        // the parent's. A rectangle placed on the layer thus has the same coordinates that InkBox
        // later samples.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(r.x, r.y);
        rt.sizeDelta = r.size;
        return go;
    }

    /// <summary>The canvas-space box around the ink inside an area, sampled every 3 units.</summary>
    static Rect InkBox(Rect area, Func<Vector2, bool> ink)
    {
        // The limits start inside out, so the first ink found sets all four, and they stay so when
        // there is none.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // A margin of 4 keeps the card's edge out. For an area from 80 to 340, x runs from 84 to
        // 333 in steps of 3, so the box is exact only to about one step.
        for (float y = area.yMin + 4; y < area.yMax - 4; y += 3)
            for (float x = area.xMin + 4; x < area.xMax - 4; x += 3)
            {
                if (!ink(new Vector2(x, y))) continue;
                x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
                y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
            }
        // Without ink the result is an empty box at the area's lower left corner, not one made of
        // the extreme start values.
        return x0 > x1 ? new Rect(area.xMin, area.yMin, 0, 0) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Counts samples 3 units apart, not pixels, so each hit stands for about 9 square units of
    /// canvas.
    /// </summary>
    static int CountInk(Rect area, Func<Vector2, bool> ink)
    {
        int n = 0;
        for (float y = area.yMin + 2; y < area.yMax - 2; y += 3)
            for (float x = area.xMin + 2; x < area.xMax - 2; x += 3)
                if (ink(new Vector2(x, y))) n++;
        return n;
    }
}
