namespace Dramalight.Engine;

/// <summary>How a rotation tween reads its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target angles (never more than 180 degrees on an axis).</summary>
    Fast,
    /// <summary>The angles as given, so -360 is one full turn.</summary>
    FastBeyond360,
}
