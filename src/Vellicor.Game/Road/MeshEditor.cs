/*
 * Collects vertices, texture coordinates and triangle indices in three lists and copies them into
 * a new Mesh on request. Indices come from explicit calls or, with auto-quad on, from AddVertex
 * itself, which treats the vertices as a strip of pairs. Callers add one texture coordinate per
 * vertex, as the lists are filled independently and BuildMesh does not compare them.
 */
namespace Vellicor.Road;

/// <summary>A growable triangle-mesh builder; with auto-quad on, every new pair of vertices closes a quad.</summary>
public sealed class MeshEditor
{
    readonly List<Vector3> vertexList = new();
    readonly List<Vector2> uvList = new();
    readonly List<int> triangleList = new();
    bool autoQuad;
    /// <summary>
    /// Vertices gathered towards the next automatic quad.
    /// </summary>
    int pairCounter;
    /// <summary>
    /// Read as each quad is made, so a change affects later quads only.
    /// </summary>
    public bool winding;

    public int vertexCount => vertexList.Count;
    public int indexCount => triangleList.Count;
    public IReadOnlyList<Vector3> vertices => vertexList;
    public IReadOnlyList<Vector2> uvs => uvList;
    public IReadOnlyList<int> triangles => triangleList;

    public void AddVertex(Vector3 vertex)
    {
        vertexList.Add(vertex);
        if (!autoQuad) return;
        pairCounter++;
        if (pairCounter < 4) return;
        // The pair just added is also the first edge of the next quad, so two vertices already
        // count. Six vertices give the quads 0-1-2-3 and 2-3-4-5.
        pairCounter = 2;
        var n = vertexList.Count;
        AddQuad(n - 4, n - 3, n - 2, n - 1, winding);
    }

    public void AddVertices(Vector3[] values)
    {
        foreach (var v in values) AddVertex(v);
    }

    public void AddUV(Vector2 uv) => uvList.Add(uv);

    public void AddUVs(Vector2[] values)
    {
        foreach (var uv in values) AddUV(uv);
    }

    public void AddIndex(int value) => triangleList.Add(value);

    public void AddIndices(int[] values)
    {
        foreach (var i in values) AddIndex(i);
    }

    /// <summary>a-b is one edge of the quad and c-d the opposite one, in the same order.</summary>
    public void AddQuad(int a, int b, int c, int d, bool quadWinding)
    {
        // Both branches split the quad along b-c; only the vertex order differs, which decides the
        // side the face is seen from.
        if (quadWinding)
        {
            Triangle(a, b, c);
            Triangle(b, d, c);
        }
        else
        {
            Triangle(a, c, b);
            Triangle(b, c, d);
        }
    }

    public void AddQuad(int a, int b, int c, int d) => AddQuad(a, b, c, d, winding);

    public void AddQuad(int[] quad, bool quadWinding) => AddQuad(quad[0], quad[1], quad[2], quad[3], quadWinding);

    void Triangle(int a, int b, int c)
    {
        triangleList.Add(a);
        triangleList.Add(b);
        triangleList.Add(c);
    }

    public void SetAutoQuad(bool value)
    {
        // With four or more vertices present, the last two become the first edge of the next quad;
        // with fewer, four new vertices are needed before one closes.
        if (value) pairCounter = vertexList.Count < 4 ? 0 : 2;
        autoQuad = value;
    }

    public bool IsAutoQuad() => autoQuad;

    /// <summary>
    /// Starts a separate strip: the next pair is not joined to the vertices before it, which all
    /// stay.
    /// </summary>
    public void ResetQuadCounter() => pairCounter = 0;

    /// <summary>
    /// Auto-quad and winding keep their settings, so the editor can be filled again at once.
    /// </summary>
    public void Clear()
    {
        vertexList.Clear();
        uvList.Clear();
        triangleList.Clear();
        pairCounter = 0;
    }

    public Mesh BuildMesh()
    {
        // The initializer assigns in this order, and the vertices must come before the triangles,
        // whose indices Unity checks against them. Each call makes a new Mesh that the caller has
        // to destroy.
        var mesh = new Mesh
        {
            vertices = vertexList.ToArray(),
            uv = uvList.ToArray(),
            triangles = triangleList.ToArray(),
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    public Mesh BuildMesh(string name) => BuildMesh();

    /// <summary>Appends b's geometry to a, moving b's indices past a's vertices; b is left as it was.</summary>
    public static MeshEditor Append(MeshEditor a, MeshEditor b)
    {
        var nv = a.vertexList.Count;
        var nt = a.triangleList.Count;
        a.vertexList.AddRange(b.vertexList);
        a.uvList.AddRange(b.uvList);
        a.triangleList.AddRange(b.triangleList);
        // Only the appended indices move: if a had 4 vertices, b's index 0 becomes 4.
        for (var i = nt; i < a.triangleList.Count; i++) a.triangleList[i] += nv;
        return a;
    }
}
