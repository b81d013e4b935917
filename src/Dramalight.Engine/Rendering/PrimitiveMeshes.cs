/*
 * Generates the primitives' geometry in code. Create picks a shape method, which adds vertices to
 * its own Builder, joins them by index through Triangle or Quad, and finishes with Build. The
 * shape methods need not care which way their corners run, because Triangle turns a face to agree
 * with its vertices' normals; those normals must therefore point outward. A position is repeated
 * wherever its normal or texture coordinate differs between faces.
 */
namespace Dramalight.Engine;

/// <summary>
/// Builds the built-in shapes: a unit cube, a sphere of radius 0.5, a capsule and a cylinder
/// 2 high and 0.5 in radius along Y, a 10 x 10 plane facing +Y and a unit quad facing -Z.
/// Triangles wind clockwise seen from outside.
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Segments counts the steps around the Y axis, Rings the steps from pole to pole; Rings must
    /// stay even so that a ring falls exactly on the equator.
    /// </summary>
    const int Segments = 32, Rings = 16;

    sealed class Builder
    {
        public readonly List<Vector3> V = new(), N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> T = new();

        /// <summary>
        /// Returns the new vertex's index for use in Triangle and Quad. The normal may have any
        /// length except zero.
        /// </summary>
        public int Add(Vector3 v, Vector3 n, Vector2 uv) { V.Add(v); N.Add(Vector3.Normalize(n)); Uv.Add(uv); return V.Count - 1; }

        /// <summary>Adds a triangle turned so that it faces along its vertices' normals.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            // Drops triangles without area, such as those with two corners on a sphere's pole; the
            // small threshold also catches rounding noise there.
            if (face.LengthSquared() < 1e-14f) return;
            // Swapping two corners reverses the winding, so a face pointing against its normals is
            // flipped.
            if (Vector3.Dot(face, N[a] + N[b] + N[c]) < 0) (b, c) = (c, b);
            T.Add(a); T.Add(b); T.Add(c);
        }

        /// <summary>
        /// Splits along the a-c diagonal, so the corners must follow the outline in order, in
        /// either direction.
        /// </summary>
        public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

        public Mesh Build(string name)
        {
            var m = new Mesh { name = name, vertices = V.ToArray(), normals = N.ToArray(), uv = Uv.ToArray(), triangles = T.ToArray() };
            m.RecalculateBounds();
            m.MarkChanged();
            return m;
        }
    }

    /// <summary>
    /// Builds a new mesh on each call; Primitives.GetMesh is what keeps one per type for sharing.
    /// </summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Capsule("Sphere", 0.5f, 0f),
        PrimitiveType.Capsule => Capsule("Capsule", 0.5f, 0.5f),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a primitive type"),
    };

    static Mesh Cube()
    {
        var b = new Builder();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // u and v span the face. The Y faces need another u, because a cross product of
            // parallel vectors is zero. For n = +X, u is +Y, v is +Z and the first corner is (0.5,
            // -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int i0 = b.Add((n - u - v) * 0.5f, n, new Vector2(0, 0));
            int i1 = b.Add((n + u - v) * 0.5f, n, new Vector2(1, 0));
            int i2 = b.Add((n + u + v) * 0.5f, n, new Vector2(1, 1));
            int i3 = b.Add((n - u + v) * 0.5f, n, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build("Cube");
    }

    /// <summary>A sphere split at the equator, its halves <paramref name="halfGap"/> above and below it (0 makes a sphere).</summary>
    static Mesh Capsule(string name, float radius, float halfGap)
    {
        var b = new Builder();
        int half = Rings / 2;
        var rows = new List<int[]>();
        for (int ring = 0; ring <= Rings; ring++)
        {
            // The equator ring appears twice for a capsule: once for each half.
            int copies = halfGap > 0 && ring == half ? 2 : 1;
            for (int c = 0; c < copies; c++)
            {
                bool upper = ring < half || (ring == half && c == 0);
                float theta = MathF.PI * ring / Rings;
                float offset = upper ? halfGap : -halfGap;
                // One vertex more than there are segments: the last lies where the first does but
                // has u = 0 instead of 1, so the texture does not run backwards across the seam.
                var row = new int[Segments + 1];
                for (int s = 0; s <= Segments; s++)
                {
                    float phi = 2f * MathF.PI * s / Segments;
                    var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    var p = n * radius + new Vector3(0, offset, 0);
                    // Maps height to 0..1 over the full shape. For the capsule the top is at 0.5 +
                    // 0.5 = 1, giving 0.5 + 1 / 2 = 1, and the bottom gives 0.
                    float vTex = 0.5f + p.Y / (2f * (radius + halfGap));
                    row[s] = b.Add(p, n, new Vector2(1f - (float)s / Segments, vTex));
                }
                rows.Add(row);
            }
        }
        // Joins neighbouring rows. For a capsule the two equator rows, at y = 0.5 and y = -0.5,
        // are neighbours too, and their quads form the straight side.
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int s = 0; s < Segments; s++)
                b.Quad(rows[r][s], rows[r][s + 1], rows[r + 1][s + 1], rows[r + 1][s]);
        return b.Build(name);
    }

    static Mesh Cylinder()
    {
        var b = new Builder();
        const float r = 0.5f, h = 1f;
        int[] top = new int[Segments + 1], bottom = new int[Segments + 1];
        for (int s = 0; s <= Segments; s++)
        {
            float phi = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            float u = 1f - (float)s / Segments;
            top[s] = b.Add(n * r + new Vector3(0, h, 0), n, new Vector2(u, 1));
            bottom[s] = b.Add(n * r - new Vector3(0, h, 0), n, new Vector2(u, 0));
        }
        for (int s = 0; s < Segments; s++) b.Quad(top[s], top[s + 1], bottom[s + 1], bottom[s]);
        // The caps get vertices of their own, since their normals point along Y while those of the
        // side point outward.
        foreach (float y in new[] { h, -h })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            int prev = -1;
            for (int s = 0; s <= Segments; s++)
            {
                float phi = 2f * MathF.PI * s / Segments;
                var p = new Vector3(MathF.Cos(phi) * r, y, MathF.Sin(phi) * r);
                int i = b.Add(p, n, new Vector2(0.5f + p.X, 0.5f + p.Z));
                // Fans out from the centre; the first rim vertex has no predecessor, so 33 rim
                // vertices give 32 triangles.
                if (prev >= 0) b.Triangle(centre, prev, i);
                prev = i;
            }
        }
        return b.Build("Cylinder");
    }

    static Mesh Plane()
    {
        var b = new Builder();
        const int cells = 10;
        var grid = new int[cells + 1, cells + 1];
        // 11 x 11 vertices enclose 10 x 10 cells; subtracting 5 centres the grid, so x and z run
        // from -5 to 5.
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                grid[x, z] = b.Add(new Vector3(x - cells / 2f, 0, z - cells / 2f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
                b.Quad(grid[x, z], grid[x + 1, z], grid[x + 1, z + 1], grid[x, z + 1]);
        return b.Build("Plane");
    }

    static Mesh Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        int i0 = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        int i1 = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        int i2 = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        int i3 = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
        return b.Build("Quad");
    }
}
