namespace Dramalight.Engine;

/// <summary>How a camera brain moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    Cut,
    Linear,
    /// <summary>Slow at both ends: 3t² − 2t³ of the blend's progress.</summary>
    EaseInOut,
}
