namespace Dramalight.Engine;

/// <summary>Where text sits in its rect, or where a layout group puts its children.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Whether text breaks into lines at its rect's width or runs on past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
