namespace Vellicor.Content;

/// <summary>
/// Builds a skinned mesh from lofted rings: each ring follows one bone or blends two, so joints bend without
/// cracks; normals are smoothed across texture seams so a seam never shows as a crease.
/// </summary>
public sealed class SkinBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<BoneWeight> weights = new();
    readonly List<int> triangles = new();

    public int vertexCount => positions.Count;
    public int triangleCount => triangles.Count / 3;

    /// <summary>One cross-section: an ellipse (or a rounded box with squareness above 0) round its centre.</summary>
    public struct Ring
    {
        public Vector3 centre;
        /// <summary>The ellipse's first and second half-axes as vectors.</summary>
        public Vector3 u, v;
        public float texV;
        public BoneWeight weight;
        public float square;
        public Color color;
    }

    /// <summary>A texture rectangle in pixels of a square texture, inset so filtering never bleeds across it.</summary>
    public readonly struct Region(float x, float y, float width, float height, float size)
    {
        public Vector2 At(float u, float v)
        {
            const float INSET = 1.5f;
            return new Vector2((x + INSET + u * (width - 2f * INSET)) / size, (y + INSET + v * (height - 2f * INSET)) / size);
        }
    }

    public static BoneWeight One(int bone) => new() { boneIndex0 = bone, weight0 = 1f };

    /// <summary>Two bones, the second with weight w.</summary>
    public static BoneWeight Blend(int a, int b, float w) =>
        w <= 0f ? One(a) : w >= 1f ? One(b) : new BoneWeight { boneIndex0 = a, weight0 = 1f - w, boneIndex1 = b, weight1 = w };

    public int Vertex(Vector3 position, Vector2 uv, Color color, BoneWeight weight)
    {
        positions.Add(position);
        uvs.Add(uv);
        colors.Add(color);
        weights.Add(weight);
        return positions.Count - 1;
    }

    /// <summary>Paints the vertices made since <paramref name="from"/> that lie where the test says.</summary>
    public void Paint(int from, Func<Vector3, bool> where, Color color)
    {
        for (var i = from; i < colors.Count; i++)
            if (where(positions[i])) colors[i] = color;
    }

    /// <summary>Moves the vertices made since <paramref name="from"/>.</summary>
    public void Deform(int from, Func<Vector3, Vector3> move)
    {
        for (var i = from; i < positions.Count; i++) positions[i] = move(positions[i]);
    }

    /// <summary>A triangle whose front faces away from the inside point.</summary>
    public void Triangle(int a, int b, int c, Vector3 inside)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var centre = (positions[a] + positions[b] + positions[c]) / 3f;
        if (Vector3.Dot(n, centre - inside) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d, Vector3 inside)
    {
        Triangle(a, b, c, inside);
        Triangle(a, c, d, inside);
    }

    /// <summary>
    /// Rings joined into a tube of the given sides; texture u runs once round from <paramref name="startAngle"/>
    /// (radians from the u axis towards v), texture v is each ring's own. Caps close the ends when asked.
    /// </summary>
    public void Loft(IReadOnlyList<Ring> rings, int sides, Region region, float startAngle = 0f, bool capStart = false,
        bool capEnd = false, float arc = 1f, float uStart = 0f)
    {
        var columns = sides + 1;
        var first = positions.Count;
        foreach (var ring in rings)
            for (var s = 0; s < columns; s++)
            {
                var t = (float)s / sides;
                var angle = startAngle + t * arc * 2f * Mathf.PI;
                Vertex(Point(ring, angle), region.At(uStart + t * arc, ring.texV), ring.color, ring.weight);
            }
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var inside = (rings[r].centre + rings[r + 1].centre) * 0.5f;
            for (var s = 0; s < sides; s++)
            {
                var a = first + r * columns + s;
                var b = a + columns;
                Quad(a, a + 1, b + 1, b, inside);
            }
        }
        if (capStart) Cap(rings[0], first, sides, rings.Count > 1 ? rings[1].centre : rings[0].centre, region);
        if (capEnd) Cap(rings[^1], first + (rings.Count - 1) * columns, sides, rings.Count > 1 ? rings[^2].centre : rings[^1].centre, region);
    }

    void Cap(Ring ring, int start, int sides, Vector3 inward, Region region)
    {
        var centre = Vertex(ring.centre, region.At(0.5f, ring.texV), ring.color, ring.weight);
        var inside = ring.centre + (inward - ring.centre) * 0.5f;
        for (var s = 0; s < sides; s++) Triangle(centre, start + s, start + s + 1, inside);
    }

    public static Vector3 Point(Ring ring, float angle)
    {
        var c = Mathf.Cos(angle);
        var s = Mathf.Sin(angle);
        if (ring.square > 0f)
        {
            // A superellipse: the larger the exponent, the squarer the section.
            var e = 2f / (2f + 6f * ring.square);
            c = Mathf.Sign(c) * Mathf.Pow(Mathf.Abs(c), e);
            s = Mathf.Sign(s) * Mathf.Pow(Mathf.Abs(s), e);
        }
        return ring.centre + ring.u * c + ring.v * s;
    }

    /// <summary>The mesh with its bind poses; normals are averaged over every vertex at the same place.</summary>
    public Mesh Build(string name, Matrix4x4[] bindposes)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = positions.ToArray(),
            uv = uvs.ToArray(),
            colors = colors.ToArray(),
            triangles = triangles.ToArray(),
            boneWeights = weights.ToArray(),
            bindposes = bindposes,
        };
        mesh.normals = SmoothNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    Vector3[] SmoothNormals()
    {
        var byPlace = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            foreach (var v in (ReadOnlySpan<int>)[a, b, c])
                byPlace[positions[v]] = byPlace.GetValueOrDefault(positions[v]) + n;
        }
        var normals = new Vector3[positions.Count];
        for (var i = 0; i < normals.Length; i++) normals[i] = byPlace.GetValueOrDefault(positions[i]).normalized;
        return normals;
    }
}
