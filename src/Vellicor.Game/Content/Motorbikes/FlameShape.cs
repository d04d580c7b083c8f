namespace Vellicor.Content;

/// <summary>
/// An exhaust flame along its local z: crossed blades from a white-hot root to a dark tip, for an additive
/// material (black adds nothing, so the blades need no transparency).
/// </summary>
public static class FlameShape
{
    public const float LENGTH = 0.22f;
    public const float RADIUS = 0.045f;
    static readonly Color ROOT = new(1f, 0.92f, 0.65f);
    static readonly Color BODY = new(1f, 0.45f, 0.08f);
    static readonly Color TIP = new(0.25f, 0.03f, 0f);

    public static Mesh Build()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        const int blades = 3;
        for (var b = 0; b < blades; b++)
        {
            var angle = b * MathF.PI / blades;
            var side = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * RADIUS;
            var first = vertices.Count;
            vertices.AddRange([Vector3.zero, side, new Vector3(0f, 0f, LENGTH * 0.45f) + side * 0.8f, new Vector3(0f, 0f, LENGTH), -side, new Vector3(0f, 0f, LENGTH * 0.45f) - side * 0.8f]);
            colors.AddRange([ROOT, BODY, BODY, TIP, BODY, BODY]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3, first, first + 5, first + 4, first, first + 3, first + 5]);
        }
        var mesh = new Mesh
        {
            name = "Backfire Flame",
            vertices = vertices.ToArray(),
            colors = colors.ToArray(),
            triangles = triangles.ToArray(),
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
