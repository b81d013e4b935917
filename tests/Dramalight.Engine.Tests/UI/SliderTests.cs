/*
 * Checks that a Slider turns pointer positions into values and shows them through its fill and
 * handle. MakeSlider builds a bar 400 wide starting at x 100, so a press at x stands for (x - 100)
 * / 400 of the range when the direction is left to right. The slider writes its value into the
 * anchors of the fill and handle, or into fillAmount for a filled image, and the tests read those
 * back without stepping a frame.
 */
namespace Dramalight.Engine.Tests.UI;

public class SliderTests
{
    public SliderTests() => Runtime.Reset();

    /// <summary>A bar from x 100 to 500 with a fill area and a handle area spanning it.</summary>
    static Slider MakeSlider(out RectTransform fill, out RectTransform handle)
    {
        var canvas = UiScene.Canvas();
        var bar = UiScene.Image(canvas, "Slider", 100, 100, 400, 40);
        var fillArea = UiScene.Rect(bar, "Fill Area", 0, 0, 400, 40);
        fill = UiScene.Image(fillArea, "Fill", 0, 0, 0, 0).rectTransform;
        // With no size of its own, the fill's extent comes from its anchors alone.
        fill.sizeDelta = Vector2.Zero;
        var handleArea = UiScene.Rect(bar, "Handle Area", 0, 0, 400, 40);
        handle = UiScene.Image(handleArea, "Handle", 0, 0, 20, 0).rectTransform;
        handle.pivot = new Vector2(0.5f, 0.5f);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    [Fact]
    public void PressingAndDraggingAlongTheBarSetsTheValue()
    {
        var slider = MakeSlider(out var fill, out var handle);
        slider.minValue = 0;
        slider.maxValue = 100;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        UiScene.Press(200, 120);
        Assert.Equal(25f, slider.value, 3);
        // At x 400 the share is 300 / 400, giving 75. The drag keeps control after the pointer
        // leaves the bar, and x 900 is held at the maximum.
        UiScene.MoveHeld(400, 120);
        Assert.Equal(75f, slider.value, 3);
        UiScene.MoveHeld(900, 120);
        UiScene.Release(900, 120);

        Assert.Equal(100f, slider.value);
        // One event for each change of value; releasing at the same point adds none.
        Assert.Equal(new[] { 25f, 75f, 100f }, seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);
        Assert.Equal(1f, handle.anchorMin.X);
    }

    [Fact]
    public void WholeNumbersRoundAndClampToTheRange()
    {
        var slider = MakeSlider(out var fill, out _);
        slider.minValue = 1;
        slider.maxValue = 5;
        slider.wholeNumbers = true;

        // Rounds to 3, which is (3 - 1) / (5 - 1) = 0.5 of the range and so fills half.
        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
        Assert.Equal(0.5f, fill.anchorMax.X, 3);
        slider.value = 99;
        Assert.Equal(5f, slider.value);

        UiScene.Press(160, 120);   // 15 % along: 1.6 → 2
        Assert.Equal(2f, slider.value);
        UiScene.Release(160, 120);
    }

    [Fact]
    public void AReversedSliderFillsFromTheOtherEndAndAFilledImageUsesItsAmount()
    {
        var slider = MakeSlider(out var fill, out _);
        slider.direction = Slider.Direction.RightToLeft;
        slider.value = 0.25f;
        // Reversed, a quarter is filled from 0.75 up to the right end at 1.
        Assert.Equal(new Vector2(0.75f, 0), fill.anchorMin);
        Assert.Equal(Vector2.One, fill.anchorMax);

        var image = fill.GetComponent<Image>()!;
        // A filled image shows the value by fillAmount, so its anchors go back to covering the
        // whole area instead of shrinking with the value.
        image.type = Image.Type.Filled;
        slider.direction = Slider.Direction.LeftToRight;
        slider.value = 0.4f;
        Assert.Equal(0.4f, image.fillAmount, 3);
        Assert.Equal(Vector2.One, fill.anchorMax);

        slider.direction = Slider.Direction.RightToLeft;
        UiScene.Press(200, 120);   // a quarter along from the left is three quarters from the right
        Assert.Equal(0.75f, slider.value, 3);
    }
}
