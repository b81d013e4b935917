namespace Dramalight.Engine;

/// <summary>A light: directional lights shine along the transform's forward; point and spot lights fade out at <see cref="range"/>.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
}
