/*
 * Checks the list of draw commands that the UI renderer makes from a tree of canvases, images,
 * text, masks and effects. The tests build a small tree with the UiScene helpers, call
 * UiScene.Draw for a new command list, and compare order, geometry, colours and clips with numbers
 * worked out by hand. Some then change the same tree and draw again, so they also cover what the
 * renderer picks up or reuses between draws. The engine keeps its state in statics, which is why
 * the constructor resets the runtime first.
 */
namespace Dramalight.Engine.Tests.UI;

public class UiRendererTests
{
    /// <summary>
    /// xUnit makes a new instance of the class per test, so this runs before each one and no canvas
    /// left by an earlier test can add commands to the list.
    /// </summary>
    public UiRendererTests() => Runtime.Reset();

    static Sprite MakeSprite(int w = 64, int h = 32, Vector4 border = default)
    {
        // The default 64 x 32 sprite sits at the origin of a 128 x 64 atlas, so it covers exactly
        // half of the texture each way and its UV rectangle is (0, 0, 0.5, 0.5).
        var tex = new Texture2D(128, 64) { name = "atlas" };
        return Sprite.Create(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, border);
    }

    /// <summary>
    /// A quad is identified by the red channel of its colour, rounded to two decimals, and any
    /// other command by its kind. Tests that use this must therefore give their images distinct
    /// reds.
    /// </summary>
    static List<string> Names(List<UiCommand> cmds) =>
        cmds.Select(c => c.Kind == UiCommandKind.Quad ? $"{c.Color.r:0.##}" : c.Kind.ToString()).ToList();

    [Fact]
    public void CanvasesDrawBySortingOrderAndAnOverridingNestedCanvasTakesItsOwnPlace()
    {
        var top = UiScene.Canvas("top", sortingOrder: 2);
        var bottom = UiScene.Canvas("bottom", sortingOrder: 1);
        UiScene.Image(top, "t", 0, 0, 10, 10, new Color(0.3f, 0, 0));
        UiScene.Image(bottom, "b1", 0, 0, 10, 10, new Color(0.1f, 0, 0));
        var popup = UiScene.Image(bottom, "popup", 0, 0, 10, 10, new Color(0.9f, 0, 0));
        // A nested canvas that does not override sorting stays at its place in the hierarchy, so
        // popup and its child draw between b1 and b2.
        var nested = popup.gameObject.AddComponent<Canvas>();
        UiScene.Image(popup, "popupChild", 0, 0, 5, 5, new Color(0.95f, 0, 0));
        UiScene.Image(bottom, "b2", 0, 0, 10, 10, new Color(0.2f, 0, 0));

        Assert.Equal(new[] { "0.1", "0.9", "0.95", "0.2", "0.3" }, Names(UiScene.Draw()));

        nested.overrideSorting = true;
        nested.sortingOrder = 5;
        // With order 5 the nested canvas leaves its parent's sequence and draws after top, whose
        // order is 2. Its child moves along with it.
        Assert.Equal(new[] { "0.1", "0.2", "0.3", "0.9", "0.95" }, Names(UiScene.Draw()));
    }

    [Fact]
    public void CanvasGroupAlphasMultiplyAndInvisibleGraphicsAreNotSent()
    {
        var canvas = UiScene.Canvas();
        var outer = UiScene.Rect(canvas, "outer", 0, 0, 100, 100);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Rect(outer, "inner", 0, 0, 100, 100);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UiScene.Image(inner, "img", 0, 0, 100, 100, new Color(1, 1, 1, 0.8f));
        var gone = UiScene.Rect(canvas, "gone", 0, 0, 100, 100);
        gone.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        // The mask is here to show that a fully transparent group sends no clip commands either:
        // one PushClip would already break the Assert.Single below.
        gone.gameObject.AddComponent<RectMask2D>();
        UiScene.Image(gone, "goneImg", 0, 0, 100, 100);
        UiScene.Image(canvas, "clearImg", 0, 0, 100, 100, Color.clear);

        var cmd = Assert.Single(UiScene.Draw());
        // The image's own alpha is multiplied by both groups around it: 0.8 x 0.5 x 0.5 = 0.2.
        Assert.Equal(0.2f, cmd.Color.a, 4);
    }

