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

    /// <summary>Seconds the box takes to grow in and to shrink away, on real time.</summary>
    public const float ScaleSeconds = 0.35f;

    public Side side { get; private set; }

    [NonSerialized] bool _hiding;

    /// <summary>Measures how far <see cref="screenPanel"/> stands from the screen's edges, and puts the box away.</summary>
    public void GetRectTransformScreenDistances(Canvas canvas)
    {
        if (promptBox != null)
        {
            DOTween.Kill(promptBox);
            _hiding = false;
            promptBox.gameObject.SetActive(false);
        }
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
        if (promptBox == null || target == null) return;
        float boxHalfY = promptBox.rect.height / 2, boxHalfX = promptBox.rect.width / 2, o = boxOffset;
        var (top, bottom, left, right) = Limits();
        var c = new Vector2(center.X, center.Y);

        var above = GetTopPosition(target, center);
        if (above.Y + boxHalfY + o <= top) { Place(above, c, Side.Above); return; }
        var below = GetBottomPosition(target, center);
        if (below.Y - boxHalfY - o >= bottom) { Place(below, c, Side.Below); return; }
        var leftOf = GetLeftPosition(target, center);
        if (leftOf.X - boxHalfX - o >= left) { Place(leftOf, c, Side.Left); return; }
        var rightOf = GetRightPosition(target, center);
        if (rightOf.X + boxHalfX + o <= right) { Place(rightOf, c, Side.Right); return; }

        side = Side.None;
        promptBox.anchoredPosition = Vector2.Zero;
        promptBox.gameObject.SetActive(false);
    }

    /// <summary>The box's place above the target: its centre x (kept on screen), the box's half height, the target's and the gap above the centre.</summary>
    public Vector2 GetTopPosition(RectTransform target, Vector3 center) =>
        new(AcrossX(center.X), center.Y + (BoxSize.Y / 2 + target.rect.height / 2 + boxOffset));

    /// <summary>The box's place below the target.</summary>
    public Vector2 GetBottomPosition(RectTransform target, Vector3 center) =>
        new(AcrossX(center.X), center.Y - (BoxSize.Y / 2 + target.rect.height / 2 + boxOffset));

    /// <summary>The box's place left of the target: its centre y (kept on screen).</summary>
    public Vector2 GetLeftPosition(RectTransform target, Vector3 center) =>
        new(center.X - (BoxSize.X / 2 + target.rect.width / 2 + boxOffset), AcrossY(center.Y));

    /// <summary>The box's place right of the target.</summary>
    public Vector2 GetRightPosition(RectTransform target, Vector3 center) =>
        new(center.X + (BoxSize.X / 2 + target.rect.width / 2 + boxOffset), AcrossY(center.Y));

    Vector2 BoxSize => promptBox != null ? promptBox.rect.size : Vector2.Zero;

    // Across the side it stands on the box is centred on the target, moved in only as far as the
    // screen's edge needs (a box bigger than the screen stays centred).
    float AcrossX(float centre)
    {
        var (_, _, left, right) = ScreenEdges();
        return KeepInside(centre, BoxSize.X, left, right);
    }

    float AcrossY(float centre)
    {
        var (top, bottom, _, _) = ScreenEdges();
        return KeepInside(centre, BoxSize.Y, bottom, top);
    }

    static float KeepInside(float centre, float length, float low, float high)
    {
        float min = low + length / 2, max = high - length / 2;
        return min > max ? centre : Math.Clamp(centre, min, max);
    }

    /// <summary>The visible screen in canvas-local units.</summary>
    static (float Top, float Bottom, float Left, float Right) ScreenEdges() => Edges(Vector4.Zero);

    /// <summary>The area's edges in canvas-local units (distances in screen pixels from the screen's edges).</summary>
    (float Top, float Bottom, float Left, float Right) Limits() => Edges(screenVector);

    // Converting the edges back through the viewport keeps them right at any window size, and never
    // into the bars beside a letterboxed canvas.
    static (float Top, float Bottom, float Left, float Right) Edges(Vector4 inset)
    {
        var half = CanvasViewport.ReferenceSize / 2f;
        var low = CanvasViewport.ScreenToCanvas(new Vector2(inset.Z, inset.Y)) - half;
        var high = CanvasViewport.ScreenToCanvas(new Vector2(Screen.width - inset.W, Screen.height - inset.X)) - half;
        return (MathF.Min(high.Y, half.Y), MathF.Max(low.Y, -half.Y), MathF.Max(low.X, -half.X), MathF.Min(high.X, half.X));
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

    /// <summary>
    /// Shows the box with <paramref name="text"/> (a term or a plain text), growing from nothing in
    /// 0.35 s on real time; an empty text, or a box that fits nowhere, shows nothing.
    /// </summary>
    public void ShowPromptBox(string? text)
    {
        if (promptBox == null || string.IsNullOrEmpty(text) || side == Side.None) return;
        // A term from the tables shows in the player's language; any other text shows as it is.
        if (PromptText != null) PromptText.text = LocalizationManager.GetTranslation(text);
        DOTween.Kill(promptBox);
        _hiding = false;
        if (promptBox.gameObject.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
        promptBox.localScale = new Vector3(0f, 0f, 1f);
        promptBox.DOScale(Vector3.One, ScaleSeconds).SetUpdate(true);
        promptBox.gameObject.SetActive(true);
    }

    /// <summary>Shrinks the box away in 0.35 s on real time, then puts it away.</summary>
    public void HidePromptBox()
    {
        if (promptBox == null) return;
        DOTween.Kill(promptBox);
        var go = promptBox.gameObject;
        if (!go.activeSelf)
        {
            _hiding = false;
            return;
        }
        _hiding = true;
        promptBox.DOScale(new Vector3(0f, 0f, 1f), ScaleSeconds).SetUpdate(true).OnComplete(() =>
        {
            _hiding = false;
            go.SetActive(false);
            promptBox.localScale = Vector3.One;
        });
    }

    /// <summary>The box is up, or growing in; not while it shrinks away.</summary>
    public bool IsShowing => promptBox != null && promptBox.gameObject.activeSelf && !_hiding;
}
