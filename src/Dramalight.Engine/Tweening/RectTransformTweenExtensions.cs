/*
 * Each method hands DOTween.To a getter and a setter that work on the live rect transform, then
 * sets the target by which DOTween.Kill, Complete and IsTweening find the tween.
 */
namespace Dramalight.Engine;

/// <summary>Tweens of a rect transform's anchored position and size, in canvas units. The rect transform is their target.</summary>
public static class RectTransformTweenExtensions
{
    public static Tweener DOAnchorPos(this RectTransform t, Vector2 endValue, float duration) =>
        DOTween.To(() => t.anchoredPosition, v => t.anchoredPosition = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Each write reads the position again and replaces X alone, so a DOAnchorPosY tween can run
    /// beside this one.
    /// </summary>
    public static Tweener DOAnchorPosX(this RectTransform t, float endValue, float duration) =>
        DOTween.To(() => t.anchoredPosition.X, x => t.anchoredPosition = t.anchoredPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener DOAnchorPosY(this RectTransform t, float endValue, float duration) =>
        DOTween.To(() => t.anchoredPosition.Y, y => t.anchoredPosition = t.anchoredPosition with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener DOSizeDelta(this RectTransform t, Vector2 endValue, float duration) =>
        DOTween.To(() => t.sizeDelta, v => t.sizeDelta = v, endValue, duration).SetTarget(t);
}
