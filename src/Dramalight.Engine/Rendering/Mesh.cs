namespace Dramalight.Engine;

/// <summary>Triangles with normals and texture coordinates; the backend uploads it once per <see cref="Version"/>.</summary>
public sealed partial class Mesh : EngineObject
{
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[] colors = Array.Empty<Color>();
    public int[] triangles = Array.Empty<int>();
    public int Version { get; private set; }

    /// <summary>Marks the data changed after editing the arrays.</summary>
    public void MarkChanged() => Version++;
}
