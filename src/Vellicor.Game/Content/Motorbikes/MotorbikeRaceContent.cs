namespace Vellicor.Content;

/// <summary>
/// What every racing motorbike shares: the half of the blob shadow that the race set-up doubles and stretches with
/// the lean, the wheel-dirt overlay material that the surfaces tint, and the layers its rays look for.
/// </summary>
public static class MotorbikeRaceContent
{
    public const string HALF_SHADOW_PATH = "Prefab/Motorbike/HalfShadow";
    public const string HALF_SHADOW_NAME = "HalfShadow";
    public const string WHEEL_DIRT_NAME = "WheelDirt";

    /// <summary>The forward ray meets walls and both kinds of lap line.</summary>
    public const int FORWARD_LAYER_MASK =
        1 << GameLayers.ROAD_LIMIT | 1 << GameLayers.LAP_LINE | 1 << GameLayers.LAP_LINE_NO_DIRECTION;

    /// <summary>The ground rays meet the circuit's surfaces, which reach out to the walls; the terrain has no collider.</summary>
    public const int GROUND_LAYER_MASK = GameLayers.SURFACES;

    /// <summary>Darkest in the middle, fading to nothing at the rim.</summary>
    const float SHADOW_CENTRE_ALPHA = 0.55f;
    static readonly float[] RING_RADII = [0f, 0.45f, 0.75f, 1f];
    static readonly float[] RING_ALPHAS = [1f, 0.8f, 0.4f, 0f];
    const int SHADOW_STEPS = 12;

    static Material? wheelDirt;

    public static void Register()
    {
        Resources.RegisterTemplate(HALF_SHADOW_PATH, BuildHalfShadow);
        GameEnvironment.attachTemplates += static env =>
            env.motorbike.halfShadow = Resources.Load<GameObject>(HALF_SHADOW_PATH);
        EngineWorld.AfterReset += static () => wheelDirt = null;
    }

    /// <summary>
    /// The overlay on both tyres: clear until a surface tints it; its mesh's vertex colours give the mud's shade,
    /// which the tint's colour and alpha scale. Every racing motorbike takes its own copy.
    /// </summary>
    public static Material WheelDirtMaterial()
    {
        if (wheelDirt == null)
            wheelDirt = new Material(Shader.TRANSPARENT) { name = WHEEL_DIRT_NAME, color = MotorbikeController.WHEEL_DEFAULT_COLOR };
        return wheelDirt!;
    }

    /// <summary>
    /// Half an ellipse of radius 1 on the +x side of its origin, lying flat and seen from above; the other half is
    /// this one mirrored in x, so the two meet along z without a seam.
    /// </summary>
    static GameObject BuildHalfShadow()
    {
        var go = new GameObject(HALF_SHADOW_NAME);
        var mesh = HalfShadowMesh();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var material = new Material(Shader.TRANSPARENT) { name = HALF_SHADOW_NAME, color = new Color(0f, 0f, 0f, SHADOW_CENTRE_ALPHA) };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static Mesh HalfShadowMesh()
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var rings = RING_RADII.Length;
        for (var r = 0; r < rings; r++)
        for (var k = 0; k <= SHADOW_STEPS; k++)
        {
            var a = (-90f + 180f * k / SHADOW_STEPS) * Mathf.DEG2RAD;
            vertices.Add(new Vector3(MathF.Cos(a) * RING_RADII[r], 0f, MathF.Sin(a) * RING_RADII[r]));
            colors.Add(new Color(1f, 1f, 1f, RING_ALPHAS[r]));
        }
        var triangles = new List<int>();
        var row = SHADOW_STEPS + 1;
        for (var r = 0; r < rings - 1; r++)
        for (var k = 0; k < SHADOW_STEPS; k++)
        {
            int a = r * row + k, b = a + 1, c = a + row, d = c + 1;
            FacingUp(triangles, vertices, a, c, b);
            FacingUp(triangles, vertices, b, c, d);
        }
        var mesh = new Mesh { name = HALF_SHADOW_NAME };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Adds the triangle wound so that its front faces up; the centre ring's points coincide and add none.</summary>
    static void FacingUp(List<int> triangles, List<Vector3> vertices, int a, int b, int c)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (n.sqrMagnitude < 1e-12f) return;
        if (n.y < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
