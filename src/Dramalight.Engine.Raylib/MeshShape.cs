namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// What the drawer needs to know of an uploaded mesh to light it: a sphere and a box round its vertices,
/// how far its triangle edges run along each axis, its triangle count, all in its own space, and whether
/// it keeps its vertices still (so finer copies of it can be kept).
/// </summary>
internal readonly record struct MeshShape(Vector4 Sphere, Vector3 Min, Vector3 Max, Vector3 Edge, int Triangles, bool Still);
