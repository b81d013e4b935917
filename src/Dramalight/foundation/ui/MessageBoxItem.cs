/*
 * Plays one message and then hands the item back through MessageBoxPanel.HideItem, which queues it
 * for a later Show.
 */
using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>One message of the message panel: a localised line that rises, holds and fades on unscaled time.</summary>
public class MessageBoxItem : MonoBehaviour
{
    public const float Rise = 300f;
    public const float RiseTime = 0.3f;
    public const float FadeInTime = 0.15f;
    public const float HoldTime = 0.7f;
    public const float FadeOutTime = 0.3f;

    public Localize? localize;
    public CanvasGroup? group;

    Sequence? _sequence;

    public void Show(string term, MessageBoxPanel main)
    {
        localize?.SetTerm(term);
        var rect = (RectTransform)transform;
        // A reused item still stands where its last rise ended, so it must return to the start
        // before the target height is read from it.
        if (main.startPosition is RectTransform start) rect.canvasPosition = start.canvasPosition;
        var fade = group;
        if (fade != null) fade.alpha = 0f;

        _sequence?.Kill();
        var sequence = DOTween.Sequence().SetTarget(this).SetUpdate(true);
        sequence.Append(rect.DOAnchorPosY(rect.anchoredPosition.Y + Rise, RiseTime).SetEase(Ease.OutQuart));
        if (fade != null)
        {
            // Joined, the fade-in runs during the rise, so the hold begins at 0.3 s and the whole
            // message lasts 0.3 + 0.7 + 0.3 = 1.3 s.
            sequence.Join(fade.DOFade(1f, FadeInTime).SetEase(Ease.InQuart));
            sequence.AppendInterval(HoldTime);
            sequence.Append(fade.DOFade(0f, FadeOutTime).SetEase(Ease.InQuart));
        }
        else sequence.AppendInterval(HoldTime + FadeOutTime);
        sequence.AppendCallback(() =>
        {
            _sequence = null;
            if (main.IsAlive()) main.HideItem(this);
        });
        _sequence = sequence;
    }
}
