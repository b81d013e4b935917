namespace Dramalight.Engine;

public sealed partial class GameObject
{
    /// <summary>A new object with a built-in shape's mesh, the default lit material and a collider.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type) => Primitives.Create(type);
}
