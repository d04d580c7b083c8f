namespace Vellicor.Content;

/// <summary>
/// What every racing motorbike shares: the half of the blob shadow that the race set-up doubles and stretches with
/// the lean, and the layers its rays look for.
/// </summary>
public static class MotorbikeRaceContent
{
    public const string HALF_SHADOW_PATH = "Prefab/Motorbike/HalfShadow";
    public const string HALF_SHADOW_NAME = "HalfShadow";

    /// <summary>The forward ray meets walls and both kinds of lap line.</summary>
    public const int FORWARD_LAYER_MASK =
        1 << GameLayers.ROAD_LIMIT | 1 << GameLayers.LAP_LINE | 1 << GameLayers.LAP_LINE_NO_DIRECTION;

    /// <summary>The ground rays meet the circuit's surfaces, which reach out to the walls; the terrain has no collider.</summary>
    public const int GROUND_LAYER_MASK = GameLayers.SURFACES;

    public static void Register()
    {
        Resources.RegisterTemplate(HALF_SHADOW_PATH, BuildHalfShadow);
        GameEnvironment.attachTemplates += static env =>
            env.motorbike.halfShadow = Resources.Load<GameObject>(HALF_SHADOW_PATH);
    }

    /// <summary>
    /// The right half of the motorbike's blob shadow: the same soft blob on a quad from x = 0 to 1 and z = -0.5 to
    /// 0.5, so that it and its mirror image make the whole blob until the lean stretches one and shrinks the other.
    /// </summary>
    static GameObject BuildHalfShadow()
    {
        var go = new GameObject(HALF_SHADOW_NAME);
        var mesh = new Mesh
        {
            name = HALF_SHADOW_NAME,
            vertices = [new(0f, 0f, -0.5f), new(1f, 0f, -0.5f), new(0f, 0f, 0.5f), new(1f, 0f, 0.5f)],
            uv = [new(0.5f, 0f), new(1f, 0f), new(0.5f, 1f), new(1f, 1f)],
            colors = [Color.white, Color.white, Color.white, Color.white],
            // Clockwise from above: faces up.
            triangles = [0, 2, 1, 1, 2, 3],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = MotorbikeMaterials.shadow;
        return go;
    }
}
