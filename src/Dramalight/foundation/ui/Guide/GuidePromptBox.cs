using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>
/// The tutorial's prompt: a card with a short text placed beside the spotlit control (above it,
/// else below, left or right, whichever first stays inside <see cref="screenPanel"/>) with its
/// tail pointing at the control. The box sits on a full-screen parent with centred anchors, so
/// its anchored position is a canvas-local point (origin at the canvas centre).
/// </summary>
public class GuidePromptBox : MonoBehaviour
{
    /// <summary>Where the box went beside the target; None when it fits nowhere.</summary>
    public enum Side { None, Above, Below, Left, Right }

    public RectTransform? promptBox;
    public Text? PromptText;
    public RectTransform? screenPanel;
    public float boxOffset = 30f;
    /// <summary>Screen pixels from the screen's edges to <see cref="screenPanel"/>: x top, y bottom, z left, w right.</summary>
    public Vector4 screenVector;
    /// <summary>The small tail on the card's edge that points at the target; optional.</summary>
    public RectTransform? tail;

    const float ShowSeconds = 0.2f;

    public Side side { get; private set; }

    /// <summary>Measures how far <see cref="screenPanel"/> stands from the screen's edges.</summary>
    public void GetRectTransformScreenDistances(Canvas canvas)
    {
        if (screenPanel == null)
        {
            screenVector = Vector4.Zero;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        screenPanel.GetCanvasCorners(corners);
        var bottomLeft = CanvasViewport.CanvasToScreen(corners[0]);
        var topLeft = CanvasViewport.CanvasToScreen(corners[1]);
        var bottomRight = CanvasViewport.CanvasToScreen(corners[3]);
        screenVector = new Vector4(Screen.height - topLeft.Y, bottomLeft.Y, bottomLeft.X, Screen.width - bottomRight.X);
    }

    /// <summary>Places the box beside <paramref name="target"/>, whose centre is <paramref name="center"/> in canvas-local units; it shows later.</summary>
    public void SetPromptBoxPosition(RectTransform target, Vector3 center)
    {
        if (promptBox == null) return;
        var box = promptBox.rect.size;
        var size = target.rect.size;
        float o = boxOffset;
        var (top, bottom, left, right) = Limits();

        var c = new Vector2(center.X, center.Y);
        float y = c.Y + (box.Y / 2 + size.Y / 2 + o);
        if (y + box.Y / 2 + o <= top) { Place(new Vector2(Across(c.X, box.X, o, left, right), y), c, Side.Above); return; }
        y = c.Y - (box.Y / 2 + size.Y / 2 + o);
        if (y - box.Y / 2 - o >= bottom) { Place(new Vector2(Across(c.X, box.X, o, left, right), y), c, Side.Below); return; }
        float x = c.X - (box.X / 2 + size.X / 2 + o);
        if (x - box.X / 2 - o >= left) { Place(new Vector2(x, Across(c.Y, box.Y, o, bottom, top)), c, Side.Left); return; }
        x = c.X + (box.X / 2 + size.X / 2 + o);
        if (x + box.X / 2 + o <= right) { Place(new Vector2(x, Across(c.Y, box.Y, o, bottom, top)), c, Side.Right); return; }

        side = Side.None;
        promptBox.anchoredPosition = Vector2.Zero;
        promptBox.gameObject.SetActive(false);
    }

    /// <summary>
    /// The area's edges in canvas-local units. The distances are screen pixels from the screen's
    /// edges; converting the edges back through the viewport keeps them right at any window size.
    /// </summary>
    (float Top, float Bottom, float Left, float Right) Limits()
    {
        var half = CanvasViewport.ReferenceSize / 2f;
        var low = CanvasViewport.ScreenToCanvas(new Vector2(screenVector.Z, screenVector.Y)) - half;
        var high = CanvasViewport.ScreenToCanvas(new Vector2(Screen.width - screenVector.W, Screen.height - screenVector.X)) - half;
        // Never into the bars beside a letterboxed canvas.
        return (MathF.Min(high.Y, half.Y), MathF.Max(low.Y, -half.Y), MathF.Max(low.X, -half.X), MathF.Min(high.X, half.X));
    }

    /// <summary>
    /// The box's centre along the side it stands on: the target's, unless that would push the box
    /// past the area's edge; then it shifts inside (a box wider than the area stays centred on it).
    /// </summary>
    static float Across(float centre, float length, float o, float low, float high)
    {
        float min = low + length / 2 + o, max = high - length / 2 - o;
        return min > max ? centre : Math.Clamp(centre, min, max);
    }

    void Place(Vector2 point, Vector2 targetCentre, Side where)
    {
        side = where;
        promptBox!.anchoredPosition = point;
        PlaceTail(where, targetCentre - point);
    }

    // The tail stands on the edge that faces the target, half hidden under the card, as near the
    // target's centre as the card's rounded corners allow.
    void PlaceTail(Side where, Vector2 towardTarget)
    {
        if (tail == null || promptBox == null) return;
        var half = promptBox.rect.size / 2f;
        float inset = MathF.Max(tail.rect.width, tail.rect.height);
        float Slide(float v, float h) => h > inset ? Math.Clamp(v, -h + inset, h - inset) : 0f;
        tail.anchorMin = tail.anchorMax = new Vector2(0.5f, 0.5f);
        tail.anchoredPosition = where switch
        {
            Side.Above => new Vector2(Slide(towardTarget.X, half.X), -half.Y),
            Side.Below => new Vector2(Slide(towardTarget.X, half.X), half.Y),
            Side.Left => new Vector2(half.X, Slide(towardTarget.Y, half.Y)),
            Side.Right => new Vector2(-half.X, Slide(towardTarget.Y, half.Y)),
            _ => Vector2.Zero,
        };
    }

    /// <summary>Shows the box with <paramref name="text"/> (a term or a plain text); an empty text, or a box that fits nowhere, stays hidden.</summary>
    public void ShowPromptBox(string? text)
    {
        if (promptBox == null) return;
        if (string.IsNullOrEmpty(text) || side == Side.None)
        {
            HidePromptBox();
            return;
        }
        // A term from the tables shows in the player's language; any other text shows as it is.
        if (PromptText != null) PromptText.text = LocalizationManager.GetTranslation(text);
        var go = promptBox.gameObject;
        go.SetActive(true);
        var group = Group(go);
        DOTween.Kill(group);
        DOTween.Kill(promptBox);
        group.alpha = 0f;
        promptBox.localScale = new Vector3(0.9f, 0.9f, 1f);
        group.DOFade(1f, ShowSeconds).SetUpdate(true);
        promptBox.DOScale(Vector3.One, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void HidePromptBox()
    {
        if (promptBox == null) return;
        DOTween.Kill(promptBox);
        if (promptBox.gameObject.GetComponent<CanvasGroup>() is { } group) DOTween.Kill(group);
        promptBox.localScale = Vector3.One;
        promptBox.gameObject.SetActive(false);
    }

    public bool IsShowing => promptBox != null && promptBox.gameObject.activeSelf;

    static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
}
