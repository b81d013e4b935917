namespace Dramalight.Engine;

public enum PrimitiveType { Sphere = 0, Capsule = 1, Cylinder = 2, Cube = 3, Plane = 4, Quad = 5 }

/// <summary>The built-in shapes and the default lit material they share.</summary>
public static class Primitives
{
    public const string DefaultShaderName = "Standard";

    static readonly Dictionary<PrimitiveType, Mesh> Meshes = new();
    static Material? _defaultMaterial;

    /// <summary>The shared mesh of a built-in shape (built once).</summary>
    public static Mesh GetMesh(PrimitiveType type)
    {
        if (!Meshes.TryGetValue(type, out var mesh) || mesh.IsDestroyed)
            Meshes[type] = mesh = PrimitiveMeshes.Create(type);
        return mesh;
    }

    /// <summary>The white "Standard" material every primitive starts with.</summary>
    public static Material defaultMaterial
    {
        get
        {
            if (!_defaultMaterial.IsAlive())
            {
                _defaultMaterial = new Material(DefaultShaderName) { name = "Default-Material" };
                _defaultMaterial.color = Color.white;
            }
            return _defaultMaterial;
        }
    }

    /// <summary>A new object named after the shape, with its mesh, the default material and a fitting collider.</summary>
    public static GameObject Create(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = GetMesh(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = defaultMaterial;
        AddCollider(go, type);
        return go;
    }

    /// <summary>The collider that fits the shape.</summary>
    public static void AddCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                go.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Plane:
                go.AddComponent<BoxCollider>().size = new Vector3(10, 0, 10);
                break;
            case PrimitiveType.Quad:
                go.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0);
                break;
        }
    }

    internal static void Reset()
    {
        Meshes.Clear();
        _defaultMaterial = null;
    }
}
