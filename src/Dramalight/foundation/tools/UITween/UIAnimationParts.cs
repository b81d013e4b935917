using Dramalight.Engine;

namespace UITween;

/// <summary>A view moving in to where it was placed, from a side of the screen or from a point of its own.</summary>
[Serializable]
public class UIMove
{
    public bool enabled;
    public float startDelay;
    public float duration = 0.5f;
    public Direction direction = Direction.BottomCenter;
    public Vector2 customPosition;
    public EaseType easeType;
    public Ease ease = Ease.OutQuad;
}

/// <summary>A view turning from <see cref="rotateFrom"/> to the rotation it was placed with.</summary>
[Serializable]
public class UIRotate
{
    public bool enabled;
    public float startDelay;
    public float duration = 0.5f;
    public Vector3 rotateFrom;
    public EaseType easeType;
    public Ease ease = Ease.OutQuad;
    public RotateMode rotateMode = RotateMode.FastBeyond360;
}

/// <summary>A view growing from <see cref="scaleFrom"/> to the scale it was placed with.</summary>
[Serializable]
public class UIScale
{
    public bool enabled;
    public float startDelay;
    public float duration = 0.5f;
    public Vector3 scaleFrom;
    public EaseType easeType;
    public Ease ease = Ease.OutQuad;
}

/// <summary>A view fading from transparent to <see cref="direction"/> (its end alpha).</summary>
[Serializable]
public class UIFade
{
    public bool enabled;
    public float startDelay;
    public float duration = 0.5f;
    public float direction = 1f;
    public EaseType easeType;
    public Ease ease = Ease.OutQuad;
}

[Serializable]
public class UIAnimation
{
    public UIMove Move = new();
    public UIRotate Rotate = new();
    public UIScale Scale = new();
    public UIFade Fade = new();
}

/// <summary>A view and the views that follow it once its show animation is over.</summary>
[Serializable]
public class ViewNode
{
    public bool isPlay;
    public UIView? view;
    public List<UIView> nextView = new();
}
