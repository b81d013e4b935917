namespace Dramalight.Engine;

/// <summary>The part of a transform a curve moves; rotation keys are Euler angles in degrees.</summary>
public enum TransformProperty
{
    Position,
    Rotation,
    Scale,
}
