/*
 * Builds tweens that drive UI controls through a getter and a setter lambda over the control's
 * property. The getter supplies the start value once any delay has passed, and the setter writes
 * each position shown. Because the control is also the target, a tween whose control was destroyed
 * is killed before its setter runs.
 */
namespace Dramalight.Engine;

/// <summary>Tweens of UI controls: fades, colours, slider and scroll values, typed text. The control is the target.</summary>
public static class UiTweenExtensions
{
    public static Tweener DOFade(this CanvasGroup g, float endValue, float duration) =>
        DOTween.To(() => g.alpha, a => g.alpha = a, endValue, duration).SetTarget(g);

    /// <summary>
    /// Rereads the colour on each write and replaces only its alpha, so a red, green or blue
    /// changed meanwhile is kept.
    /// </summary>
    public static Tweener DOFade(this Graphic g, float endValue, float duration) =>
        DOTween.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), endValue, duration).SetTarget(g);

    public static Tweener DOColor(this Graphic g, Color endValue, float duration) =>
        DOTween.To(() => g.color, c => g.color = c, endValue, duration).SetTarget(g);

    public static Tweener DOFillAmount(this Image image, float endValue, float duration) =>
        DOTween.To(() => image.fillAmount, v => image.fillAmount = v, Mathf.Clamp01(endValue), duration).SetTarget(image);

    public static Tweener DOValue(this Slider slider, float endValue, float duration) =>
        DOTween.To(() => slider.value, v => slider.value = v, endValue, duration).SetTarget(slider);

    public static Tweener DOVerticalNormalizedPos(this ScrollRect scroll, float endValue, float duration) =>
        DOTween.To(() => scroll.verticalNormalizedPosition, v => scroll.verticalNormalizedPosition = v, endValue, duration).SetTarget(scroll);

    public static Tweener DOHorizontalNormalizedPos(this ScrollRect scroll, float endValue, float duration) =>
        DOTween.To(() => scroll.horizontalNormalizedPosition, v => scroll.horizontalNormalizedPosition = v, endValue, duration).SetTarget(scroll);

    /// <summary>Types <paramref name="endValue"/> letter by letter over the duration (linear by default).</summary>
    public static Tweener DOText(this Text text, string endValue, float duration)
    {
        endValue ??= "";
        int shown = 0;
        // Cleared at the call, so the old text is gone even while a delay runs.
        text.text = "";
        return DOTween.To(() => shown, n =>
        {
            // Easing or incremental loops can carry the count past either end, where the slice
            // would throw.
            shown = Math.Clamp(n, 0, endValue.Length);
            text.text = endValue[..shown];
        }, endValue.Length, duration).SetTarget(text).SetEase(Ease.Linear);
    }
}
