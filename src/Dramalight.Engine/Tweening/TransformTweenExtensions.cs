/*
 * Wraps a transform's properties in getter and setter lambdas and returns a tweener for the caller
 * to configure or put in a sequence. Moves and scales go through DOTween.To, which picks plain
 * value arithmetic; rotations and the punch build a ValueTweener directly because they need other
 * arithmetic. For the punch the value passed as the end is the swing's size, not a scale to arrive
 * at, and its ease is set to Linear so that DOTween.defaultEaseType does not reshape the swing.
 */
namespace Dramalight.Engine;

/// <summary>Tweens of a transform's place, scale and turn. The transform is their target, so <c>DOTween.Kill(transform)</c> stops them.</summary>
public static class TransformTweenExtensions
{
    public static Tweener DOMove(this Transform t, Vector3 endValue, float duration) =>
        DOTween.To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Only X changes: Y and Z are read afresh at each write, so DOMoveY or other code can move
    /// them meanwhile.
    /// </summary>
    public static Tweener DOMoveX(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.position.X, x => t.position = t.position with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener DOMoveY(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.position.Y, y => t.position = t.position with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Drives localPosition, where DOMove drives position; the end value must be given in the same
    /// space.
    /// </summary>
    public static Tweener DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        DOTween.To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    public static Tweener DOLocalMoveX(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener DOLocalMoveY(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Writes the whole vector, so it overwrites what a DOScaleX or DOScaleY running at the same
    /// time has set.
    /// </summary>
    public static Tweener DOScale(this Transform t, Vector3 endValue, float duration) =>
        DOTween.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2). The Vector3 overload sets the target.
    /// </summary>
    public static Tweener DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    public static Tweener DOScaleX(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.localScale.X, x => t.localScale = t.localScale with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener DOScaleY(this Transform t, float endValue, float duration) =>
        DOTween.To(() => t.localScale.Y, y => t.localScale = t.localScale with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static Tweener DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new ValueTweener<Vector3>(() => t.eulerAngles, v => t.eulerAngles = v, endValue, duration, EulerOps(mode)).SetTarget(t);

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tweener DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new ValueTweener<Vector3>(() => t.localEulerAngles, v => t.localEulerAngles = v, endValue, duration, EulerOps(mode)).SetTarget(t);

    /// <summary>
    /// Shakes the scale by up to <paramref name="punch"/> and settles back where it was:
    /// <paramref name="vibrato"/> half-swings, each smaller; <paramref name="elasticity"/> 0 to 1 is how far it swings the other way.
    /// </summary>
    public static Tweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new ValueTweener<Vector3>(() => t.localScale, v => t.localScale = v, punch, duration, TweenValueOps.Punch(vibrato, elasticity))
            .SetEase(Ease.Linear).SetTarget(t);

    /// <summary>
    /// Chooses how the angles are read. From 350 to 10 degrees on one axis, Fast turns 20 degrees
    /// forward through 360, while the plain Vector3 arithmetic counts down through 340 degrees. Any
    /// mode other than Fast takes the angles as given.
    /// </summary>
    static TweenValueOps<Vector3> EulerOps(RotateMode mode) =>
        mode == RotateMode.Fast ? TweenValueOps.ShortestEuler : TweenValueOps.Vector3;
}
