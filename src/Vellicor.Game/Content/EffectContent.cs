namespace Vellicor.Content;

/// <summary>The templates of the race's screen effects: the wind streaks that the race camera carries.</summary>
public static class EffectContent
{
    public const string WIND_SPEED_PATH = "Prefab/FX/fx_wind_speed";
    public const string WIND_SPEED_NAME = "fx_wind_speed";

    /// <summary>
    /// Where streaks are born, in the camera's space: a band overhead and one on each side, leaving a clear tunnel
    /// along the view line. A streak born on that line would pass the eye as a thick bar across the picture.
    /// </summary>
    public static readonly (Vector3 centre, Vector3 size)[] WIND_BANDS =
    [
        (new Vector3(0f, 4.2f, 24f), new Vector3(30f, 5f, 36f)),
        (new Vector3(-9.5f, 0f, 24f), new Vector3(11f, 3.4f, 36f)),
        (new Vector3(9.5f, 0f, 24f), new Vector3(11f, 3.4f, 36f)),
    ];

    /// <summary>Streaks per metre travelled and per second, shared by the bands by their volume.</summary>
    const float STREAKS_PER_METRE = 0.9f;
    const float STREAKS_PER_SECOND = 3f;

    public static void Register() => Resources.RegisterTemplate(WIND_SPEED_PATH, BuildWindSpeed);

    /// <summary>
    /// Thin pale streaks left in the world where they are born, so they stream past with the camera's speed and hang
    /// almost still at rest; more are born with the distance travelled, a few with time. The first band is the
    /// root's system, the others its children.
    /// </summary>
    static GameObject BuildWindSpeed()
    {
        var root = new GameObject(WIND_SPEED_NAME);
        var material = new Material(Shader.TRANSPARENT) { name = WIND_SPEED_NAME };
        var volume = 0f;
        foreach (var band in WIND_BANDS) volume += band.size.x * band.size.y * band.size.z;
        for (var i = 0; i < WIND_BANDS.Length; i++)
        {
            var go = i == 0 ? root : new GameObject(WIND_SPEED_NAME + " " + i);
            if (i > 0) go.transform.SetParent(root.transform, false);
            var (centre, size) = WIND_BANDS[i];
            AddStreaks(go, centre, size, size.x * size.y * size.z / volume, material, (uint)(i + 1) * 7919u);
        }
        return root;
    }

    static void AddStreaks(GameObject go, Vector3 centre, Vector3 size, float share, Material material, uint seed)
    {
        var ps = go.AddComponent<ParticleSystem>();
        // A seed of its own rather than the object's id, so every race's wind, and every frame a test draws, is alike.
        ps.useAutoRandomSeed = false;
        ps.randomSeed = seed;
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new MinMaxCurve(0.8f, 1.4f);
        // Backwards along the view, so each streak lies along the way the camera goes.
        main.startSpeed = new MinMaxCurve(-2f, -1f);
        main.startSize = new MinMaxCurve(0.025f, 0.04f);
        main.startColor = new Color(0.94f, 0.97f, 1f, 0.55f);
        main.maxParticles = 120;
        var emission = ps.emission;
        emission.rateOverTime = STREAKS_PER_SECOND * share;
        emission.rateOverDistance = STREAKS_PER_METRE * share;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Box;
        shape.position = centre;
        shape.scale = size;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.25f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.renderMode = ParticleSystemRenderMode.Stretch;
        renderer.lengthScale = 60f;
        renderer.velocityScale = 0f;
        // Never thicker than a few pixels, so a streak passing close to the eye stays a line, not a bar.
        renderer.maxParticleSize = 0.005f;
        renderer.sharedMaterial = material;
    }
}
