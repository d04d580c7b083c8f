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
