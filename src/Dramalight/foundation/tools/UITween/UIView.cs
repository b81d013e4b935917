using Dramalight.Engine;

namespace UITween;

/// <summary>A piece of a panel that animates in: it records where it was placed and comes there from its show animation's start values.</summary>
public class UIView : MonoBehaviour
{
    public UIAnimation showAnimation = new();
    public UIAnimation hideAnimation = new();
    public Vector2 originPosition;
    public Vector3 originRotation;
    public Vector3 originScale = Vector3.One;
    bool _recorded;

    protected override void Start() => Record();

    void Record()
    {
        if (_recorded) return;
        _recorded = true;
        if (transform is RectTransform rt) originPosition = rt.anchoredPosition;
        originRotation = transform.localEulerAngles;
        originScale = transform.localScale;
    }

    /// <summary>Puts the view where its show animation starts, so it waits unseen for its turn in a chain.</summary>
    public void Prepare()
    {
        Record();
        var a = showAnimation;
        if (a.Move.enabled && transform is RectTransform rt) rt.anchoredPosition = StartPosition(rt, a.Move);
        if (a.Rotate.enabled) transform.localEulerAngles = a.Rotate.rotateFrom;
        if (a.Scale.enabled) transform.localScale = a.Scale.scaleFrom;
        if (a.Fade.enabled) Group().alpha = 0f;
    }

    /// <summary>One sequence of the enabled parts of the show animation, all starting together.</summary>
    public Sequence Show()
    {
        Prepare();
        gameObject.SetActive(true);
        // Panels come in also while the game is paused.
        var seq = DOTween.Sequence().SetTarget(this).SetUpdate(true);
        var a = showAnimation;
        if (a.Move.enabled && transform is RectTransform rt)
            seq.Insert(a.Move.startDelay, Eased(rt.DOAnchorPos(originPosition, a.Move.duration), a.Move.easeType, a.Move.ease));
        if (a.Rotate.enabled)
            seq.Insert(a.Rotate.startDelay, Eased(transform.DOLocalRotate(originRotation, a.Rotate.duration, a.Rotate.rotateMode), a.Rotate.easeType, a.Rotate.ease));
        if (a.Scale.enabled)
            seq.Insert(a.Scale.startDelay, Eased(transform.DOScale(originScale, a.Scale.duration), a.Scale.easeType, a.Scale.ease));
        if (a.Fade.enabled)
            seq.Insert(a.Fade.startDelay, Eased(Group().DOFade(a.Fade.direction, a.Fade.duration), a.Fade.easeType, a.Fade.ease));
        return seq;
    }

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public void Hide() { }

    static Tweener Eased(Tweener tween, EaseType type, Ease ease) => tween.SetEase(type == EaseType.Ease ? ease : Ease.Linear);

    /// <summary>Just outside the parent on the side the direction names, or the move's own point.</summary>
    Vector2 StartPosition(RectTransform rt, UIMove move)
    {
        if (move.direction == Direction.CustomPosition) return move.customPosition;
        var parent = rt.parent as RectTransform;
        var area = parent != null ? parent.rect.size : RectTransform.DefaultRootSize;
        var size = rt.rect.size;
        float dx = (area.X + size.X) / 2f, dy = (area.Y + size.Y) / 2f;
        var (x, y) = move.direction switch
        {
            Direction.Left or Direction.MiddleLeft => (-dx, 0f),
            Direction.Right or Direction.MiddleRight => (dx, 0f),
            Direction.Top or Direction.TopCenter => (0f, dy),
            Direction.Bottom or Direction.BottomCenter => (0f, -dy),
            Direction.TopLeft => (-dx, dy),
            Direction.TopRight => (dx, dy),
            Direction.BottomLeft => (-dx, -dy),
            Direction.BottomRight => (dx, -dy),
            _ => (0f, 0f),
        };
        return originPosition + new Vector2(x, y);
    }
}
