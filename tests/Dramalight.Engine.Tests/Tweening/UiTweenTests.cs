/*
 * Runs fades and typed text on UI components through the stepped clock, then stops an image's fade
 * by killing the tweens that have the image as their target.
 */
namespace Dramalight.Engine.Tests.Tweening;

public sealed class UiTweenTests : IDisposable
{
    public UiTweenTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Fades_and_typed_text_follow_the_clock_and_stop_with_their_control()
    {
        var go = new GameObject("panel", typeof(RectTransform));
        var group = go.AddComponent<CanvasGroup>();
        var text = go.AddComponent<Text>();
        group.alpha = 0f;
        group.DOFade(1f, 1f).SetEase(Ease.Linear);
        text.DOText("Hello", 1f);
        Runtime.Step(0.25f);
        Runtime.Step(0.25f);
        Assert.Equal(0.5f, group.alpha, 3);
        // Half of five letters is 2.5, so rounding either way is accepted.
        Assert.True(text.text.Length is >= 2 and <= 3, text.text);
        Runtime.Step(0.3f);
        Runtime.Step(0.3f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal("Hello", text.text);

        var image = go.AddComponent<Image>();
        image.DOFade(0f, 1f);
        // The count of 1 shows that the image's fade was found, and alpha stays at 1 in the next
        // step.
        Assert.Equal(1, DOTween.Kill(image));
        Runtime.Step(0.5f);
        Assert.Equal(1f, image.color.a);
    }
}
