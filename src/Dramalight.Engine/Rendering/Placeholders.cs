namespace Dramalight.Engine;

// The render model's asset types; their full shape lives beside each (Mesh.cs, Material.cs...).
public abstract partial class Texture : EngineObject { }
public partial class RenderTexture : Texture { }
public sealed partial class Mesh : EngineObject { }
public sealed partial class Material : EngineObject { }
public enum LightType { Directional, Point, Spot }
