namespace UITween;

public enum Direction
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    TopLeft = 4,
    TopCenter = 5,
    TopRight = 6,
    MiddleLeft = 7,
    MiddleCenter = 8,
    MiddleRight = 9,
    BottomLeft = 10,
    BottomCenter = 11,
    BottomRight = 12,
    CustomPosition = 13,
}

/// <summary>A part's ease: one of the named eases; a curve of its own is not kept and plays linear.</summary>
public enum EaseType
{
    Ease = 0,
    AnimationCurve = 1,
}

public enum AnimationAction
{
    Move = 0,
    Rotate = 1,
    Scale = 2,
    Fade = 3,
}
