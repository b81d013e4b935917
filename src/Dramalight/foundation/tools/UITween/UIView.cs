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

    /// <summary>One sequence of the enabled parts of the show animation, all starting together.</summary>
    public Sequence Show()
    {
        Record();
        gameObject.SetActive(true);
        var seq = DOTween.Sequence().SetTarget(this);
        var a = showAnimation;
        if (a.Move.enabled && transform is RectTransform rt)
        {
            rt.anchoredPosition = StartPosition(rt, a.Move);
            seq.Insert(a.Move.startDelay, Eased(rt.DOAnchorPos(originPosition, a.Move.duration), a.Move.easeType, a.Move.ease));
        }
        if (a.Rotate.enabled)
        {
            transform.localEulerAngles = a.Rotate.rotateFrom;
            seq.Insert(a.Rotate.startDelay, Eased(transform.DOLocalRotate(originRotation, a.Rotate.duration, a.Rotate.rotateMode), a.Rotate.easeType, a.Rotate.ease));
        }
        if (a.Scale.enabled)
        {
            transform.localScale = a.Scale.scaleFrom;
            seq.Insert(a.Scale.startDelay, Eased(transform.DOScale(originScale, a.Scale.duration), a.Scale.easeType, a.Scale.ease));
        }
        if (a.Fade.enabled)
        {
            var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            group.alpha = 0f;
            seq.Insert(a.Fade.startDelay, Eased(group.DOFade(a.Fade.direction, a.Fade.duration), a.Fade.easeType, a.Fade.ease));
        }
        return seq;
    }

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
