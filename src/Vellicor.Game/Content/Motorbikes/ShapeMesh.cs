namespace Vellicor.Content;

/// <summary>
/// A flat-shaded, vertex-coloured mesh built from solids given in the motorbike's own space and stored in the space
/// of the part that carries it. Every face is turned to face away from a point inside its solid, so no solid can be
/// built inside out, and every face has vertices of its own, so light and fog per vertex shade it flat.
/// </summary>
public sealed class ShapeMesh
{
    /// <summary>Where untextured shapes sample a textured material: a white patch of the tyre texture.</summary>
    public static readonly Vector2 WHITE_UV = new(0.92f, 0.5f);

    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();
    readonly Vector3 origin;
    readonly Quaternion toLocal;

    /// <summary>A mesh for a part whose object sits at the origin with the rotation given, in motorbike space.</summary>
    public ShapeMesh(Vector3 partOrigin, Quaternion partRotation)
    {
        origin = partOrigin;
        toLocal = Quaternion.Inverse(partRotation);
    }

    public ShapeMesh() : this(Vector3.zero, Quaternion.identity) { }

    public int triangleCount => triangles.Count / 3;

    /// <summary>One face, turned away from the inside point.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside) =>
        Triangle(a, b, c, color, inside, WHITE_UV, WHITE_UV, WHITE_UV);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        // Clockwise seen from the front: the engine's front face has its normal along (b - a) x (c - a).
        var n = Vector3.Cross(b - a, c - a);
        if (n.sqrMagnitude < 1e-14f) return;
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
            n = -n;
        }
        var normal = toLocal * n.normalized;
        var first = vertices.Count;
        Add(a, normal, color, ua);
        Add(b, normal, color, ub);
        Add(c, normal, color, uc);
        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
    }

    void Add(Vector3 p, Vector3 normal, Color color, Vector2 uv)
    {
        vertices.Add(toLocal * (p - origin));
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
    }

    /// <summary>Four corners in order around the face.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        Triangle(a, b, c, color, inside);
        Triangle(a, c, d, color, inside);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside,
        Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        Triangle(a, b, c, color, inside, ua, ub, uc);
        Triangle(a, c, d, color, inside, ua, uc, ud);
    }

    /// <summary>A face seen from both sides (a screen, a fin).</summary>
    public void Plate(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Cross(b - a, c - a).normalized * 0.01f;
        var centre = (a + b + c + d) / 4f;
        Quad(a, b, c, d, color, centre - n);
        Quad(a, b, c, d, color, centre + n);
    }

    public void Box(Vector3 centre, Vector3 size, Color color) => Box(centre, size, Quaternion.identity, color);

    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + rotation * new Vector3(x * h.x, y * h.y, z * h.z);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), color, centre);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color, centre);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color, centre);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), color, centre);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), color, centre);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color, centre);
    }

    /// <summary>A box whose end faces are the given rectangles (a tapered arm, a wedge).</summary>
    public void Block(Vector3 from, Vector3 to, Vector2 fromSize, Vector2 toSize, Vector3 up, Color color)
    {
        var along = (to - from).normalized;
        var side = Vector3.Cross(up, along).normalized;
        var top = Vector3.Cross(along, side);
        var a = Ring(from, side, top, fromSize * 0.5f);
        var b = Ring(to, side, top, toSize * 0.5f);
        var inside = (from + to) * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Quad(a[i], a[j], b[j], b[i], color, inside);
        }
        Quad(a[0], a[1], a[2], a[3], color, inside);
        Quad(b[0], b[1], b[2], b[3], color, inside);
    }

    static Vector3[] Ring(Vector3 c, Vector3 side, Vector3 top, Vector2 h) =>
    [
        c - side * h.x - top * h.y, c + side * h.x - top * h.y, c + side * h.x + top * h.y, c - side * h.x + top * h.y,
    ];

    /// <summary>A round rod or a cone between two points; caps close it.</summary>
    public void Rod(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Color color, bool caps = true)
    {
        var (u, v) = Basis(to - from);
        var a = Circle(from, u, v, fromRadius, sides);
        var b = Circle(to, u, v, toRadius, sides);
        var inside = (from + to) * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            Quad(a[i], a[j], b[j], b[i], color, inside);
        }
        if (!caps) return;
        Fan(a, from, color, to);
        Fan(b, to, color, from);
    }

    /// <summary>A bent rod through the points, its rings turned with the path so the bends stay round.</summary>
    public void Tube(IReadOnlyList<Vector3> path, float radius, int sides, Color color, bool caps = true)
    {
        var rings = new Vector3[path.Count][];
        var (u, _) = Basis(path[1] - path[0]);
        for (var k = 0; k < path.Count; k++)
        {
            var before = path[Math.Max(k - 1, 0)];
            var after = path[Math.Min(k + 1, path.Count - 1)];
            var tangent = (after - before).normalized;
            u = Vector3.ProjectOnPlane(u, tangent).normalized;
            var v = Vector3.Cross(tangent, u);
            rings[k] = Circle(path[k], u, v, radius, sides);
        }
        for (var k = 0; k + 1 < path.Count; k++)
        {
            var inside = (path[k] + path[k + 1]) * 0.5f;
            for (var i = 0; i < sides; i++)
            {
                var j = (i + 1) % sides;
                Quad(rings[k][i], rings[k][j], rings[k + 1][j], rings[k + 1][i], color, inside);
            }
        }
        if (!caps) return;
        Fan(rings[0], path[0], color, path[1]);
        Fan(rings[^1], path[^1], color, path[^2]);
    }

    /// <summary>
    /// A solid of revolution about the axis through the centre: the profile gives (radius, distance along the axis)
    /// from one end to the other, and the point <paramref name="inside"/> of the profile's plane lies inside it.
    /// </summary>
    public void Revolve(Vector3 centre, Vector3 axis, IReadOnlyList<Vector2> profile, Vector2 inside, int segments,
        Func<int, int, Color> color, Func<int, int, Vector2>? uv = null, Func<int, int, float>? bump = null)
    {
        var (u, v) = Basis(axis);
        axis = axis.normalized;
        Vector3 At(int segment, int k)
        {
            var angle = segment * 2f * MathF.PI / segments;
            var radial = u * MathF.Cos(angle) + v * MathF.Sin(angle);
            var r = profile[k].x + (bump is null ? 0f : bump(segment % segments, k));
            return centre + radial * r + axis * profile[k].y;
        }
        for (var s = 0; s < segments; s++)
        {
            var mid = (s + 0.5f) * 2f * MathF.PI / segments;
            var inner = centre + (u * MathF.Cos(mid) + v * MathF.Sin(mid)) * inside.x + axis * inside.y;
            for (var k = 0; k + 1 < profile.Count; k++)
            {
                var c = color(s, k);
                if (c.a <= 0f) continue;
                Vector3 a = At(s, k), b = At(s + 1, k), d = At(s, k + 1), e = At(s + 1, k + 1);
                if (uv is null) Quad(a, b, e, d, c, inner);
                else Quad(a, b, e, d, c, inner, uv(s, k), uv(s + 1, k), uv(s + 1, k + 1), uv(s, k + 1));
            }
        }
    }

    /// <summary>A closed solid through rings of equal point counts; the ends are closed by fans.</summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, Func<Vector3, Vector3, Color> paint, bool capStart = true, bool capEnd = true)
    {
        var centres = new Vector3[rings.Count];
        for (var k = 0; k < rings.Count; k++) centres[k] = Centre(rings[k]);
        for (var k = 0; k + 1 < rings.Count; k++)
        {
            var inside = (centres[k] + centres[k + 1]) * 0.5f;
            var n = rings[k].Length;
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                Vector3 a = rings[k][i], b = rings[k][j], c = rings[k + 1][j], d = rings[k + 1][i];
                var mid = (a + b + c + d) / 4f;
                Quad(a, b, c, d, paint(mid, (mid - inside).normalized), inside);
            }
        }
        if (capStart) Cap(rings[0], centres[0], rings.Count > 1 ? centres[1] : centres[0] + Vector3.forward, paint);
        if (capEnd) Cap(rings[^1], centres[^1], rings.Count > 1 ? centres[^2] : centres[0] - Vector3.forward, paint);
    }

    void Cap(Vector3[] ring, Vector3 centre, Vector3 inward, Func<Vector3, Vector3, Color> paint)
    {
        var inside = centre + (inward - centre) * 0.1f;
        var outward = (centre - inward).normalized;
        for (var i = 0; i < ring.Length; i++)
        {
            var j = (i + 1) % ring.Length;
            Triangle(ring[i], ring[j], centre, paint((ring[i] + ring[j] + centre) / 3f, outward), inside);
        }
    }

    void Fan(Vector3[] ring, Vector3 centre, Color color, Vector3 away)
    {
        var inside = centre + (away - centre).normalized * 0.001f;
        for (var i = 0; i < ring.Length; i++) Triangle(ring[i], ring[(i + 1) % ring.Length], centre, color, inside);
    }

    /// <summary>Adds another part's faces, already in this part's space.</summary>
    public void Append(ShapeMesh other)
    {
        var first = vertices.Count;
        vertices.AddRange(other.vertices);
        normals.AddRange(other.normals);
        colors.AddRange(other.colors);
        uvs.AddRange(other.uvs);
        foreach (var t in other.triangles) triangles.Add(first + t);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            colors = colors.ToArray(),
            uv = uvs.ToArray(),
            triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Vector3 Centre(Vector3[] ring)
    {
        var sum = Vector3.zero;
        foreach (var p in ring) sum += p;
        return sum / ring.Length;
    }

    /// <summary>Two unit vectors square to the direction and to each other.</summary>
    public static (Vector3 u, Vector3 v) Basis(Vector3 direction)
    {
        var d = direction.normalized;
        var reference = MathF.Abs(d.y) < 0.9f ? Vector3.up : Vector3.right;
        var u = Vector3.Cross(reference, d).normalized;
        return (u, Vector3.Cross(d, u));
    }

    static Vector3[] Circle(Vector3 centre, Vector3 u, Vector3 v, float radius, int sides)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * 2f * MathF.PI / sides;
            ring[i] = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
        }
        return ring;
    }
}
