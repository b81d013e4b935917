/*
 * Checks where layout groups and size fitters put their children. Each test builds a small tree,
 * calls UiScene.Draw so that the layout is applied, and then compares rectangles. CanvasRect gives
 * x, y, width and height in canvas units with y pointing up, so a child stacked lower has a
 * smaller y. Unless a test moves it, the panel's lower left corner is at (100, 100), which is part
 * of each expected number.
 */
namespace Dramalight.Engine.Tests.UI;

public class LayoutGroupTests
{
    public LayoutGroupTests() => Runtime.Reset();

    static RectTransform Panel(out Canvas canvas, float w = 400, float h = 600)
    {
        canvas = UiScene.Canvas();
        return UiScene.Rect(canvas, "panel", 100, 100, w, h);
    }

    [Fact]
    public void AVerticalGroupStacksChildrenFromTheTopWithPaddingAndSpacing()
    {
        var panel = Panel(out _);
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 0);
        group.spacing = 5;
        // Keeps the spare height of the 600-high panel from being shared out, so the children stay
        // packed at the top.
        group.childForceExpandHeight = false;
        var a = UiScene.Rect(panel, "a", 0, 0, 100, 50);
        // Placed between a and b on purpose: if it took part, b would sit 50 + 5 lower.
        var hidden = UiScene.Rect(panel, "hidden", 0, 0, 100, 50);
        hidden.gameObject.SetActive(false);
        var b = UiScene.Rect(panel, "b", 0, 0, 200, 80);
        var free = UiScene.Rect(panel, "free", 7, 7, 10, 10);
        // Takes the child out of the stacking, so it keeps its own place at 100 + 7.
        free.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        UiScene.Draw();

        // Panel spans y 100..700: a's top sits 20 below the top, b's 5 below a.
        Assert.Equal(new Rect(110, 630, 100, 50), a.CanvasRect);
        // The top is 630 - 5 = 625, and 80 of height brings the lower edge to 545.
        Assert.Equal(new Rect(110, 545, 200, 80), b.CanvasRect);
        Assert.Equal(new Rect(107, 107, 10, 10), free.CanvasRect);
        // Top padding, both visible children and one gap make 155; the panel's own height of 600
        // plays no part.
        Assert.Equal(20 + 50 + 5 + 80, group.preferredHeight);
    }

    [Fact]
    public void AHorizontalGroupControllingSizesSharesTheWidth()
    {
        var panel = Panel(out _, w: 400, h: 100);
        var group = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = group.childControlHeight = true;
        group.spacing = 10;
        // Both children start without a size, so the sizes checked come from the group.
        var fixedWidth = UiScene.Rect(panel, "fixed", 0, 0, 0, 0);
        var e = fixedWidth.gameObject.AddComponent<LayoutElement>();
        e.preferredWidth = 100;
        // No flexible share keeps this child at its preferred 100, and the other one takes the
        // remaining 400 - 100 - 10 = 290, starting at 100 + 100 + 10 = 210.
        e.flexibleWidth = 0;
        group.childForceExpandWidth = false;
        var stretchy = UiScene.Rect(panel, "stretchy", 0, 0, 0, 0);
        stretchy.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        // The children and the gap fill all 400, so centring has no spare width to shift them by.
        group.childAlignment = TextAnchor.MiddleCenter;
        UiScene.Draw();

        Assert.Equal(new Rect(100, 100, 100, 100), fixedWidth.CanvasRect);
        Assert.Equal(new Rect(210, 100, 290, 100), stretchy.CanvasRect);
    }

    [Fact]
    public void ChildAlignmentCentresChildrenThatKeepTheirSize()
    {
        var panel = Panel(out _, w: 400, h: 100);
        var group = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        // The children take 200 of 400, which leaves 100 on either side: a starts at 200 and b at
        // 300. Both rest on the panel's lower edge despite their different heights.
        group.childAlignment = TextAnchor.LowerCenter;
        var a = UiScene.Rect(panel, "a", 0, 0, 100, 40);
        var b = UiScene.Rect(panel, "b", 0, 0, 100, 60);
        UiScene.Draw();

        Assert.Equal(new Rect(200, 100, 100, 40), a.CanvasRect);
        Assert.Equal(new Rect(300, 100, 100, 60), b.CanvasRect);
    }

    [Fact]
    public void AGridFillsRowsOfCellsAndAFitterSizesTheContentToThem()
    {
        var panel = Panel(out _, w: 400, h: 10);
        panel.anchorMin = panel.anchorMax = new Vector2(0, 1);
        // With the pivot at the top, the fitter's growth from 10 to 120 goes downwards and the top
        // edge stays put.
        panel.pivot = new Vector2(0, 1);
        panel.anchoredPosition = new Vector2(100, -100);
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Five cells in three columns make two rows, so the preferred height is 50 + 20 + 50 =
        // 120.
        grid.constraintCount = 3;
        panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => UiScene.Rect(panel, $"c{i}", 0, 0, 1, 1)).ToArray();
        UiScene.Draw();

        Assert.Equal(50 + 20 + 50, panel.rect.height);
        // Top edge at 1820: the second row starts 70 lower.
        Assert.Equal(new Rect(100, 1770, 100, 50), cells[0].CanvasRect);
        Assert.Equal(new Rect(320, 1770, 100, 50), cells[2].CanvasRect);
        // Index 4 is the second row's second column: x is 100 + 110 = 210, and y is 1820 - 70 - 50
        // = 1700.
        Assert.Equal(new Rect(210, 1700, 100, 50), cells[4].CanvasRect);
    }

    [Fact]
    public void AFitterOnATextTakesItsPreferredSize()
    {
        var canvas = UiScene.Canvas();
        var label = UiScene.Rect(canvas, "label", 0, 0, 10, 10).gameObject.AddComponent<Text>();
        label.fontSize = 20;
        label.text = "Hello world";
        var fitter = label.gameObject.AddComponent<ContentSizeFitter>();
        // Both axes are fitted from a 10 by 10 start. The expected height is that of one line, so
        // the text must not be broken at the old width.
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        UiScene.Draw();

        // The headless measurer: half the font size per character, 1.2 font sizes per line.
        Assert.Equal(11 * 10, label.rectTransform.rect.width, 3);
        Assert.Equal(24, label.rectTransform.rect.height, 3);
    }
}
