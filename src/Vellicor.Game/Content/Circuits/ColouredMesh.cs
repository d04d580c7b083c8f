namespace Vellicor.Content;

/// <summary>The game's mesh editor with a vertex colour beside every vertex, for flat-coloured world geometry.</summary>
public sealed class ColouredMesh
{
    public readonly MeshEditor editor = new();
    public readonly List<Color> colors = new();

    public int vertexCount => editor.vertexCount;

    /// <summary>a-b is the near edge, c-d the far edge; winding false faces the normal up for left-to-right edges.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, bool winding = false)
    {
        var n = editor.vertexCount;
        editor.AddVertices([a, b, c, d]);
        editor.AddUVs([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)]);
        for (var i = 0; i < 4; i++) colors.Add(color);
        editor.AddQuad(n, n + 1, n + 2, n + 3, winding);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = editor.vertexCount;
        editor.AddVertices([a, b, c]);
        editor.AddUVs([Vector2.zero, Vector2.right, Vector2.up]);
        for (var i = 0; i < 3; i++) colors.Add(color);
        editor.AddIndices([n, n + 1, n + 2]);
    }

    /// <summary>A box from its centre and size, faces outwards.</summary>
    public void AddBox(Vector3 centre, Vector3 size, Color color, Quaternion rotation)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + rotation * new Vector3(x * h.x, y * h.y, z * h.z);
        // Each face from outside: near edge then far edge, left to right.
        AddQuad(P(-1, 1, -1), P(1, 1, -1), P(-1, 1, 1), P(1, 1, 1), color);
        AddQuad(P(-1, -1, -1), P(1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color * 0.85f);
        AddQuad(P(1, -1, 1), P(-1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color * 0.8f);
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(-1, 1, 1), P(-1, 1, -1), color * 0.75f);
        AddQuad(P(1, -1, -1), P(1, -1, 1), P(1, 1, -1), P(1, 1, 1), color * 0.9f);
    }

    /// <summary>A cone or pyramid of the given sides standing on its base centre.</summary>
    public void AddCone(Vector3 baseCentre, float radius, float height, int sides, Color color)
    {
        var top = baseCentre + Vector3.up * height;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.PI * 2f / sides;
            var a1 = (i + 1) * MathF.PI * 2f / sides;
            var p0 = baseCentre + new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0)) * radius;
            var p1 = baseCentre + new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1)) * radius;
            AddTriangle(p0, p1, top, color * (0.8f + 0.2f * MathF.Cos(a0 - 0.8f)));
        }
    }

    /// <summary>Takes over a builder's geometry in one colour.</summary>
    public void Append(MeshEditor other, Color color)
    {
        MeshEditor.Append(editor, other);
        while (colors.Count < editor.vertexCount) colors.Add(color);
    }

    public void Append(ColouredMesh other)
    {
        MeshEditor.Append(editor, other.editor);
        colors.AddRange(other.colors);
    }

    public Mesh Build(string name)
    {
        var mesh = editor.BuildMesh(name);
        mesh.name = name;
        mesh.colors = colors.ToArray();
        return mesh;
    }
}
