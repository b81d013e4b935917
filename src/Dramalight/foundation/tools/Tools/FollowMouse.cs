/*
 * Runs two visuals in turn: a looping hand hint started once in Start, and a finger image driven
 * by the pointer handlers. The first press kills the hint for good, since nothing else starts it.
 * From then on a press or drag places the image through MoveTo, while press and release only fade
 * its canvas group. Each serialized reference may be missing, in which case its part is skipped.
 */
namespace Dramalight;

/// <summary>
/// Touch feedback on a full-screen area: a hint hand sweeps across until the first touch; then a
/// finger image fades in where the finger lands, follows it and fades out when it lifts. Game time.
/// </summary>
public class FollowMouse : MonoBehaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float FingerFade = 0.5f;
    static readonly Vector2 HandFrom = new(-160f, -100f);
    static readonly Vector2 HandTo = new(180f, 50f);

    public RectTransform? canvas;
    public RectTransform? imgRect;
    public CanvasGroup? canvasGroup;
    public Vector2 offest;
    public GameObject? touchHandObject;
    public CanvasGroup? touchHandGroup;
    public Sequence? seq;

    protected override void Start()
    {
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        StartHint();
    }

    void StartHint()
    {
        if (touchHandObject == null) return;
        var hand = touchHandObject.transform as RectTransform;
        seq = DOTween.Sequence().SetTarget(this).SetLoops(-1, LoopType.Restart);
        // Each loop begins by undoing the last one: transparent, active and back at the start
        // point.
        seq.AppendCallback(() =>
        {
            if (touchHandGroup != null) touchHandGroup.alpha = 0f;
            touchHandObject.SetActive(true);
            if (hand != null) hand.anchoredPosition = HandFrom;
        });
        if (touchHandGroup != null) seq.Append(touchHandGroup.DOFade(1f, 0.3f));
        // Join starts the sweep together with the fade-in. With both parts present a loop lasts
        // 2.9 seconds: 1.6 of sweep, 1 of waiting and 0.3 of fade-out.
        if (hand != null) seq.Join(hand.DOAnchorPos(HandTo, 1.6f));
        seq.AppendInterval(1f);
        if (touchHandGroup != null) seq.Append(touchHandGroup.DOFade(0f, 0.3f));
        seq.AppendCallback(() => touchHandObject.SetActive(false));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Debug.Log("按下");
        if (seq != null)
        {
            // The loop must die before the hand is hidden, or its next opening callback would
            // activate the hand again.
            seq.Kill();
            seq = null;
        }
        if (touchHandObject != null) touchHandObject.SetActive(false);
        offest = Vector2.Zero;
        MoveTo(eventData.position);
        if (canvasGroup != null)
        {
            // Ends a fade-out still running from the last release, so two tweens don't fight over
            // alpha; the new fade starts from the current value.
            DOTween.Kill(canvasGroup);
            canvasGroup.DOFade(1f, FingerFade);
        }
    }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.position);

    public void OnEndDrag(PointerEventData eventData) => offest = Vector2.Zero;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (canvasGroup == null) return;
        DOTween.Kill(canvasGroup);
        canvasGroup.DOFade(0f, FingerFade);
    }

    void MoveTo(Vector2 canvasPoint)
    {
        if (canvas == null || imgRect == null) return;
        // When the point can't be converted, the image keeps its last position.
        if (RectTransformUtility.CanvasPointToLocalPointInRectangle(canvas, canvasPoint, out var local))
            imgRect.anchoredPosition = offest + local;
    }

    protected override void OnDestroy()
    {
        // The hint and the fades have different targets, so each is killed separately; a surviving
        // tween would go on driving objects that may be gone.
        seq?.Kill();
        if (canvasGroup != null) DOTween.Kill(canvasGroup);
    }
}
