namespace Dramalight.Engine;

/// <summary>
/// A built-in shape with its own coloured material, so sets and stand-in figures can be authored as
/// data: on Awake it adds the mesh, a renderer and (if asked) a collider.
/// </summary>
public sealed class PrimitiveShape : MonoBehaviour
{
    public PrimitiveType shape = PrimitiveType.Cube;
    public Color color = Color.white;
    /// <summary>"Standard" is lit; a name starting with "Unlit" is drawn flat.</summary>
    public string shader = Primitives.DefaultShaderName;
    public bool collider;

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = Primitives.GetMesh(shape);
        var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(shader) { name = $"{name} {shape}", color = color };
        if (collider && GetComponent<Collider>() == null) Primitives.AddCollider(gameObject, shape);
    }
}
