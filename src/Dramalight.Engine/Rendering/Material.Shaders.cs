namespace Dramalight.Engine;

public sealed partial class Material
{
    /// <summary>A material of that shader; a missing shader falls back to "Standard".</summary>
    public Material(Shader? shader) : this(shader?.name ?? Primitives.DefaultShaderName) { }
}
