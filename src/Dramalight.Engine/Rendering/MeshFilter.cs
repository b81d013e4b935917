namespace Dramalight.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh;
    [NonSerialized] Mesh? _instance;

    /// <summary>This object's own mesh: a shared one is copied on first read, none gives a new empty mesh.</summary>
    public Mesh mesh
    {
        get
        {
            if (sharedMesh == null) sharedMesh = _instance = new Mesh();
            else if (!ReferenceEquals(sharedMesh, _instance)) sharedMesh = _instance = new Mesh(sharedMesh);
            return sharedMesh;
        }
        set { sharedMesh = value; _instance = value; }
    }
}
