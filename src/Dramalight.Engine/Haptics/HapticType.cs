namespace Dramalight.Engine;

/// <summary>The haptic presets, in the order content numbers them (0 to 8).</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