    [Fact]
    public void AnImageIsAQuadOverItsCornersWithTheSpritesUv()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas, "img", 100, 200, 300, 50);
        image.sprite = MakeSprite();
        image.rectTransform.localEulerAngles = new Vector3(0, 0, 90);

        var cmd = Assert.Single(UiScene.Draw());
        Assert.Equal(UiCommandKind.Quad, cmd.Kind);
        Assert.Same(image.sprite.texture, cmd.Texture);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), cmd.Uv);
        // Turned a quarter about its bottom-left pivot: the bottom-right corner now points up.
        Assert.Equal(new Vector2(100, 200), cmd.C0);
        // The 300 unit bottom edge now runs up from (100, 200) to (100, 500). The comparison
        // allows a small distance because the rotation goes through floating-point sine and
        // cosine.
        Assert.True(Vector2.Distance(new Vector2(100, 500), cmd.C3) < 1e-3f);
    }

    [Fact]
    public void SlicedAndFilledImagesBecomeTheirOwnCommands()
    {
        var canvas = UiScene.Canvas();
        var sliced = UiScene.Image(canvas, "sliced", 0, 0, 300, 100);
        sliced.sprite = MakeSprite(border: new Vector4(4, 5, 6, 7));
        sliced.type = Image.Type.Sliced;
        var horizontal = UiScene.Image(canvas, "h", 0, 0, 200, 100);
        horizontal.sprite = MakeSprite();
        horizontal.type = Image.Type.Filled;
        horizontal.fillMethod = Image.FillMethod.Horizontal;
        // Origin 1 fills from the right edge: a quarter of 200 is 50, so the visible part starts
        // at x = 150.
        horizontal.fillOrigin = 1;
        horizontal.fillAmount = 0.25f;
        var vertical = UiScene.Image(canvas, "v", 0, 0, 200, 100);
        vertical.type = Image.Type.Filled;
        vertical.fillMethod = Image.FillMethod.Vertical;
        vertical.fillAmount = 0.5f;
        var radial = UiScene.Image(canvas, "r", 0, 0, 200, 100);
        // The fill method is left at its default here, and the asserts below show that this takes
        // the radial path, sent as an effect instead of a trimmed quad.
        radial.type = Image.Type.Filled;
        radial.fillAmount = 0.3f;
        radial.fillOrigin = 2;
        var empty = UiScene.Image(canvas, "e", 0, 0, 200, 100);
        empty.type = Image.Type.Filled;
        // A fill of zero leaves nothing to draw, so five images give four commands.
        empty.fillAmount = 0f;

        var cmds = UiScene.Draw();
        Assert.Equal(4, cmds.Count);
        Assert.Equal(UiCommandKind.Sliced, cmds[0].Kind);
        Assert.Equal(new Vector4(4, 5, 6, 7), cmds[0].Border);
        Assert.Equal(1f, cmds[0].BorderScale);
        Assert.Equal(new Rect(150, 0, 50, 100), cmds[1].Bounds);
        // The UV is trimmed together with the rectangle. The sprite spans u from 0 to 0.5, so its
        // rightmost quarter starts at 0.375 and is 0.125 wide.
        Assert.Equal(0.375f, cmds[1].Uv.x, 4);
        Assert.Equal(0.125f, cmds[1].Uv.width, 4);
        // No origin was set for the vertical fill, so half of the 100 unit height is kept from the
        // bottom up.
        Assert.Equal(new Rect(0, 0, 200, 50), cmds[2].Bounds);
        Assert.Equal(UiCommandKind.Effect, cmds[3].Kind);
        Assert.Equal(Image.RadialFillEffect, cmds[3].Effect);
        // The first two parameters are the fill amount and the fill origin set above.
        Assert.Equal(new[] { 0.3f, 2f, 1f }, cmds[3].EffectParams);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRect()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas, "img", 0, 0, 400, 100);
        image.sprite = MakeSprite(64, 32);
        image.preserveAspect = true;
        // With a central pivot at (200, 50) the rectangle still covers 0 to 400 by 0 to 100, and
        // the fitted sprite is centred in it.
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        image.rectTransform.anchoredPosition = new Vector2(200, 50);

        // The sprite is 2:1, so the height of 100 is the limit and the width becomes 200. The 200
        // units left over are split evenly, which puts the left edge at 100.
        Assert.Equal(new Rect(100, 0, 200, 100), Assert.Single(UiScene.Draw()).Bounds);
    }

    [Fact]
    public void MasksWrapTheirChildrenInIntersectedClips()
    {
        var canvas = UiScene.Canvas();
        var outer = UiScene.Image(canvas, "outer", 0, 0, 500, 500);
        outer.gameObject.AddComponent<Mask>();
        // The inner rectangle reaches from 300 to 700 and so sticks out of the outer one, which
        // ends at 500. That overlap makes the intersection visible in the numbers.
        var inner = UiScene.Rect(outer, "inner", 300, 300, 400, 400);
        inner.gameObject.AddComponent<RectMask2D>();
        UiScene.Image(inner, "leaf", 0, 0, 10, 10);

        var cmds = UiScene.Draw();
        // The outer mask draws its own image before it opens its clip. The inner RectMask2D has no
        // graphic and adds only a clip. Pushes and pops must balance, or later siblings would be
        // clipped too.
        Assert.Equal(new[] { UiCommandKind.Quad, UiCommandKind.PushClip, UiCommandKind.PushClip, UiCommandKind.Quad, UiCommandKind.PopClip, UiCommandKind.PopClip },
            cmds.Select(c => c.Kind));
        Assert.Equal(new Rect(0, 0, 500, 500), cmds[1].Clip);
        // The second clip is already cut to the first: 300 to 500 on both axes, hence a size of
        // 200.
        Assert.Equal(new Rect(300, 300, 200, 200), cmds[2].Clip);
    }

    [Fact]
    public void AShadowIsDrawnFirstMovedAndTinted()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas, "img", 10, 10, 100, 100, new Color(1, 1, 1, 0.5f));
        var shadow = image.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(4, -4);
        shadow.effectColor = new Color(0, 0, 0, 0.8f);

        var cmds = UiScene.Draw();
        Assert.Equal(2, cmds.Count);
        // The shadow's corner is the image's (10, 10) moved by (4, -4).
        Assert.Equal(new Vector2(14, 6), cmds[0].C0);
        // The shadow takes its own colour, but its alpha is scaled by the image's: 0.8 x 0.5 =
        // 0.4.
        Assert.Equal(new Color(0, 0, 0, 0.4f), cmds[0].Color);
        Assert.Equal(new Vector2(10, 10), cmds[1].C0);

        image.gameObject.AddComponent<Outline>();
        // One shadow, four outline copies and the image itself.
        Assert.Equal(1 + 4 + 1, UiScene.Draw().Count);
    }

    [Fact]
    public void TextRunsAreReusedUntilTheTextOrItsRectChanges()
    {
        var canvas = UiScene.Canvas();
        var text = UiScene.Rect(canvas, "label", 0, 0, 1000, 100).gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.text = "one";
        var first = UiScene.Draw()[0].Text!;
        var firstRun = first.Runs[0];
        // Drawing again without a change must hand back the same text object, not merely an equal
        // one. This is what proves the reuse.
        Assert.Same(first, UiScene.Draw()[0].Text);
        Assert.Equal(firstRun, UiScene.Draw()[0].Text!.Runs[0]);

        text.text = "two";
        Assert.Equal("two", UiScene.Draw()[0].Text!.Runs[0].Text);
        text.rectTransform.anchoredPosition = new Vector2(50, 0);
        // The run's origin follows the rectangle: x is the new 50, and y is 100 because the text
        // starts at the top of a 100 unit high label.
        Assert.Equal(new Vector2(50, 100), UiScene.Draw()[0].Text!.Runs[0].Origin);
        text.rectTransform.localScale = new Vector3(2, 2, 1);
        // The scale goes into the font size, 20 x 2 = 40, so a change of scale alone must also
        // renew the cached text.
        Assert.Equal(40f, UiScene.Draw()[0].Text!.FontSize, 3);
    }

    [Fact]
    public void InactiveObjectsAndDisabledCanvasesDrawNothing()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Image(canvas, "panel", 0, 0, 10, 10);
        UiScene.Image(panel, "child", 0, 0, 10, 10);
        // Only the parent is switched off, yet its child must vanish as well.
        panel.gameObject.SetActive(false);
        Assert.Empty(UiScene.Draw());

        panel.gameObject.SetActive(true);
        Assert.Equal(2, UiScene.Draw().Count);
        canvas.enabled = false;
        Assert.Empty(UiScene.Draw());
    }
}
